using System.Globalization;
using Digsite.Engine;
using Digsite.Game;

namespace Digsite.Sim;

/// <summary>
/// The simulated person: looks at the screen, taps one thing, waits a moment. This file holds the loop over the
/// scenes, the counts and the hands; each scene's choices are in a file of their own.
/// </summary>
sealed partial class SimPlayer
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
                TapIfThere(rating.node.Find(RatingPromptLayout.StarPath(RatingPrompt.StarCount)));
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
            "{0} levels won of {1}: taps {2}, energy used {3}, coins {4:+0;-0;0}, gems {5:+0;-0;0}, targets found {6}, obstacles {7}, {8:0.0} s of game clock; record at level {9}",
            levelsWon, levels, total.taps, total.energyUsed, total.coins, total.gems, total.found, total.obstacles, seconds,
            Manager.Instance?.ud.level ?? 0));
        return levelsWon >= levels;
    }

    /// <summary>A visit to another scene that never ends is reported once and stops the run.</summary>
    bool StillWelcome(ref float awaySince)
    {
        if (awaySince < 0) awaySince = Time.time;
        if (Time.time - awaySince <= LevelLimit) return true;
        output.WriteLine($"stuck in scene {Scene.Current?.name} after {LevelLimit:0} s of game clock");
        return false;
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
