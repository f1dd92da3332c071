using System.Diagnostics;

namespace Digsite.Cli.Tests;

/// <summary>What a person sees of one run of the program: its exit code and what it printed.</summary>
public sealed record RunResult(int exitCode, string stdout, string stderr)
{
    public override string ToString() => $"exit {exitCode}\nstdout: {stdout}\nstderr: {stderr}";
}

/// <summary>
/// Runs the built program as its own process, as a person would from a shell. Runs that must meet a permission
/// fault are made as an unprivileged user when the tests run as root (root reads every file).
/// </summary>
public static class ProgramRun
{
    /// <summary>Far longer than any run here takes; a run still going then has hung, which is the fault.</summary>
    const int HangMilliseconds = 120_000;

    public static string ProgramDll => Path.Combine(AppContext.BaseDirectory, "Digsite.dll");

    public static bool AsRoot => Environment.IsPrivilegedProcess;

    public static ProcessStartInfo StartInfo(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? env = null, bool unprivileged = false)
    {
        var info = new ProcessStartInfo
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        if (unprivileged && AsRoot)
        {
            info.FileName = "setpriv";
            foreach (string a in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", "--", DotnetHost })
                info.ArgumentList.Add(a);
            info.Environment["HOME"] = Path.GetTempPath();
        }
        else
        {
            info.FileName = DotnetHost;
        }
        info.ArgumentList.Add(ProgramDll);
        foreach (string a in args)
            info.ArgumentList.Add(a);
        // The tests' own environment must not leak a key or an assets folder into the run.
        info.Environment.Remove("DIGSITE_SAVE_KEY");
        info.Environment.Remove("DIGSITE_ASSETS");
        info.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        if (env != null)
        {
            foreach ((string name, string? value) in env)
            {
                if (value is null) info.Environment.Remove(name);
                else info.Environment[name] = value;
            }
        }
        return info;
    }

    public static RunResult Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? env = null, bool unprivileged = false)
    {
        using Process process = Process.Start(StartInfo(args, env, unprivileged)) ?? throw new InvalidOperationException("the program did not start");
        process.StandardInput.Close();
        return Finish(process);
    }

    public static RunResult Finish(Process process)
    {
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(HangMilliseconds))
        {
            process.Kill(entireProcessTree: true);
            throw new Xunit.Sdk.XunitException($"the run hung: {string.Join(' ', process.StartInfo.ArgumentList)}");
        }
        return new RunResult(process.ExitCode, stdout.Result.Trim(), stderr.Result.Trim());
    }

    static string DotnetHost => Environment.ProcessPath is string p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : "dotnet";
}
