using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game.Tests.Park;

/// <summary>Roaming babies keep out of each other's way and off sleepers' marks and bubbles, and keep roaming.</summary>
public class ParkRoamTests
{
    /// <summary>How far two drawn bodies may reach into each other: the bob, the swing of a leg, a turn's tilt.</summary>
    const float Tolerance = 0.15f;

    /// <summary>Every species hatched and awake but <paramref name="asleep"/>.</summary>
    static Action<UserData> NineBabies(params string[] asleep) => ud =>
    {
        foreach (BabyInfo b in ud.babies)
        {
            b.count = 1;
            b.lastFeedTime = asleep.Contains(b.name) ? ParkGame.Start - 13 * 3600 : ParkGame.Start - 60;
        }
        ud.level = 12;
    };

    static List<Baby> Babies(ParkGame game)
    {
        var all = new List<Baby>();
        game.Park.allBabiesT.GetComponentsInChildren(all);
        return all.FindAll(b => b.node.activeInHierarchy);
    }

    static Rect? Drawn(Node under)
    {
        var renderers = new List<SpriteRenderer>();
        under.GetComponentsInChildren(renderers);
        Rect? all = null;
        foreach (SpriteRenderer r in renderers)
        {
            if (r.sprite == null || !r.enabled || !r.node.activeInHierarchy)
                continue;
            Rect b = r.WorldBounds();
            all = all is Rect a ? Game.Park.Union(a, b) : b;
        }
        return all;
    }

    /// <summary>How deep two rectangles reach into each other: the smaller side of their common part.</summary>
    static float Depth(Rect a, Rect b) =>
        Rect.Intersect(a, b) is { width: > 0f, height: > 0f } r ? MathF.Min(r.width, r.height) : 0f;

    // seed, and whether two of the nine sleep (their marks and bubble are in the way too)
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(6, true)]
    [InlineData(7, true)]
    [InlineData(8, true)]
    public void Nine_roaming_babies_never_walk_into_each_other_and_keep_moving(int seed, bool twoAsleep)
    {
        using var game = new ParkGame(twoAsleep ? NineBabies("Bronty", "Nessie") : NineBabies(), seed);
        List<Baby> babies = Babies(game);
        Assert.Equal(9, babies.Count);
        // A sleeper with everything drawn about it: body, stars, marks, bubble.
        List<(Baby baby, Rect all)> sleepers = babies.Where(b => !b.animator.enabled)
            .Select(b => (b, Game.Park.Union(Drawn(b.frameT)!.Value, Game.Park.Offset(Baby.SleepMarks, b.frameT.Find("zzZ")!.position)))).ToList();
        Assert.Equal(twoAsleep ? 2 : 0, sleepers.Count);
        babies.RemoveAll(b => !b.animator.enabled);
        var travelled = new float[babies.Count];
        var last = babies.ConvertAll(b => b.node.position);
        var facing = babies.ConvertAll(b => b.frameT.localEulerAngles.Y);
        var flips = babies.ConvertAll(_ => new List<float>());
        var worst = (depth: 0f, what: "");
        const int seconds = 120;
        for (int f = 0; f < seconds * 60; f++)
        {
            game.Host.Frame();
            for (int i = 0; i < babies.Count; i++)
            {
                Baby a = babies[i];
                // Walking, not the jump of one sent back in from a side.
                float step = Vector3.Distance(a.node.position, last[i]);
                if (step < 0.5f)
                    travelled[i] += step;
                last[i] = a.node.position;
                if (a.frameT.localEulerAngles.Y != facing[i])
                {
                    facing[i] = a.frameT.localEulerAngles.Y;
                    flips[i].Add(Time.time);
                }
                if (Drawn(a.node.Find(BabyRig.BodyPath)!) is not Rect ra)
                    continue;
                for (int j = i + 1; j < babies.Count; j++)
                {
                    if (Drawn(babies[j].node.Find(BabyRig.BodyPath)!) is Rect rb && Depth(ra, rb) > worst.depth)
                        worst = (Depth(ra, rb), $"{a.node.name} {ra} and {babies[j].node.name} {rb} at {Time.time:0.00} s");
                }
                foreach ((Baby sleeper, Rect rs) in sleepers)
                {
                    if (Depth(ra, rs) > worst.depth)
                        worst = (Depth(ra, rs), $"{a.node.name} {ra} and the sleeping {sleeper.node.name} {rs} at {Time.time:0.00} s");
                }
            }
        }
        Assert.True(worst.depth <= Tolerance, $"bodies {worst.depth:0.00} deep into each other: {worst.what}");
        for (int i = 0; i < babies.Count; i++)
        {
            string name = babies[i].node.name;
            // The slowest, Steggy, walks about 20 units in that time left to itself; one hemmed in would stand.
            Assert.True(travelled[i] >= 8f, $"{name} moved only {travelled[i]:0.0} units in {seconds} s");
            // No dithering: a baby does not turn about again within a moment of turning.
            for (int k = 1; k < flips[i].Count; k++)
                Assert.True(flips[i][k] - flips[i][k - 1] >= 0.5f, $"{name} turned at {flips[i][k - 1]:0.00} s and again at {flips[i][k]:0.00} s");
        }
    }
}
