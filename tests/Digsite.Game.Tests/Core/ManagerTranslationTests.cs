/*
 * Checks how Manager chooses a text column from the device language at Boot and how GetText
 * answers afterwards. A malformed table stops start-up, while a missing one leaves the game
 * running with keys shown in place of texts.
 */
namespace Digsite.Game.Tests.Core;

public class ManagerTranslationTests
{
    [Theory]
    [InlineData("zh-TW", "zh-Hant", "下一關")]
    [InlineData("zh-Hans-CN", "zh", "下一关")]
    [InlineData("zh", "zh", "下一关")]
    [InlineData("ja-JP", "ja", "次へ")]
    [InlineData("fr-FR", "en", "Next")]
    [InlineData("ko-KR", "en", "Next")]   // a code the table has no column for
    public void The_desktop_language_picks_the_column(string device, string code, string next)
    {
        using var game = new CoreGame();
        Manager manager = game.Boot(language: device);

        Assert.Equal(code, manager.localeString);
        Assert.Equal(next, manager.GetText("Notice/Next"));
    }

    [Fact]
    public void A_missing_key_or_text_shows_the_key_itself()
    {
        using var game = new CoreGame();
        Manager manager = game.Boot(language: "zh-TW");

        Assert.Equal("Notice/Nowhere", manager.GetText("Notice/Nowhere"));
        Assert.Equal("Menu/Play", manager.GetText("Menu/Play"));
    }

    [Fact]
    public void A_malformed_table_stops_start_up_naming_the_line()
    {
        using var game = new CoreGame(texts: "key\t\ten\nA\t\ta\t\textra\n");

        var error = Assert.Throws<TranslationException>(() => game.Boot());

        Assert.Equal(2, error.Line);
        Assert.EndsWith("texts.txt", error.File);
    }

    [Fact]
    public void Without_a_table_every_key_shows_as_itself()
    {
        using var game = new CoreGame();
        File.Delete(Path.Combine(game.AssetsDir, "texts.txt"));

        Manager manager = game.Boot(language: "ja-JP");

        // With no table there is no ja column to pick, so the code falls back to en.
        Assert.Equal("en", manager.localeString);
        Assert.Equal("Notice/Next", manager.GetText("Notice/Next"));
    }

    /// <summary>
    /// A case-sensitive test of how the key starts, with no slash needed after the word:
    /// NoticeBoard/Title counts, while notice/next and Panel/Notice do not.
    /// </summary>
    [Theory]
    [InlineData("Notice/Next", true)]
    [InlineData("Name/rex", true)]
    [InlineData("Voice/Welcome", true)]
    [InlineData("NoticeBoard/Title", true)]
    [InlineData("Menu/Play", false)]
    [InlineData("notice/next", false)]
    [InlineData("Panel/Notice", false)]
    public void Keys_starting_with_Notice_Name_or_Voice_are_messages(string key, bool message)
    {
        Assert.Equal(message, Manager.IsMessageKey(key));
    }
}
