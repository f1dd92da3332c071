using System.Text;
using Digsite.Engine;

namespace Digsite.Testing;

/// <summary>
/// What a test did, in order, stamped with the game clock: "do", "check" and "wait" lines. A failure prints it, so
/// that a broken test reads like the play that broke it.
/// </summary>
public sealed class StepLog
{
    readonly List<string> lines = new();

    /// <summary>Also sends each line here as it is written (a test's output helper).</summary>
    public Action<string>? Output { get; set; }

    public IReadOnlyList<string> Lines => lines;

    public void Add(string kind, string text)
    {
        string line = $"{Time.timeAsDouble,8:0.000} s  {kind,-5} {text}";
        lines.Add(line);
        Output?.Invoke(line);
    }

    /// <summary>The last <paramref name="count"/> lines, oldest first, indented for a failure message.</summary>
    public string Tail(int count = 30)
    {
        var sb = new StringBuilder();
        int from = Math.Max(0, lines.Count - count);
        if (from > 0) sb.Append("  … ").Append(from).Append(" earlier steps\n");
        for (int i = from; i < lines.Count; i++) sb.Append("  ").Append(lines[i]).Append('\n');
        return sb.ToString();
    }
}
