/*
 * Checks when babies sleep, what a press does to a sleeper and how walkers and flyers return from
 * beyond the park's edge. These tests open a park with OneBaby's save data and look at the baby's
 * nodes and animator. The last two tests need no park: they call Baby's static rules for the next
 * cycle and for the place of a dropped coin.
 */
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game.Tests.Park;

public class BabyTests
{
    /// <summary>
    /// Returns the callback that ParkGame runs on the save data. Feeding times count back from
    /// ParkGame.Start, and a last visit of 0 means that no coins for time away lie about.
    /// </summary>
    static Action<UserData> OneBaby(string name, long fedSecondsAgo, int gems) => ud =>
    {
        BabyInfo b = ud.babies.Find(x => x.name == name)!;
        b.count = 1;
        b.lastFeedTime = ParkGame.Start - fedSecondsAgo;
        ud.gems = gems;
        ud.lastParkTime = 0;
    };

    /// <summary>
    /// True only when all four signs of sleep agree. A false result can still mean half asleep,
    /// which is why tests of an awake baby also check the animator and the collider on their own.
    /// </summary>
    static bool Sleeping(Baby baby) =>
        !baby.animator.enabled
        && baby.frameT.Find("zzZ")!.activeSelf
        && baby.frameT.Find("tipBox")!.activeSelf
        && baby.node.GetComponent<BoxCollider2D>()!.enabled;

    /// <summary>
    /// Twelve hours are 43200 seconds, and that very second already counts as asleep.
    /// </summary>
    [Theory]
    [InlineData(43200, true)]
    [InlineData(43199, false)]
    public void Babies_sleep_after_twelve_hours_without_food(long fedSecondsAgo, bool asleep)
    {
        using var game = new ParkGame(OneBaby("Trike", fedSecondsAgo, 0));
        Baby trike = game.BabyOf("Trike");
        Assert.Equal(asleep, Sleeping(trike));
        Assert.Equal(!asleep, trike.animator.enabled);
        Assert.Equal(asleep, trike.node.GetComponent<BoxCollider2D>()!.enabled);
    }

    [Fact]
    public void Pressing_a_sleeper_without_gems_offers_gems_and_with_one_wakes_it()
    {
        using var game = new ParkGame(OneBaby("Trike", 50_000, 0));
        Baby trike = game.BabyOf("Trike");
        game.PressWorld(trike.node);
        Assert.True(game.QuickBuyShown);
        Assert.True(Sleeping(trike));

        // The offer is closed first, so that the second press meets the park and not an open
        // panel.
        game.Canvas.Find("QuickBuy")!.SetActive(false);
        game.Ud.gems = 1;
        // Moving the clock on by 5 seconds makes the new feeding time differ from the start of the
        // visit, so the last check can tell that waking sets it to the present.
        game.Clock.unixSeconds += 5;
        game.PressWorld(trike.node);
        Assert.Equal(0, game.Ud.gems);
        Assert.True(trike.animator.enabled);
        Assert.True(trike.animator.IsInState("walk"));
        Assert.False(trike.frameT.Find("zzZ")!.activeSelf);
        Assert.False(trike.node.GetComponent<BoxCollider2D>()!.enabled, "an awake baby cannot be pressed");
        Assert.Equal(ParkGame.Start + 5, game.Species("Trike").lastFeedTime);
    }

    [Fact]
    public void A_sleeping_flyer_lies_at_walking_height()
    {
        // The flyer's place depends on the seed, and a single one might land in the right band by
        // luck.
        for (int seed = 1; seed <= 12; seed++)
        {
            using var game = new ParkGame(OneBaby("Pteri", 50_000, 0), seed);
            float y = game.BabyOf("Pteri").frameT.position.Y;
            Assert.InRange(y, Game.Park.waterLine, Game.Park.groundLine);
        }
    }

    [Fact]
    public void A_walker_past_the_right_edge_turns_and_a_high_flyer_comes_back_in_from_a_side()
    {
        using var game = new ParkGame(ud =>
        {
            OneBaby("Trike", 10, 0)(ud);
            OneBaby("Boomer", 10, 0)(ud);
        });
        Baby trike = game.BabyOf("Trike");
        // A turn of zero faces right, so the walker is heading out of the park, one body width
        // past its edge.
        trike.frameT.localEulerAngles = Vector3.Zero;
        trike.frameT.position = new Vector3(Game.Park.sceneWidth + trike.size.X, 6f, 0f);
        // Raising the event by hand makes the baby choose its next cycle at once, without waiting
        // for the animation to get there.
        trike.HandleEvent("walk");
        Assert.Equal((int)Next.End, trike.animator.GetInteger(Baby.NextParam));
        game.RunUntil(() => trike.animator.IsInState("walk") && trike.frameT.localEulerAngles.Y > 90f, "the walker to turn");
        Assert.InRange(trike.frameT.position.X, Game.Park.sceneWidth, Game.Park.sceneWidth + 2 * trike.size.X);
        Assert.Equal(6f, trike.frameT.position.Y, 3);

        Baby boomer = game.BabyOf("Boomer");
        boomer.frameT.localEulerAngles = Vector3.Zero;
        // Just as far out as the walker, but at height 18. The flyer is moved instead of turned on
        // the spot and may reappear at either side, so the checks below accept both and only tie
        // its facing to the side.
        var high = new Vector3(Game.Park.sceneWidth + boomer.size.X, 18f, 0f);
        boomer.frameT.position = high;
        boomer.HandleEvent("walk");
        // Until the cycle ends the flyer still walks where it was: wait for it to be moved.
        game.RunUntil(() => boomer.animator.IsInState("walk") && boomer.frameT.position != high, "the flyer to come back");
        Vector3 p = boomer.frameT.position;
        Assert.True(p.X < 0 || p.X > Game.Park.sceneWidth, $"just outside a side edge, not at {p.X}");
        // It faces into the park.
        Assert.Equal(p.X > 0, boomer.frameT.localEulerAngles.Y > 90f);
    }

    [Fact]
    public void After_idling_the_next_cycle_is_idle_half_blink_a_fifth_and_walk_the_rest()
    {
        GameRandom.Seed(11);
        // With this many draws a share strays by about 0.0035 at most in the usual case, so bands
        // of 0.02 either way leave ample room, and the fixed seed makes the result repeatable.
        const int n = 20000;
        var counts = new Dictionary<Next, int>();
        for (int i = 0; i < n; i++)
        {
            Next next = Baby.ChooseNext(afterIdle: true, idleRate: 0.5f, walkRate: 0.5f, extraAction: false);
            counts[next] = counts.GetValueOrDefault(next) + 1;
        }
        Assert.InRange(counts[Next.Idle] / (double)n, 0.48, 0.52);
        Assert.InRange(counts[Next.Blink] / (double)n, 0.18, 0.22);
        Assert.InRange(counts[Next.Walk] / (double)n, 0.28, 0.32);
        Assert.False(counts.ContainsKey(Next.Extra));
    }

    // Below the bank lies the pond (up to 2); a coin there would float in the water.
    [Theory]
    [InlineData(-3f, -3f, 0.5f, 2.45f)]
    [InlineData(7f, 1f, 7f, 2.45f)]
    [InlineData(30f, 40f, 21.1f, 21.9f)]
    [InlineData(7f, 9f, 7f, 9f)]
    public void Dropped_coins_keep_half_a_unit_from_the_border_and_out_of_the_pond(float x, float y, float cx, float cy)
    {
        // Each axis is limited on its own: (7, 1) only moves up to 2.45, while (30, 40) is pulled
        // back on both. A spot already inside, such as (7, 9), stays as it is.
        Vector3 spot = Baby.CoinSpot(new Vector3(x, y, 0f));
        Assert.Equal(cx, spot.X, 3);
        Assert.Equal(cy, spot.Y, 3);
    }
}
