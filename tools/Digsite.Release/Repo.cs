using System.Xml.Linq;

namespace Digsite.Release;

/// <summary>The repository this tool runs in: its root, its assets, and the version every project is built with.</summary>
public static class Repo
{
    public static string FindRoot(string from)
    {
        for (var dir = new DirectoryInfo(from); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Digsite.slnx")) && File.Exists(Path.Combine(dir.FullName, "Directory.Build.props")))
                return dir.FullName;
        throw new DirectoryNotFoundException("no Digsite repository above " + from);
    }

    /// <summary>The &lt;Version&gt; of Directory.Build.props: the one place the version is written.</summary>
    public static string Version(string root)
    {
        string props = Path.Combine(root, "Directory.Build.props");
        string? v = XDocument.Load(props).Descendants("Version").Select(e => e.Value.Trim()).FirstOrDefault(s => s.Length > 0);
        if (v == null || v.IndexOfAny(['/', '\\', ' ']) >= 0)
            throw new InvalidDataException($"{props}: no usable <Version>");
        return v;
    }
}
