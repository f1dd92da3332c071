/*
 * Pins down when the compass follows a broken tile, when it senses bone and which notice or voice
 * line it gives. Most cases use CompassBoard, which builds a real level, wipes its grid and calls
 * UpdateCompass directly, so no digging is involved. Two tests dig in an untouched level to check
 * the path from a tap to the compass, and the last ones call MapUtils.CheckFossil on a bare grid.
 * Two fields carry the state between calls: lastWaveState is the tile the compass sits on, and
 * compassState is the last tile it was told about. Order matters, since the first call places the
 * compass and later ones are measured from there.
 */
using Digsite.Engine;

namespace Digsite.Game.Tests.Dig;

public class CompassTests
{
    const string DetectSound = "sounds/fossil_detected";

    /// <summary>
    /// A level whose grid is emptied after it is built: no prizes, no stones, every tile a few steps from a
    /// target, so that each case lays out only what it is about.
    /// </summary>
    sealed class CompassBoard : IDisposable
    {
        public DigGame Game { get; }

        public CompassBoard(int level, int hammer = 1)
        {
            Game = new DigGame(setUp: ud =>
            {
                ud.level = level;
                ud.hammerLevel = hammer;
            });
            // The wipe below must wait for the finished level, or building it would put prizes and
            // stones back.
            Game.WaitForLevel();
            // The level start's guided hints would talk over the cases.
            Pc.StopAllSequences();
            Game.Header.EndVoice();
            foreach (State s in Pc.states)
            {
                s.part = null;
                s.relevant = true;
                s.stone = false;
                s.digable = true;
                s.obstacle = Obstacle.None;
                s.distance = 5;
                // In stoneMap 1 is a cell the compass can pass and 0 is a stone. It is kept apart
                // from State.stone, so both have to be reset.
                Pc.utils.stoneMap[s.r, s.c] = 1;
            }
            Pc.fossilFound = 0;
            // One target must stay open, because the compass stops following as soon as
            // fossilFound reaches targets.
            Pc.targets = 1;
            Pc.fossilRevealed = false;
        }

        public PlayerControl Pc => Game.Pc;
        public Node Compass => Pc.viewPortT.Find("Compass")!;
        public Node Tip => Compass.Find("Tip")!;
        public Animator Animator => Compass.GetComponent<Animator>()!;
        public string TipText => Tip.GetComponentInChildren<WorldText>()!.text;
        public State At(int r, int c) => Pc.states[r, c];

        /// <summary>
        /// Marks the stone in the cell and in stoneMap alike; with only one of them set, the grid
        /// and the compass's path search would disagree.
        /// </summary>
        public void Stone(int r, int c)
        {
            State s = At(r, c);
            s.stone = true;
            s.digable = false;
            Pc.utils.stoneMap[r, c] = 0;
        }

        /// <summary>
        /// Puts a part under a single cell. Part takes the column before the row, the reverse of
        /// At, so swapped arguments would give it the wrong place without any error. Only parts
        /// with isFossil make their cell a target at distance 0; a coin or gem leaves it at 5.
        /// </summary>
        public Part Bury(int r, int c, PartType kind = PartType.Fossil, bool picked = false)
        {
            var part = new Part(new PartInfo { partType = kind }, c, r) { picked = picked };
            State s = At(r, c);
            s.part = part;
            s.relevant = true;
            if (part.isFossil)
                s.distance = 0;
            return part;
        }

        /// <summary>
        /// The position alone is not enough, since a hidden compass keeps the place it last had.
        /// </summary>
        public bool OnTile(State s) => Compass.activeSelf && DigGame.WorldOf(Compass) == DigGame.WorldOf(Pc.tiles[s.r, s.c]);

        public int DetectSounds => Game.Sounds.Count(x => x.path == DetectSound);

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Reads "0,1 1,1" as (0,1) and (1,1). The empty string is handled first, because splitting it
    /// still yields one empty piece, on which int.Parse throws.
    /// </summary>
    static (int r, int c)[] Cells(string cells) => cells.Length == 0
        ? []
        : [.. cells.Split(' ').Select(p => p.Split(',')).Select(p => (int.Parse(p[0]), int.Parse(p[1])))];

    // level; the compass's tile; the broken tile; stones and target bones as "row,col" lists; whether the compass
    // moves there; whether it senses a bone; the notice shown (empty: none)
    [Theory]
    [InlineData(3, "0,0", "0,2", "", "", true, false, "")]
    [InlineData(3, "0,0", "1,2", "", "", true, false, "")]
    [InlineData(3, "0,0", "4,0", "", "", false, false, "Notice/compassTooFar")]
    [InlineData(5, "2,2", "4,4", "", "", false, false, "Notice/compassTooFar")]
    [InlineData(3, "0,0", "0,2", "0,1 1,1", "", false, false, "Notice/compassBlocked")]
    // Three steps around a stone are still one hop.
    [InlineData(3, "0,0", "1,2", "0,1", "", true, false, "")]
    [InlineData(3, "0,0", "0,2", "", "1,3", true, true, "Notice/compassDetect")]
    [InlineData(3, "0,0", "0,2", "", "0,2", false, false, "")]
    // A bone cell too far away is still too far.
    [InlineData(3, "0,0", "5,0", "", "5,0", false, false, "Notice/compassTooFar")]
    [InlineData(6, "0,0", "4,0", "", "", false, false, "")]
    [InlineData(6, "0,0", "0,2", "0,1 1,1", "", false, false, "")]
    [InlineData(6, "0,0", "0,2", "", "1,3", true, true, "")]
    public void TheCompassHopsOnlyAFewStepsAroundStonesAndSaysWhyInTheEarlyLevels(
        int level, string from, string to, string stones, string bones, bool moves, bool senses, string notice)
    {
        using var board = new CompassBoard(level);
        (int fr, int fc) = Cells(from)[0];
        (int tr, int tc) = Cells(to)[0];
        foreach ((int r, int c) in Cells(stones))
            board.Stone(r, c);
        foreach ((int r, int c) in Cells(bones))
            board.Bury(r, c);
        // The reach is three steps, counted up, down and sideways: (0,0) to (1,2) is 3 and
        // allowed, (0,0) to (4,0) and (2,2) to (4,4) are 4 and too far. With stones at (0,1) and
        // (1,1), the tile (0,2) is only 2 away, but the way round through row 2 takes 6, so the
        // notice says blocked.
        State start = board.At(fr, fc), broken = board.At(tr, tc);

        // With no earlier tile to measure from, the first call places the compass whatever the
        // distance.
        board.Pc.UpdateCompass(start);
        Assert.True(board.OnTile(start));
        board.Game.Advance(0.5f);
        board.Pc.UpdateCompass(broken);
        board.Game.Advance(0.5f);

        Assert.Equal(moves, board.OnTile(broken));
        Assert.Equal(!moves, board.OnTile(start));
        // A refused hop still updates compassState. After (0,0) and then (4,0), lastWaveState
        // stays at (0,0) while compassState is (4,0).
        Assert.Same(moves ? broken : start, board.Pc.lastWaveState);
        Assert.Same(broken, board.Pc.compassState);
        Assert.Equal(senses, board.Animator.GetBool("found"));
        Assert.Equal(notice.Length > 0, board.Tip.activeSelf);
        if (notice.Length > 0)
            Assert.Equal(board.Game.Text(notice), board.TipText);
        // The detection sound comes later than the notice, so it is counted only after another
        // second.
        board.Game.Advance(1f);
        Assert.Equal(senses ? 1 : 0, board.DetectSounds);
    }

    [Fact]
    public void ABoneDiagonallyBesideMakesTheNeedleGlowAndTheSoundComesAfterThePop()
    {
        using var board = new CompassBoard(3);
        board.Bury(3, 3);
        board.Pc.UpdateCompass(board.At(2, 2));
        Assert.True(board.Animator.IsInState("compassAppear"));
        Assert.True(board.Animator.GetBool("found"));

        // Counted from the break, there is no notice at 0.3 s, the notice without its sound at
        // 0.55 s, and the sound by 0.65 s.
        board.Game.Advance(0.3f);
        Assert.False(board.Tip.activeSelf);
        board.Game.Advance(0.25f);
        Assert.Equal(0, board.DetectSounds);
        Assert.True(board.Tip.activeSelf);
        Assert.Equal(board.Game.Text("Notice/compassDetect"), board.TipText);
        board.Game.Advance(0.1f);
        Assert.Equal(1, board.DetectSounds);
        Assert.True(board.Animator.IsInState("compassFound"));
        Assert.Equal("compass_found", board.Compass.GetComponent<SpriteRenderer>()!.sprite?.name);

        // Two seconds of showing, counted from the offer.
        board.Game.Advance(1.8f);
        Assert.False(board.Tip.activeSelf);
    }

    [Fact]
    public void ATooFarNoticeHasNoCareerLimitAndStaysThreeSeconds()
    {
        using var board = new CompassBoard(2);
        board.Pc.UpdateCompass(board.At(0, 0));
        for (int i = 0; i < 5; i++)
        {
            // Row 7 is at least 7 steps from (0,0), so each call is refused and the compass never
            // leaves its start. The column alternates so that two calls in a row name different
            // tiles.
            board.Pc.UpdateCompass(board.At(7, i % 2));
            // The notice must still be up at 2.9 s and gone at 3.1 s. The next round then starts
            // without one, so a notice seen there is its own.
            board.Game.Advance(2.9f);
            Assert.True(board.Tip.activeSelf, $"showing {i + 1}");
            board.Game.Advance(0.2f);
            Assert.False(board.Tip.activeSelf);
        }
    }

    [Fact]
    public void BreakingABoneCellLeavesTheCompassWhereItIsSoTheNextBreakMayPlaceItAnywhere()
    {
        using var board = new CompassBoard(3);
        board.Bury(1, 1);

        // Breaking a bone cell neither shows the compass nor sets lastWaveState, which is what
        // leaves the next break free of the distance rule.
        board.Pc.UpdateCompass(board.At(1, 1));
        board.Game.Advance(0.5f);
        Assert.False(board.Compass.activeSelf);
        Assert.Null(board.Pc.lastWaveState);
        Assert.False(board.Tip.activeSelf);

        // This is 10 steps from (1,1), far over the reach of three, so it is accepted only because
        // no earlier position counts.
        State far = board.At(7, 5);
        board.Pc.UpdateCompass(far);
        Assert.True(board.OnTile(far));
    }

    [Theory]
    [InlineData(Obstacle.Ice)]
    [InlineData(Obstacle.Lava)]
    public void ACoveredTileDoesNotTakeTheCompass(Obstacle cover)
    {
        using var board = new CompassBoard(3);
        // The covered tile is one step away with no stone between, so its cover is the only thing
        // that can keep the compass off it.
        State start = board.At(0, 0), covered = board.At(0, 1);
        covered.obstacle = cover;
        board.Pc.UpdateCompass(start);
        board.Pc.UpdateCompass(covered);
        board.Game.Advance(0.5f);
        Assert.True(board.OnTile(start));
        Assert.False(board.Tip.activeSelf);
    }

    [Fact]
    public void TheBingoNoticeShowsOncePerFoundCountInEachLevel()
    {
        using var board = new CompassBoard(4);
        // The tip record's key holds the level and then the number of targets found, so a new find
        // at level 4 gets a record of its own.
        string[] keys = ["Notice/compassBingo4-0", "Notice/compassBingo4-1"];
        for (int found = 0; found < 2; found++)
        {
            for (int time = 0; time < 2; time++)
            {
                board.Pc.fossilFound = found;
                board.Pc.targets = 2;
                // UpdateCompass clears this flag even when it shows no notice, so each round has
                // to raise it again.
                board.Pc.fossilRevealed = true;
                // The second tile is one step from the first, so no distance rule interferes and
                // only the tip record can hold the notice back.
                board.Pc.UpdateCompass(board.At(2, 2 + time));
                board.Game.Advance(0.5f);
                Assert.False(board.Pc.fossilRevealed);
                Assert.Equal(time == 0, board.Tip.activeSelf);
                if (time == 0)
                    Assert.Equal(board.Game.Text("Notice/compassBingo"), board.TipText);
                // Lets the notice run out, so that the next round does not mistake it for a new
                // one.
                board.Game.Advance(2f);
            }
        }
        Assert.All(keys, k => Assert.Equal(1, board.Game.Ud.tipRecords.Single(r => r.key == k).count));
    }

    [Fact]
    public void OnceEveryTargetIsFoundTheCompassStopsFollowing()
    {
        using var board = new CompassBoard(3);
        State start = board.At(0, 0);
        board.Pc.UpdateCompass(start);
        board.Pc.fossilFound = board.Pc.targets;
        board.Pc.UpdateCompass(board.At(0, 1));
        Assert.True(board.OnTile(start));
        // Unlike a refused hop, a break after the last find does not even change compassState.
        Assert.Same(start, board.Pc.compassState);
    }

    [Fact]
    public void TheCompassGoesWhenCoveredAndANewLevelStartsWithout()
    {
        using var board = new CompassBoard(3);
        board.Pc.UpdateCompass(board.At(0, 0));
        board.Game.Advance(0.5f);

        board.Pc.CompassDisappear();
        Assert.True(board.Animator.IsInState("compassDisappear"));
        // Both states are cleared at once, while the compass itself stays active until its
        // vanishing animation has run.
        Assert.Null(board.Pc.compassState);
        Assert.Null(board.Pc.lastWaveState);
        board.Game.Advance(0.4f);
        Assert.False(board.Compass.activeSelf);

        // Far from where it was, it comes back.
        State far = board.At(7, 5);
        // At 12 steps from (0,0) this would be too far, had CompassDisappear not cleared
        // lastWaveState.
        board.Pc.UpdateCompass(far);
        board.Game.Advance(0.5f);
        Assert.True(board.OnTile(far));
        // The full size must be back as well, or the compass would return as small as the
        // vanishing left it.
        Assert.Equal(1f, board.Compass.localScale.X, 3);

        board.Pc.TryGotoNext(true);
        board.Game.Advance(0.05f);
        board.Game.WaitForLevel();
        Assert.False(board.Compass.activeSelf);
        Assert.Null(board.Pc.compassState);
        Assert.Null(board.Pc.lastWaveState);
    }

    [Fact]
    public void TheFirstLevelIntroducesTheCompassByVoiceOnItsFirstUse()
    {
        using var board = new CompassBoard(1);
        Node voice = board.Game.Canvas.Find("Voice")!;
        board.Pc.UpdateCompass(board.At(4, 4));
        // The voice starts between 1.9 and 2.2 s after the first use, so the 3 s waited after the
        // second use would be long enough to hear it again.
        board.Game.Advance(1.9f);
        Assert.False(voice.activeSelf);
        board.Game.Advance(0.3f);
        Assert.True(voice.activeSelf);
        Assert.True(voice.Find("Detail")!.activeSelf);
        board.Game.RunUntil(() => DigGame.LabelText(voice.Find("Text")) == board.Game.Text("Voice/CompassIntro"), 10f, "the line to be read out");
        board.Game.Header.EndVoice();

        board.Pc.UpdateCompass(board.At(4, 5));
        board.Game.Advance(3f);
        Assert.False(voice.activeSelf);
    }

    [Fact]
    public void TheFirstBreakOfALevelPutsTheCompassOnTheTappedTile()
    {
        using var game = new DigGame(setUp: ud =>
        {
            ud.level = 2;
            ud.hammerLevel = 1;
        });
        game.WaitForLevel();
        PlayerControl pc = game.Pc;
        // A distance of at least 1 keeps off bone cells, on which the compass would not appear,
        // and the obstacle test keeps off covered tiles.
        State cell = pc.states.Cast<State>().First(s => s.digable && s.distance >= 1 && s.obstacle == Obstacle.None);

        game.DigOut(cell);
        // The compass is updated when the tile's breakdown ends and not at the tap itself, so the
        // test waits for compassState to be set.
        game.RunUntil(() => pc.compassState is not null, 2f, "the breakdown to end");

        Node compass = pc.viewPortT.Find("Compass")!;
        Assert.True(compass.activeSelf);
        Assert.Equal(DigGame.WorldOf(pc.tiles[cell.r, cell.c]), DigGame.WorldOf(compass));
        Assert.Same(cell, pc.lastWaveState);
        Assert.Same(cell, pc.compassState);
    }

    [Fact]
    public void ATileBrokenByTheTopHammerBesideThePressedOneLeavesTheCompassAlone()
    {
        using var game = new DigGame(setUp: ud =>
        {
            ud.level = 2;
            ud.hammerLevel = 3;
        });
        game.WaitForLevel();
        PlayerControl pc = game.Pc;
        State pressed = pc.states.Cast<State>().First(s => s.digable && s.distance >= 1 && s.obstacle == Obstacle.None);

        game.TapTile(pressed.r, pressed.c);
        game.Advance(0.6f);

        // Had a neighbouring tile broken by the same blow been reported too, compassState would
        // name that one instead of the pressed tile.
        Assert.Same(pressed, pc.compassState);
        Assert.Same(pressed, pc.lastWaveState);
    }

    // where the prize is against the compass at row 2, column 2 (or a corner); what it is; whether it counts
    [Theory]
    [InlineData(2, 2, 3, 3, PartType.Fossil, false, true)]
    [InlineData(2, 2, 1, 1, PartType.Egg, false, true)]
    [InlineData(2, 2, 2, 2, PartType.Fossil, false, true)]
    [InlineData(2, 2, 2, 3, PartType.Coin, false, false)]
    [InlineData(2, 2, 3, 2, PartType.Gem, false, false)]
    [InlineData(2, 2, 1, 2, PartType.Fossil, true, false)]
    [InlineData(2, 2, 2, 4, PartType.Fossil, false, false)]
    [InlineData(2, 2, 0, 2, PartType.Egg, false, false)]
    [InlineData(0, 0, 1, 1, PartType.Fossil, false, true)]
    [InlineData(7, 5, 6, 4, PartType.Fossil, false, true)]
    [InlineData(7, 5, 5, 5, PartType.Fossil, false, false)]
    public void OnlyUnpickedBoneOfATargetInTheBlockAroundCounts(int row, int col, int boneRow, int boneCol, PartType kind, bool picked, bool counts)
    {
        // The compass looks at the 3 × 3 block around its cell. Against (2,2), bone at (3,3)
        // counts, while (2,4) and (0,2) are two cells off and do not. The corners (0,0) and (7,5)
        // check that the block is cut at the grid's edge.
        State[,] states = EmptyGrid();
        states[boneRow, boneCol].part = new Part(new PartInfo { partType = kind }, boneCol, boneRow) { picked = picked };

        // CheckFossil takes the column before the row, the other way round from this test's own
        // parameters.
        Assert.Equal(counts, MapUtils.CheckFossil(states, col, row));
    }

    [Fact]
    public void ACellOfAFossilsRectangleWithoutBoneDoesNotCount()
    {
        State[,] states = EmptyGrid();
        states[1, 1].part = new Part(new PartInfo { partType = PartType.Fossil }, 1, 1);
        // A fossil's rectangle can include cells without bone, which are marked as not relevant.
        // The same cell is then switched back, so this flag alone decides the result.
        states[1, 1].relevant = false;

        Assert.False(MapUtils.CheckFossil(states, 2, 2));
        states[1, 1].relevant = true;
        Assert.True(MapUtils.CheckFossil(states, 2, 2));
    }

    /// <summary>
    /// Gives plain cells without parts. The cases above that expect bone to count never set
    /// relevant, so they depend on a new State having it true.
    /// </summary>
    static State[,] EmptyGrid()
    {
        var states = new State[GridSize.rows, GridSize.cols];
        for (int r = 0; r < GridSize.rows; r++)
            for (int c = 0; c < GridSize.cols; c++)
                states[r, c] = new State(r, c);
        return states;
    }
}
