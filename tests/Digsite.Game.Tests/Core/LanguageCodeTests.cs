/*
 * Checks how a device's culture name, with or without script, region, encoding or modifier, is
 * reduced to one of the game's language codes.
 */
namespace Digsite.Game.Tests.Core;

public class LanguageCodeTests
{
    /// <summary>
    /// A script outranks the region: zh-Hans-HK gives zh although zh-HK gives zh-Hant. French, an
    /// empty name and null all end at en.
    /// </summary>
    [Theory]
    [InlineData("zh", "zh")]
    [InlineData("zh-CN", "zh")]
    [InlineData("zh-Hans-CN", "zh")]
    [InlineData("zh-SG", "zh")]
    [InlineData("zh-Hans-HK", "zh")]
    [InlineData("zh_CN.UTF-8", "zh")]
    [InlineData("zh-TW", "zh-Hant")]
    [InlineData("zh-HK", "zh-Hant")]
    [InlineData("zh-MO", "zh-Hant")]
    [InlineData("zh-Hant", "zh-Hant")]
    [InlineData("zh-Hant-TW", "zh-Hant")]
    [InlineData("zh_TW.UTF-8", "zh-Hant")]
    [InlineData("ja-JP", "ja")]
    [InlineData("ko-KR", "ko")]
    [InlineData("es-MX", "es")]
    [InlineData("es_ES@euro", "es")]
    [InlineData("fr-FR", "en")]
    [InlineData("en-GB", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    public void Desktop_language_chooses_a_column(string? culture, string code)
    {
        Assert.Equal(code, LanguageCode.FromDevice(culture));
    }
}
