/*
 * Feeds `TranslationTable.Parse` small texts and checks the languages, keys and texts it returns,
 * or the fault it throws. `Table` joins rows of cells into the file form, so one set of rows can
 * be tried with several line ends. Tests on tabs and line numbers write their text out in full,
 * because there the exact characters matter.
 */
namespace Digsite.Game.Tests.Core;

public class TranslationTableTests
{
    /// <summary>
    /// Only a name for error messages; no such file is read. Inside this class it hides
    /// `System.IO.File`.
    /// </summary>
    const string File = "assets/texts.txt";

    // Keys and texts as the file carries them; cells joined by two tabs.
    static string Table(string lineEnd, params string[][] rows)
        => string.Join(lineEnd, rows.Select(cells => string.Join("\t\t", cells))) + lineEnd;

    /// <summary>
    /// The `Menu/Play` row is shorter than the header, so it gets only its first two languages. The
    /// single tab in `Name/rex` must not split the cell.
    /// </summary>
    static readonly string[][] Rows =
    [
        ["key", "en", "zh", "zh-Hant", "es"],
        ["Notice/Next", "Next level", "下一关", "下一關", "Siguiente"],
        ["Menu/Play", "Play", "开始"],
        ["Name/rex", "T. rex\twith a tab", "霸王龙", "暴龍", "T. rex"],
    ];

    [Theory]
    [InlineData("\n")]
    [InlineData("\r\n")]
    [InlineData("\r")]
    [InlineData("\n\n\r\n")]
    public void Every_line_end_reads_the_same(string lineEnd)
    {
        TranslationTable table = TranslationTable.Parse(Table(lineEnd, Rows), File);

        Assert.Equal(["en", "zh", "zh-Hant", "es"], table.Languages);
        Assert.Equal(["Notice/Next", "Menu/Play", "Name/rex"], table.Texts.Keys);
        Assert.Equal("下一關", table.Texts["Notice/Next"]["zh-Hant"]);
        Assert.Equal(["en", "zh"], table.Texts["Menu/Play"].Keys);
        Assert.Equal("T. rex\twith a tab", table.Texts["Name/rex"]["en"]);
    }

    [Fact]
    public void An_empty_cell_is_dropped_so_the_next_text_moves_left()
    {
        // The Spanish cell is empty, so the Chinese text lands in the Spanish column.
        string text = "key\t\ten\t\tes\t\tzh\nWord\t\tOne\t\t\t\t一\n";

        TranslationTable table = TranslationTable.Parse(text, File);

        Assert.Equal(new Dictionary<string, string> { ["en"] = "One", ["es"] = "一" }, table.Texts["Word"]);
    }

    [Fact]
    public void Three_tabs_split_once_and_keep_one_tab_in_the_next_cell()
    {
        TranslationTable table = TranslationTable.Parse("k\t\ten\nWord\t\t\tOne\n", File);

        Assert.Equal("\tOne", table.Texts["Word"]["en"]);
    }

    public static TheoryData<string, int, string> Malformed() => new()
    {
        { "k\t\ten\t\tzh\nA\t\ta\t\tb\t\tc\n", 2, "\"A\" has 4 cells but the header has 3" },
        { "k\t\ten\r\n\r\nA\t\ta\r\nB\t\tb\r\nA\t\tc\r\n", 5, "key \"A\" appears twice" },
        { "\n\nk\t\ten\t\tzh\t\ten\n", 3, "language \"en\" appears twice in the header" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_table_names_the_file_the_line_and_the_fault(string text, int line, string fault)
    {
        var error = Assert.Throws<TranslationException>(() => TranslationTable.Parse(text, File));

        Assert.Equal((File, line, fault), (error.File, error.Line, error.Fault));
        Assert.Equal($"{File}:{line}: {fault}", error.Message);
    }

    /// <summary>
    /// Blank lines alone give no header, and that is no fault.
    /// </summary>
    [Fact]
    public void An_empty_text_is_an_empty_table()
    {
        TranslationTable table = TranslationTable.Parse("\r\n\n", File);

        Assert.Empty(table.Languages);
        Assert.Empty(table.Texts);
    }
}
