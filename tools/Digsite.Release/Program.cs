/*
 * Reads the command line, then either checks archives that already exist or makes new ones. Main
 * collects the options in one pass and reads the version; archives named after --check go to
 * Check, otherwise Releaser.Make publishes, packs and checks each target. The exit code is 0 for
 * success, 1 for a failed release or an unsound archive, and 64 for a usage error.
 */
namespace Digsite.Release;

/// <summary>The command behind ./publish: release archives for every desktop, checked before they are handed out.</summary>
public static class Program
{
    const string Usage = """
        usage: ./publish [--rid RID]... [--out DIR] [--no-ready-to-run] [--no-trim] [--single-file]
               ./publish --check ARCHIVE...

        Makes digsite-VERSION-RID.tar.gz (Linux, macOS) or .zip (Windows) for linux-x64, win-x64, osx-x64 and
        osx-arm64 (or the --rid ones) in DIR (default: artifacts/release), and checks each one.
        --check only checks archives made before.
        """;

    public static int Main(string[] args)
    {
        string root = Repo.FindRoot(Directory.GetCurrentDirectory());
        var targets = new List<Target>();
        string outDir = Path.Combine(root, "artifacts", "release");
        var choices = new PublishChoices();
        var check = new List<string>();
        try
        {
            for (int i = 0; i < args.Length; i++)
            {
                // Moves i onto the value, so the loop's own step then passes it. When nothing
                // follows, i is unchanged and the message names the option, as in "--out needs a
                // value".
                string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
                switch (args[i])
                {
                    // May be repeated; a name Target.Named doesn't know throws ArgumentException
                    // and so ends as a usage error.
                    case "--rid": targets.Add(Target.Named(Next())); break;
                    case "--out": outDir = Path.GetFullPath(Next()); break;
                    case "--no-ready-to-run": choices = choices with { readyToRun = false }; break;
                    case "--no-trim": choices = choices with { trimmed = false }; break;
                    case "--single-file": choices = choices with { singleFile = true }; break;
                    // Takes the whole rest of the line as archives, even words that look like
                    // options, so other options must come before it.
                    case "--check": check.AddRange(args[(i + 1)..]); i = args.Length; break;
                    case "--help" or "-h": Console.WriteLine(Usage); return 0;
                    default: throw new ArgumentException($"unknown argument {args[i]}");
                }
            }
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine($"publish: {e.Message}");
            Console.Error.WriteLine(Usage);
            return 64;
        }
        string version = Repo.Version(root);
        if (check.Count > 0) return Check(check, version);
        try
        {
            // Make throws at the first target that fails, so the sizes are listed only when all
            // targets succeeded.
            var made = Releaser.Make(root, targets.Count > 0 ? targets : Target.All, outDir, choices, Console.Out);
            foreach (var m in made) Console.WriteLine($"{m.archive}  {m.bytes / (1024.0 * 1024.0):F1} MB");
            return 0;
        }
        catch (Exception e) when (e is InvalidOperationException or InvalidDataException or IOException)
        {
            Console.Error.WriteLine($"publish: {e.Message}");
            return 1;
        }
    }

    static int Check(List<string> archives, string version)
    {
        int bad = 0;
        foreach (string archive in archives)
        {
            string name = Path.GetFileName(archive);
            // The file name alone decides the target, and it must carry the current version: at
            // version 1.2, digsite-1.2-win-x64.zip is checked as win-x64, while
            // digsite-1.1-win-x64.zip is reported as misnamed without being opened.
            Target? target = Target.All.FirstOrDefault(t => name == t.ArchiveName(version));
            List<string> faults = target == null ? [$"not named digsite-{version}-RID.tar.gz or .zip"] : ArchiveCheck.Faults(archive, target, version);
            Console.WriteLine(faults.Count == 0 ? $"{archive}: sound" : $"{archive}:\n  " + string.Join("\n  ", faults));
            // Counted rather than returned at once, so one unsound archive doesn't hide the faults
            // of those after it.
            if (faults.Count > 0) bad++;
        }
        return bad == 0 ? 0 : 1;
    }
}
