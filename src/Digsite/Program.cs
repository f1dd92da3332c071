using Digsite.Engine;
using Digsite.Engine.Raylib;
using Digsite.Game;

namespace Digsite;

public static class Program
{
    /// <summary>The exit status when no window can open (no display).</summary>
    public const int NoDisplayExitCode = 69;

    public static int Main(string[] args)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, e) => CrashReport.Report(e.ExceptionObject as Exception);
        try
        {
            return Start(args);
        }
        catch (Exception e)
        {
            return CrashReport.Report(e);
        }
    }

    static int Start(string[] args)
    {
        WindowsConsole.AttachToParent();
        Options o;
        try
        {
            o = Options.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"digsite: {e.Message}");
            Console.Error.WriteLine("Try --help.");
            return 64;
        }
        if (o.help)
        {
            Console.WriteLine(Options.Usage);
            return 0;
        }
        if (o.version)
        {
            Console.WriteLine($"Digsite {Platform.Version}");
            return 0;
        }
        try
        {
            using GameRun run = Commands.NewRun(o);
            try
            {
                return o.command switch
                {
                    "save" => Commands.Save(o),
                    "level" => Commands.Level(o, run),
                    "sim" => Commands.Sim(o, run),
                    _ => RunGame(o),
                };
            }
            catch (Exception e) when (!Commands.IsStartupFault(e) && !run.ScratchFolder)
            {
                // Reported while the run still points at its data folder, where the log belongs.
                return CrashReport.Report(e);
            }
        }
        catch (Exception e) when (Commands.IsStartupFault(e))
        {
            GameLog.Error(e.Message);
            Console.Error.WriteLine($"digsite: {e.Message}");
            return 2;
        }
    }

    static int RunGame(Options o)
    {
        GameLog.Open(Platform.PersistentDataPath);
        Scenes.RegisterDemo();
        string scene = o.scene ?? Scenes.DefaultScene;
        if (!SceneManager.IsRegistered(scene))
        {
            Console.Error.WriteLine($"digsite: no scene named \"{scene}\" (scenes: {string.Join(", ", SceneManager.RegisteredNames)})");
            return 64;
        }
        if (o.headless)
        {
            var headless = new HeadlessHost();
            headless.Boot(scene);
            headless.Frames((int)Math.Max(o.frames, 1));
            return 0;
        }
        var options = new WindowOptions
        {
            width = o.windowWidth,
            height = o.windowHeight,
            frames = o.frames,
            screenshot = o.screenshot,
            screenshotAfter = o.after,
        };
        RaylibWindow window;
        try
        {
            window = new RaylibWindow(options);
        }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine($"digsite: {e.Message}.");
            Console.Error.WriteLine("Run it on a desktop, under a virtual display (xvfb-run -a dotnet run --project src/Digsite),");
            Console.Error.WriteLine("or play without a window: dotnet run --project src/Digsite -- sim --levels 3");
            return NoDisplayExitCode;
        }
        using var windowScope = window;
        var host = new GameHost(window);
        try
        {
            host.Boot(scene);
            return window.Run(host, options);
        }
        catch (Exception e)
        {
            // A window program started from the desktop has no console: the player reads the message in the window.
            bool fault = Commands.IsStartupFault(e);
            int code = fault ? 2 : CrashReport.Report(e);
            string message = fault ? $"digsite: {e.Message}" : CrashReport.Message(GameLog.FilePath);
            if (fault)
            {
                GameLog.Error(e.Message);
                Console.Error.WriteLine(message);
            }
            if (options.frames == 0 && options.screenshot == null) window.ShowMessage(message);
            return code;
        }
    }
}
