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
    // The answers hold for the whole process, so a build started before the window shares them.
    static readonly Lazy<Task<FontFace?>> LatinLookup = new(() => Task.Run(FontLookup.Latin));
    static readonly Dictionary<string, Task<FontFace?>> CjkLookups = new();
    static readonly Lock PreparedLock = new();
    static (string language, SortedSet<int> codepoints, Task<FontDraft?> draft)? prepared;
    (string language, SortedSet<int> codepoints, Task<FontDraft?> draft)? early;

    public FontSet()
    {
        AddBase(codepoints);
        _ = LatinLookup.Value;
    }

    /// <summary>The characters every build holds, whatever the language.</summary>
    static void AddBase(SortedSet<int> set)
    {
        for (int c = 32; c < 127; c++) set.Add(c);
        foreach (char c in "×−…·•©°éáíóúñ¡¿ü€") set.Add(c);
    }

    static bool AddCharacters(SortedSet<int> set, string text)
    {
        bool added = false;
        foreach (Rune r in text.EnumerateRunes())
            if (r.Value >= 32 && set.Add(r.Value)) added = true;
        return added;
    }

    /// <summary>
    /// Starts the build that <see cref="UseLanguage"/> with this language and characters will need, before any
    /// font set (or window) exists; any thread. The first font set to choose its language takes it, or frees it.
    /// </summary>
    public static void Prepare(string code, string characters)
    {
        var set = new SortedSet<int>();
        AddBase(set);
        AddCharacters(set, characters);
        Task<FontFace?> latin = LatinLookup.Value, cjk = CjkLookup(code);
        var draft = Task.Run(() => Draft(latin.GetAwaiter().GetResult(), cjk.GetAwaiter().GetResult(), set));
        (string, SortedSet<int>, Task<FontDraft?>)? old;
        lock (PreparedLock)
        {
            old = prepared;
            prepared = (code, set, draft);
        }
        DisposeWhenDone(old?.Item3);
    }

    static (string language, SortedSet<int> codepoints, Task<FontDraft?> draft)? TakePrepared()
    {
        lock (PreparedLock)
        {
            var taken = prepared;
            prepared = null;
            return taken;
        }
    }

    /// <summary>The background build under way (tests: whether a prepared one was taken).</summary>
    internal Task<FontDraft?>? EarlyDraft => early?.draft;

    /// <summary>The prepared build not yet taken (tests).</summary>
    internal static Task<FontDraft?>? PreparedDraft
    {
        get
        {
            lock (PreparedLock) return prepared?.draft;
        }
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
        var ahead = TakePrepared();
        if (!dirty)
            DisposeWhenDone(ahead?.draft);
        else if (ahead is (string forLanguage, SortedSet<int> forCodepoints, Task<FontDraft?>) && forLanguage == language && forCodepoints.SetEquals(codepoints))
        {
            DropEarly();
            early = ahead;
        }
        else
        {
            DisposeWhenDone(ahead?.draft);
            StartEarly();
        }
    }

    public void Require(string text)
    {
        if (AddCharacters(codepoints, text)) dirty = true;
    }

    /// <summary>Counts atlas builds: text drawn under another build may look different.</summary>
    public int Build { get; private set; }

    public void RebuildIfNeeded()
    {
        if (!dirty) return;
        dirty = false;
        Build++;
        FontDraft? draft = TakeEarly() ?? Draft(LatinLookup.Value.GetAwaiter().GetResult(), CjkLookup(language).GetAwaiter().GetResult(), codepoints);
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
        Task<FontFace?> latin = LatinLookup.Value, cjk = CjkLookup(language);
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
        DisposeWhenDone(task);
    }

    static void DisposeWhenDone(Task<FontDraft?>? task)
        => task?.ContinueWith(t =>
        {
            if (t.IsCompletedSuccessfully) t.Result?.Dispose();
        }, TaskScheduler.Default);

    static Task<FontFace?> CjkLookup(string code)
    {
        lock (CjkLookups)
        {
            if (!CjkLookups.TryGetValue(code, out Task<FontFace?>? lookup))
                CjkLookups[code] = lookup = FontLookup.IsCjk(code) ? Task.Run(() => FontLookup.Cjk(code)) : Task.FromResult<FontFace?>(null);
            return lookup;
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
        DropEarly();
        if (ownFont) UnloadFont(font);
        ownFont = false;
    }
}
