using Digsite.Engine;

namespace Digsite.Game.Tests.Dig;

/// <summary>A tap on a crack opened by the level-2 hammer breaks the whole crack, tile by tile from its first tile.</summary>
public sealed class CrackRunTests : IDisposable
{
    readonly DigGame game;

    public CrackRunTests()
    {
        game = new DigGame(setUp: ud =>
        {
            ud.level = 2;
            ud.hammerLevel = 2;
        });
        game.WaitForLevel();
    }

    public void Dispose() => game.Dispose();

    PlayerControl Pc => game.Pc;

    /// <summary>
    /// Makes (0, 0) … (0, 3) plain earth with the tile below (0, 0) dug, so that breaking (0, 0) with the level-2
    /// hammer can only open a crack to the right; returns the crack's three tiles.
    /// </summary>
    internal static State[] ReadyCrackToTheRight(PlayerControl pc)
    {
        State[] run = [pc.states[0, 1], pc.states[0, 2], pc.states[0, 3]];
        foreach (State s in run.Append(pc.states[0, 0]))
        {
            s.digable = true;
            s.stone = false;
        }
        pc.states[1, 0].level = 2;
        return run;
    }

    /// <summary>Breaks (0, 0) and lets the crack to its right open.</summary>
    State[] OpenCrack()
    {
        State[] run = ReadyCrackToTheRight(Pc);
        game.TapTile(0, 0);
        game.RunUntil(() => run[0].crackPic is not null, 1f, "the crack to open");
        game.Advance(0.4f);
        Assert.All(run, s => Assert.True(s.cracking));
        return run;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_crack_breaks_from_its_first_tile_at_a_quarter_second_then_every_0_35_s(int tapped)
    {
        State[] run = OpenCrack();
        Node picture = run[0].crackPic!;
        int energy = game.Ud.energy;

        System.Numerics.Vector2 at = DigGame.WorldOf(Pc.tiles[run[tapped].r, run[tapped].c]);
        game.Host.PressWorld(at);
        float pressed = Time.time;
        game.Host.ReleaseWorld(at);

        var brokenAt = new float[run.Length];
        Array.Fill(brokenAt, -1f);
        while (Time.time - pressed < 1.5f)
        {
            for (int i = 0; i < run.Length; i++)
            {
                if (brokenAt[i] < 0 && run[i].isBroken)
                    brokenAt[i] = Time.time - pressed;
            }
            game.Host.Frame();
        }

        float[] expected = [0.25f, 0.6f, 0.95f];
        for (int i = 0; i < run.Length; i++)
            Assert.InRange(brokenAt[i], expected[i] - 0.001f, expected[i] + 1.5f * HeadlessHost.Step);
        Assert.Equal(energy - 1, game.Ud.energy);
        Assert.Null(run[0].crackPic);
        Assert.True(picture.destroyed);
        // Broken by the crack, none of them opens a crack of its own.
        Assert.All(run, s => Assert.False(s.cracking));
        Assert.Null(Pc.states[1, 1].crackPic);
    }

    [Fact]
    public void A_crack_whose_first_tile_broke_another_way_breaks_from_the_next_and_loses_its_picture()
    {
        State[] run = OpenCrack();
        Node picture = run[0].crackPic!;
        // The top hammer's cross below the crack takes its first tile.
        game.Ud.hammerLevel = 3;
        State below = Pc.states[1, 1];
        below.digable = true;
        below.stone = false;
        game.TapTile(1, 1);
        game.Advance(0.6f);
        Assert.True(run[0].isBroken);
        Assert.False(run[0].cracking);
        int remaining = Pc.tilesRemaining;

        game.TapTile(0, 3);
        game.Advance(0.3f);
        Assert.True(picture.destroyed);
        Assert.True(run[1].isBroken);
        game.Advance(0.4f);

        Assert.True(run[2].isBroken);
        // The first tile is not broken a second time.
        Assert.Equal(remaining - 2, Pc.tilesRemaining);
    }
}
