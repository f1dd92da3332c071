namespace Digsite;

/// <summary>The folders a run writes in, checked before anything reads or writes there.</summary>
public static class DataFolder
{
    /// <summary>
    /// Makes sure <paramref name="dir"/> is a folder the game can use, creating it when <paramref name="create"/>;
    /// null when it is, else the fault for the person.
    /// </summary>
    public static string? Check(string dir, bool create)
    {
        if (File.Exists(dir))
            return $"the data folder {dir} is a file, not a folder";
        if (Directory.Exists(dir) || !create)
            return null;
        return Make(dir) is string why ? $"the data folder {dir} cannot be made ({why})" : null;
    }

    /// <summary>The folder of an output file, made when missing; null when it is there, else the fault.</summary>
    public static string? PrepareOutput(string file, string what)
    {
        string dir = Path.GetDirectoryName(Path.GetFullPath(file)) ?? ".";
        if (File.Exists(dir))
            return $"the folder of the {what} {file} is a file";
        return Make(dir) is string why ? $"the folder of the {what} {file} cannot be made ({why})" : null;
    }

    /// <summary>Creates the folder and its parents; null when it is there, else why not.</summary>
    static string? Make(string dir)
    {
        try
        {
            Directory.CreateDirectory(dir);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return e is UnauthorizedAccessException ? "permission denied" : e.Message;
        }
    }
}
