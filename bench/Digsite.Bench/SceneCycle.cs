/*
 * Boots three scenes in turn within one window and one host, so whatever a scene leaves resident
 * carries over into later rounds. Run samples the working set as frames are drawn, keeps the
 * highest sample of each round and divides it by the first round's, so a ratio that settles means
 * memory has levelled off. ResidentKinds adds a breakdown read as the round ends, so its parts
 * need not add up to the peak beside them.
 */
using System.Diagnostics;
using System.Globalization;
using Digsite.Engine;
using Digsite.Engine.Raylib;
using Digsite.Game;

namespace Digsite.Bench;

/// <summary>
/// Goes Play → Museum → Park again and again in the real window and prints each round's peak resident memory:
/// pictures that are never released show as rounds that keep growing.
/// </summary>
public static class SceneCycle
{
    static readonly string[] Route = ["Play", "Museum", "Park"];

    public static int Run(string[] args)
    {
        int rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 10;
        int framesPerScene = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 240;
        using var run = new GameRun(seed: 1, scratch: true);
        Digsite.Scenes.RegisterDemo();
        using var window = new RaylibWindow(new WindowOptions { uncapped = true, width = 540, height = 1120 });
        var host = new GameHost(window);
        using var self = Process.GetCurrentProcess();
        double first = 0;
        for (int round = 1; round <= rounds; round++)
        {
            double peak = 0;
            foreach (string scene in Route)
            {
                // No manager exists before the first boot, so the first Play starts from the
                // record as loaded; every later boot gets the same mid-game record, which keeps
                // rounds comparable.
                if (Manager.Instance != null) BenchScenes.MidGame(Manager.Instance.ud);
                host.Boot(scene);
                for (int i = 0; i < framesPerScene; i++)
                {
                    window.DrawOneFrame(host, 1f / 60f);
                    // With 240 frames this samples at 0, 20, ... 220, twelve times a scene.
                    // Process caches its figures, so without Refresh the same number would come
                    // back.
                    if (i % 20 != 0) continue;
                    self.Refresh();
                    peak = Math.Max(peak, self.WorkingSet64 / 1048576.0);
                }
            }
            if (round == 1) first = peak;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"round {round,2}: peak RSS {peak,6:0} MB  ({peak / first:0.00}x the first round)  now: managed {GC.GetTotalMemory(false) / 1048576.0,4:0} MB, {ResidentKinds()}"));
        }
        self.Refresh();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"process peak RSS {self.PeakWorkingSet64 / 1048576.0:0} MB"));
        return 0;
    }

    /// <summary>What the resident memory is made of (Linux): private memory, mapped files, shared memory.</summary>
    static string ResidentKinds()
    {
        const string status = "/proc/self/status";
        if (!File.Exists(status)) return "";
        var parts = new List<string>();
        foreach (string line in File.ReadLines(status))
        {
            foreach (string kind in new[] { "RssAnon", "RssFile", "RssShmem" })
            {
                // A line such as "RssAnon:   204800 kB" is cut after the colon, trimmed and split
                // to give 204800, printed as "anon 200 MB".
                if (!line.StartsWith(kind + ":", StringComparison.Ordinal)) continue;
                string kb = line[(kind.Length + 1)..].Trim().Split(' ')[0];
                parts.Add(string.Create(CultureInfo.InvariantCulture, $"{kind[3..].ToLowerInvariant()} {long.Parse(kb, CultureInfo.InvariantCulture) / 1024.0:0} MB"));
            }
        }
        return string.Join(", ", parts);
    }
}
