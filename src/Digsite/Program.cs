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
        string dataDir = o.dataDir ?? Platform.DefaultDataPath();
        // Exporting only reads: a mistyped folder must not be made on the way. The simulated player without a
        // folder plays in a scratch one.
        if (!Commands.UsesScratchFolder(o) && DataFolder.Check(dataDir, create: !Commands.IsExport(o)) is string folderFault)
        {
            Console.Error.WriteLine($"digsite: {folderFault}");
            return ExitCodes.BadFolder;
        }
        using DataFolderLock? folderLock = Commands.WritesSave(o) ? DataFolderLock.TryTake(dataDir) : null;
        if (Commands.WritesSave(o) && folderLock is null)
        {
            Console.Error.WriteLine($"digsite: {DataFolderLock.AlreadyRunning(dataDir)}");
            return ExitCodes.AlreadyRunning;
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
            Console.Error.WriteLine($"digsite: {e.Message}");
            return Commands.ExitCodeOf(e);
        }
    }

    static int RunGame(Options o)
    {
        using var signals = new StopSignals();
        GameLog.Open(Platform.PersistentDataPath);
        ErrorsToLog.Install();
        Scenes.RegisterDemo();
        string scene = o.scene ?? Scenes.DefaultScene;
        if (!SceneManager.IsRegistered(scene))
        {
            Console.Error.WriteLine($"digsite: no scene named \"{scene}\" (scenes: {string.Join(", ", SceneManager.RegisteredNames)})");
            return 64;
        }
        if (o.screenshot != null && DataFolder.PrepareOutput(o.screenshot, "screenshot") is string shotFault)
        {
            Console.Error.WriteLine($"digsite: {shotFault}");
            return ExitCodes.BadFolder;
        }
        if (o.headless)
        {
            var headless = new HeadlessHost();
            signals.Attach(headless.Host);
            headless.Boot(scene);
            for (long i = Math.Max(o.frames, 1); i > 0 && !headless.Host.QuitRequested; i--)
                headless.Frame();
            headless.Host.Shutdown();
            return 0;
        }
        // Read and checked while the window opens (and the language's font started); a fault in them still
        // surfaces when the first scene is built.
        RaylibFonts.PrepareAhead();
        StartupLoad.Begin();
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
        signals.Attach(host);
        try
        {
            host.Boot(scene);
            int code = window.Run(host, options);
            // Closing the window, a stop signal, the last of --frames and the screenshot all end here.
            host.Shutdown();
            return code;
        }
        catch (Exception e)
        {
            // A window program started from the desktop has no console: the player reads the message in the window.
            bool fault = Commands.IsStartupFault(e);
            int code = fault ? Commands.ExitCodeOf(e) : CrashReport.Report(e);
            string message = fault ? $"digsite: {e.Message}" : CrashReport.Message(GameLog.FilePath);
            if (fault) Console.Error.WriteLine(message);
            if (options.frames == 0 && options.screenshot == null) window.ShowMessage(message);
            return code;
        }
    }
}
