using System.Diagnostics;
using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Digsite.Engine.Raylib;

/// <summary>
/// A system font found through fontconfig, loaded with exactly the characters the game has asked for; raylib's own
/// font when none is found. Rebuilt between frames when new characters arrive.
/// </summary>
internal sealed class FontSet : IDisposable
{
    const int BaseSize = 64;
    readonly SortedSet<int> codepoints = new();
    bool dirty = true;
    Font font;
    bool ownFont;
    string? regularFile, boldFile;
    bool looked;

    public FontSet()
    {
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        foreach (char c in "×−…·•©°éáíóúñ¡¿ü€") codepoints.Add(c);
    }

    public void Require(string text)
    {
        foreach (Rune r in text.EnumerateRunes())
            if (r.Value >= 32 && codepoints.Add(r.Value)) dirty = true;
    }

    public void RebuildIfNeeded()
    {
        if (!dirty) return;
        dirty = false;
        if (!looked) Look();
        bool cjk = codepoints.Any(c => c >= 0x2E80);
        string? file = cjk ? CjkFile() ?? boldFile ?? regularFile : boldFile ?? regularFile;
        if (ownFont) UnloadFont(font);
        ownFont = false;
        if (file != null) file = TrueTypeCollection.FirstFace(file);
        if (file != null)
        {
            int[] cps = codepoints.ToArray();
            Font f = LoadFontEx(file, BaseSize, cps, cps.Length);
            if (f.Texture.Id != 0 && f.GlyphCount > 0)
            {
                Texture2D tex = f.Texture;
                GenTextureMipmaps(ref tex);
                f.Texture = tex;
                SetTextureFilter(f.Texture, TextureFilter.Trilinear);
                font = f;
                ownFont = true;
                return;
            }
        }
        font = GetFontDefault();
    }

    string? cjkFile;
    bool cjkLooked;

    string? CjkFile()
    {
        if (cjkLooked) return cjkFile;
        cjkLooked = true;
        cjkFile = Match("sans-serif:lang=zh-cn:weight=bold") ?? Match("sans-serif:lang=ja");
        // fontconfig answers with its best guess even when it has no CJK font at all.
        if (cjkFile != null && !CoversCjk(cjkFile)) cjkFile = null;
        return cjkFile;
    }

    static bool CoversCjk(string file)
    {
        string name = Path.GetFileName(file).ToLowerInvariant();
        return name.Contains("cjk") || name.Contains("wqy") || name.Contains("droid") || name.Contains("noto sans sc")
            || name.Contains("han") || name.Contains("uming") || name.Contains("ukai") || name.Contains("ipa") || name.Contains("nanum");
    }

    void Look()
    {
        looked = true;
        boldFile = Match("Noto Sans:weight=bold") ?? Match("sans-serif:weight=bold");
        regularFile = Match("sans-serif");
    }

    /// <summary>Asks fontconfig for the file of a pattern; null when fontconfig is absent or finds no file.</summary>
    static string? Match(string pattern)
    {
        try
        {
            var psi = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add("--format=%{file}");
            psi.ArgumentList.Add(pattern);
            using Process? p = Process.Start(psi);
            if (p == null) return null;
            string output = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit(3000);
            string ext = Path.GetExtension(output).ToLowerInvariant();
            return output.Length > 0 && File.Exists(output) && ext is ".ttf" or ".otf" or ".ttc" ? output : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    /// <summary>Width of a line at a size (in the caller's units).</summary>
    public float Measure(string text, float size)
    {
        if (text.Length == 0) return 0;
        if (font.Texture.Id == 0) RebuildIfNeeded();
        Vector2 m = MeasureTextEx(font, text, BaseSize, 0);
        return m.X * size / BaseSize;
    }

    public void Draw(string text, Vector2 topLeftPixels, float sizePixels, Raylib_cs.Color color, bool bold)
    {
        if (font.Texture.Id == 0) RebuildIfNeeded();
        DrawTextEx(font, text, topLeftPixels, sizePixels, 0, color);
        // The face is already bold; a second pass thickens titles a little more.
        if (bold) DrawTextEx(font, text, topLeftPixels + new Vector2(MathF.Max(1, sizePixels * 0.03f), 0), sizePixels, 0, color);
    }

    public void Dispose()
    {
        if (ownFont) UnloadFont(font);
        ownFont = false;
    }
}
