using Digsite.Engine;
using Digsite.Game;

namespace Digsite.Shots;

/// <summary>A moment to photograph: the scene it starts in, when it is ready, and how it is reached from there.</summary>
public sealed record Situation(string scene, Func<bool> ready, Action<Shot> setUp);

public static class Situations
{
    public static readonly Dictionary<string, Situation> All = new()
    {
        ["ice-half"] = new("Play", LevelShown, shot =>
        {
            PlayerControl pc = NewLevel(shot, fireBaby: true);
            DigRow(shot, pc, BottomPlainRow(pc));
            pc.StartSequence(pc.BringIce(fromBottom: false));
            // One second before it shows, then two seconds a row: four rows down.
            shot.Advance(9f);
        }),
        ["lava-shield"] = new("Play", LevelShown, shot =>
        {
            PlayerControl pc = NewLevel(shot, iceBaby: true);
            int open = PlainRow(pc, from: 2);
            DigRow(shot, pc, open);
            State well = pc.states.Cast<State>().First(s => s.r == open + 2 && s.c == 2);
            pc.StartSequence(pc.BringLava(well));
            shot.Advance(9f);
        }),
        ["fire-melt"] = new("Play", LevelShown, shot =>
        {
            PlayerControl pc = NewLevel(shot, fireBaby: true);
            DigRow(shot, pc, PlainRow(pc, from: 4));
            pc.StartSequence(pc.BringIce(fromBottom: false));
            shot.Advance(12f);
            pc.toolsPending.Add(BabySkill.Fire);
            pc.StartSequence(pc.ClearObstacle(Obstacle.Ice, false));
            shot.Advance(1.2f);
        }),
        ["bat-carry"] = new("Play", LevelShown, shot =>
        {
            PlayerControl pc = NewLevel(shot, level: 120);
            Part part = pc.partsDict.Values.First(p => p.partInfo.partType == PartType.Fossil);
            // Dug free as a player would, until the bat sets off after it (or, when its chance does not come, is sent).
            for (int r = part.y; r < part.y + part.partInfo.tilesY && !pc.bat.inAction; r++)
            {
                for (int c = part.x; c < part.x + part.partInfo.tilesX && !pc.bat.inAction; c++)
                {
                    if (!pc.states[r, c].digable || pc.states[r, c].isBroken) continue;
                    pc.OnPointerDown(pc.tiles[r, c]);
                    shot.Advance(0.45f);
                }
            }
            if (!pc.bat.inAction)
                pc.bat.Action(pc.states[part.y, part.x], pc.tiles[part.y, part.x]);
            shot.RunUntil(() => pc.bat.gotFossil, 10f);
            shot.Advance(0.5f);
        }),
        ["compass-coin"] = new("Play", LevelShown, shot =>
        {
            PlayerControl pc = NewLevel(shot);
            // The first tile broken by a tap brings the compass: a loose coin's own tile.
            Part coin = pc.partsDict.Values.First(p => p.partInfo.partType == PartType.Coin && pc.states[p.y, p.x].distance >= 1);
            pc.OnPointerDown(pc.tiles[coin.y, coin.x]);
            shot.Advance(1.5f);
        }),
        ["found-tutorial"] = new("Play", LevelShown, shot =>
        {
            PlayerControl pc = Pc!;
            pc.ud.hammerLevel = 1;
            pc.ud.energy = 99;
            pc.StopAllSequences();
            pc.header.EndVoice();
            // The first level's target dug free and picked, as a player would; its voice line is then closed.
            Part target = pc.partsDict.Values.First(p => p.isFossil);
            for (int r = target.y; r < target.y + target.partInfo.tilesY; r++)
            {
                for (int c = target.x; c < target.x + target.partInfo.tilesX; c++)
                {
                    if (!pc.states[r, c].digable || pc.states[r, c].isBroken) continue;
                    pc.OnPointerDown(pc.tiles[r, c]);
                    shot.Advance(0.45f);
                }
            }
            pc.StartSequence(pc.PickPart(target.fossilObject!, 0f));
            shot.RunUntil(() => pc.header.voiceT?.activeSelf == true, 10f);
            shot.Advance(4f);
            pc.header.EndVoice();
            shot.Advance(1f);
        }),
        ["park-left"] = new("Play", LevelShown, shot =>
        {
            Manager gm = GameRun.Current!.Manager;
            foreach (BabyInfo b in gm.ud.babies)
            {
                b.count = 1;
                // Fed a minute ago: each baby roams from a place of its own.
                b.lastFeedTime = MyUtils.NowTime() - 60;
            }
            SceneManager.LoadScene("Park");
            shot.RunUntil(() => Scene.Current?.FindComponent<Park>() is not null, 10f);
            shot.Advance(3f);
            // The same species side by side: facing left above, facing right below, in the middle of the view.
            var found = new List<Baby>();
            foreach (Node root in Scene.Current!.Roots) root.GetComponentsInChildren(found);
            var babies = found.ToDictionary(b => b.node.name);
            Place(babies["Ember"], new(Camera.position.X - 2.2f, Camera.position.Y - 2.5f), left: true);
            Place(babies["Trike"], new(Camera.position.X + 2.2f, Camera.position.Y - 2.5f), left: true);
            Place(babies["Steggy"], new(Camera.position.X - 2.2f, Camera.position.Y - 6.5f), left: false);
            Place(babies["Bronty"], new(Camera.position.X + 2.2f, Camera.position.Y - 6.5f), left: false);
            shot.Frames(1);
        }),
        ["park-five"] = new("Play", LevelShown, shot => OpenPark(shot, ["Ember", "Frost", "Trike", "Steggy", "Pteri"], sleeping: "Steggy", eggs: 3)),
        ["park-nine"] = new("Play", LevelShown, shot => OpenPark(shot, null, sleeping: "Bronty", eggs: 2)),
        ["park-nine-right"] = new("Play", LevelShown, shot =>
        {
            OpenPark(shot, null, sleeping: "Bronty", eggs: 2);
            Camera.position = Camera.position with { X = Park.sceneWidth - Manager.screenWidth / 2f };
            shot.Frames(1);
        }),
        // The babies list opened by its button while the scroll hint is up, and opened before the hint's time comes.
        ["park-list-over-hint"] = new("Play", LevelShown, shot => OpenList(shot, after: Park.HintDelay + 1f)),
        ["park-list-before-hint"] = new("Play", LevelShown, shot => OpenList(shot, after: 1f)),
        // ... and closed again: the hint that waited comes.
        ["park-list-closed"] = new("Play", LevelShown, shot =>
        {
            OpenList(shot, after: 1f);
            Scene.Current!.FindComponent<Park>()!.ToogleList();
            shot.Advance(0.5f);
        }),
        ["park-egg-tutorial"] = new("Play", LevelShown, shot =>
        {
            OpenFirstEggVisit(shot);
            shot.Advance(2f);
        }),
        ["park-baby-intro"] = new("Play", LevelShown, shot =>
        {
            Header header = HatchFirstEgg(shot);
            shot.RunUntil(() => header.confirmPanelT.activeSelf, 10f);
            shot.Advance(1f);
        }),
        ["park-first-baby"] = new("Play", LevelShown, shot => MeetFirstBaby(shot, walkedTo: null)),
        // The player read the introduction slowly: the baby walked on to the edge of the view and past it.
        ["park-first-baby-walked"] = new("Play", LevelShown, shot => MeetFirstBaby(shot, walkedTo: Manager.screenWidth + 0.5f)),
    };

    static void OpenList(Shot shot, float after)
    {
        OpenPark(shot, ["Ember", "Frost"], sleeping: "", eggs: 2);
        shot.Advance(after - 2.5f);
        Scene.Current!.FindComponent<Park>()!.ToogleList();
        shot.Advance(Park.HintDelay + 1f - after + 1f);
    }

    static void MeetFirstBaby(Shot shot, float? walkedTo)
    {
        Header header = HatchFirstEgg(shot);
        shot.RunUntil(() => header.confirmPanelT.activeSelf, 10f);
        shot.Advance(1f);
        if (walkedTo is float x)
        {
            Node frame = Scene.Current!.FindComponent<Park>()!.allBabiesT.Find("Ember_frame")!;
            frame.position = frame.position with { X = x };
        }
        header.confirmPanelT.SetActive(false);
        shot.RunUntil(() => header.voiceT?.activeSelf == true, 10f);
        shot.Advance(1.5f);
    }

    /// <summary>The first egg, under the egg tutorial, pressed and hatching.</summary>
    static Header HatchFirstEgg(Shot shot)
    {
        OpenFirstEggVisit(shot);
        // The waiting egg, not the scene's template of one.
        Egg egg = Scene.Current!.Find("Egg0")!.GetComponent<Egg>()!;
        egg.StartSequence(egg.Hatch());
        return Scene.Current!.FindComponent<Header>()!;
    }

    /// <summary>The park at level four with its first egg waiting under the egg tutorial.</summary>
    static void OpenFirstEggVisit(Shot shot)
    {
        Manager gm = GameRun.Current!.Manager;
        gm.ud.level = 4;
        gm.ud.eggs = 1;
        gm.ud.gems = 8;
        gm.ud.lastParkTime = 0;
        foreach (BabyInfo b in gm.ud.babies) b.count = 0;
        SceneManager.LoadScene("Park");
        shot.RunUntil(() => Scene.Current?.Find("Egg0") is not null, 10f);
        shot.Advance(1f);
    }

    /// <summary>
    /// The park as a player finds it after ten minutes away: the named species hatched (all when null, one to
    /// three of each), one of them asleep, eggs waiting and the coins dropped meanwhile.
    /// </summary>
    static void OpenPark(Shot shot, string[]? species, string sleeping, int eggs)
    {
        Manager gm = GameRun.Current!.Manager;
        long now = MyUtils.NowTime();
        int i = 0;
        foreach (BabyInfo b in gm.ud.babies)
        {
            bool hatched = species == null || species.Contains(b.name);
            b.count = hatched ? 1 + i++ % 3 : 0;
            b.lastFeedTime = b.name == sleeping ? now - 13 * 3600 : now - 60;
        }
        gm.ud.eggs = eggs;
        gm.ud.gems = 40;
        gm.ud.level = 12;
        gm.ud.lastParkTime = now - 600;
        SceneManager.LoadScene("Park");
        shot.RunUntil(() => Scene.Current?.FindComponent<Park>() is not null, 10f);
        shot.Advance(2.5f);
    }

    static void Place(Baby baby, System.Numerics.Vector2 at, bool left)
    {
        baby.frameT.position = new System.Numerics.Vector3(at, 0f);
        baby.frameT.localEulerAngles = new System.Numerics.Vector3(0f, left ? 180f : 0f, 0f);
        baby.node.localPosition = System.Numerics.Vector3.Zero;
    }

    static PlayerControl? Pc => Scene.Current?.FindComponent<PlayerControl>();

    static bool LevelShown() => Pc is { levelReady: true };

    /// <summary>A level past the first ones (12 unless asked), on a hammer that breaks a tile a blow, with the babies asked for.</summary>
    static PlayerControl NewLevel(Shot shot, bool fireBaby = false, bool iceBaby = false, int level = 12)
    {
        PlayerControl pc = Pc!;
        UserData ud = pc.ud;
        ud.level = level;
        ud.hammerLevel = 1;
        ud.energy = 99;
        foreach (BabyInfo b in ud.babies)
        {
            if (b.babySkill == BabySkill.Fire) b.count = fireBaby ? 1 : 0;
            if (b.babySkill == BabySkill.Ice) b.count = iceBaby ? 1 : 0;
        }
        pc.TryGotoNext(true);
        shot.RunUntil(LevelShown, 10f);
        // Panels of the level start (hints, reminders) are put away as a player would.
        foreach (Node panel in new[] { pc.header.confirmPanelT })
            panel.SetActive(false);
        return pc;
    }

    /// <summary>The first row from <paramref name="from"/> down without stones, so that it can be dug open.</summary>
    static int PlainRow(PlayerControl pc, int from)
    {
        for (int r = from; r < PlayerControl.rows; r++)
        {
            if (Enumerable.Range(0, PlayerControl.cols).All(c => pc.states[r, c].digable))
                return r;
        }
        return from;
    }

    static int BottomPlainRow(PlayerControl pc)
    {
        for (int r = PlayerControl.rows - 1; r > 0; r--)
        {
            if (Enumerable.Range(0, PlayerControl.cols).All(c => pc.states[r, c].digable))
                return r;
        }
        return PlayerControl.rows - 1;
    }

    /// <summary>Taps along a row, one blow at a time, until it is open.</summary>
    static void DigRow(Shot shot, PlayerControl pc, int row)
    {
        for (int c = 0; c < PlayerControl.cols; c++)
        {
            pc.OnPointerDown(pc.tiles[row, c]);
            shot.Advance(0.45f);
        }
    }
}
