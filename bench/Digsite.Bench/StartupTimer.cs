/*
 * Runs the two programs as child processes and compares their median wall-clock times. Each round
 * of Run times the bare program first, then the game on a data folder of its own; Time starts one
 * child, drains its output and waits for it to exit. A child that fails throws, which ends the
 * whole comparison.
 */
using System.Diagnostics;
using System.Globalization;

namespace Digsite.Bench;

/// <summary>
/// Times process start to exit after one presented frame (<c>--frames 1</c>), for the game and for the bare program,
/// in alternating rounds so that both see the same load on the machine.
/// </summary>
public static class StartupTimer
{
    public static int Run(string[] args)
    {
        string? game = null, bare = null;
        int rounds = 7;
        for (int i = 0; i + 1 < args.Length; i++)
        {
            if (args[i] == "--game") game = args[++i];
            else if (args[i] == "--bare") bare = args[++i];
            else if (args[i] == "--rounds") rounds = int.Parse(args[++i], CultureInfo.InvariantCulture);
        }
        if (game == null || bare == null)
        {
            Console.Error.WriteLine("usage: startup --game PROGRAM --bare PROGRAM [--rounds N]   (PROGRAM: a published Digsite and Digsite.Bench)");
            return 64;
        }
        var g = new double[rounds];
        var b = new double[rounds];
        for (int r = 0; r < rounds; r++)
        {
            // Process id and round number make the path differ each round, so no game start finds
            // data left by an earlier one.
            string data = Path.Combine(Path.GetTempPath(), "digsite-startup-" + Environment.ProcessId + "-" + r);
            b[r] = Time(bare, ["bare", "--frames", "1"]);
            g[r] = Time(game, ["--frames", "1", "--data-dir", data]);
            // Clean-up is best effort: a folder that is locked, or was never created, must not
            // stop the timing.
            try { Directory.Delete(data, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
        Array.Sort(g);
        Array.Sort(b);
        // The middle of the sorted times, index 3 of 7, keeps one slow start from shifting the
        // result; an even count takes the upper of the two middle values.
        double gm = g[rounds / 2], bm = b[rounds / 2];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"start to first frame, median of {rounds}: game {gm:0} ms, bare program {bm:0} ms, ratio {gm / bm:0.00}x"));
        return 0;
    }

    static double Time(string program, string[] args)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in args) psi.ArgumentList.Add(a);
        var sw = Stopwatch.StartNew();
        using Process p = Process.Start(psi)!;
        p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        sw.Stop();
        // A program that quits early with an error would otherwise count as a fast start.
        if (p.ExitCode != 0) throw new InvalidOperationException($"{program} {string.Join(' ', args)} exited with {p.ExitCode}");
        return sw.Elapsed.TotalMilliseconds;
    }
}
