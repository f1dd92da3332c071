namespace Digsite.Engine.Tests.Support;

/// <summary>Graphics that draw nothing and remember which textures were drawn, in order, and how.</summary>
sealed class DrawRecorder : IGraphics
{
    public readonly List<string> sprites = new();
    public readonly List<SpriteCall> calls = new();
    /// <summary>Every draw in order: a picture's name, "text:" and the line, or "rect"; a clip as "clip" and "unclip".</summary>
    public readonly List<string> all = new();
    readonly Stack<Rect> clips = new();

    /// <summary>Draws the scene once into a new recorder.</summary>
    public static DrawRecorder Record(Scene scene)
    {
        var g = new DrawRecorder();
        new Renderer(g).Draw(scene);
        return g;
    }

    public static List<string> Draw(Scene scene)
    {
        var g = new DrawRecorder();
        new Renderer(g).Draw(scene);
        return g.sprites;
    }

    public void BeginFrame(Color clear)
    {
        sprites.Clear();
        calls.Clear();
        all.Clear();
    }

    public void DrawSprite(Texture texture, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, bool flipX, bool flipY, Color tint)
    {
        sprites.Add(texture.path);
        all.Add(texture.path);
        calls.Add(new SpriteCall(texture.path, position, size, pivot, rotationDegrees, flipX, flipY, clips.Count > 0 ? clips.Peek() : null));
    }

    public void DrawNineSlice(Texture texture, Rect source, Vector4 border, float borderScale, Rect dest, Color tint)
    {
        sprites.Add(texture.path);
        all.Add(texture.path);
    }

    public void DrawRect(Rect dest, Color color) => all.Add("rect");
    public void DrawText(string text, Vector2 topLeft, float size, Color color, bool bold) => all.Add("text:" + text);
    public float MeasureText(string text, float size) => text.Length * size * 0.5f;

    /// <summary>Which regions of which pictures the recorder vouches are opaque (none unless set).</summary>
    public Func<Texture, Rect, bool>? opaque;

    public bool IsOpaque(Texture texture, Rect source, Vector2 drawnSize) => opaque?.Invoke(texture, source) ?? false;
    public void PushClip(Rect rect)
    {
        clips.Push(rect);
        all.Add("clip");
    }

    public void PopClip()
    {
        clips.Pop();
        all.Add("unclip");
    }
    public void EndFrame() { }
    public void RequireGlyphs(string text) { }
    public void UseFontFor(string languageCode, string characters) { }
}

/// <summary>One sprite as the renderer asked for it, with the clip in force.</summary>
readonly record struct SpriteCall(string path, Vector2 position, Vector2 size, Vector2 pivot, float rotation, bool flipX, bool flipY, Rect? clip)
{
    /// <summary>
    /// Where the texture's corner (u, v) (0 or 1, from the bottom left) lands on the canvas, by the backend's
    /// contract: the rectangle's pivot at the position, the picture flipped inside the rectangle, the rectangle
    /// turned about the pivot.
    /// </summary>
    public Vector2 Corner(int u, int v)
    {
        float rx = flipX ? 1 - u : u, ry = flipY ? 1 - v : v;
        var local = new Vector2((rx - pivot.X) * size.X, (ry - pivot.Y) * size.Y);
        return position + Vector2.Transform(local, Matrix3x2.CreateRotation(rotation * MathF.PI / 180f));
    }
}
