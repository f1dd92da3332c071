/*
 * Checks where a setting's value comes from: the environment variable first, then settings.json,
 * then the built-in default, with an error for a file that cannot be used. The loading tests give
 * Load a temporary folder and first clear the save key's variable through EnvironmentVariable,
 * since a value already set on the machine would win over the file under test.
 */
namespace Digsite.Game.Tests.Core;

public class GameSettingsTests
{
    /// <summary>
    /// Each inner capital gets an underscore before it: adUnitId becomes AD_UNIT_ID, behind the
    /// DIGSITE_ prefix.
    /// </summary>
    [Theory]
    [InlineData("saveKey", "DIGSITE_SAVE_KEY")]
    [InlineData("adUnitId", "DIGSITE_AD_UNIT_ID")]
    [InlineData("lang", "DIGSITE_LANG")]
    public void A_key_is_overridden_by_its_upper_snake_case_variable(string key, string variable)
    {
        Assert.Equal(variable, GameSettings.VariableName(key));
    }

    [Fact]
    public void The_save_key_comes_from_the_variable_then_the_file_then_the_shipped_default()
    {
        using var dir = new TempDir();
        using var noVariable = new EnvironmentVariable(GameSettings.SaveKeyVariable, null);
        Assert.Equal("3B9D51C7E4280F6A9D1C57B3E08F2A64", GameSettings.Load(dir.Path).SaveKey);

        File.WriteAllText(dir.File("settings.json"), "{\"other\":5,\"saveKey\":\"from-the-file-0123456789abcdefghij\"}");
        Assert.Equal("from-the-file-0123456789abcdefghij", GameSettings.Load(dir.Path).SaveKey);

        // Using declarations are disposed in reverse order, so this one puts back null and
        // noVariable then restores the value from before the test.
        using var variable = new EnvironmentVariable(GameSettings.SaveKeyVariable, "from-the-variable-0123456789abcdef");
        Assert.Equal("from-the-variable-0123456789abcdef", GameSettings.Load(dir.Path).SaveKey);
    }

    /// <summary>
    /// The rows break at different depths: text that does not parse, a root that is not an object,
    /// and a value of the wrong type.
    /// </summary>
    [Theory]
    [InlineData("{\"saveKey\":", "not valid JSON")]
    [InlineData("[\"saveKey\"]", "one JSON object")]
    [InlineData("{\"saveKey\":42}", "\"saveKey\" must be a string")]
    public void A_broken_settings_file_is_an_error_not_a_silent_default(string text, string fault)
    {
        using var dir = new TempDir();
        using var noVariable = new EnvironmentVariable(GameSettings.SaveKeyVariable, null);
        File.WriteAllText(dir.File("settings.json"), text);

        // Falling back to the default key would make the player's save unreadable.
        var error = Assert.Throws<GameSettingsException>(() => GameSettings.Load(dir.Path).SaveKey);

        Assert.Equal(dir.File("settings.json"), error.File);
        Assert.Contains(fault, error.Message);
    }
}
