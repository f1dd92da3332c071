using System.Text;

namespace Digsite.Engine;

/// <summary>Loads the texture files the backend can show.</summary>
public interface ITextureLoader
{
    /// <summary>Loads a picture file; null when it is missing or unreadable.</summary>
    Texture? Load(string file, string resourcePath);
}

/// <summary>
/// Everything the game loads by resource path ("images/egg", "gdata", "sounds/pickup"), from the assets folder,
/// each file once. A missing resource gives null and the game goes on.
/// </summary>
public static class Resources
{
    static string? root;
    static readonly Dictionary<string, Texture?> textures = new();
    static readonly Dictionary<string, Sprite?> sprites = new();
    static readonly Dictionary<string, AudioClip?> sounds = new();
    static readonly Dictionary<string, Sprite[]> frameSets = new();
    static readonly Dictionary<string, string?> texts = new();

    internal static ITextureLoader Textures { get; set; } = new HeaderOnlyTextureLoader();

    /// <summary>Paths asked for and not found, for the content checks and the log.</summary>
    public static HashSet<string> Missing { get; } = new();

    /// <summary>The assets folder: DIGSITE_ASSETS, else an "assets" folder beside the program or above it (or an app bundle's).</summary>
    public static string Root
    {
        get => root ??= FindRoot();
        set { root = value; ClearCache(); }
    }

    static string FindRoot()
    {
        string? env = Environment.GetEnvironmentVariable("DIGSITE_ASSETS");
        if (!string.IsNullOrEmpty(env)) return env;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            // "Resources/assets" is where a macOS app bundle keeps them, beside Contents/MacOS.
            foreach (string candidate in new[] { Path.Combine(dir.FullName, "assets"), Path.Combine(dir.FullName, "Resources", "assets") })
                if (File.Exists(Path.Combine(candidate, "gdata.json")) || File.Exists(Path.Combine(candidate, "texts.txt")))
                    return candidate;
        }
        return Path.Combine(AppContext.BaseDirectory, "assets");
    }

    /// <summary>
    /// The file of a resource path. A path that would lead out of the assets folder ("../", a rooted path) names a
    /// file inside it that cannot exist, so it loads as missing: resource paths are built from data, and the data
    /// may come from a save file.
    /// </summary>
    public static string FileFor(string path, string extension)
    {
        string file = Path.GetFullPath(Path.Combine(Root, path.Replace('/', Path.DirectorySeparatorChar) + extension));
        string root = Path.GetFullPath(Root);
        string inside = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
        return file.StartsWith(inside, StringComparison.Ordinal) ? file : Path.Combine(inside, OutsideName + extension);
    }

    /// <summary>No asset is ever called this.</summary>
    const string OutsideName = ".outside-assets";

    public static void ClearCache()
    {
        textures.Clear(); sprites.Clear(); sounds.Clear(); frameSets.Clear(); texts.Clear(); Missing.Clear(); Unreadable.Clear();
    }

    /// <summary>Text resources that exist but could not be read, with the reason (for start-up's messages).</summary>
    public static Dictionary<string, string> Unreadable { get; } = new();

    /// <summary>A text resource: "gdata" is gdata.json, "texts" is texts.txt, others path.txt or path.json.</summary>
    public static string? LoadText(string path)
    {
        if (texts.TryGetValue(path, out string? cached)) return cached;
        string? found = ReadText(path, out string? unreadable);
        if (unreadable != null) Unreadable[path] = unreadable;
        if (found == null) Missing.Add(path);
        texts[path] = found;
        return found;
    }

    /// <summary>
    /// A text resource read past the cache, safe on a worker thread: null when it is missing, or when it exists but
    /// cannot be read, with the reason in <paramref name="unreadable"/>.
    /// </summary>
    public static string? ReadText(string path, out string? unreadable)
    {
        unreadable = null;
        foreach (string ext in new[] { ".json", ".txt", "" })
        {
            string f = FileFor(path, ext);
            if (!File.Exists(f)) continue;
            try
            {
                return File.ReadAllText(f, new UTF8Encoding(false));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                unreadable = e is UnauthorizedAccessException ? "permission denied" : e.Message;
                return null;
            }
        }
        return null;
    }

    /// <summary>The file a text resource comes from (for messages), or null.</summary>
    public static string? TextFile(string path)
    {
        foreach (string ext in new[] { ".json", ".txt", "" })
        {
            string f = FileFor(path, ext);
            if (File.Exists(f)) return f;
        }
        return null;
    }

    public static Texture? LoadTexture(string path)
    {
        if (textures.TryGetValue(path, out Texture? t)) return t;
        t = Textures.Load(FileFor(path, ".png"), path);
        if (t == null) Missing.Add(path);
        textures[path] = t;
        return t;
    }

    /// <summary>The picture at a path as a sprite (pivot at the centre, 100 pixels per world unit).</summary>
    public static Sprite? LoadSprite(string path)
    {
        if (sprites.TryGetValue(path, out Sprite? s)) return s;
        Texture? t = LoadTexture(path);
        s = t == null ? null : new Sprite(t, name: Path.GetFileName(path));
        sprites[path] = s;
        return s;
    }

    /// <summary>A nine-slice frame: the border (pixels on every side) keeps its size, the middle stretches.</summary>
    public static Sprite? LoadSliced(string path, float border)
    {
        string key = path + "#sliced" + border;
        if (sprites.TryGetValue(key, out Sprite? s)) return s;
        s = LoadSprite(path)?.Sliced(border, border, border, border);
        sprites[key] = s;
        return s;
    }

    /// <summary>All pictures in a folder, ordered by file name ("tiles/Frames0" → its frames).</summary>
    public static Sprite[] LoadAll(string folder)
    {
        if (frameSets.TryGetValue(folder, out Sprite[]? set)) return set;
        string dir = FileFor(folder, "");
        var list = new List<Sprite>();
        if (Directory.Exists(dir))
        {
            foreach (string f in Directory.GetFiles(dir, "*.png").OrderBy(f => f, StringComparer.Ordinal))
            {
                Sprite? sp = LoadSprite(folder + "/" + Path.GetFileNameWithoutExtension(f));
                if (sp != null) list.Add(sp);
            }
        }
        else Missing.Add(folder);
        set = list.ToArray();
        frameSets[folder] = set;
        return set;
    }

    public static VideoClip LoadVideo(string folder, float framesPerSecond = 12f) => new(folder, LoadAll(folder), framesPerSecond);

    public static AudioClip? LoadAudio(string path)
    {
        if (sounds.TryGetValue(path, out AudioClip? c)) return c;
        string file = FileFor(path, ".wav");
        if (!File.Exists(file)) file = FileFor(path, ".qoa");
        if (!File.Exists(file)) file = FileFor(path, ".ogg");
        // A damaged WAV header is left out (a gap in the sound) before any decoder meets it.
        bool broken = file.EndsWith(".wav", StringComparison.Ordinal) && File.Exists(file) && WavHeader.Length(file) is null;
        c = broken ? null : Audio.Backend.Load(file, path);
        if (c == null) Missing.Add(path);
        sounds[path] = c;
        return c;
    }
}

/// <summary>Reads only a PNG's size (its drawn size), for hosts that draw nothing.</summary>
public sealed class HeaderOnlyTextureLoader : ITextureLoader
{
    int next;

    public Texture? Load(string file, string resourcePath)
    {
        if (!File.Exists(file)) return null;
        try
        {
            Span<byte> head = stackalloc byte[PngSize.HeadLength];
            using FileStream fs = File.OpenRead(file);
            int n = fs.ReadAtLeast(head, head.Length, throwOnEndOfStream: false);
            if (!PngSize.TryRead(head[..n], out PngSize size)) return null;
            return new Texture(++next, size.drawnWidth, size.drawnHeight, resourcePath);
        }
        catch (IOException)
        {
            return null;
        }
    }
}
