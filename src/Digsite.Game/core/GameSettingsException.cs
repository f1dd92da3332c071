namespace Digsite.Game;

/// <summary>The settings file exists but cannot be read.</summary>
public sealed class GameSettingsException : StartupException
{
    public GameSettingsException(string file, string fault, Exception? inner = null)
        : base(file, $"{file}: {fault}", inner)
    {
    }
}
