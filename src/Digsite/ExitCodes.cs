namespace Digsite;

/// <summary>How the program ends; the README lists the same table.</summary>
public static class ExitCodes
{
    public const int Ok = 0;
    /// <summary>Asked for something that is not there or could not be done: no save to export, a screenshot not written.</summary>
    public const int NotDone = 1;
    /// <summary>A file the game needs is broken or unreadable: catalogue, translations, settings or save key, a file to import.</summary>
    public const int BadFile = 2;
    /// <summary>A folder to write in cannot be used: the data folder, the save's folder on import, the screenshot's folder.</summary>
    public const int BadFolder = 3;
    /// <summary>Another copy of the game is running with the same data folder.</summary>
    public const int AlreadyRunning = 4;
    /// <summary>The command line is wrong.</summary>
    public const int Usage = 64;
}
