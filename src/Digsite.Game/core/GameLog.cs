using System.Globalization;
using System.Text;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The game's log file, <c>digsite.log</c> in the data folder. Each run starts a section with a header line; opening
/// the log keeps only the last few runs' sections and a run that writes too much stops at a cap, so the file never
/// grows without bound. Writes before <see cref="Open"/> go nowhere; every line is flushed at once, so a crash loses
/// nothing already written.
/// </summary>
public static class GameLog
{
    public const string FileName = "digsite.log";

    /// <summary>Runs kept in the file, this one included.</summary>
    public const int KeptRuns = 5;

    /// <summary>Bytes one run may write; past this a single line says the rest was dropped.</summary>
    public const int RunByteCap = 64 * 1024;

    /// <summary>How each run's section starts; the rotation splits the file at these lines.</summary>
    public const string RunHeader = "==== Digsite ";

    /// <summary>More than this is never read back, whatever an old or foreign file holds.</summary>
    const int ReadBackCap = KeptRuns * (RunByteCap + 1024);

    static readonly object gate = new();
    static StreamWriter? writer;
    static string? path;
    static long runBytes;
    static bool capped;

    /// <summary>The open log file, or null before <see cref="Open"/>.</summary>
    public static string? FilePath
    {
        get { lock (gate) return path; }
    }

    public static bool IsOpen
    {
        get { lock (gate) return writer != null; }
    }

    /// <summary>
    /// Starts this run's section in <c>digsite.log</c> under <paramref name="dataDir"/>, dropping all but the last
    /// <see cref="KeptRuns"/> − 1 earlier runs. Returns the log's path. A log that cannot be opened (read-only
    /// folder, full disk) leaves the game running without one, and the reason is on standard error.
    /// </summary>
    public static string Open(string dataDir)
    {
        string file = Path.Combine(dataDir, FileName);
        lock (gate)
        {
            CloseLocked();
            try
            {
                Directory.CreateDirectory(dataDir);
                string kept = KeepLastRuns(ReadTail(file), KeptRuns - 1);
                AtomicFile.Write(file, Encoding.UTF8.GetBytes(kept));
                var stream = new FileStream(file, FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
                writer = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
                path = file;
                runBytes = 0;
                capped = false;
                string started = MyUtils.TimeSource.GetUtcNow().ToString("yyyy-MM-dd HH:mm:ss'Z'", CultureInfo.InvariantCulture);
                WriteLocked($"{RunHeader}{Platform.Version} run started {started} (process {Environment.ProcessId}) ====");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                CloseLocked();
                Console.Error.WriteLine($"digsite: cannot write the log {file}: {e.Message}");
            }
            return file;
        }
    }

    public static void Info(string message) => Line("info", message);

    public static void Warn(string message) => Line("warn", message);

    public static void Error(string message, Exception? error = null) =>
        Line("error", error == null ? message : $"{message}{Environment.NewLine}{error}");

    /// <summary>
    /// Writes an exception that ended the run, past the cap if need be, opening the log in the data folder when no
    /// run opened it. Returns the log's path, or null when nothing could be written.
    /// </summary>
    public static string? Crash(Exception error)
    {
        lock (gate)
        {
            if (writer == null)
            {
                try { Open(Platform.PersistentDataPath); }
                catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
            }
            if (writer == null) return null;
            string time = MyUtils.TimeSource.GetUtcNow().ToString("HH:mm:ss", CultureInfo.InvariantCulture);
            WriteLocked($"{time} crash: {error}");
            return path;
        }
    }

    /// <summary>Closes the file (end of the run, tests); later writes go nowhere until the next <see cref="Open"/>.</summary>
    public static void Close()
    {
        lock (gate) CloseLocked();
    }

    /// <summary>
    /// The sections of the last <paramref name="runs"/> runs in <paramref name="text"/>, whole; anything before the
    /// first section (a cut line, a foreign file) is dropped.
    /// </summary>
    internal static string KeepLastRuns(string text, int runs)
    {
        if (runs <= 0) return "";
        var starts = new List<int>();
        int at = 0;
        while (at < text.Length)
        {
            if (string.CompareOrdinal(text, at, RunHeader, 0, RunHeader.Length) == 0) starts.Add(at);
            int nl = text.IndexOf('\n', at);
            if (nl < 0) break;
            at = nl + 1;
        }
        if (starts.Count == 0) return "";
        string kept = text[starts[Math.Max(0, starts.Count - runs)]..];
        return kept.EndsWith('\n') ? kept : kept + "\n";
    }

    static string ReadTail(string file)
    {
        if (!File.Exists(file)) return "";
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        long skip = Math.Max(0, stream.Length - ReadBackCap);
        stream.Seek(skip, SeekOrigin.Begin);
        using var reader = new StreamReader(stream, Encoding.UTF8);
        return reader.ReadToEnd();
    }

    static void Line(string level, string message)
    {
        lock (gate)
        {
            if (writer == null || capped) return;
            string time = MyUtils.TimeSource.GetUtcNow().ToString("HH:mm:ss", CultureInfo.InvariantCulture);
            string line = $"{time} {level}: {message}";
            if (runBytes + Encoding.UTF8.GetByteCount(line) + 1 > RunByteCap)
            {
                capped = true;
                line = $"{time} warn: this run's log reached {RunByteCap / 1024} KB; later lines are dropped";
            }
            WriteLocked(line);
        }
    }

    static void WriteLocked(string line)
    {
        if (writer == null) return;
        try
        {
            writer.Write(line);
            writer.Write('\n');
            runBytes += Encoding.UTF8.GetByteCount(line) + 1;
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            // A log that fails mid-run (disk full, file gone) must not take the game with it.
            CloseLocked();
        }
    }

    static void CloseLocked()
    {
        try { writer?.Dispose(); }
        catch (IOException) { }
        writer = null;
        path = null;
    }
}
