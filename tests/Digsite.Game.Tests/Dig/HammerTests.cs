/*
 * Checks what a hammer blow does to the dig board at each hammer level, from the two blows of
 * hammer 0 to the five tiles that hammer 3 breaks at once. Each test gets a running game from
 * Start, picks or prepares cells in PlayerControl.states, taps one and advances the game's clock
 * until the blow has landed. It then compares the cells, energy, score and count of remaining
 * tiles with what it noted before the tap. The order matters: a value read after the tap would
 * already hold the change being tested.
 */
using Digsite.Engine;

namespace Digsite.Game.Tests.Dig;

public class HammerTests
{
    /// <summary>
    /// Returns only when the level is ready for taps, so callers can read the board at once. The
    /// caller owns the game and must dispose it, as the tests do with using.
    /// </summary>
    static DigGame Start(int hammer)
    {
        var game = new DigGame(setUp: ud =>
        {
            // Digging brings no obstacle on this level, which ObstacleTests checks, so ice or lava
            // cannot disturb the counts compared here.
            ud.level = 2;
            ud.hammerLevel = hammer;
        });
        game.WaitForLevel();
        return game;
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    public void AnEarthTileBreaksInTwoBlowsWithTheFirstHammerAndInOneAfterwards(int hammer, int blows)
    {
        using DigGame game = Start(hammer);
        // The renderer belongs to the tile node and is fetched once; later assertions read the new
        // sprite from the same component.
        PlayerControl pc = game.Pc;
        State cell = EnergyTests.FirstPlainCell(pc);
        SpriteRenderer picture = pc.tiles[cell.r, cell.c].GetComponent<SpriteRenderer>()!;
        int energy = game.Ud.energy, score = game.Ud.score, remaining = pc.tilesRemaining;

        game.TapTile(cell.r, cell.c);
        game.Advance(0.5f);

        // With hammer 0 the first tap only cracks the tile. The cracked picture's name is built
        // from the terrain group's next number, so 3 would give "stone3b". The second tap then has
        // to break it.
        if (blows == 2)
        {
            Assert.False(cell.isBroken);
            int next = game.Gm.tileDatas[game.Ud.terrainGroup].next;
            Assert.Equal("stone" + next + "b", picture.sprite!.name);
            Assert.Contains(game.Sounds, s => s.path == "sounds/dig");
            game.TapTile(cell.r, cell.c);
            game.Advance(0.5f);
        }

        Assert.True(cell.isBroken);
        Assert.Equal("RockA_remains", picture.sprite!.name);
        Assert.Equal(Layers.tiles, picture.sortingOrder);
        // A broken tile has its collider switched off, so it no longer takes taps.
        Assert.False(pc.tiles[cell.r, cell.c].GetComponent<BoxCollider2D>()!.enabled);
        // Energy is paid per blow but score per broken tile: hammer 0 costs 2 energy and hammer 1
        // costs 1, and both earn scoreDig once.
        Assert.Equal(energy - blows, game.Ud.energy);
        Assert.Equal(score + Manager.scoreDig, game.Ud.score);
        Assert.Equal(remaining - 1, pc.tilesRemaining);
        Assert.Contains(game.Sounds, s => s.path == "sounds/smash");
    }

    /// <summary>
    /// One tap must break five tiles, score five times and lower the remaining count by five, yet
    /// cost a single energy.
    /// </summary>
    [Fact]
    public void TheTopHammerBreaksTheTileAndItsFourNeighboursForOneEnergy()
    {
        using DigGame game = Start(3);
        PlayerControl pc = game.Pc;
        // Rows 1 to 6 and columns 1 to 4 keep all four neighbours on the board, and all five cells
        // must be digable or fewer tiles would break. First throws if the drawn board has no such
        // cell.
        State centre = pc.states.Cast<State>().First(s => s.r > 0 && s.r < 7 && s.c > 0 && s.c < 5 && s.digable
            && Around(pc, s).All(n => n.digable));
        int energy = game.Ud.energy, score = game.Ud.score, remaining = pc.tilesRemaining;

        game.TapTile(centre.r, centre.c);
        game.Advance(0.6f);

        Assert.True(centre.isBroken);
        Assert.All(Around(pc, centre), n => Assert.True(n.isBroken));
        Assert.Equal(energy - 1, game.Ud.energy);
        Assert.Equal(score + 5 * Manager.scoreDig, game.Ud.score);
        Assert.Equal(remaining - 5, pc.tilesRemaining);
    }

    [Fact]
    public void TheTopHammerOnACornerLeavesStonesAndBreaksBrokenNeighboursAgain()
    {
        using DigGame game = Start(3);
        PlayerControl pc = game.Pc;
        // The three cells are overwritten by hand, so the result does not depend on what the seed
        // placed in the corner.
        State corner = pc.states[0, 0], right = pc.states[0, 1], below = pc.states[1, 0];
        corner.digable = true;
        corner.stone = false;
        right.digable = true;
        right.stone = false;
        // A stone below the corner stays.
        below.digable = false;
        below.stone = true;
        // One level past its layers makes the tile count as dug through. Only the level is set,
        // and the counters are read afterwards, so they start from this prepared board.
        right.level = right.layers + 1;
        int score = game.Ud.score, remaining = pc.tilesRemaining;

        game.TapTile(0, 0);
        game.Advance(0.6f);

        Assert.True(corner.isBroken);
        Assert.False(below.isBroken);
        // The broken neighbour breaks once more: it scores and counts again.
        Assert.Equal(score + 2 * Manager.scoreDig, game.Ud.score);
        // The two are the corner and its right neighbour; the stone below adds nothing.
        Assert.Equal(remaining - 2, pc.tilesRemaining);
    }

    [Fact]
    public void HammerTwoOpensAThreeTileCrackBesideTheBrokenTile()
    {
        using DigGame game = Start(2);
        PlayerControl pc = game.Pc;
        State start = pc.states[0, 0];
        // The tile below is dug already, so the only way open is to the right.
        State[] run = CrackRunTests.ReadyCrackToTheRight(pc);

        game.TapTile(0, 0);
        // RunUntil returns as soon as the crack has its picture, so the width read next is that of
        // the first step, half a tile.
        game.RunUntil(() => run[0].crackPic is not null, 1f, "the crack to open");
        Node pic = run[0].crackPic!;
        SpriteRenderer image = pic.Find("Image")!.GetComponent<SpriteRenderer>()!;
        // It grows by half a tile every 0.05 s: six steps for three tiles.
        Assert.Equal(0.5f * GridSize.tileHeight, image.size.X, 3);
        // Four more steps fit into 0.2 s, giving 0.5 + 4 × 0.5 = 2.5 tiles, still short of three.
        // The next 0.15 s leaves room for the last step.
        game.Advance(0.2f);
        Assert.True(image.size.X < 3 * GridSize.tileHeight);
        game.Advance(0.15f);

        Assert.True(start.isBroken);
        Assert.True(run[0].crackBegin);
        Assert.All(run, s => Assert.True(s.cracking));
        // The cells of a crack are linked both ways, and the last one has no next cell.
        Assert.Same(run[1], run[0].nextCrackState);
        Assert.Same(run[0], run[1].preCrackState);
        Assert.Null(run[2].nextCrackState);
        Assert.Equal(0f, pic.localRotation);
        Assert.Equal(DigGame.WorldOf(pc.tiles[0, 1]), DigGame.WorldOf(pic));
        Assert.Equal(3 * GridSize.tileHeight, image.size.X, 3);
        Assert.Equal("crack6", image.sprite!.name);
    }

    [Fact]
    public void AStoneOnlyAnswersWithItsSound()
    {
        using DigGame game = Start(0);
        State stone = game.Pc.states.Cast<State>().First(s => s.stone);
        int energy = game.Ud.energy;

        game.TapTile(stone.r, stone.c);
        game.Advance(0.3f);

        Assert.False(stone.isBroken);
        Assert.Equal(energy, game.Ud.energy);
        Assert.Contains(game.Sounds, s => s.path == "sounds/stone");
    }

    [Fact]
    public void ANodePutUnderTheTilesDoesNotShiftWhichCellATapReaches()
    {
        using DigGame game = Start(1);
        PlayerControl pc = game.Pc;
        // An effect parented first under the tiles moves every tile one place on among its siblings.
        pc.tilesT.AddChild("Overlay").SetSiblingIndex(0);
        State cell = EnergyTests.FirstPlainCell(pc);
        // The board must start with nothing broken, or the Assert.Single at the end could not tell
        // which cell the tap reached.
        Assert.DoesNotContain(pc.states.Cast<State>(), s => s.isBroken);

        game.TapTile(cell.r, cell.c);
        game.Advance(0.5f);

        Assert.Same(cell, Assert.Single(pc.states.Cast<State>(), s => s.isBroken));
    }

    /// <summary>
    /// OfType also drops nulls, so a direction that gives no neighbour adds nothing to the
    /// sequence.
    /// </summary>
    static IEnumerable<State> Around(PlayerControl pc, State s) =>
        new[] { Direction.Right, Direction.Down, Direction.Left, Direction.Up }.Select(d => s.Next(pc.states, d)).OfType<State>();
}
