/*
 * Checks where the park puts its babies, eggs, bubbles, star rows, sleep marks and coins by
 * measuring the sprites it would draw. Each test starts a park from a record and a seed, so a
 * layout can be repeated, then turns nodes into rectangles and asks whether they overlap. FullPark
 * writes the record; Drawn, InFrame, Body, Stars, Bubble and Marks give the rectangles; Meet and
 * AssertApart judge them. Rectangles are in world axes unless a frame is given, and only
 * rectangles in the same axes may be compared.
 */
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game.Tests.Park;

/// <summary>How the park lays itself out: babies spread, eggs apart, marks by their own baby, bubbles uncovered.</summary>
public class ParkLayoutTests
{
    /// <summary>
    /// The names must match species names in the record, since FullPark looks them up by name to
    /// choose who was fed long ago.
    /// </summary>
    static readonly string[] Sleepers = ["Bronty", "Trike"];

    /// <summary>Every species hatched (one to three of each), two of them asleep, eggs waiting, coins from ten minutes away.</summary>
    static Action<UserData> FullPark(int eggs, params string[] asleep) => ud =>
    {
        // The counter runs through the species in record order, so counts go 1, 2, 3, 1, 2, 3 and
        // nine species give each count three times. Star rows of every length are then on show.
        int i = 0;
        foreach (BabyInfo b in ud.babies)
        {
            b.count = 1 + i++ % 3;
            // A sleeper was last fed 13 hours (46,800 s) before the frozen clock and the others
            // one minute before it. The tests rely on the first being asleep and the second awake.
            b.lastFeedTime = asleep.Contains(b.name) ? ParkGame.Start - 13 * 3600 : ParkGame.Start - 60;
        }
        ud.eggs = eggs;
        ud.level = 12;
        ud.lastParkTime = ParkGame.Start - 600;
    };

    static List<Baby> Babies(ParkGame game)
    {
        // The activity filter leaves out species with no baby: the five-baby test sets four of the
        // nine counts to zero and expects five back.
        var all = new List<Baby>();
        game.Park.allBabiesT.GetComponentsInChildren(all);
        return all.FindAll(b => b.node.activeInHierarchy);
    }

    /// <summary>
    /// Joins the bounds of the visible sprites under a node, and gives null when nothing is drawn
    /// there. The skip test sees only the sprite's own node, so a caller that wants a whole subtree
    /// left out must look at the parents itself, as IsInBubble does.
    /// </summary>
    static Rect? Drawn(Node under, Func<Node, bool>? skip = null, Node? frame = null)
    {
        var renderers = new List<SpriteRenderer>();
        under.GetComponentsInChildren(renderers);
        Rect? all = null;
        foreach (SpriteRenderer r in renderers)
        {
            if (r.sprite == null || !r.enabled || !r.node.activeInHierarchy || (skip?.Invoke(r.node) ?? false))
                continue;
            Rect b = frame == null ? r.WorldBounds() : InFrame(r, frame);
            all = all is Rect a ? Game.Park.Union(a, b) : b;
        }
        return all;
    }

    /// <summary>A picture's bounds in its frame's own axes, before the frame's facing and tilt: a tilted baby measured as drawn.</summary>
    static Rect InFrame(SpriteRenderer r, Node frame)
    {
        // A frame scaled to nothing has no inverse, so that case fails here instead of giving
        // meaningless bounds. The product below applies the left matrix first: sprite to world,
        // then world to frame.
        Assert.True(Matrix3x2.Invert(frame.WorldMatrix, out Matrix3x2 toFrame));
        Matrix3x2 m = r.node.WorldMatrix * toFrame;
        Vector2 s = r.drawSize, pv = r.sprite!.pivot;
        // The pivot is a fraction of the drawn size, and the corners are measured from it. A 2 by
        // 3 sprite with pivot (0.5, 0) spans x from -1 to 1 and y from 0 to 3 before the
        // transform.
        Vector2[] corners =
        [
            Vector2.Transform(new Vector2(-pv.X * s.X, -pv.Y * s.Y), m),
            Vector2.Transform(new Vector2((1 - pv.X) * s.X, -pv.Y * s.Y), m),
            Vector2.Transform(new Vector2((1 - pv.X) * s.X, (1 - pv.Y) * s.Y), m),
            Vector2.Transform(new Vector2(-pv.X * s.X, (1 - pv.Y) * s.Y), m),
        ];
        // All four corners are needed, because after a rotation any of them can be the outermost
        // one.
        float x0 = corners.Min(c => c.X), x1 = corners.Max(c => c.X), y0 = corners.Min(c => c.Y), y1 = corners.Max(c => c.Y);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Measures only what hangs under the Body node, so stars, marks and bubble do not enlarge it.
    /// A baby with no visible body throws, which keeps an empty rectangle from passing a test.
    /// </summary>
    static Rect Body(Baby baby, bool inFrame = false) =>
        Drawn(baby.node.Find("Body")!, frame: inFrame ? baby.frameT : null) ?? throw new InvalidOperationException("no body drawn");

    /// <summary>
    /// Inactive stars are passed over, so the length of the list is the number of stars on show and
    /// can be compared with the baby's count.
    /// </summary>
    static List<Rect> Stars(Baby baby, bool inFrame = false)
    {
        var stars = new List<Rect>();
        foreach (Node star in baby.node.Find("stars")!.Children)
        {
            if (star.activeInHierarchy)
            {
                SpriteRenderer r = star.GetComponent<SpriteRenderer>()!;
                stars.Add(inFrame ? InFrame(r, baby.frameT) : r.WorldBounds());
            }
        }
        return stars;
    }

    /// <summary>
    /// Null means no bubble is showing. Callers that take the value outright do so for eggs and
    /// sleepers, where a missing bubble should fail the test.
    /// </summary>
    static Rect? Bubble(Node owner) =>
        owner.Find("tipBox") is Node box && box.activeInHierarchy ? box.GetComponent<SpriteRenderer>()!.WorldBounds() : null;

    /// <summary>
    /// Uses the outline the game itself reserves for the marks, moved to their node, and not the
    /// bounds of the marks drawn at this moment.
    /// </summary>
    static Rect Marks(Baby baby) => Game.Park.Offset(Baby.SleepMarks, baby.frameT.Find("zzZ")!.position);

    /// <summary>
    /// Touching edges do not count as meeting: spans 0 to 1 and 1 to 2 share a part of zero width.
    /// </summary>
    static bool Meet(Rect a, Rect b) => Rect.Intersect(a, b) is { width: > 0f, height: > 0f };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void Nine_babies_start_apart_over_the_whole_meadow(int seed)
    {
        using var game = new ParkGame(FullPark(3, Sleepers), seed);
        List<Baby> babies = Babies(game);
        Assert.Equal(9, babies.Count);
        AssertApart(babies);
        var feet = babies.ConvertAll(b => b.frameT.position);
        // A good part of them start wholly in the opening view (the eggs lie there too), not cut by its edge.
        // (They have walked for a few frames since.)
        int inView = babies.Count(b => Drawn(b.frameT) is Rect r && r.x >= -0.2f && r.xMax <= Manager.screenWidth + 0.2f);
        Assert.True(inView >= 3, $"{inView} babies wholly in view: {string.Join(", ", babies.Select(b => b.node.name + " " + Drawn(b.frameT)))}");
        // Every quarter of the meadow has babies, the part in view included.
        for (int q = 0; q < 4; q++)
        {
            // The quarters are half open, so a baby standing exactly on a border is counted in the
            // right-hand one only.
            float x0 = q * Game.Park.sceneWidth / 4f, x1 = x0 + Game.Park.sceneWidth / 4f;
            Assert.True(feet.Count(f => f.X >= x0 && f.X < x1) >= 1, $"no baby between {x0} and {x1}: {string.Join(", ", feet.Select(f => f.X.ToString("0.0")))}");
        }
    }

    /// <summary>
    /// Compares each pair once, by the distance between frame positions and not between drawn
    /// outlines. It is meant for the start, before the babies have walked far.
    /// </summary>
    static void AssertApart(List<Baby> babies)
    {
        for (int i = 0; i < babies.Count; i++)
        {
            for (int j = i + 1; j < babies.Count; j++)
            {
                float d = Vector3.Distance(babies[i].frameT.position, babies[j].frameT.position);
                Assert.True(d >= 2.5f, $"{babies[i].node.name} and {babies[j].node.name} start {d:0.00} apart");
            }
        }
    }

    [Fact]
    public void Five_babies_all_start_in_view_apart()
    {
        for (int seed = 1; seed <= 12; seed++)
        {
            using var game = new ParkGame(ud =>
            {
                FullPark(2, "Steggy")(ud);
                // This must follow FullPark, which gives every species at least one baby. Clearing
                // the other four afterwards leaves five.
                foreach (BabyInfo b in ud.babies)
                {
                    if (b.name is not ("Ember" or "Frost" or "Trike" or "Steggy" or "Pteri"))
                        b.count = 0;
                }
            }, seed);
            List<Baby> babies = Babies(game);
            Assert.Equal(5, babies.Count);
            Assert.All(babies, b => Assert.InRange(b.frameT.position.X, 0f, Game.Park.sceneWidth / 2f));
            AssertApart(babies);
        }
    }

    /// <summary>
    /// Samples 40 moments a quarter of a second apart, ten seconds of walking in all. There are no
    /// eggs here, so the bubbles looked at belong to the sleepers.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Stars_and_sleep_marks_stay_by_their_own_baby_as_it_moves(int seed)
    {
        using var game = new ParkGame(FullPark(0, Sleepers), seed);
        List<Baby> babies = Babies(game);
        for (int step = 0; step < 40; step++)
        {
            foreach (Baby baby in babies)
            {
                // A flyer's trick loops the body round under its stars.
                if (baby.babyInfo.moveType == MoveType.Fly && baby.animator.IsInState("extra"))
                    continue;
                // Stars and body are both measured in the baby's frame, because the world bounds
                // of a tilted body grow and would shift the head line the stars are held against.
                Rect body = Body(baby, inFrame: true);
                List<Rect> stars = Stars(baby, inFrame: true);
                Assert.Equal(baby.babyInfo.count, stars.Count);
                foreach (Rect star in stars)
                {
                    // Just above the head, over the body: not floating off above it, not sunk into it.
                    Assert.True(star.y > body.yMax - 0.45f && star.y < body.yMax + 0.6f,
                        $"{baby.node.name}'s star at {star} over a body {body}, at {step * 0.25f} s");
                    Assert.InRange(star.center.X, body.x, body.xMax);
                }
                // A disabled animator is how these tests recognise a sleeper. Body and stars are
                // measured again in world axes because the marks and the bubble are world
                // rectangles.
                if (!baby.animator.enabled)
                {
                    body = Body(baby);
                    stars = Stars(baby);
                    // Beside the top of the sleeper's head, clear of its stars and its bubble.
                    Rect marks = Marks(baby);
                    // The marks need only touch this zone round the head. For a body from x 4 to 6
                    // with its top at y 3, it spans x 3.2 to 6.8 and y 1.5 to 3.3.
                    Assert.True(Meet(marks, new Rect(body.x - 0.8f, body.yMax - 1.5f, body.width + 1.6f, 1.8f)), $"{baby.node.name}'s marks {marks} far from {body}");
                    Assert.DoesNotContain(stars, s => Meet(s, marks));
                    Assert.False(Meet(marks, Bubble(baby.frameT)!.Value), $"{baby.node.name}'s marks under its bubble");
                    Assert.DoesNotContain(stars, s => Meet(s, Bubble(baby.frameT)!.Value));
                }
            }
            game.Advance(0.25f);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void No_baby_starts_with_its_stars_or_marks_on_a_bubble_and_bubbles_are_drawn_above_babies_and_eggs(int seed)
    {
        using var game = new ParkGame(FullPark(3, Sleepers), seed);
        List<Baby> babies = Babies(game);
        var bubbles = new List<(string owner, Rect at, Node box)>();
        foreach (Baby b in babies)
        {
            if (Bubble(b.frameT) is Rect r)
                bubbles.Add((b.node.name, r, b.frameT.Find("tipBox")!));
        }
        foreach (Node egg in game.Park.eggNodes)
            bubbles.Add((egg.name, Bubble(egg)!.Value, egg.Find("tipBox")!));
        // Two sleepers and three eggs make five; an awake baby showing a bubble would break the
        // count.
        Assert.Equal(5, bubbles.Count);

        foreach (Baby baby in babies)
        {
            var marks = Stars(baby);
            if (!baby.animator.enabled)
                marks.Add(Marks(baby));
            foreach ((string owner, Rect at, _) in bubbles)
            {
                // A baby's own bubble is left out here; the test of moving babies checks that one.
                if (owner != baby.node.name)
                    Assert.DoesNotContain(marks, m => Meet(m, at));
            }
        }

        // Whatever passes in front of a bubble later is drawn under it.
        int lowestBubble = bubbles.Min(b => OrderOf(b.box));
        var everything = new List<SpriteRenderer>();
        game.Park.allBabiesT.GetComponentsInChildren(everything);
        foreach (Node egg in game.Park.eggNodes)
            egg.GetComponentsInChildren(everything);
        foreach (SpriteRenderer r in everything)
        {
            if (!IsInBubble(r.node))
                Assert.True(OrderOf(r.node) < lowestBubble, $"{r.node.name} of {r.node.Parent?.name} is drawn above a bubble");
        }
    }

    /// <summary>
    /// The walk starts at the node itself, so the box counts as part of the bubble along with
    /// whatever hangs under it.
    /// </summary>
    static bool IsInBubble(Node n)
    {
        for (Node? p = n; p != null; p = p.Parent)
        {
            if (p.name == "tipBox")
                return true;
        }
        return false;
    }

    /// <summary>The order a node is drawn by: its nearest sorting group's, as the renderer sorts world items.</summary>
    static int OrderOf(Node n)
    {
        // A disabled group is passed over and the search goes on upwards. Without an enabled group
        // the sprite's own order counts, or 0 if the node has no sprite.
        for (Node? p = n; p != null; p = p.Parent)
        {
            if (p.GetComponent<SortingGroup>() is SortingGroup g && g.enabled)
                return g.sortingOrder;
        }
        return n.GetComponent<SpriteRenderer>()?.sortingOrder ?? 0;
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(3, 2, true)]
    [InlineData(5, 3, true)]
    [InlineData(8, 4, true)]
    [InlineData(12, 5, true)]
    // More than the meadow holds apart: the rest lie at random, still on the meadow (and a coin may find no room).
    [InlineData(150, 6, false)]
    public void Eggs_lie_apart_on_the_meadow_and_no_coin_covers_one(int eggs, int seed, bool apart)
    {
        // Each round gets its own seed: seed 2 plays 20, 21, 22 and 23. The crowded case runs
        // once.
        for (int round = 0; round < (apart ? 4 : 1); round++)
        {
            using var game = new ParkGame(FullPark(eggs, Sleepers), seed * 10 + round);
            Game.Park park = game.Park;
            // The outline is the egg without its shadow, joined with its bubble box. The bubble's
            // contents are skipped and the box is added on its own.
            var outlines = park.eggNodes.ConvertAll(e => Game.Park.Union(Drawn(e, n => n.name == "shadow" || IsInBubble(n))!.Value, Bubble(e)!.Value));
            for (int i = 0; i < outlines.Count; i++)
            {
                Assert.True(park.eggNodes[i].position.Y >= Game.Park.waterLine, $"egg {i} in the pond");
                Assert.InRange(outlines[i].x, -0.01f, Game.Park.sceneWidth - outlines[i].width + 0.01f);
                // When the eggs cannot all fit apart, this condition ends the loop at once, and
                // only the pond and edge checks remain.
                for (int j = i + 1; j < outlines.Count && apart; j++)
                    Assert.False(Meet(outlines[i], outlines[j]), $"eggs {i} and {j} of {eggs} overlap: {outlines[i]} {outlines[j]}");
            }
            // While they fit, the eggs lie in the part in view.
            if (eggs <= 3)
                Assert.All(park.eggNodes, e => Assert.True(e.position.X < Game.Park.sceneWidth / 2f));

            if (!apart)
                continue;
            // Coins from time away and coins the babies drop, however they fall.
            for (int k = 0; k < 40; k++)
                park.DropCoin(Baby.CoinSpot(new Vector3(GameRandom.Range(0f, Game.Park.sceneWidth), GameRandom.Range(0f, Game.Park.sceneHeight), 0f)));
            foreach (Node coin in park.coinsT.Children)
            {
                Rect c = coin.GetComponent<SpriteRenderer>()!.WorldBounds();
                foreach (Rect egg in outlines)
                    Assert.False(Meet(c, egg), $"a coin at {coin.position} covers an egg {egg}");
                // Only sleepers are held to this, since they stay put; a baby that is awake may
                // walk over a coin.
                foreach (Baby sleeper in Babies(game).Where(b => !b.animator.enabled))
                    Assert.False(Meet(c, Game.Park.Union(Body(sleeper), Bubble(sleeper.frameT)!.Value)), $"a coin at {coin.position} covers {sleeper.node.name}");
            }
        }
    }

    /// <summary>
    /// The numbers are offsets from the egg's position, and the text only names the case in a
    /// failure message.
    /// </summary>
    public static TheoryData<string, float, float> Landings => new()
    {
        // where a baby drops a coin → where it may lie
        { "on an egg's bubble", 0f, 2.7f },
        { "on an egg's shell", 0.3f, 0.8f },
        { "at an egg's side", 1.45f, 1.5f },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void A_dropped_coin_lands_beside_an_egg_not_on_it(string where, float dx, float dy)
    {
        using var game = new ParkGame(ud =>
        {
            ud.eggs = 1;
            ud.level = 12;
        });
        Node egg = game.Park.eggNodes[0];
        Rect outline = Game.Park.Offset(Game.Park.EggOutline, egg.position);
        Vector3 at = egg.position + new Vector3(dx, dy, 0f);
        Node coin = game.Park.DropCoin(at);
        Rect c = coin.GetComponent<SpriteRenderer>()!.WorldBounds();
        Assert.False(Meet(c, outline), $"a coin dropped {where} lies at {coin.position}, on the egg");
        // Moving the coin off the egg must not throw it across the meadow, so its shift is limited
        // too.
        Assert.True(Vector3.Distance(coin.position, at) < 4f, $"a coin dropped {where} went as far as {coin.position}");

        // A coin dropped on open meadow lies where it fell.
        Vector3 open = egg.position + new Vector3(egg.position.X < 10f ? 6f : -6f, 0f, 0f);
        // The open spot lies six units towards the roomier side: an egg at x 3 gives 9, one at x
        // 14 gives 8. The position must come back exactly, so a free spot is not nudged.
        Assert.Equal(open, game.Park.DropCoin(open).position);
    }

    [Fact]
    public void At_most_the_cap_of_coins_lie_and_a_further_drop_takes_the_oldest()
    {
        using var game = new ParkGame(ud => ud.level = 12);
        Game.Park park = game.Park;
        Node first = park.DropCoin(new Vector3(3f, 5f, 0f));
        // The coin dropped before the loop counts, so the loop starts at 1 to end exactly at the
        // cap. Coins go in rows of 15, which puts coin 16 at (4, 6).
        for (int i = 1; i < Game.Park.MaxLyingCoins; i++)
            park.DropCoin(new Vector3(3f + i % 15, 5f + i / 15, 0f));
        Assert.Equal(Game.Park.MaxLyingCoins, game.CoinsLying);
        Node again = park.DropCoin(new Vector3(18f, 12f, 0f));
        Assert.Equal(Game.Park.MaxLyingCoins, game.CoinsLying);
        // The same node must come back, which shows that the oldest coin was moved and not
        // replaced by a new one.
        Assert.Same(first, again);
        Assert.Equal(new Vector3(18f, 12f, 0f), again.position);

        // Collected coins go out of the park and come back for later drops.
        int coins = game.Ud.coins;
        park.CollectCoin(again);
        Assert.Equal(Game.Park.MaxLyingCoins - 1, game.CoinsLying);
        Assert.Equal(coins + park.coinValue, game.Ud.coins);
        Assert.False(again.activeInHierarchy);
        // With one coin collected there is room under the cap, and the drop reuses the collected
        // node, which must be switched on again.
        Assert.Same(again, park.DropCoin(new Vector3(10f, 10f, 0f)));
        Assert.True(again.activeInHierarchy);
    }
}
