using System.Numerics;
using Digsite.Engine;

namespace Digsite.Bench;

/// <summary>
/// Passes drawing on to the window's graphics and counts what a frame asks of it: calls, text lines and characters,
/// clips, and switches of picture (each one ends a batch). With <see cref="forward"/> off it counts only, so the
/// engine's own share of submitting a frame can be timed apart from the backend's.
/// </summary>
sealed class CountingGraphics : IGraphics
{
    readonly IGraphics inner;
    public bool forward = true;
    public long sprites, slices, rects, texts, chars, clips, switches, frames;
    // The picture last drawn with: a texture handle, or the font / the blank one of plain rectangles.
    int lastPicture = int.MinValue;
    const int FontPicture = -1, PlainPicture = -2;

    public CountingGraphics(IGraphics inner) { this.inner = inner; }

    public void Reset()
    {
        sprites = slices = rects = texts = chars = clips = switches = frames = distinct = pixels = unchangedFrames = layersMade = layersDrawn = 0;
        calls.Clear();
        lastCalls.Clear();
        firstChanges.Clear();
        firstChanged.Clear();
    }

    // Distinct pictures drawn this frame and their size (the software renderer flushes a frame that holds many).
    readonly HashSet<int> seen = new();
    public long distinct, pixels;

    /// <summary>Set to have the next frame's run of pictures written out (what breaks its batches).</summary>
    public bool dumpNext;
    bool dumping;
    readonly System.Text.StringBuilder dump = new();
    string lastName = "";
    int run;

    void Note(string name)
    {
        if (!dumping) return;
        if (name == lastName) { run++; return; }
        if (run > 0) dump.Append(lastName).Append(" x").Append(run).Append('\n');
        lastName = name;
        run = 1;
    }

    // Each call of this frame and the last as a hash of everything it draws with, to find where frames differ: what
    // a picture kept from the last frame could not hold.
    List<(int hash, string what)> calls = new(), lastCalls = new();
    readonly List<int> firstChanges = new();
    readonly Dictionary<string, int> firstChanged = new();
    long unchangedFrames;

    void Call(int hash, string what) => calls.Add((hash, what));

    void CompareWithLast()
    {
        int n = Math.Min(calls.Count, lastCalls.Count), first = 0;
        while (first < n && calls[first].hash == lastCalls[first].hash) first++;
        if (first == calls.Count && calls.Count == lastCalls.Count) unchangedFrames++;
        else if (lastCalls.Count > 0)
        {
            firstChanges.Add(first * 1000 / Math.Max(1, calls.Count));
            string what = first < calls.Count ? calls[first].what : "(fewer calls)";
            firstChanged[what] = firstChanged.GetValueOrDefault(what) + 1;
        }
        (calls, lastCalls) = (lastCalls, calls);
        calls.Clear();
    }

    void Use(Texture t)
    {
        Note(t.path);
        if (seen.Add(t.handle)) { distinct++; pixels += (long)t.width * t.height; }
        Use(t.handle);
    }

    void Use(int picture)
    {
        if (picture != lastPicture) switches++;
        lastPicture = picture;
    }

    public void BeginFrame(Color clear)
    {
        if (frames > 0) CompareWithLast();
        frames++;
        seen.Clear();
        if (dumping)
        {
            Note("");
            Console.Write(dump.ToString());
            dump.Clear();
            dumping = false;
        }
        if (dumpNext) { dumping = true; dumpNext = false; run = 0; lastName = ""; }
        lastPicture = int.MinValue;
        if (forward) inner.BeginFrame(clear);
    }

    public void DrawSprite(Texture texture, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, bool flipX, bool flipY, Color tint)
    {
        sprites++;
        Use(texture);
        Call(HashCode.Combine(texture.handle, source, position, size, pivot, rotationDegrees, (flipX ? 1 : 0) | (flipY ? 2 : 0), tint), texture.path);
        if (forward) inner.DrawSprite(texture, source, position, size, pivot, rotationDegrees, flipX, flipY, tint);
    }

    public void DrawNineSlice(Texture texture, Rect source, Vector4 border, float borderScale, Rect dest, Color tint)
    {
        slices++;
        Use(texture);
        Call(HashCode.Combine(texture.handle, source, border, borderScale, dest, tint), texture.path);
        if (forward) inner.DrawNineSlice(texture, source, border, borderScale, dest, tint);
    }

    public void DrawRect(Rect dest, Color color)
    {
        rects++;
        Note("(rect)");
        Use(PlainPicture);
        Call(HashCode.Combine(dest, color), "(rect)");
        if (forward) inner.DrawRect(dest, color);
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color color, bool bold)
    {
        texts++;
        if (dumping) Note("(text) " + text);
        chars += text.Length * (bold ? 2 : 1);
        Use(FontPicture);
        Call(HashCode.Combine(text, topLeft, size, color, bold), text);
        if (forward) inner.DrawText(text, topLeft, size, color, bold);
    }

    public float MeasureText(string text, float size) => inner.MeasureText(text, size);

    public bool IsOpaque(Texture texture, Rect source, Vector2 drawnSize) => inner.IsOpaque(texture, source, drawnSize);

    public void PushClip(Rect rect)
    {
        clips++;
        Call(rect.GetHashCode(), "(clip)");
        Note("(clip)");
        // A new scissor ends the batch as a switch of picture does.
        lastPicture = int.MinValue;
        if (forward) inner.PushClip(rect);
    }

    public void PopClip()
    {
        lastPicture = int.MinValue;
        if (forward) inner.PopClip();
    }

    public void EndFrame()
    {
        if (forward) inner.EndFrame();
    }

    public long layersMade, layersDrawn;
    public float CanvasUnitsPerPixel => inner.CanvasUnitsPerPixel;
    public bool SupportsLayers => inner.SupportsLayers;
    public bool HoldsLayer(int id, Rect area) => inner.HoldsLayer(id, area);

    public void BeginLayer(int id, Rect area)
    {
        layersMade++;
        if (forward) inner.BeginLayer(id, area);
    }

    public void EndLayer()
    {
        if (forward) inner.EndLayer();
    }

    public void DrawLayer(int id, Rect area, Vector2 offset)
    {
        layersDrawn++;
        Call(HashCode.Combine(id, area.x, area.y, area.width, area.height, offset), "(layer)");
        if (forward) inner.DrawLayer(id, area, offset);
    }

    public void DropLayer(int id)
    {
        if (forward) inner.DropLayer(id);
    }

    public void RequireGlyphs(string text) => inner.RequireGlyphs(text);
    public void SceneChanged() => inner.SceneChanged();
    public void UseFontFor(string languageCode, string characters) => inner.UseFontFor(languageCode, characters);

    /// <summary>How often a frame drew just what the last one did, and where the others first differed.</summary>
    public string Changes()
    {
        firstChanges.Sort();
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        string where = firstChanges.Count == 0 ? "" : string.Format(inv, ", the others first differ at {0:0.0}% of the calls (median), most often at {1}",
            firstChanges[firstChanges.Count / 2] / 10.0,
            string.Join(", ", firstChanged.OrderByDescending(kv => kv.Value).Take(3).Select(kv => $"\"{kv.Key}\" ({kv.Value})")));
        return string.Create(System.Globalization.CultureInfo.InvariantCulture, $"unchanged frames: {unchangedFrames * 100.0 / Math.Max(1, frames - 1):0}%{where}");
    }

    public string Summary()
    {
        double f = Math.Max(1, frames);
        return string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"per frame: {sprites / f:0} sprites, {slices / f:0} nine-slices, {rects / f:0} rects, {texts / f:0} texts ({chars / f:0} chars), {clips / f:0} clips, {layersDrawn / f:0.00} layers drawn ({layersMade / f:0.00} made), {switches / f:0} picture switches, {distinct / f:0} pictures of {pixels * 4 / f / 1048576:0.0} MB");
    }
}

/// <summary>The window as a backend whose drawing goes through a <see cref="CountingGraphics"/>.</summary>
sealed class CountingBackend : IBackend
{
    readonly IBackend inner;
    public CountingGraphics Counter { get; }

    public CountingBackend(IBackend inner)
    {
        this.inner = inner;
        Counter = new CountingGraphics(inner.Graphics);
    }

    public IGraphics Graphics => Counter;
    public IAudioBackend Audio => inner.Audio;
    public ITextureLoader Textures => inner.Textures;
    public IPlatformServices Platform => inner.Platform;
    public IInputSource Input => inner.Input;
}
