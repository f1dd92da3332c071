namespace Digsite.Engine.Tests.Support;

/// <summary>
/// Graphics with layers that draw nothing: they remember, for the last frame, each picture drawn in place (its
/// name and bottom-left corner), each layer made (with what went into it) and each layer drawn, and they hold a
/// layer until it is dropped or <see cref="Lose"/> is called.
/// </summary>
sealed class LayerRecorder : IGraphics
{
    public bool layers = true;
    public float unit = 2f;

    public readonly List<Placed> direct = new();
    public readonly List<MadeLayer> made = new();
    public readonly List<ShownLayer> shown = new();
    public readonly List<int> dropped = new();
    readonly Dictionary<int, Rect> held = new();
    MadeLayer? making;

    public readonly record struct Placed(string name, Vector2 corner, Color tint);
    public sealed record MadeLayer(int id, Rect area, List<Placed> drawn);
    public readonly record struct ShownLayer(int id, Rect area, Vector2 offset, Rect? clip);

    readonly Stack<Rect> clips = new();

    /// <summary>The backend lost every picture (a new scene, a resized window).</summary>
    public void Lose() => held.Clear();

    public float CanvasUnitsPerPixel => unit;
    public bool SupportsLayers => layers;
    public bool HoldsLayer(int id, Rect area) => held.TryGetValue(id, out Rect a) && a.Equals(area);

    public void BeginLayer(int id, Rect area)
    {
        making = new MadeLayer(id, area, new List<Placed>());
        made.Add(making);
    }

    public void EndLayer()
    {
        held[making!.id] = making.area;
        making = null;
    }

    public void DrawLayer(int id, Rect area, Vector2 offset) => shown.Add(new ShownLayer(id, area, offset, clips.Count > 0 ? clips.Peek() : null));

    public void DropLayer(int id)
    {
        held.Remove(id);
        dropped.Add(id);
    }

    public void BeginFrame(Color clear)
    {
        direct.Clear();
        made.Clear();
        shown.Clear();
        dropped.Clear();
    }

    void Place(Texture texture, Vector2 corner, Color tint) => (making?.drawn ?? direct).Add(new Placed(texture.path, corner, tint));

    public void DrawSprite(Texture texture, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, bool flipX, bool flipY, Color tint) =>
        Place(texture, position - pivot * size, tint);

    public void DrawNineSlice(Texture texture, Rect source, Vector4 border, float borderScale, Rect dest, Color tint) =>
        Place(texture, new Vector2(dest.x, dest.y), tint);

    public void DrawRect(Rect dest, Color color) { }
    public void DrawText(string text, Vector2 topLeft, float size, Color color, bool bold) { }
    public float MeasureText(string text, float size) => text.Length * size * 0.5f;
    public void PushClip(Rect rect) => clips.Push(rect);
    public void PopClip() => clips.Pop();
    public void EndFrame() { }
    public void RequireGlyphs(string text) { }
    public void UseFontFor(string languageCode, string characters) { }
}
