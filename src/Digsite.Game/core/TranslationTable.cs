namespace Digsite.Game;

/// <summary>
/// The "texts" table: lines end at a line feed or a carriage return (empty lines skipped), cells are split at
/// every pair of tabs with empty cells dropped. The first line names the languages, the others give a key and its
/// text per language.
/// </summary>
public sealed class TranslationTable
{
    const string CellSeparator = "\t\t";

    TranslationTable(List<string> languages, Dictionary<string, Dictionary<string, string>> texts)
    {
        Languages = languages;
        Texts = texts;
    }

    /// <summary>Language codes of the header, in column order.</summary>
    public IReadOnlyList<string> Languages { get; }

    /// <summary>Key → language code → text, keys in the table's order.</summary>
    public Dictionary<string, Dictionary<string, string>> Texts { get; }

    public static TranslationTable Empty() => new([], []);

    /// <exception cref="TranslationException">A line has more cells than the header, or a key or language repeats.</exception>
    public static TranslationTable Parse(string text, string file)
    {
        List<string>? header = null;
        var texts = new Dictionary<string, Dictionary<string, string>>();
        foreach ((string line, int number) in Lines(text))
        {
            string[] cells = line.Split(CellSeparator, StringSplitOptions.RemoveEmptyEntries);
            if (cells.Length == 0)
                continue;
            if (header is null)
            {
                header = [.. cells];
                var seen = new HashSet<string>();
                for (int k = 1; k < cells.Length; k++)
                    if (!seen.Add(cells[k]))
                        throw new TranslationException(file, number, $"language \"{cells[k]}\" appears twice in the header");
                continue;
            }
            if (cells.Length > header.Count)
                throw new TranslationException(file, number,
                    $"\"{cells[0]}\" has {cells.Length} cells but the header has {header.Count}");
            var entry = new Dictionary<string, string>();
            for (int k = 1; k < cells.Length; k++)
                entry[header[k]] = cells[k];
            if (!texts.TryAdd(cells[0], entry))
                throw new TranslationException(file, number, $"key \"{cells[0]}\" appears twice");
        }
        return new TranslationTable(header is null ? [] : header.GetRange(1, header.Count - 1), texts);
    }

    /// <summary>Non-empty lines with their 1-based numbers; "\r\n" counts as one line end.</summary>
    static IEnumerable<(string Line, int Number)> Lines(string text)
    {
        int number = 1;
        int start = 0;
        for (int i = 0; i <= text.Length; i++)
        {
            bool end = i == text.Length || text[i] == '\n' || text[i] == '\r';
            if (!end)
                continue;
            if (i > start)
                yield return (text[start..i], number);
            if (i < text.Length && text[i] == '\r' && i + 1 < text.Length && text[i + 1] == '\n')
                i++;
            number++;
            start = i + 1;
        }
    }
}
