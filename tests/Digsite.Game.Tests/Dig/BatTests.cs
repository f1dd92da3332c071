using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game.Tests.Dig;

public class BatTests
{
    static DigGame Start(int level = 100, int seed = 11)
    {
        var game = new DigGame(seed, ud =>
        {
            ud.level = level;
            ud.energyLevel = level;
            ud.hammerLevel = 1;
            ud.energy = 99;
        });
        game.WaitForLevel();
        return game;
    }

    static Part FossilTarget(DigGame game) =>
        game.Pc.partsDict.Values.FirstOrDefault(p => p.partInfo.partType == PartType.Fossil)
        ?? throw new InvalidOperationException("this level hides no fossil part");

    /// <summary>Every tile of the part broken, as digging would have left them, and the part tappable.</summary>
    static void FreeUp(DigGame game, Part part)
    {
        foreach (State s in game.Cells(part))
        {
            if (s.isBroken)
                continue;
            s.level = s.layers + 1;
            game.Pc.tiles[s.r, s.c].GetComponent<BoxCollider2D>()!.enabled = false;
        }
        part.broken = part.partInfo.tilesX * part.partInfo.tilesY;
        part.fossilObject!.GetComponent<BoxCollider2D>()!.enabled = true;
    }

    /// <summary>
    /// Sets the bat off after <paramref name="part"/> from the side away from it (the side is drawn by chance; the
    /// test fixes it so the bat crosses some open sky before it reaches the part).
    /// </summary>
    static Bat SetOff(DigGame game, Part part)
    {
        Bat bat = game.Pc.bat;
        State cell = game.Cells(part).First();
        bat.Action(cell, game.Pc.tiles[cell.r, cell.c]);
        bool fromRight = part.fossilObject!.position.X < Camera.ReferenceWidth / 2f;
        bat.frameT.position = new Vector3(fromRight ? bat.rightX : bat.leftX, bat.frameT.position.Y, bat.frameT.position.Z);
        bat.frameT.localEulerAngles = new Vector3(0f, fromRight ? 180f : 0f, 0f);
        return bat;
    }

    static float X(Node n) => n.position.X;

    static bool OnScreen(Bat bat) => X(bat.node) > 0.6f && X(bat.node) < Camera.ReferenceWidth - 0.6f;

    static void TapBat(DigGame game, Bat bat) => game.Host.TapWorld(DigGame.WorldOf(bat.node));

    [Fact]
    public void ABatTappedBeforeItReachesThePartVanishesAndThePartStaysWhereItIs()
    {
        using DigGame game = Start();
        Part part = FossilTarget(game);
        FreeUp(game, part);
        Bat bat = SetOff(game, part);
        Assert.True(bat.inAction);
        Assert.True(bat.tapArea.enabled);

        game.RunUntil(() => OnScreen(bat), 5f, "the bat to come on screen");
        Assert.True(MathF.Abs(X(bat.node) - X(part.fossilObject!)) > Bat.SnatchReach + 1f);
        float tappedAt = X(bat.node);
        float tapTime = Time.time;
        TapBat(game, bat);

        Assert.False(bat.inAction);
        Assert.False(bat.tapArea.enabled);
        Assert.True(game.Pc.hammerAnimator!.IsInState(DigAnimations.HammerDownState));
        Assert.InRange(X(game.Pc.hammer) - game.Pc.hammerLocX, tappedAt - 0.2f, tappedAt + 0.2f);
        game.Advance(0.1f);
        Assert.False(bat.animator.IsInState(PlayBat.DisappearState));
        Assert.DoesNotContain(game.Sounds, s => s.path == "sounds/dig" && s.time >= tapTime);
        game.Advance(0.1f);
        Assert.True(bat.animator.IsInState(PlayBat.DisappearState));
        Assert.Contains(game.Sounds, s => s.path == "sounds/dig" && s.time >= tapTime);

        // Long after it would have crossed the part, the part is still in its hole and still the player's to pick.
        game.Advance(8f);
        Assert.False(bat.gotFossil);
        Assert.True(part.fossilObject!.activeSelf);
        Assert.False(part.picked);
        Assert.True(bat.animator.IsInState(DigAnimations.Idle));
        Assert.False(bat.node.Find(PlayBat.PictureName)!.activeSelf);
        Assert.DoesNotContain(game.Sounds, s => s.path == "sounds/bat_got_fossil");
    }

    // With a panel open as the pick starts, the dropped part is not picked: it goes back into its hole for the player.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABatTappedWithThePartDropsItAndThePartIsPickedASecondAndAHalfLater(bool panelOpen)
    {
        using DigGame game = Start();
        PlayerControl pc = game.Pc;
        Part part = FossilTarget(game);
        FreeUp(game, part);
        Bat bat = SetOff(game, part);

        game.RunUntil(() => bat.gotFossil, 8f, "the bat to take the part");
        Assert.InRange(X(bat.node), X(part.fossilObject!) - Bat.SnatchReach - 0.1f, X(part.fossilObject!) + Bat.SnatchReach + 0.1f);
        Assert.False(part.fossilObject!.activeSelf);
        Assert.True(bat.carried.node.activeSelf);
        Assert.Same(part.fossilObject.GetComponent<SpriteRenderer>()!.sprite, bat.carried.sprite);
        Assert.Contains(game.Sounds, s => s.path == "sounds/bat_got_fossil");

        game.Advance(0.3f);
        if (panelOpen)
        {
            // A panel that came up in the very frame of the tap: the panel would catch a finger, so the tap is handed
            // to the bat as the router would have.
            game.Header.Notice("a notice");
            bat.OnPointerClick(new PointerEvent());
        }
        else
        {
            TapBat(game, bat);
        }
        Assert.False(bat.inAction);

        if (panelOpen)
        {
            Assert.False(part.picked);
            Assert.True(part.fossilObject.activeSelf);
            game.Tap(HeaderPanels.ConfirmPanelName + "/" + HeaderPanels.ConfirmYesPath);
            game.DigAndPick(part);
            game.Advance(0.1f);
            Assert.True(part.picked);
            Assert.Equal(1, pc.fossilFound);
            return;
        }

        game.Advance(1.1f);
        Assert.False(part.picked);
        Assert.False(pc.winPanel.activeSelf);
        game.Advance(0.1f);
        Assert.True(part.picked);
        Assert.Equal(1, pc.fossilFound);
        Assert.True(pc.winPanel.activeSelf);
        Assert.False(bat.carried.node.activeSelf);
        // It dropped the part: no stolen-part panel follows.
        game.Advance(8f);
        Assert.False(game.Canvas.Find(HeaderPanels.ConfirmPanelName)!.activeSelf);
    }

    [Fact]
    public void WhenThePlayerPicksThePartFirstTheBatGivesUpAtOnce()
    {
        using DigGame game = Start();
        PlayerControl pc = game.Pc;
        Part part = FossilTarget(game);
        FreeUp(game, part);
        Bat bat = SetOff(game, part);
        game.RunUntil(() => OnScreen(bat), 5f, "the bat to come on screen");

        State open = game.Cells(part).First();
        game.TapTile(open.r, open.c);
        Assert.True(part.picked);
        game.Advance(HeadlessHost.Step);

        Assert.False(bat.inAction);
        Assert.False(bat.gotFossil);
        Assert.False(bat.tapArea.enabled);
        Assert.True(bat.animator.IsInState(PlayBat.DisappearState));
        Assert.Equal(1, pc.fossilFound);
    }

    [Fact]
    public void ABatThatLeavesTheScreenWithThePartOffersOnlyAReplayOfTheLevel()
    {
        using DigGame game = Start();
        PlayerControl pc = game.Pc;
        UserData ud = game.Ud;
        int level = ud.level;
        Part part = FossilTarget(game);
        FreeUp(game, part);
        Bat bat = SetOff(game, part);
        Node confirm = game.Canvas.Find(HeaderPanels.ConfirmPanelName)!;

        game.RunUntil(() => confirm.activeSelf, 10f, "the stolen-part panel");
        Assert.True(bat.gotFossil);
        Assert.False(bat.inAction);
        Assert.True(X(bat.node) > bat.rightX || X(bat.node) < bat.leftX);
        Assert.Equal(game.Text("Notice/FossilStolen"), DigGame.LabelText(confirm.Find(HeaderPanels.ConfirmTextPath)));
        Assert.Equal(game.Text("Notice/FossilStolen2"), DigGame.LabelText(confirm.Find("TextExtra")));
        Assert.False(confirm.Find("Icon")!.activeSelf);
        Assert.False(confirm.Find(HeaderPanels.ConfirmNoPath)!.activeSelf);
        Assert.False(part.picked);

        game.Tap(HeaderPanels.ConfirmPanelName + "/" + HeaderPanels.ConfirmYesPath);
        Assert.False(pc.levelReady);
        game.WaitForLevel();

        // The same level number again, a fresh board, and the bat back at rest.
        Assert.Equal(level, ud.level);
        Assert.Equal(level, pc.cLevel);
        Assert.Equal(0, pc.fossilFound);
        Assert.DoesNotContain(part, pc.partsDict.Values);
        Assert.False(bat.inAction);
        Assert.False(bat.gotFossil);
        Assert.False(bat.tapArea.enabled);
        Assert.Equal(Vector3.Zero, bat.node.localPosition);
        Assert.False(bat.carried.node.activeSelf);
    }

    [Fact]
    public void WhileTheBatFliesATapOnATileOnlySwingsTheHammerAndNoObstacleStarts()
    {
        using DigGame game = Start();
        PlayerControl pc = game.Pc;
        Part part = FossilTarget(game);
        Bat bat = SetOff(game, part);
        State tile = pc.states.Cast<State>().First(s => s.digable && !s.isBroken && s.part is null);
        int energy = game.Ud.energy;
        int level = tile.level;

        game.TapTile(tile.r, tile.c);
        game.Advance(0.5f);

        Assert.True(pc.hammerAnimator!.IsInState(DigAnimations.HammerDownState) || !pc.hammer.GetComponent<SpriteRenderer>()!.enabled);
        Assert.Equal(pc.tiles[tile.r, tile.c].position.X + pc.hammerLocX, pc.hammer.position.X, 3);
        Assert.Equal(level, tile.level);
        Assert.Equal(energy, game.Ud.energy);
        Assert.True(bat.inAction);
        for (int i = 0; i < 200; i++)
            pc.TryBringObstacle();
        Assert.Equal(Obstacle.None, pc.obstacle);
        Assert.Equal(0, pc.obstacleCount);
    }

    // Level, then the chance per qualifying dig and the speed of the flight.
    [Theory]
    [InlineData(100, 0.1f, 0.8f)]
    [InlineData(101, 0.101f, 0.8008f)]
    [InlineData(200, 0.2f, 0.88f)]
    [InlineData(350, 0.35f, 1.0f)]
    [InlineData(700, 0.7f, 1.28f)]
    [InlineData(725, 0.7f, 1.3f)]
    [InlineData(2000, 0.7f, 1.3f)]
    public void TheChanceAndTheSpeedGrowWithTheLevelUpToTheirCaps(int level, float chance, float speed)
    {
        Assert.Equal(chance, Bat.Chance(level), 4);
        Assert.Equal(speed, Bat.SpeedMul(level), 4);
    }

    // Level, part size, tiles broken, obstacle: may the bat set off (before its chance is drawn)?
    [Theory]
    [InlineData(100, 5, 1, 3, Obstacle.None, true)]
    [InlineData(100, 5, 1, 2, Obstacle.None, false)]
    [InlineData(100, 2, 2, 3, Obstacle.None, true)]
    [InlineData(100, 2, 2, 2, Obstacle.None, false)]
    [InlineData(99, 2, 2, 4, Obstacle.None, false)]
    [InlineData(100, 2, 2, 4, Obstacle.Ice, false)]
    [InlineData(100, 2, 2, 4, Obstacle.Lava, false)]
    [InlineData(700, 3, 2, 4, Obstacle.None, true)]
    public void TheBatSetsOffOnlyFromLevelHundredOverAFossilPartSixtyPercentFreeWithNoObstacle(
        int level, int tilesX, int tilesY, int broken, Obstacle obstacle, bool setsOff)
    {
        var bat = new Bat();
        var part = new Part(new PartInfo { partType = PartType.Fossil, tilesX = tilesX, tilesY = tilesY }, 0, 0) { broken = broken };
        Assert.Equal(setsOff, bat.MaySetOff(level, part, obstacle));
        // Never over an egg, and never a second time while it flies.
        part.partInfo.partType = PartType.Egg;
        Assert.False(bat.MaySetOff(level, part, obstacle));
        part.partInfo.partType = PartType.Fossil;
        bat.inAction = true;
        Assert.False(bat.MaySetOff(level, part, obstacle));
    }

    /// <summary>Digs out every fossil part of the level; true if a bat set off meanwhile.</summary>
    static bool DigOutWatchingForTheBat(DigGame game)
    {
        PlayerControl pc = game.Pc;
        foreach (Part part in pc.partsDict.Values.Where(p => p.partInfo.partType == PartType.Fossil).ToList())
        {
            foreach (State s in game.Cells(part).Where(s => s.digable))
            {
                for (int i = 0; i < 3 && !s.isBroken; i++)
                {
                    if (pc.bat.inAction)
                        return true;
                    game.TapTile(s.r, s.c);
                    game.Advance(0.45f);
                }
                if (pc.bat.inAction)
                    return true;
                // Ice or lava may come over the grid; its clearing frees the hammer and the tiles again.
                game.RunUntil(() => pc.obstacle == Obstacle.None && pc.hammerState == Obstacle.None, 40f, "the obstacle to clear");
            }
        }
        return pc.bat.inAction;
    }

    // At level 99 the bat never flies; at 700 (chance 0.7 per qualifying dig) digging parts out sets it off.
    [Theory]
    [InlineData(99, false)]
    [InlineData(700, true)]
    public void DiggingFossilPartsOutSetsTheBatOffOnlyFromLevelHundred(int level, bool flies)
    {
        bool flew = false;
        for (int seed = 1; seed <= 4; seed++)
        {
            using DigGame game = Start(level, seed);
            flew |= DigOutWatchingForTheBat(game);
        }
        Assert.Equal(flies, flew);
    }
}
