using System.Globalization;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// Plays dig levels on the headless engine as a person would, only by taps: tiles next to the holes already dug
/// (or anywhere), every prize that comes free, the buttons of whatever panel is up, the quick purchase and its
/// ad when the energy runs out, and the forward button once a level is won. Prints a line per level and a summary.
/// </summary>
public static class DigSimulation
{
    /// <summary>Plays <paramref name="levels"/> levels from a fresh start (or the record in <paramref name="dataDir"/>); 0 when all were won.</summary>
    public static int Run(int levels, int seed, string? dataDir, TextWriter output)
    {
        string folder = dataDir ?? Path.Combine(Path.GetTempPath(), "digsite-sim-" + Guid.NewGuid().ToString("N"));
        Platform.SetPersistentDataPath(folder);
        // A run in a process that already played starts from nothing again.
        Manager.ResetForTests();
        NetManager.ResetForTests();
        if (!SceneManager.IsRegistered(PlayScene.Name))
            GameScenes.RegisterAll();

        var host = new HeadlessHost(draw: false);
        GameRandom.Seed(seed);
        host.Boot(PlayScene.Name);
        var player = new SimPlayer(host, new Random(seed), output);
        bool won = player.Play(levels);
        Manager.Instance?.SaveData();
        if (dataDir is null)
            TryDelete(folder);
        return won ? 0 : 1;
    }

    static void TryDelete(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}

/// <summary>The simulated person: looks at the screen, taps one thing, waits a moment.</summary>
sealed class SimPlayer
{
    /// <summary>Seconds between two taps.</summary>
    public const float Pace = 0.25f;
    /// <summary>Game seconds a single level may take before the run counts as stuck.</summary>
    public const float LevelLimit = 1800f;

    readonly HeadlessHost host;
    readonly Random choice;
    readonly TextWriter output;

    int taps;
    int energyUsed;
    int lastEnergy = -1;
    LevelStats? current;
    readonly LevelStats total = new();
    int levelsWon;

    public SimPlayer(HeadlessHost host, Random choice, TextWriter output)
    {
        this.host = host;
        this.choice = choice;
        this.output = output;
    }

    sealed class LevelStats
    {
        public int level, taps, energyUsed, coins, gems, found, targets, startCoins, startGems;
        public float startTime, seconds;
    }

    public bool Play(int levels)
    {
        bool wasReady = false;
        float levelDeadline = Time.time + LevelLimit;
        float awaySince = -1;
        while (levelsWon < levels)
        {
            if (Scene.Current?.FindComponent<RatingPrompt>() is RatingPrompt rating && rating.IsOpen)
            {
                // Asked for a rating over whatever is on screen: a happy player gives five stars.
                Wait(1f);
                TapIfThere(rating.node.Find("View/Panel/Stars/Star" + RatingPrompt.StarCount));
                continue;
            }
            if (Scene.Current?.FindComponent<Museum>() is Museum museum)
            {
                if (!StillWelcome(ref awaySince)) break;
                VisitMuseum(museum);
                continue;
            }
            if (Scene.Current?.FindComponent<Park>() is Park park)
            {
                if (!StillWelcome(ref awaySince)) break;
                VisitPark(park);
                continue;
            }
            if (awaySince >= 0)
            {
                // Back from a visit: the next visit may try every card and egg again.
                unlockTried.Clear();
                eggsTried.Clear();
            }
            awaySince = -1;
            if (Scene.Current?.FindComponent<PlayerControl>() is not PlayerControl pc || pc.gm is null)
            {
                Wait(Pace);
                continue;
            }
            WatchEnergy(pc.ud);
            if (pc.levelReady && !wasReady)
            {
                StartLevel(pc);
                levelDeadline = Time.time + LevelLimit;
            }
            wasReady = pc.levelReady;
            // Won once the record moved on and the found panel is put away.
            if (current is not null && pc.ud.level > current.level && !pc.winPanel.activeSelf)
            {
                EndLevel(pc);
                continue;
            }
            if (!Act(pc))
                break;
            if (Time.time > levelDeadline)
            {
                output.WriteLine($"stuck in level {pc.cLevel} after {LevelLimit:0} s of game clock ({Showing(pc)})");
                break;
            }
        }
        float seconds = Time.time;
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0} levels won of {1}: taps {2}, energy used {3}, coins {4:+0;-0;0}, gems {5:+0;-0;0}, targets found {6}, {7:0.0} s of game clock; record at level {8}",
            levelsWon, levels, total.taps, total.energyUsed, total.coins, total.gems, total.found, seconds,
            Manager.Instance?.ud.level ?? 0));
        return levelsWon >= levels;
    }

    /// <summary>What is up on the screen, for the message of a stuck run.</summary>
    static string Showing(PlayerControl pc)
    {
        Header h = pc.header;
        var up = new List<string>();
        void Add(string name, Node? n)
        {
            if (n is { activeInHierarchy: true }) up.Add(name);
        }
        Add("found panel", pc.winPanel);
        Add("loading", pc.loading);
        Add("voice", h.voiceT);
        Add("shield", h.shieldT);
        Add("confirmation", h.confirmPanelT);
        if (h.confirmPanelT.activeInHierarchy && Ui.LabelOf(h.confirmPanelT.Find("Text")) is Label text)
            up.Add($"saying \"{text.text}\"");
        Add("quick purchase", h.quickBuyT);
        Add("game over", h.gameOverT);
        up.Add($"ready {pc.levelReady}, found {pc.fossilFound}/{pc.targets}, energy {pc.ud.energy}");
        return string.Join(", ", up);
    }

    void StartLevel(PlayerControl pc)
    {
        UserData ud = pc.ud;
        current = new LevelStats
        {
            level = pc.cLevel,
            targets = pc.targets,
            startCoins = ud.coins,
            startGems = ud.gems,
            startTime = Time.time,
            taps = taps,
            energyUsed = energyUsed,
        };
    }

    /// <summary>The level is won and its panel closed: one line for it.</summary>
    void EndLevel(PlayerControl pc)
    {
        LevelStats s = current!;
        UserData ud = pc.ud;
        s.taps = taps - s.taps;
        s.energyUsed = energyUsed - s.energyUsed;
        s.coins = ud.coins - s.startCoins;
        s.gems = ud.gems - s.startGems;
        s.found = s.targets;
        s.seconds = Time.time - s.startTime;
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "level {0}: taps {1}, energy used {2}, coins {3:+0;-0;0}, gems {4:+0;-0;0}, targets found {5}/{6}, {7:0.0} s",
            s.level, s.taps, s.energyUsed, s.coins, s.gems, s.found, s.targets, s.seconds));
        total.taps += s.taps;
        total.energyUsed += s.energyUsed;
        total.coins += s.coins;
        total.gems += s.gems;
        total.found += s.found;
        current = null;
        levelsWon++;
    }

    /// <summary>One look at the screen and one action. False when there is nothing left to do.</summary>
    bool Act(PlayerControl pc)
    {
        Header header = pc.header;
        if (Scene.Current?.FindComponent<RewardedBreak>() is RewardedBreak ad && ad.IsOpen)
        {
            // A person watches the break to its end, then closes it.
            Node? close = ad.node.Find("View/Panel/Close");
            if (close is { activeSelf: true })
                Tap(close);
            else
                Wait(Pace);
            return true;
        }
        // The panel drawn on top is the one a person answers first.
        if (header.confirmPanelT.activeSelf)
        {
            Wait(0.5f);
            TapIfThere(header.confirmPanelT.Find("Buttons/Yes"));
            return true;
        }
        if (header.quickBuyT.activeSelf)
        {
            if (header.adLoading is { activeSelf: true })
                Wait(Pace);
            else
                TapIfThere(header.quickBuyT.Find("Right/Buy"));
            return true;
        }
        if (header.voiceT is { activeSelf: true } voice)
        {
            // Read the line, then go on.
            Wait(1f);
            TapIfThere(voice.Find("Next"));
            return true;
        }
        if (header.shieldT.activeSelf && header.tutorialObj is Node pointed && pointed.Parent == header.shieldT)
        {
            Wait(0.5f);
            Tap(pointed);
            return true;
        }
        if (header.gameOverT is { activeSelf: true })
            return false;
        if (header.shieldT.activeSelf || !pc.levelReady)
        {
            Wait(Pace);
            return true;
        }
        if (pc.winPanel.activeSelf)
        {
            Wait(1f);
            Node? ok = pc.winPanel.Find("Group/Buttons/Ok");
            TapIfThere(ok is { activeSelf: true } ? ok : pc.winPanel.Find("Group/Buttons/Action"));
            // The panel flies to its button before the board is free again.
            Wait(1.2f);
            return true;
        }
        if (pc.fossilFound >= pc.targets)
        {
            Tap(pc.forwardT);
            Wait(Pace);
            return true;
        }
        if (FreedPrizeSpot(pc) is Node freedTile)
        {
            TapWorldAt(freedTile);
            Wait(Pace);
            return true;
        }
        if (ChooseTile(pc) is Node tile)
        {
            TapWorldAt(tile);
            Wait(Pace);
            return true;
        }
        // Every tile dug and nothing to pick: the level cannot be won by tapping.
        output.WriteLine($"nothing left to tap in level {pc.cLevel}");
        return false;
    }

    /// <summary>A broken tile over a prize that can be picked: tapping there reaches the prize, not a tile.</summary>
    static Node? FreedPrizeSpot(PlayerControl pc)
    {
        foreach (Part part in pc.partsDict.Values)
        {
            if (part.picked || part.fossilObject?.GetComponent<BoxCollider2D>() is not { enabled: true })
                continue;
            for (int row = part.y; row < part.y + part.partInfo.tilesY && row < PlayerControl.rows; row++)
            {
                for (int col = part.x; col < part.x + part.partInfo.tilesX && col < PlayerControl.cols; col++)
                {
                    if (pc.states[row, col].isBroken)
                        return pc.tiles[row, col];
                }
            }
        }
        return null;
    }

    /// <summary>A tile already cracked open first, then one beside a hole most of the time, else any tile.</summary>
    Node? ChooseTile(PlayerControl pc)
    {
        var diggable = new List<State>();
        var damaged = new List<State>();
        var beside = new List<State>();
        foreach (State s in pc.states)
        {
            if (s.isBroken || !s.digable || s.obstacle != Obstacle.None)
                continue;
            diggable.Add(s);
            if (s.level > 1)
                damaged.Add(s);
            foreach (Direction d in GameUtils.Around)
            {
                if (s.Next(pc.states, d) is { isBroken: true })
                {
                    beside.Add(s);
                    break;
                }
            }
        }
        if (diggable.Count == 0)
            return null;
        List<State> from = damaged.Count > 0 ? damaged : beside.Count > 0 && choice.NextDouble() < 0.7 ? beside : diggable;
        State pick = from[choice.Next(from.Count)];
        return pc.tiles[pick.r, pick.c];
    }

    readonly HashSet<int> unlockTried = [];

    /// <summary>
    /// Sent to the book by the found panel or the reminder: a person follows the pointer, unlocks the cards the
    /// coins pay for (once each), reads the line, then goes back to dig.
    /// </summary>
    void VisitMuseum(Museum museum)
    {
        Header? header = museum.header;
        if (header is null || museum.gm is null)
        {
            Wait(Pace);
            return;
        }
        if (header.voiceT is { activeSelf: true } voice)
        {
            Wait(1f);
            TapIfThere(voice.Find("Next"));
            return;
        }
        if (header.shieldT.activeSelf && header.tutorialObj is Node pointed && pointed.Parent == header.shieldT)
        {
            Wait(0.5f);
            Tap(pointed);
            return;
        }
        if (header.shieldT.activeSelf)
        {
            Wait(Pace);
            return;
        }
        if (header.quickBuyT.activeSelf)
        {
            TapIfThere(header.quickBuyT.Find("Close"));
            return;
        }
        List<FossilCollect> entries = museum.ud.fossilCollects;
        for (int i = 0; i < entries.Count && i < museum.bookContentT.childCount; i++)
        {
            if (entries[i].unLocked || Museum.UnlockPrice(i) > museum.ud.coins || !unlockTried.Add(i))
                continue;
            Node card = museum.bookContentT.GetChild(i);
            if (!ScrollIntoView(card)) continue;
            Wait(0.5f);
            TapIfThere(card.Find("Unlock"));
            return;
        }
        Wait(0.5f);
        TapIfThere(Scene.Current?.Find("Canvas/ToPlay"));
    }

    /// <summary>Turns the mouse wheel over the node's scroll view until the node is wholly inside its viewport.</summary>
    bool ScrollIntoView(Node n)
    {
        ScrollView? view = n.GetComponentInParent<ScrollView>();
        RectTransform? own = n.rectTransform;
        RectTransform? port = (view?.viewport ?? view?.node)?.rectTransform;
        if (view is null || own is null || port is null) return true;
        for (int i = 0; i < 60; i++)
        {
            Rect r = own.WorldRect(), vp = port.WorldRect();
            if (r.y >= vp.y - 0.5f && r.yMax <= vp.yMax + 0.5f) return true;
            // Below the viewport: wheel down moves the content up.
            host.Wheel(vp.center, r.y < vp.y ? -1 : 1);
            Observe();
        }
        return false;
    }

    /// <summary>A visit to another scene that never ends is reported once and stops the run.</summary>
    bool StillWelcome(ref float awaySince)
    {
        if (awaySince < 0) awaySince = Time.time;
        if (Time.time - awaySince <= LevelLimit) return true;
        output.WriteLine($"stuck in scene {Scene.Current?.name} after {LevelLimit:0} s of game clock");
        return false;
    }

    readonly HashSet<Node> eggsTried = [];

    /// <summary>
    /// Sent to the park by the found panel: a person follows the egg tutorial, reads the lines, hatches each egg the
    /// gems pay for (once each), then goes back to dig.
    /// </summary>
    void VisitPark(Park park)
    {
        Header? header = park.header;
        if (header is null)
        {
            Wait(Pace);
            return;
        }
        if (header.voiceT is { activeSelf: true } voice)
        {
            Wait(1f);
            TapIfThere(voice.Find("Next"));
            return;
        }
        if (header.confirmPanelT.activeSelf)
        {
            Wait(0.5f);
            TapIfThere(header.confirmPanelT.Find("Buttons/Yes"));
            return;
        }
        if (header.quickBuyT.activeSelf)
        {
            TapIfThere(header.quickBuyT.Find("Close"));
            return;
        }
        if (header.shieldT.activeSelf && header.tutorialObj is Node pointed && pointed.Parent == header.shieldT)
        {
            Wait(0.5f);
            Tap(pointed);
            return;
        }
        Egg? egg = WaitingEgg();
        if (egg is not null && park.gm.ud.gems >= Manager.hatchPrice && eggsTried.Add(egg.node))
        {
            Wait(0.5f);
            // Its tap area sits above the nest it stands on.
            Tap(egg.node);
            return;
        }
        if (header.shieldT.activeSelf)
        {
            Wait(Pace);
            return;
        }
        Wait(0.5f);
        TapIfThere(Scene.Current?.Find("Canvas/Back"));
    }

    readonly List<Egg> eggs = [];

    /// <summary>An egg on the meadow not tapped yet in this visit (the template stays hidden).</summary>
    Egg? WaitingEgg()
    {
        eggs.Clear();
        if (Scene.Current is Scene scene)
            foreach (Node root in scene.Roots) root.GetComponentsInChildren(eggs);
        foreach (Egg e in eggs)
            if (e.node.activeInHierarchy && !eggsTried.Contains(e.node)) return e;
        return null;
    }

    void WatchEnergy(UserData ud)
    {
        if (lastEnergy >= 0 && ud.energy < lastEnergy)
            energyUsed += lastEnergy - ud.energy;
        lastEnergy = ud.energy;
    }

    void Tap(Node n)
    {
        taps++;
        host.Tap(n);
        Observe();
    }

    void TapIfThere(Node? n)
    {
        if (n is not null && n.activeInHierarchy)
            Tap(n);
        else
            Wait(Pace);
    }

    void TapWorldAt(Node n)
    {
        taps++;
        host.TapWorld(new System.Numerics.Vector2(n.position.X, n.position.Y));
        Observe();
    }

    void Wait(float seconds)
    {
        int frames = Math.Max(1, (int)MathF.Ceiling(seconds / HeadlessHost.Step));
        for (int i = 0; i < frames; i++)
        {
            host.Frame();
            Observe();
        }
    }

    void Observe()
    {
        if (Manager.Instance is Manager gm)
            WatchEnergy(gm.ud);
    }
}
