using System.Diagnostics;

namespace Digsite.Engine.Raylib;

/// <summary>A face in a font file: the file and the face's index in it (0 unless the file is a collection).</summary>
internal readonly record struct FontFace(string file, int index);

/// <summary>Finds the system's fonts through fontconfig: a bold Latin face, and the CJK face of a language.</summary>
internal static class FontLookup
{
    /// <summary>The bold sans-serif face for Latin text; null without fontconfig or fonts.</summary>
    public static FontFace? Latin()
        => Match("Noto Sans:weight=bold", null) ?? Match("sans-serif:weight=bold", null) ?? Match("sans-serif", null);

    /// <summary>
    /// The face whose glyph shapes belong to a CJK language (Simplified and Traditional Chinese, Japanese and Korean
    /// write many of the same characters differently), bold where the system has it; null for other languages or
    /// when no installed font covers the language.
    /// </summary>
    public static FontFace? Cjk(string languageCode)
    {
        (string region, string fcLang)? tags = languageCode switch
        {
            "zh" => ("SC", "zh-cn"),
            "zh-Hant" => ("TC", "zh-tw"),
            "ja" => ("JP", "ja"),
            "ko" => ("KR", "ko"),
            _ => null,
        };
        if (tags == null) return null;
        (string region, string fcLang) = tags.Value;
        return Match($"Noto Sans CJK {region}:weight=bold", fcLang)
            ?? Match($"Source Han Sans {region}:weight=bold", fcLang)
            ?? Match($"sans-serif:lang={fcLang}:weight=bold", fcLang)
            ?? Match($"sans-serif:lang={fcLang}", fcLang);
    }

    /// <summary>Whether a language needs a CJK face.</summary>
    public static bool IsCjk(string languageCode) => languageCode is "zh" or "zh-Hant" or "ja" or "ko";

    /// <summary>
    /// fontconfig's best face for a pattern. It always answers with something, so with <paramref name="fcLang"/>
    /// the answer counts only when that face covers the language.
    /// </summary>
    static FontFace? Match(string pattern, string? fcLang)
    {
        string? output = Run("--format=%{file}\n%{index}\n%{lang}", pattern);
        if (output == null) return null;
        string[] lines = output.Split('\n');
        if (lines.Length < 3) return null;
        string file = lines[0].Trim();
        string ext = Path.GetExtension(file).ToLowerInvariant();
        if (file.Length == 0 || !File.Exists(file) || ext is not (".ttf" or ".otf" or ".ttc")) return null;
        if (fcLang != null && !lines[2].Split('|').Contains(fcLang)) return null;
        return new FontFace(file, int.TryParse(lines[1].Trim(), out int index) ? index : 0);
    }

    static string? Run(string format, string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add(format);
            psi.ArgumentList.Add(pattern);
            using Process? p = Process.Start(psi);
            if (p == null) return null;
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(3000);
            return p.ExitCode == 0 ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
