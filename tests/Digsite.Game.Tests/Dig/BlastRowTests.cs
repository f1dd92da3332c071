/*
 * Plays the blast baby's whole call through the real dig scene. A test presses the tool button,
 * which leaves the skill in toolsPending, and the next tap on a tile either spends that call or is
 * turned down. After a tap that counts, the baby winds up for BlastBaby.WindUp, the rows break,
 * and it stays for PlayerControl.BlastStay before the call ends and its use time is stamped. Time
 * moves only through Advance, Frame and WaitForLevel, so checks placed between them see each
 * phase.
 */
using Digsite.Engine;

namespace Digsite.Game.Tests.Dig;

/// <summary>The blast baby over the real dig scene: a called baby waits for a tile, then breaks its three rows.</summary>
public sealed class BlastRowTests : IDisposable
{
    const long Now = ToolGame.Now;

    readonly ToolGame tools = new(BabySkill.BlastRow, 1);

    readonly DigGame game;

    public BlastRowTests() => game = tools.Game;

    /// <summary>
    /// The game field is only a shortcut to tools.Game, so tools is the one thing disposed here.
    /// </summary>
    public void Dispose() => tools.Dispose();

    PlayerControl Pc => game.Pc;
    BabyInfo Blaster => tools.Baby(BabySkill.BlastRow);
    Animator Pose => Pc.babyBlast!.GetComponent<Animator>()!;

    void CallBlast() => tools.PressTool(BabySkill.BlastRow);

    /// <summary>Makes a cell plain earth (no stone, no obstacle), so that a tap on it reaches the blast.</summary>
    State Plain(int row, int col)
    {
        State s = Pc.states[row, col];
        s.digable = true;
        s.stone = false;
        s.obstacle = Obstacle.None;
        return s;
    }

    // tapped row → rows broken
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(7, 6, 7)]
    [InlineData(3, 2, 4)]
    public void A_blast_breaks_the_tapped_row_and_the_rows_beside_it_stones_included(int row, int first, int last)
    {
        // The tap is in column 2 and the stone in column 4, so they stay different cells even for
        // row 0, where the first blasted row is the tapped one.
        State tapped = Plain(row, 2);
        // A stone in a blasted row breaks with it.
        State stone = Pc.states[first, 4];
        stone.digable = false;
        stone.stone = true;
        int energy = game.Ud.energy;
        // Counted after the stone is set and before anything breaks, because tilesRemaining falls
        // only by the earth tiles: the stone breaks too but must not be part of the difference.
        int earth = Pc.states.Cast<State>().Count(s => s.r >= first && s.r <= last && !s.stone);
        int remaining = Pc.tilesRemaining;
        int smashes = game.Sounds.Count(s => s.path == "sounds/smash");

        CallBlast();
        game.TapTile(row, 2);
        Assert.Equal(energy - 1, game.Ud.energy);
        Assert.True(Pc.babyBlast!.activeSelf);
        Assert.Equal(DigGame.WorldOf(Pc.tiles[row, 2]), DigGame.WorldOf(Pc.babyBlast));
        Assert.True(Pose.IsInState(BlastBaby.BlastState));

        // The rows wait for the baby's drum beat.
        game.Advance(BlastBaby.WindUp - 0.1f);
        // The two advances close in on the wind-up from both sides: nothing is broken 0.1 s before
        // it ends, and all of the rows are 0.1 s after.
        Assert.False(tapped.isBroken);
        game.Advance(0.2f);
        Assert.True(Pose.IsInState(BlastBaby.BlinkState));
        foreach (State s in Pc.states)
            Assert.Equal(s.r >= first && s.r <= last, s.isBroken);
        Assert.True(stone.digable);
        Assert.Equal(remaining - earth, Pc.tilesRemaining);
        Assert.Contains(game.Sounds, s => s.path == BlastBaby.Sound);
        // The break sound: the last tile of the first row and every tile of the rows after it.
        Assert.Equal(smashes + 1 + (last - first) * PlayerControl.cols, game.Sounds.Count(s => s.path == "sounds/smash"));
        Assert.Contains(BabySkill.BlastRow, Pc.toolsPending);

        // The clock already stands 0.1 s past the wind-up, so a full BlastStay carries it beyond
        // the end of the stay.
        game.Advance(PlayerControl.BlastStay);
        Assert.False(Pc.babyBlast.activeSelf);
        Assert.DoesNotContain(BabySkill.BlastRow, Pc.toolsPending);
        Assert.Equal(Now, Blaster.lastUseTime);
        Assert.Equal(Now, game.Saved().babies.First(b => b.babySkill == BabySkill.BlastRow).lastUseTime);
        Assert.Equal(0f, Pc.toolTransforms[BabySkill.BlastRow].Find(ToolBar.BarFillPath)!.GetComponent<Image>()!.fillAmount);
        Assert.True(Pc.toolTransforms[BabySkill.BlastRow].Find(ToolBar.FromGemPath)!.activeSelf);
    }

    [Fact]
    public void The_body_bobs_about_where_it_was_centred_and_does_not_jump_when_the_blast_starts()
    {
        Plain(4, 3);
        Node body = Pc.babyBlast!.Find("Baby/" + BabyRig.BodyPath)!;
        float rest = body.localPosition.Y;
        // With a resting height near zero, a body thrown back to its origin would look the same as
        // one at rest, and the checks below would pass without proving anything.
        Assert.True(MathF.Abs(rest) > 0.1f, "the fixture needs a body set off its origin to show a jump");

        CallBlast();
        game.TapTile(4, 3);
        Assert.True(Pose.IsInState(BlastBaby.BlastState));
        float first = body.localPosition.Y;
        float farthest = 0f, last = first;
        // Stepping frame by frame catches a jump that lasts a single frame. The loop stops 0.05 s
        // short of the end of the stay, so the last height is read before the baby leaves.
        for (float t = 0f; t < BlastBaby.WindUp + PlayerControl.BlastStay - 0.05f; t += HeadlessHost.Step)
        {
            game.Host.Frame();
            last = body.localPosition.Y;
            farthest = MathF.Max(farthest, MathF.Abs(last - rest));
        }
        Assert.Equal(rest, first, 0.02f);
        // The hops themselves rise at most a quarter of a unit.
        Assert.True(farthest <= 0.26f, $"the body strayed {farthest:0.00} from its resting height");
        Assert.Equal(rest, last, 0.03f);
    }

    [Fact]
    public void Holes_in_the_blasted_rows_are_not_broken_twice()
    {
        State hole = Plain(4, 1);
        // The hole is dug before the tile count and the score are read, so what its own digging
        // changed stays out of the differences checked below.
        game.DigOut(hole);
        Assert.True(hole.isBroken);
        int remaining = Pc.tilesRemaining;
        int earth = Pc.states.Cast<State>().Count(s => s.r >= 3 && s.r <= 5 && !s.stone && !s.isBroken);
        int score = game.Ud.score;
        Plain(4, 3);

        CallBlast();
        game.TapTile(4, 3);
        game.Advance(BlastBaby.WindUp + 0.5f);

        Assert.Equal(remaining - earth, Pc.tilesRemaining);
        // Stones score like earth here although they do not lower tilesRemaining, so this count
        // leaves out only the hole.
        Assert.Equal(score + Manager.scoreDig * Pc.states.Cast<State>().Count(s => s.r >= 3 && s.r <= 5 && s != hole), game.Ud.score);
    }

    [Fact]
    public void A_tap_under_ice_sends_the_waiting_baby_home_without_cost_or_refund()
    {
        // A use only a minute old means the baby is called for gems, so the balance shows both
        // that the price was taken and that the refused tap gives nothing back.
        Blaster.lastUseTime = Now - 60;
        State frozen = Plain(5, 5);
        // Set after Plain, which would clear the ice again.
        frozen.obstacle = Obstacle.Ice;
        CallBlast();
        Assert.Equal(16 - PlayerControl.BlastPrice, game.Ud.gems);
        int energy = game.Ud.energy;

        game.TapTile(5, 5);
        game.Advance(1f);

        Assert.DoesNotContain(BabySkill.BlastRow, Pc.toolsPending);
        Assert.Equal(16 - PlayerControl.BlastPrice, game.Ud.gems);
        Assert.Equal(energy, game.Ud.energy);
        Assert.False(frozen.isBroken);
        Assert.False(Pc.babyBlast!.activeSelf);
        Assert.Equal(1f, Pc.toolTransforms[BabySkill.BlastRow].localScale.X, 3);
    }

    [Fact]
    public void A_blast_with_no_energy_offers_energy_and_waits_on()
    {
        Plain(2, 2);
        CallBlast();
        // Emptied only after the call, so that the tap is what runs into the missing energy.
        game.Ud.energy = 0;

        game.TapTile(2, 2);
        game.Advance(1f);

        Assert.True(game.Header.quickBuyT.activeSelf);
        Assert.False(Pc.states[2, 2].isBroken);
        Assert.Contains(BabySkill.BlastRow, Pc.toolsPending);
    }

    [Fact]
    public void A_level_restart_in_the_middle_of_a_blast_still_ends_the_call()
    {
        Plain(2, 2);
        CallBlast();
        game.TapTile(2, 2);
        game.Advance(0.3f);

        // The restart cuts the blast off, yet the call must end as a finished one does: nothing
        // pending, the baby hidden and its use time stamped.
        Pc.TryGotoNext(true);
        game.WaitForLevel();

        Assert.Empty(Pc.toolsPending);
        Assert.False(Pc.babyBlast!.activeSelf);
        Assert.Equal(Now, Blaster.lastUseTime);
        Assert.Equal(1f, Pc.toolTransforms[BabySkill.BlastRow].localScale.X, 3);
    }

    [Fact]
    public void A_baby_still_waiting_for_its_tile_waits_on_into_the_next_level()
    {
        CallBlast();
        Pc.TryGotoNext(true);
        game.WaitForLevel();
        // Prepared after the new level is up, so that it changes the board the tap will land on.
        State s = Plain(6, 0);

        game.TapTile(6, 0);
        game.Advance(BlastBaby.WindUp + 0.2f);

        Assert.True(s.isBroken);
        // A tile in another row and column shows that the rows were blasted and that the tap was
        // not just an ordinary dig.
        Assert.True(Pc.states[7, 5].isBroken);
    }
}
