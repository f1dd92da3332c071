using System.Text.Json;

namespace Digsite.Game;

/// <summary>
/// Analytics of our own: each event is one JSON line appended to a file in the data folder. With its failure
/// switch on, the dependency check answers "unavailable" and the game keeps no app, so nothing is written.
/// </summary>
public sealed class LocalAnalyticsClient : IAnalyticsClient
{
    readonly bool fail;

    public LocalAnalyticsClient(string file, bool fail)
    {
        this.fail = fail;
        DefaultApp = new LocalAnalyticsApp(file);
    }

    public Task<DependencyStatus> CheckAndFixDependenciesAsync()
        => Task.FromResult(fail ? DependencyStatus.UnavailableOther : DependencyStatus.Available);

    public IAnalyticsApp DefaultApp { get; }
}

public sealed class LocalAnalyticsApp : IAnalyticsApp
{
    readonly string file;
    readonly object writing = new();

    public LocalAnalyticsApp(string file) { this.file = file; }

    public void LogEvent(string name, string parameter, long value)
    {
        var line = new MemoryStream();
        using (var json = new Utf8JsonWriter(line))
        {
            json.WriteStartObject();
            json.WriteString("event", name);
            json.WriteNumber(parameter, value);
            json.WriteNumber("time", MyUtils.NowTime());
            json.WriteEndObject();
        }
        line.WriteByte((byte)'\n');
        try
        {
            lock (writing)
            {
                using var stream = new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
                // A pipe or a device in its place is no events file.
                if (!stream.CanSeek)
                    return;
                // A run that died mid-line left a partial event: the next one starts on a line of its own.
                if (stream.Length > 0)
                {
                    stream.Seek(-1, SeekOrigin.End);
                    if (stream.ReadByte() != '\n')
                        stream.WriteByte((byte)'\n');
                }
                stream.Seek(0, SeekOrigin.End);
                stream.Write(line.GetBuffer(), 0, (int)line.Length);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A lost event is not worth troubling the player with.
        }
    }
}
