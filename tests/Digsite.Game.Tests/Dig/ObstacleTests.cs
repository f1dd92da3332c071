/*
 * Checks the two obstacles of the dig, ice that freezes row by row from an edge and lava that
 * grows around a well: how they spread, stop, block taps and clear. Start gives a level without
 * obstacles of its own, and the tests run PlayerControl's BringIce, BringLava and ClearObstacle as
 * sequences while the game's clock advances. Rows opened beforehand limit the spreading. The
 * babies given to Start decide the ending: without the fire baby ice clears itself, as lava does
 * without the ice baby, and with the matching baby it stays until cleared.
 */
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game.Tests.Dig;

public class ObstacleTests
{
    // Level 3 brings no obstacle by itself, so each test brings exactly the one it starts.
    static DigGame Start(bool fireBaby = false, bool iceBaby = false, int seed = 11)
    {
        // The fixed seed gives the same board on every run. With 99 energy and a hammer that
        // breaks a tile in one blow, digging does not run dry during a test.
        var game = new DigGame(seed, ud =>
        {
            ud.level = 3;
            ud.hammerLevel = 1;
            ud.energy = 99;
            // Only the fire and ice babies are set, each to one or none; other babies keep their
            // counts.
            foreach (BabyInfo b in ud.babies)
            {
                if (b.babySkill == BabySkill.Fire) b.count = fireBaby ? 1 : 0;
                if (b.babySkill == BabySkill.Ice) b.count = iceBaby ? 1 : 0;
            }
        });
        game.WaitForLevel();
        return game;
    }

    /// <summary>Breaks every tile of the row where it stands, as digging would have left it.</summary>
    static void OpenRow(PlayerControl pc, int row)
    {
        for (int c = 0; c < PlayerControl.cols; c++)
            Break(pc, pc.states[row, c]);
    }

    /// <summary>
    /// Sets the state and switches off the tap area directly, without a blow. Energy, score, the
    /// remaining count and the picture therefore stay as they were, and no obstacle can be drawn by
    /// it.
    /// </summary>
    static void Break(PlayerControl pc, State s)
    {
        s.level = s.layers + 1;
        pc.tiles[s.r, s.c].GetComponent<BoxCollider2D>()!.enabled = false;
    }

    /// <summary>
    /// Gives the rows in rising order, and one covered cell is enough to list a row. A test that
    /// needs whole rows frozen must check the cells as well.
    /// </summary>
    static int[] RowsUnder(PlayerControl pc, Obstacle kind) =>
        Enumerable.Range(0, PlayerControl.rows).Where(r => Enumerable.Range(0, PlayerControl.cols).Any(c => pc.states[r, c].obstacle == kind)).ToArray();

    static Animator IceAnimator(PlayerControl pc) => pc.obstacleIce!.GetComponent<Animator>()!;

    // From the top or the bottom, the open row in its way (-1: none), the rows it freezes.
    [Theory]
    [InlineData(false, 2, new[] { 0, 1 })]
    [InlineData(false, 0, new int[0])]
    [InlineData(true, 5, new[] { 6, 7 })]
    [InlineData(true, 7, new int[0])]
    [InlineData(false, -1, new[] { 0, 1, 2, 3, 4, 5, 6, 7 })]
    public void IceFreezesWholeRowsFromItsEdgeAtMostOneEveryHalfSecondAndStopsAtTheFirstOpenRow(bool fromBottom, int openRow, int[] frozen)
    {
        using DigGame game = Start(fireBaby: true);
        PlayerControl pc = game.Pc;
        if (openRow >= 0)
            OpenRow(pc, openRow);
        // Ice from the bottom freezes row 7 before row 6, but RowsUnder lists rows from the top,
        // so the expected rows are sorted the same way.
        int[] expected = frozen.OrderBy(r => r).ToArray();

        pc.StartSequence(pc.BringIce(fromBottom));
        var frozenAt = new List<float>();
        int seen = 0;
        // Looking every 0.1 s is finer than the half second between rows, so two rows frozen in
        // one look would be an error.
        for (float t = 0; t < 30f; t += 0.1f)
        {
            game.Advance(0.1f);
            int now = RowsUnder(pc, Obstacle.Ice).Length;
            if (now > seen)
            {
                Assert.Equal(seen + 1, now);
                frozenAt.Add(Time.time);
                seen = now;
            }
        }

        Assert.Equal(expected, RowsUnder(pc, Obstacle.Ice));
        // RowsUnder accepts a partly covered row; this makes sure that each listed row is frozen
        // across its full width.
        foreach (int r in expected)
            Assert.All(Enumerable.Range(0, PlayerControl.cols), c => Assert.Equal(Obstacle.Ice, pc.states[r, c].obstacle));
        Assert.Equal(fromBottom, pc.iceFromBottom);
        // The same sheet serves both edges and is turned by 180 degrees to come from the bottom.
        Assert.Equal(fromBottom ? 180f : 0f, pc.obstacleIce!.localEulerAngles.Z);
        // The bound lies slightly under 0.5 s to allow for the steps in which time is measured.
        for (int i = 1; i < frozenAt.Count; i++)
            Assert.True(frozenAt[i] - frozenAt[i - 1] >= 0.49f, $"rows froze {frozenAt[i] - frozenAt[i - 1]:0.00} s apart");
        // With a fire baby the ice stays; once the sheet has stopped its front no longer moves.
        Assert.Equal(Obstacle.Ice, pc.obstacle);
        if (openRow >= 0)
            Assert.False(IceAnimator(pc).enabled);
    }

    [Fact]
    public void TheIceStopsItsAnimationSevenTenthsOfASecondAfterItMeetsTheOpenRow()
    {
        using DigGame game = Start(fireBaby: true);
        PlayerControl pc = game.Pc;
        // With row 2 open, only rows 0 and 1 can freeze, so the freezing of row 1 is the last one
        // before the stop.
        OpenRow(pc, 2);
        pc.StartSequence(pc.BringIce(false));

        game.RunUntil(() => pc.states[1, 0].obstacle == Obstacle.Ice, 10f, "row 1 to freeze");
        float frozen = Time.time;
        // The next half-second step finds row 2 open, then the sheet runs on for 0.7 s.
        game.RunUntil(() => !IceAnimator(pc).enabled, 3f, "the ice to stop");
        float stopped = Time.time - frozen;
        // The front is noted at the moment the animation stops and compared 2 s later, to show
        // that the sheet really stands still.
        Vector3 front = pc.obstacleIce!.Find(PlayObstacles.IceFrontPath)!.position;
        game.Advance(2f);

        // The time runs from row 1 freezing: up to 0.5 s until the open row is found, then 0.7 s,
        // plus 0.05 s for the step of the clock.
        Assert.InRange(stopped, 0.7f, 0.5f + 0.7f + 0.05f);
        Assert.Equal(front, pc.obstacleIce.Find(PlayObstacles.IceFrontPath)!.position);
    }

    [Fact]
    public void BrokenTilesUnderTheIceTakeTapsUntilItIsClearedAndTheCompassUnderItGoes()
    {
        using DigGame game = Start();
        PlayerControl pc = game.Pc;
        OpenRow(pc, 3);
        // The hole lies above the open row 3, so the ice reaches it, while row 3 itself stays free
        // and serves as the comparison below.
        State hole = pc.states[1, 2];
        Break(pc, hole);
        // The compass is put by hand on a cell of row 0, which the ice covers first.
        pc.lastWaveState = pc.states[0, 4];
        pc.compass!.SetActive(true);
        BoxCollider2D tap = pc.tiles[hole.r, hole.c].GetComponent<BoxCollider2D>()!;

        pc.StartSequence(pc.BringIce(false));
        game.RunUntil(() => hole.obstacle == Obstacle.Ice, 12f, "row 1 to freeze");

        // Ice switches the tap area of a broken tile on again, so that a tap on the frozen hole is
        // noticed. The open row, which never froze, must keep its areas off.
        Assert.True(tap.enabled);
        Assert.Null(pc.lastWaveState);
        Assert.True(pc.compass.GetComponent<Animator>()!.IsInState("compassDisappear"));
        Assert.False(pc.tiles[3, 0].GetComponent<BoxCollider2D>()!.enabled);

        // Without a fire baby the ice goes by itself, and the hole's tap area must then be off
        // again.
        game.RunUntil(() => pc.obstacle == Obstacle.None, 20f, "the ice to clear itself");
        Assert.False(tap.enabled);
        Assert.All(pc.states.Cast<State>(), s => Assert.Equal(Obstacle.None, s.obstacle));
    }

    // The obstacle, whether the player has the baby that clears it, and how long after it stops spreading it clears
    // itself (0: it stays).
    [Theory]
    [InlineData(Obstacle.Ice, false, 5f)]
    [InlineData(Obstacle.Ice, true, 0f)]
    [InlineData(Obstacle.Lava, false, 2f)]
    [InlineData(Obstacle.Lava, true, 0f)]
    public void WithoutTheMatchingBabyAnObstacleClearsItselfAfterItStopsSpreading(Obstacle kind, bool hasBaby, float delay)
    {
        using DigGame game = Start(fireBaby: hasBaby && kind == Obstacle.Ice, iceBaby: hasBaby && kind == Obstacle.Lava);
        PlayerControl pc = game.Pc;
        // The two open rows bound both kinds: ice from the top stops at row 2, and lava from row 4
        // stays in rows 3 to 5.
        OpenRow(pc, 2);
        OpenRow(pc, 6);
        Node picture = kind == Obstacle.Ice ? pc.obstacleIce! : pc.obstacleLava!;
        Animator animator = picture.GetComponent<Animator>()!;
        pc.StartSequence(kind == Obstacle.Ice ? pc.BringIce(false) : pc.BringLava(pc.states[4, 2]));

        // Spreading ends when the sheet stops at row 2, or when the pool no longer grows.
        float start = Time.time;
        // Minus one marks that no stop has been seen, and as a scale it is below any real one, so
        // the first look at the pool cannot pass for a stop.
        float stopped = -1;
        float lastScale = -1;
        while (Time.time - start < 40f && stopped < 0)
        {
            game.Advance(0.5f);
            if (kind == Obstacle.Ice && !animator.enabled)
                stopped = Time.time;
            if (kind == Obstacle.Lava && picture.activeSelf)
            {
                // The pool counts as stopped when its scale has not grown between two looks half a
                // second apart, so the stop is noticed late.
                if (picture.localScale.X <= lastScale)
                    stopped = Time.time;
                lastScale = picture.localScale.X;
            }
        }
        Assert.True(stopped > 0, "the obstacle never stopped spreading");
        Assert.Equal(kind, pc.obstacle);
        Assert.NotEmpty(RowsUnder(pc, kind));
        // The hammer's state is set by hand to show that clearing the obstacle also resets it.
        pc.hammerState = kind;

        // With the matching baby there is no timer, so the obstacle must outlast a wait far longer
        // than either delay.
        if (delay == 0)
        {
            game.Advance(30f);
            Assert.Equal(kind, pc.obstacle);
            Assert.True(picture.activeSelf);
            return;
        }

        // The clearing waits 0.5 s, stops the picture, lifts the obstacle 1.5 s later and fades for 3 s.
        game.RunUntil(() => pc.obstacle == Obstacle.None, delay + 4f, "the obstacle to clear");
        float cleared = Time.time - stopped;
        // The expected time is the delay plus 0.5 s and 1.5 s: about 7 s for ice and 4 s for lava.
        // The lower bound is 0.55 s looser because the stop may be noticed up to half a second
        // late.
        Assert.InRange(cleared, delay + 2f - 0.55f, delay + 2f + 0.05f);
        Assert.Equal(Obstacle.None, pc.hammerState);
        Assert.Empty(RowsUnder(pc, kind));
        // The tiles are freed before the picture is gone; it stays active through its fade and is
        // hidden only afterwards.
        Assert.True(picture.activeSelf);
        game.Advance(3.1f);
        Assert.False(picture.activeSelf);
        // Clearing by itself must neither show a baby nor play its sound.
        Assert.False((kind == Obstacle.Ice ? pc.babyFire : pc.babyIce)!.activeSelf);
        Assert.DoesNotContain(game.Sounds, s => s.path is "sounds/baby_fire" or "sounds/baby_ice");
    }

    // The baby called before the obstacle shows (within its first second) or while it still spreads.
    [Theory]
    [InlineData(Obstacle.Ice, 0.25f)]
    [InlineData(Obstacle.Ice, 1.2f)]
    [InlineData(Obstacle.Ice, 3f)]
    [InlineData(Obstacle.Lava, 0.25f)]
    [InlineData(Obstacle.Lava, 3f)]
    public void A_baby_called_while_the_obstacle_still_comes_leaves_no_tile_under_it(Obstacle kind, float calledAfter)
    {
        using DigGame game = Start(fireBaby: kind == Obstacle.Ice, iceBaby: kind == Obstacle.Lava);
        PlayerControl pc = game.Pc;
        Node picture = kind == Obstacle.Ice ? pc.obstacleIce! : pc.obstacleLava!;
        pc.StartSequence(kind == Obstacle.Ice ? pc.BringIce(false) : pc.BringLava(pc.states[4, 2]));
        // The different waits put the call before the obstacle is visible or in the middle of its
        // spreading, when the spreading sequence is still running.
        game.Advance(calledAfter);

        pc.StartSequence(pc.ClearObstacle(kind, false));
        // The spreading sequence gets ample time to cover tiles after the clearing, which is what
        // must not happen.
        game.Advance(30f);

        // With the baby at hand nothing clears itself later: a tile left under the obstacle would stay so.
        Assert.Equal(Obstacle.None, pc.obstacle);
        Assert.Empty(RowsUnder(pc, kind));
        Assert.False(picture.activeSelf);
    }

    // The well's row, the open rows above and below it (-1: none), the rows the lava may cover.
    [Theory]
    [InlineData(5, 4, -1)]
    [InlineData(4, 3, 5)]
    [InlineData(1, -1, 2)]
    [InlineData(5, 2, -1)]
    public void LavaStaysBetweenTheOpenRowsAroundItAndTheShieldsMoveToThem(int wellRow, int above, int below)
    {
        using DigGame game = Start(iceBaby: true);
        PlayerControl pc = game.Pc;
        if (above >= 0)
            OpenRow(pc, above);
        if (below >= 0)
            OpenRow(pc, below);
        // The shields' resting places are noted first, since the later checks measure how far they
        // moved from there.
        Vector3 shield0 = pc.shield0!.localPosition, shield1 = pc.shield1!.localPosition;

        pc.StartSequence(pc.BringLava(pc.states[wellRow, 2]));
        // The limits are checked every 0.1 s for 12 s, so lava that crossed an open row only for a
        // moment would be caught too. With -1 for above, each row passes the first half of the
        // condition.
        for (int i = 0; i < 120; i++)
        {
            game.Advance(0.1f);
            foreach (int r in RowsUnder(pc, Obstacle.Lava))
                Assert.True(r > above && (below < 0 || r < below), $"lava reached row {r}");
        }

        Assert.Equal(Obstacle.Lava, pc.states[wellRow, 2].obstacle);
        // The check on the rows would also pass for a pool that never grew, so a least size is
        // asked for.
        Assert.True(pc.states.Cast<State>().Count(s => s.obstacle == Obstacle.Lava) >= 3, "the pool hardly grew");
        // Example with rows 3 and 5 open on the board of 8 rows: the upper shield moves down by 3
        // + 1.5 = 4.5 tiles and the lower one up by 8 - 5 = 3 tiles. A side without an open row
        // leaves its shield in place.
        float down = above >= 0 ? (above + 1.5f) * PlayerControl.tileHeight : 0f;
        float up = below >= 0 ? (PlayerControl.rows - below) * PlayerControl.tileHeight : 0f;
        Assert.Equal(shield0.Y - down, pc.shield0.localPosition.Y, 3);
        Assert.Equal(shield1.Y + up, pc.shield1.localPosition.Y, 3);
        // The pool's picture shows only between the shields: from the middle of the open row above to that below.
        Rect band = pc.obstacleLava!.GetComponent<SpriteRenderer>()!.mask!.WorldRect();
        // World heights fall as rows rise, so the edges are subtracted from the top of the grid:
        // with row 4 open above, the band begins 4.5 tiles below it.
        float gridTop = PlayWorld.GridTop;
        if (above >= 0)
            Assert.Equal(gridTop - (above + 0.5f) * PlayerControl.tileHeight, band.yMax, 3);
        if (below >= 0)
            Assert.Equal(gridTop - (below + 0.5f) * PlayerControl.tileHeight, band.y, 3);
        // Each covered tile lies inside the outline of the picture now shown.
        Node outline = pc.obstacleLava.Find(PlayObstacles.LavaCollidersName + "/" + pc.obstacleLava.GetComponent<SpriteRenderer>()!.sprite!.name)!;
        // The outline is looked up by the name of the sprite now shown, so it has to be the active
        // one among the pool's colliders.
        Assert.True(outline.activeSelf);
        foreach (State s in pc.states)
        {
            if (s.obstacle == Obstacle.Lava)
                Assert.True(outline.GetComponent<PolygonCollider2D>()!.OverlapPoint(DigGame.WorldOf(pc.tiles[s.r, s.c])));
        }
    }

    [Fact]
    public void ATapOnAFrozenTileFreezesTheHammerUntilItsBlowIsOverAndCostsNoEnergy()
    {
        using DigGame game = Start(fireBaby: true);
        PlayerControl pc = game.Pc;
        OpenRow(pc, 2);
        pc.StartSequence(pc.BringIce(false));
        game.RunUntil(() => pc.states[1, 5].obstacle == Obstacle.Ice, 12f, "row 1 to freeze");
        // One cell is taken from the frozen rows above the open row 2 and one from the free rows
        // below it. The free one has no part under it, so its breaking frees no prize.
        State frozen = pc.states.Cast<State>().First(s => s.r < 2 && s.digable && !s.isBroken);
        State plain = pc.states.Cast<State>().First(s => s.r > 2 && s.digable && !s.isBroken && s.part is null);
        int energy = game.Ud.energy;

        game.TapTile(frozen.r, frozen.c);
        float tapped = Time.time;
        // The hammer takes on the obstacle's state with the tap itself, before the blow has
        // landed.
        Assert.Equal(Obstacle.Ice, pc.hammerState);
        Assert.True(pc.hammerAnimator!.IsInState("hammerDownFrozen"));
        Node frost = pc.hammer.Find(DigAnimations.HammerFrostName)!;
        game.Advance(0.5f);
        Assert.True(frost.activeSelf);
        Assert.False(pc.hammer.Find(DigAnimations.HammerHeatName)!.activeSelf);
        // The blow goes on to the tile as usual, but nothing is charged.
        Assert.True(frozen.isBroken);
        Assert.Equal(energy, game.Ud.energy);

        // At this point only 0.5 s have passed since the first tap, so the hammer is still frozen
        // and a tap on a free tile must do nothing.
        game.TapTile(plain.r, plain.c);
        game.Advance(0.3f);
        Assert.False(plain.isBroken);
        Assert.Equal(energy, game.Ud.energy);

        game.RunUntil(() => pc.hammerState == Obstacle.None, 2f, "the hammer to thaw");
        // The freeze lasts about as long as the blow, 1.1 to 1.3 s from the tap.
        Assert.InRange(Time.time - tapped, 1.1f, 1.3f);
        Assert.False(frost.activeSelf);
        // The same tile now breaks and costs one energy, so it was the frozen hammer, and not the
        // tile, that refused the earlier tap.
        game.TapTile(plain.r, plain.c);
        game.Advance(0.3f);
        Assert.True(plain.isBroken);
        Assert.Equal(energy - 1, game.Ud.energy);
    }

    [Fact]
    public void APrizeUnderAnObstacleCannotBePickedUntilItIsCleared()
    {
        using DigGame game = Start();
        PlayerControl pc = game.Pc;
        Part part = game.Target();
        // The prize is dug free while no obstacle stands, and it must be tappable before the ice
        // comes; otherwise the refused pick would prove nothing.
        foreach (State s in game.Cells(part))
        {
            if (s.digable)
                game.DigOut(s);
        }
        Assert.True(game.PrizeTappable(part));
        State open = game.Cells(part).First(s => s.isBroken);

        // The ice comes from the edge nearer to the prize, so fewer rows have to freeze first: a
        // prize in row 5 of 8 gets it from the bottom.
        pc.StartSequence(pc.BringIce(part.y >= PlayerControl.rows / 2));
        game.RunUntil(() => pc.states[part.y, part.x].obstacle == Obstacle.Ice, 20f, "the prize's corner to freeze");
        game.TapTile(open.r, open.c);
        game.Advance(1f);
        Assert.False(part.picked);
        Assert.Equal(0, pc.fossilFound);

        // No fire baby was given, so the ice goes by itself, and the same tap on the same cell
        // then picks the prize.
        game.RunUntil(() => pc.obstacle == Obstacle.None, 30f, "the ice to clear itself");
        game.Advance(1.5f);
        game.TapTile(open.r, open.c);
        game.Advance(0.5f);
        Assert.True(part.picked);
        Assert.Equal(1, pc.fossilFound);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFireBabyFacesTheIceMeltsItAndStartsItsRecharge(bool fromBottom)
    {
        using DigGame game = Start(fireBaby: true);
        PlayerControl pc = game.Pc;
        BabyInfo ember = game.Gm.babyInfoDictSkill[BabySkill.Fire];
        pc.StartSequence(pc.BringIce(fromBottom));
        game.Advance(6f);
        // The skill is marked as pending by hand, as this test starts the clearing directly; the
        // clearing must take the mark away at its end.
        pc.toolsPending.Add(BabySkill.Fire);

        pc.StartSequence(pc.ClearObstacle(Obstacle.Ice, false));
        Node baby = pc.babyFire!;
        Assert.True(baby.activeSelf);
        // The baby's picture and its breath are mirrored by the edge the ice comes from, so that
        // they point at the sheet.
        Assert.Equal(fromBottom ? 10f : -10f, baby.Find(PlayObstacles.BabyPicture)!.localRotation);
        Node frame = baby.Find(PlayObstacles.BreathName)!;
        Assert.Equal(new Vector3(0f, 180f, fromBottom ? -30f : 30f), frame.localEulerAngles);
        Assert.Equal(fromBottom ? 0f : 1f, frame.localPosition.Y);

        game.Advance(0.55f);
        Assert.Contains(game.Sounds, s => s.path == "sounds/baby_fire");
        Assert.False(IceAnimator(pc).enabled);
        game.Advance(1.5f);
        // The ice is lifted 0.5 s + 1.5 s after the call; 2.05 s have passed here, and the fade is
        // just beginning.
        Assert.Equal(Obstacle.None, pc.obstacle);
        // The fade lowers the alpha by 0.05 × k at its k-th step, 0.15 s apart.
        SpriteRenderer sheet = pc.obstacleIce!.Find(PlayObstacles.IceSheetName)!.GetComponent<SpriteRenderer>()!;
        var alphas = new List<float>();
        // Seven looks cover the whole fade: 1 - 0.05 = 0.95, less 0.10 is 0.85, less 0.15 is 0.70,
        // and so on to 0.25. The sixth step would go below zero, and the alpha then reads 0.
        for (int k = 0; k < 7; k++)
        {
            alphas.Add(MathF.Round(sheet.color.a, 2));
            game.Advance(0.15f);
        }
        Assert.Equal([1f, 0.95f, 0.85f, 0.7f, 0.5f, 0.25f, 0f], alphas);
        game.Advance(2.2f);
        Assert.False(pc.obstacleIce.activeSelf);
        Assert.False(baby.activeSelf);
        Assert.DoesNotContain(BabySkill.Fire, pc.toolsPending);
        // The recharge counts from the last use, so that time must have been set to now; five
        // units of the clock are allowed for the run.
        Assert.InRange(ember.lastUseTime, MyUtils.NowTime() - 5, MyUtils.NowTime());
        // Melted before its hint came up, the ice never shows it.
        Assert.DoesNotContain(game.Ud.tipRecords, r => r.key == PlayerControl.FireTipKey && r.count is > 0 and < Header.BannedTipCount);
        Assert.False(pc.toolsT.Find(PlayerControl.FireTipPath)!.activeSelf);
    }

    [Fact]
    public void TheFireHintIsTriedAtTheSixteenthStepAtMostTwiceAndNeverAfterIceWasCleared()
    {
        using DigGame game = Start(fireBaby: true);
        PlayerControl pc = game.Pc;
        Node tip = pc.toolsT.Find(PlayerControl.FireTipPath)!;
        // A hint without a record counts as never tried, and two records for the same key would
        // throw.
        int Count() => game.Ud.tipRecords.SingleOrDefault(r => r.key == PlayerControl.FireTipKey)?.count ?? 0;

        pc.StartSequence(pc.BringIce(false));
        // 1 s before the sheet shows, 0.5 s to its first step, 15 steps of 0.5 s.
        game.Advance(8.9f);
        Assert.Equal(0, Count());
        game.Advance(0.2f);
        Assert.Equal(1, Count());
        Assert.True(tip.activeSelf);

        // A second ice, stopped at once by an open first row, tries the hint when it stops.
        pc.obstacle = Obstacle.None;
        pc.StopAllSequences();
        OpenRow(pc, 0);
        pc.StartSequence(pc.BringIce(false));
        game.Advance(3f);
        Assert.Equal(2, Count());
        pc.StopAllSequences();
        pc.obstacle = Obstacle.None;
        pc.StartSequence(pc.BringIce(false));
        game.Advance(3f);
        // The third ice stops just like the second, but the limit of two tries is used up.
        Assert.Equal(2, Count());

        pc.StartSequence(pc.ClearObstacle(Obstacle.Ice, true));
        game.Advance(1f);
        // Clearing ice sets the count to the value that bans the hint, and hides the hint as well.
        Assert.Equal(Header.BannedTipCount, Count());
        Assert.False(tip.activeSelf);
    }

    [Fact]
    public void IceMeltedWhileItSpreadsFreezesNothingMoreAndANewSheetIsNotSpreadOrHiddenByTheOldOne()
    {
        using DigGame game = Start(fireBaby: true);
        PlayerControl pc = game.Pc;
        pc.StartSequence(pc.BringIce(false));
        game.RunUntil(() => pc.states[1, 0].obstacle == Obstacle.Ice, 10f, "two rows to freeze");

        // The call comes with two rows frozen and none open, so the first sheet would have gone on
        // spreading if clearing did not end it.
        pc.StartSequence(pc.ClearObstacle(Obstacle.Ice, false));
        game.RunUntil(() => pc.obstacle == Obstacle.None, 3f, "the ice to melt");
        Assert.Empty(RowsUnder(pc, Obstacle.Ice));
        // A new sheet from the bottom comes while the old one still fades.
        pc.StartSequence(pc.BringIce(true));
        // The 36 looks cover 9 s, longer than the old sheet's fade, so both leftovers of the old
        // sheet, its spreading and its hiding, would show.
        for (int i = 0; i < 36; i++)
        {
            game.Advance(0.25f);
            // Only the new sheet's rows: a block from the bottom edge up, nowhere near where the old one stopped.
            int[] frozen = RowsUnder(pc, Obstacle.Ice);
            // The frozen rows must be exactly the lowest ones: two of them have to be rows 6 and
            // 7.
            Assert.Equal(Enumerable.Range(PlayerControl.rows - frozen.Length, frozen.Length), frozen);
            Assert.True(frozen.Length <= 4, $"rows {string.Join(", ", frozen)} froze in {(i + 1) * 0.25f} s");
        }

        Assert.NotEmpty(RowsUnder(pc, Obstacle.Ice));
        Assert.True(pc.obstacleIce!.activeSelf);
        // Full alpha shows that the old fade no longer works on the sheet, which both coverings
        // share.
        Assert.Equal(1f, pc.obstacleIce.Find(PlayObstacles.IceSheetName)!.GetComponent<SpriteRenderer>()!.color.a);
    }

    [Fact]
    public void TheFireBabyCalledOverLavaLiftsItAndItsPictureAndTheOldTimerClearsNoNewObstacle()
    {
        using DigGame game = Start(fireBaby: true);
        PlayerControl pc = game.Pc;
        pc.StartSequence(pc.BringLava(pc.states[4, 2]));
        game.Advance(4f);
        Assert.NotEmpty(RowsUnder(pc, Obstacle.Lava));

        // The clearing is asked for ice while lava stands; it must free the lava's tiles and hide
        // its picture all the same.
        pc.StartSequence(pc.ClearObstacle(Obstacle.Ice, false));
        game.RunUntil(() => pc.obstacle == Obstacle.None, 3f, "the lava to be lifted");
        Assert.Empty(RowsUnder(pc, Obstacle.Lava));

        // A new pool at once: neither the old pool's timer (no ice baby: 2 s after it stops) nor the fade of its
        // picture may take it away.
        pc.StartSequence(pc.BringLava(pc.states[6, 3]));
        // Six seconds outlast the old pool's timer and fade, so either would have struck by now if
        // it were still running.
        game.Advance(6f);
        Assert.Equal(Obstacle.Lava, pc.obstacle);
        Assert.Contains(6, RowsUnder(pc, Obstacle.Lava));
        Assert.True(pc.obstacleLava!.activeSelf);
        Assert.Equal(1f, pc.obstacleLava.GetComponent<SpriteRenderer>()!.color.a);
        Assert.False(pc.obstacleIce!.activeSelf);
    }

    // Hammer level, level number, obstacles so far in the level, and the chance that a broken tile brings one.
    [Theory]
    [InlineData(0, 5, 0, 0.05f)]
    [InlineData(1, 5, 0, 0.08f)]
    [InlineData(2, 30, 2, 0.08f)]
    [InlineData(3, 12, 0, 0.1f)]
    [InlineData(0, 4, 0, 0.7f)]
    [InlineData(3, 4, 0, 0.7f)]
    [InlineData(0, 4, 1, 0.05f)]
    [InlineData(2, 4, 1, 0.08f)]
    public void TheObstacleOddsGrowWithTheHammerAndAreHighForTheFirstOfLevelFour(int hammer, int level, int count, float odds)
    {
        // The odds depend on the hammer, except for the first obstacle of level 4, which has 0.7
        // at either hammer tested. With one obstacle already brought, level 4 falls back to the
        // hammer's own odds.
        Assert.Equal(odds, PlayerControl.ObstacleOdds(hammer, level, count));
    }

    [Fact]
    public void OnLevelFourDiggingBringsIceAndOnlyOneObstacleAtATime()
    {
        using var game = new DigGame(5, ud =>
        {
            ud.level = 4;
            ud.hammerLevel = 1;
            ud.energy = 99;
        });
        game.WaitForLevel();
        PlayerControl pc = game.Pc;

        // ToList fixes the choice of cells before the digging starts, since each dug tile changes
        // the state that the filter reads. Cells with parts are left out so that no prize or
        // target is freed.
        foreach (State s in pc.states.Cast<State>().Where(s => s.digable && !s.isBroken && s.part is null).ToList())
        {
            // Digging stops at the first obstacle, so the count checked below is that of one
            // alone.
            if (pc.obstacle != Obstacle.None)
                break;
            game.DigOut(s);
        }

        Assert.Equal(Obstacle.Ice, pc.obstacle);
        Assert.Equal(1, pc.obstacleCount);
        // More tiles broken while the ice stands bring nothing more, even at level 4's odds.
        game.Advance(1.5f);
        // Only cells free of ice are dug, because a blow on a frozen one would freeze the hammer
        // and spoil the taps after it.
        foreach (State s in pc.states.Cast<State>().Where(s => s.digable && !s.isBroken && s.part is null && s.obstacle == Obstacle.None).Take(6).ToList())
            game.DigOut(s);
        Assert.Equal(1, pc.obstacleCount);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(2)]
    public void BeforeLevelFourNoObstacleComes(int level)
    {
        using var game = new DigGame(5, ud =>
        {
            ud.level = level;
            // The strongest hammer breaks neighbours as well and has the highest usual odds, which
            // makes it the hardest case for a level that must bring nothing.
            ud.hammerLevel = 3;
            ud.energy = 99;
        });
        game.WaitForLevel();
        PlayerControl pc = game.Pc;

        foreach (State s in pc.states.Cast<State>().Where(s => s.digable && s.part is null).ToList())
            game.DigOut(s);

        // Guards against an empty success: if the taps had not dug, no obstacle could have come
        // anyway.
        Assert.True(pc.tilesRemaining < 20, "the taps did not dig");
        Assert.Equal(0, pc.obstacleCount);
        Assert.Equal(Obstacle.None, pc.obstacle);
    }
}
