/*
 * Checks that a half-dug level survives a trip to the museum and that a won or replayed one is not
 * brought back. Board turns tiles and prizes into one string, so a single comparison covers the
 * whole board before and after VisitMuseumAndComeBack. The dig scene is built anew on return, so
 * game.Pc must be read again; the old PlayerControl serves only as the record of what was left.
 */
using Digsite.Engine;

namespace Digsite.Game.Tests.Dig;

public class KeptLevelTests
{
    // A level past the guided start, with two targets on this seed and a hammer that breaks a tile in one blow.
    static DigGame Level6() => new(setUp: ud =>
    {
        ud.level = 6;
        ud.energyLevel = 5;
        ud.hammerLevel = 1;
    });

    /// <summary>
    /// Gives equal strings only for boards with the same tiles and prizes. Prizes are written in
    /// the order of partsDict, so a changed order also counts as a difference.
    /// </summary>
    static string Board(PlayerControl pc)
    {
        var text = new System.Text.StringBuilder();
        // Each tile adds two characters, its condition and the last character of its tileType.
        // Stone is tested first, then broken, then partly dug (level above 1); an untouched tile
        // gives 'o'. A broken tile whose type ends in 2 becomes ".2".
        foreach (State s in pc.states)
            text.Append(s.stone ? 'S' : s.isBroken ? '.' : s.level > 1 ? 'd' : 'o').Append(s.tileType[^1]);
        foreach (Part p in pc.partsDict.Values)
            text.Append($" {p.partInfo.path}@{p.y},{p.x}={p.value}{(p.picked ? "p" : "")}/{p.broken}");
        return text.ToString();
    }

    /// <summary>
    /// Goes out and back by taps alone, as a player would, and returns when the dig level is ready
    /// again. leaveBy is the control that leads to the museum, which differs when a confirm panel
    /// is in the way.
    /// </summary>
    static void VisitMuseumAndComeBack(DigGame game, string leaveBy = "ToMuseum")
    {
        game.Tap(leaveBy);
        game.RunUntil(() => Scene.Current?.name == MuseumScene.Name, 5f, "the museum");
        game.Host.Tap(Scene.Current!.Find(MuseumScene.ToPlayPath)!);
        game.RunUntil(() => Scene.Current?.name == PlayScene.Name, 5f, "the dig scene");
        game.WaitForLevel();
    }

    [Fact]
    public void Leaving_mid_level_and_coming_back_gives_the_same_board_as_it_was_dug()
    {
        using var game = Level6();
        game.WaitForLevel();
        PlayerControl pc = game.Pc;
        // Free a loose prize and pick it; dig one tile of a target; leave another prize freed and not picked.
        Part[] loose = [.. pc.partsDict.Values.Where(p => !p.isFossil && game.Cells(p).All(s => s.digable))];
        // The loose prizes are those that are no fossil and lie wholly under digable tiles. The
        // board must hold at least two, since loose[0] is picked and loose[1] is only freed.
        game.DigAndPick(loose[0]);
        game.Advance(1.5f);
        foreach (State s in game.Cells(loose[1]))
            game.DigOut(s);
        State targetCell = game.Cells(game.Target()).First(s => s.digable);
        game.DigOut(targetCell);
        game.Advance(1f);
        // These two checks make sure that both kinds of prize, picked and merely freed, really are
        // on the board before it is recorded.
        Assert.True(loose[0].picked);
        Assert.True(game.PrizeTappable(loose[1]));
        string before = Board(pc);
        int energy = game.Ud.energy;
        int coins = game.Ud.coins;
        int tilesRemaining = pc.tilesRemaining;

        VisitMuseumAndComeBack(game);

        PlayerControl back = game.Pc;
        // A different PlayerControl proves that the scene was rebuilt; otherwise the equal boards
        // would show nothing.
        Assert.NotSame(pc, back);
        Assert.Equal(before, Board(back));
        Assert.Equal(energy, game.Ud.energy);
        Assert.Equal(coins, game.Ud.coins);
        Assert.Equal(tilesRemaining, back.tilesRemaining);
        Assert.Equal(pc.targets, back.targets);
        // Prizes are new objects after the return, so they are matched by their cell and not by
        // reference.
        Part freed = back.partsDict.Values.Single(p => p.x == loose[1].x && p.y == loose[1].y);
        Assert.True(game.PrizeTappable(freed));
        Part picked = back.partsDict.Values.Single(p => p.x == loose[0].x && p.y == loose[0].y);
        Assert.False(picked.fossilObject!.activeSelf);
        Node tile = back.tiles[targetCell.r, targetCell.c];
        // The string shows only the state of the tiles, so the dug tile's collider and picture are
        // checked apart from it.
        Assert.False(tile.GetComponent<BoxCollider2D>()!.enabled);
        Assert.Equal(Path.GetFileName(PlayerControl.RemainsPicture), tile.GetComponent<SpriteRenderer>()!.sprite?.name);

        // The kept level plays on: picking the freed prize pays as before.
        game.TapTile(back.states[freed.y, freed.x].r, back.states[freed.y, freed.x].c);
        game.Advance(1.5f);
        Assert.True(freed.picked);
    }

    [Fact]
    public void The_compass_stands_where_it_stood_when_the_player_comes_back()
    {
        using var game = Level6();
        game.WaitForLevel();
        // An empty tile a step or more from every bone: breaking it brings the compass onto it.
        State empty = game.Pc.states.Cast<State>().First(s => s.digable && s.part is null && s.distance >= 1 && s.r > 0);
        game.DigOut(empty);
        game.Advance(1f);
        Node compass = game.Pc.viewPortT.Find("Compass")!;
        Assert.True(compass.activeSelf);
        Assert.Equal(DigGame.WorldOf(game.Pc.tiles[empty.r, empty.c]), DigGame.WorldOf(compass));
        // The count is taken before leaving, so the last assertion can show that restoring the
        // compass does not sound the detector again.
        int beeps = game.Sounds.Count(x => x.path == "sounds/fossil_detected");

        VisitMuseumAndComeBack(game);
        game.Advance(1f);

        PlayerControl back = game.Pc;
        Node compassBack = back.viewPortT.Find("Compass")!;
        Assert.True(compassBack.activeSelf);
        Assert.Equal(DigGame.WorldOf(back.tiles[empty.r, empty.c]), DigGame.WorldOf(compassBack));
        // The wave state must be the cell of the new board at the same row and column, not the
        // object of the old one.
        Assert.Same(back.states[empty.r, empty.c], back.lastWaveState);
        Assert.Equal(beeps, game.Sounds.Count(x => x.path == "sounds/fossil_detected"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_won_or_replayed_level_is_not_kept(bool replay)
    {
        using var game = Level6();
        game.WaitForLevel();
        string first = Board(game.Pc);
        if (replay)
        {
            // One tile is dug before the replay, so a board kept by mistake would show up as a
            // broken cell.
            game.DigOut(game.Cells(game.Target()).First(s => s.digable));
            game.Pc.TryGotoNext(true);
        }
        else
        {
            // Each found target opens the panel, and its Ok must be tapped before the next dig.
            // After the last one the 2 s also cover the move to level 7.
            for (int i = 0; i < game.Pc.targets; i++)
            {
                game.DigAndPick(game.Target(i));
                game.RunUntil(() => game.Pc.winPanel.activeSelf, 3f, "the found panel");
                game.Tap("WinPanel/Group/Buttons/Ok");
                game.Advance(2f);
            }
            Assert.Equal(7, game.Ud.level);
        }
        game.WaitForLevel();
        // A replay keeps the level number, so only a different board shows that the level was
        // drawn again.
        if (replay)
            Assert.NotEqual(first, Board(game.Pc));

        // The next level's start sends the player to the museum to unlock a fossil.
        VisitMuseumAndComeBack(game, replay ? "ToMuseum" : "ConfirmPanel/" + HeaderPanels.ConfirmYesPath);

        // The level is 6 after a replay and 7 after a win; in both cases the board must be undug
        // and differ from the first one.
        Assert.Equal(replay ? 6 : 7, game.Ud.level);
        Assert.DoesNotContain(game.Pc.states.Cast<State>(), s => s.isBroken);
        Assert.NotEqual(first, Board(game.Pc));
    }
}
