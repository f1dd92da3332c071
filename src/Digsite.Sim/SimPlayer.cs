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
    public const float StuckLimit = DigSimulation.StuckSeconds;

    readonly HeadlessHost host;
    readonly Random choice;
    readonly TextWriter output;

    int taps;
    int energyUsed;
    int lastEnergy = -1;
    LevelStats? current;
    readonly LevelStats total = new();
    int levelsWon;
    Progress lastProgress;
    float progressAt;

    public SimPlayer(HeadlessHost host, Random choice, TextWriter output)
    {
        this.host = host;
        this.choice = choice;
        this.output = output;
    }

    public bool Play(int levels)
    {
        bool wasReady = false;
        bool away = false;
        progressAt = Time.time;
        while (levelsWon < levels)
        {
            if (!StillProgressing())
                break;
            if (Scene.Current?.FindLastingComponent<RatingPrompt>() is RatingPrompt rating && rating.IsOpen)
            {
                // Asked for a rating over whatever is on screen: a happy player gives five stars.
                Wait(1f);
                TapIfThere(rating.node.Find(RatingPromptLayout.StarPath(RatingPrompt.StarCount)));
                continue;
            }
            if (WatchAd())
                continue;
            if (Scene.Current?.FindLastingComponent<Museum>() is Museum museum)
            {
                away = true;
                VisitMuseum(museum);
                continue;
            }
            if (Scene.Current?.FindLastingComponent<Park>() is Park park)
            {
                away = true;
                VisitPark(park);
                continue;
            }
            if (away)
            {
                // Back from a visit: the next visit may try every card and egg again.
                unlockTried.Clear();
                eggsTried.Clear();
                away = false;
            }
            if (Scene.Current?.FindLastingComponent<PlayerControl>() is not PlayerControl pc || pc.gm is null)
            {
                Wait(Pace);
                continue;
            }
            WatchEnergy(pc.ud);
            if (pc.levelReady && !wasReady)
                StartLevel(pc);
            wasReady = pc.levelReady;
            // Won once the record moved on and the found panel is put away.
            if (current is not null && pc.ud.level > current.level && !pc.winPanel.activeSelf)
            {
                EndLevel(pc);
                continue;
            }
            if (!Act(pc))
                break;
        }
        float seconds = Time.time;
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "{0} levels won of {1}: taps {2}, energy used {3}, coins {4:+0;-0;0}, gems {5:+0;-0;0}, targets found {6}, obstacles {7}, tools used {10}, bats met {11} stopped {12} escaped {13}, {8:0.0} s of game clock; record at level {9}",
            levelsWon, levels, total.taps, total.energyUsed, total.coins, total.gems, total.found, total.obstacles, seconds,
            Manager.Instance?.ud.level ?? 0, toolsUsed, batsMet, batsStopped, batsEscaped));
        return levelsWon >= levels;
    }

    /// <summary>What a person playing on would see move: the record's numbers, the found parts and the unlocks.</summary>
    readonly record struct Progress(int level, int found, int unlocked, int coins, int gems, int energy, int score, int eggs);

    static Progress ProgressOf(UserData ud) => new(ud.level, ud.fossilCollected, ud.fossilCollects.Count(fc => fc.unLocked),
        ud.coins, ud.gems, ud.energy, ud.score, ud.eggs);

    /// <summary>
    /// False, with a line naming the scene and what is up on it, once nothing has moved for <see cref="StuckLimit"/>
    /// seconds of game clock. Counted over the whole run, so going back and forth between scenes is no progress.
    /// </summary>
    bool StillProgressing()
    {
        if (Manager.Instance is not Manager gm)
            return true;
        Progress now = ProgressOf(gm.ud);
        if (now != lastProgress)
        {
            lastProgress = now;
            progressAt = Time.time;
            return true;
        }
        if (Time.time - progressAt <= StuckLimit)
            return true;
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "stuck in scene \"{0}\" on {1}: no progress for {2:0} s of game clock (level {3}, coins {4}, gems {5}, energy {6})",
            Scene.Current?.name, Showing(), StuckLimit, now.level, now.coins, now.gems, now.energy));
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
