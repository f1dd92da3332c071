using Digsite.Engine;

namespace Digsite.Game.Tests.Park;

/// <summary>The scroll hint counts a showing only once the player has had it in view.</summary>
public class ParkHintTests
{
    static int Count(ParkGame game) => game.Ud.tipRecords.Find(r => r.key == Game.Park.RightTipKey)?.count ?? 0;

    // Seconds after the hint appears when the babies list opens, and whether that showing counts.
    [Theory]
    [InlineData(0.0f, false)]
    [InlineData(0.5f, false)]
    [InlineData(1.5f, true)]
    [InlineData(5.0f, true)]
    public void A_showing_that_a_panel_cuts_short_is_not_counted_and_comes_again(float openAfter, bool counts)
    {
        using var game = new ParkGame();
        Node tip = game.Park.tipT!;
        game.Host.RunUntil(() => tip.activeSelf, Game.Park.HintDelay + 1f);
        Assert.Equal(1, Count(game));

        game.Advance(openAfter);
        game.Park.ToogleList();
        game.Advance(0.1f);
        Assert.False(tip.activeSelf);
        Assert.Equal(counts ? 1 : 0, Count(game));

        game.Advance(3f);
        game.Park.ToogleList();
        game.Advance(0.1f);
        // A counted showing is over for this visit; one taken back comes again, whole, and counts once seen.
        Assert.Equal(!counts, tip.activeSelf);
        game.Advance(Game.Park.HintShown - 0.3f);
        Assert.Equal(!counts, tip.activeSelf);
        Assert.Equal(1, Count(game));
    }

    [Fact]
    public void The_hint_stops_after_three_showings_the_player_saw()
    {
        using var game = new ParkGame();
        int seen = 0, shown = 0;
        for (int visit = 0; visit < 5; visit++)
        {
            if (visit > 0)
            {
                SceneManager.LoadScene(ParkScene.Name);
                game.Host.Frames(3);
            }
            Node tip = game.Park.tipT!;
            if (!game.Host.RunUntil(() => tip.activeSelf, Game.Park.HintDelay + 1f))
                continue;
            shown++;
            // Each visit the player opens the list as the hint appears, closes it, and then lets the hint be.
            game.Park.ToogleList();
            game.Advance(0.2f);
            game.Park.ToogleList();
            if (game.Host.RunUntil(() => tip.activeSelf, 1f))
            {
                game.Advance(Game.Park.HintSeen + 0.1f);
                if (tip.activeSelf)
                    seen++;
                game.Advance(Game.Park.HintShown);
            }
        }
        Assert.Equal(3, shown);
        Assert.Equal(3, seen);
        Assert.Equal(3, Count(game));
    }
}
