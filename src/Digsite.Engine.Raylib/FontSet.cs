using System.Numerics;
using System.Text;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Digsite.Engine.Raylib;

/// <summary>
/// The game's font: the system's bold Latin face, joined by the CJK face of the language in use, loaded with the
/// language's whole character set in one atlas, built once between frames. A character outside that set (rare: the
/// set comes from every translated text) rebuilds it. raylib's own font when no face is found.
/// </summary>
internal sealed class FontSet : IDisposable
{
    internal const int BaseSize = 64;
    readonly SortedSet<int> codepoints = new();
    string language = "en";
    bool dirty = true;
    Font font;
    bool ownFont;
    // fontconfig answers through separate processes, tens of milliseconds: the faces are looked up in the
    // background from the moment they are known (the Latin one at once, a language's when it is chosen), while
    // the first scene is being built.
    readonly Task<FontFace?> latinLookup = Task.Run(FontLookup.Latin);
    readonly Dictionary<string, Task<FontFace?>> cjkLookups = new();
    (string language, SortedSet<int> codepoints, Task<FontDraft?> draft)? early;

    public FontSet()
    {
        for (int c = 32; c < 127; c++) codepoints.Add(c);
        foreach (char c in "×−…·•©°éáíóúñ¡¿ü€") codepoints.Add(c);
    }

    /// <summary>
    /// The language whose face and characters the next build uses. Its whole character set is known then, so its
    /// glyphs and atlas are made in the background while the first scene is built; the first frame only uploads them.
    /// </summary>
    public void UseLanguage(string code, string characters)
    {
        if (code != language) { language = code; dirty = true; }
        CjkLookup(code);
        Require(characters);
        if (dirty) StartEarly();
    }

    public void Require(string text)
    {
        foreach (Rune r in text.EnumerateRunes())
            if (r.Value >= 32 && codepoints.Add(r.Value)) dirty = true;
    }

    /// <summary>Counts atlas builds: text drawn under another build may look different.</summary>
    public int Build { get; private set; }

    public void RebuildIfNeeded()
    {
        if (!dirty) return;
        dirty = false;
        Build++;
        FontDraft? draft = TakeEarly() ?? Draft(latinLookup.GetAwaiter().GetResult(), CjkLookup(language).GetAwaiter().GetResult(), codepoints);
        if (ownFont) UnloadFont(font);
        ownFont = false;
        font = GetFontDefault();
        if (draft == null) return;
        Font? built;
        using (draft) built = draft.Upload();
        // The glyphs' pictures were many small blocks of the C heap.
        NativeHeap.GiveBack();
        if (built == null) return;
        font = built.Value;
        ownFont = true;
    }

    /// <summary>The glyphs of the codepoints, packed (no window needed); null when no face gives them.</summary>
    static FontDraft? Draft(FontFace? latinFace, FontFace? cjkFace, IReadOnlyCollection<int> codepoints)
    {
        if (latinFace == null) return null;
        FontDraft? draft;
        // The faces are freed before the atlas is made: in a CJK language they are the build's biggest part.
        using (FontFileData? latin = FontFileData.Read(latinFace.Value.file, latinFace.Value.index))
        {
            if (latin == null) return null;
            bool needsCjk = codepoints.Any(FontAtlas.FromCjkFace);
            using FontFileData? cjk = needsCjk && cjkFace != null ? FontFileData.Read(cjkFace.Value.file, cjkFace.Value.index) : null;
            draft = FontDraft.Load(latin, cjk, codepoints, BaseSize);
        }
        draft?.Pack();
        return draft;
    }

    void StartEarly()
    {
        DropEarly();
        var set = new SortedSet<int>(codepoints);
        Task<FontFace?> latin = latinLookup, cjk = CjkLookup(language);
        early = (language, set, Task.Run(() => Draft(latin.GetAwaiter().GetResult(), cjk.GetAwaiter().GetResult(), set)));
    }

    /// <summary>The background build, when it is for the language and characters needed now.</summary>
    FontDraft? TakeEarly()
    {
        if (early is not (string forLanguage, SortedSet<int> forCodepoints, Task<FontDraft?> task)) return null;
        if (forLanguage != language || !forCodepoints.SetEquals(codepoints))
        {
            DropEarly();
            return null;
        }
        early = null;
        return task.GetAwaiter().GetResult();
    }

    /// <summary>Frees a background build that will not be used, once it is done.</summary>
    void DropEarly()
    {
        Task<FontDraft?>? task = early?.draft;
        early = null;
        task?.ContinueWith(t =>
        {
            if (t.IsCompletedSuccessfully) t.Result?.Dispose();
        }, TaskScheduler.Default);
    }

    Task<FontFace?> CjkLookup(string code)
    {
        if (!cjkLookups.TryGetValue(code, out Task<FontFace?>? lookup))
            cjkLookups[code] = lookup = FontLookup.IsCjk(code) ? Task.Run(() => FontLookup.Cjk(code)) : Task.FromResult<FontFace?>(null);
        return lookup;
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
        DropEarly();
        if (ownFont) UnloadFont(font);
        ownFont = false;
    }
}
