using Digsite.Engine;
using Digsite.Engine.Raylib;
using Digsite.Game;

namespace Digsite.Shots;

/// <summary>
/// Screenshots of moments a player meets only by chance (ice half-way down, lava stopped at an open row, the fire
/// baby melting the ice, a baby facing left in the park), set up through the controllers on a scratch record, for
/// review by eye. Needs a display; under Xvfb: xvfb-run -a dotnet run --project tools/Digsite.Shots -- NAME FILE.png
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length < 2 || !Situations.All.TryGetValue(args[0], out Situation? situation))
        {
            Console.Error.WriteLine($"usage: Digsite.Shots NAME FILE.png [--seed N]   (NAME: {string.Join(", ", Situations.All.Keys)})");
            return 64;
        }
        int seed = args.Length > 3 && args[2] == "--seed" ? int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture) : 7;
        using var run = new GameRun(seed: seed, scratch: true, language: "en");
        using var window = new RaylibWindow(new WindowOptions { width = 540, height = 1120 });
        var host = new GameHost(window);
        var shot = new Shot(host, window);
        host.Boot(situation.scene);
        shot.RunUntil(() => situation.ready(), 30f);
        situation.setUp(shot);
        return shot.Capture(args[1]) ? 0 : 1;
    }
}

/// <summary>Runs the window frame by frame on the game clock and saves the next frame drawn.</summary>
public sealed class Shot(GameHost host, RaylibWindow window)
{
    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) window.DrawOneFrame(host, 1f / 60f);
    }

    public void Advance(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f));

    public void RunUntil(Func<bool> condition, float maxSeconds)
    {
        for (int i = 0; i < maxSeconds * 60 && !condition(); i++) Frames(1);
        if (!condition()) throw new InvalidOperationException($"not reached within {maxSeconds} s of game clock");
    }

    public bool Capture(string file)
    {
        if (window.Graphics is not RaylibGraphics g) return false;
        g.CaptureNextFrame(file);
        Frames(1);
        Console.WriteLine(g.Captured ? $"wrote {file}" : $"could not write {file}");
        return g.Captured;
    }
}
