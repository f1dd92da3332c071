/*
 * Checks how a POSIX locale turns into a culture name, with encoding and modifier cut off
 * (fr_FR.UTF-8@euro gives fr-FR), and that a language set by hand takes precedence.
 */
namespace Digsite.Engine.Tests.Core;

public class PlatformTests
{
    [Theory]
    [InlineData("zh_TW.UTF-8", "zh-TW")]
    [InlineData("zh_CN.GB18030", "zh-CN")]
    [InlineData("en_US.UTF-8", "en-US")]
    [InlineData("pt_BR", "pt-BR")]
    [InlineData("de_DE@euro", "de-DE")]
    [InlineData("fr_FR.UTF-8@euro", "fr-FR")]
    [InlineData("ja", "ja")]
    [InlineData("C", "en")]
    [InlineData("C.UTF-8", "en")]
    [InlineData("POSIX", "en")]
    [InlineData("", "en")]
    public void A_posix_locale_becomes_a_culture_name(string posix, string culture)
    {
        Assert.Equal(culture, Platform.PosixLocaleToCulture(posix));
    }

    [Fact]
    public void The_language_override_wins_over_the_environment()
    {
        try
        {
            Platform.SetLanguageOverride("ko-KR");
            Assert.Equal("ko-KR", Platform.DeviceLanguage);
        }
        finally
        {
            // The override is static state that outlives the test, so it is cleared even when the
            // assertion fails.
            Platform.SetLanguageOverride(null);
        }
    }
}
