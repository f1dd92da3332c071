namespace Digsite.Engine.Tests.Support;

/// <summary>Graphics that draw nothing and remember which textures were drawn, in order.</summary>
sealed class DrawRecorder : IGraphics
{
    public readonly List<string> sprites = new();

    public static List<string> Draw(Scene scene)
    {
        var g = new DrawRecorder();
        new Renderer(g).Draw(scene);
        return g.sprites;
    }

    public void BeginFrame(Color clear) => sprites.Clear();
    public void DrawSprite(Texture texture, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, bool flipX, bool flipY, Color tint) => sprites.Add(texture.path);
    public void DrawNineSlice(Texture texture, Rect source, Vector4 border, float borderScale, Rect dest, Color tint) => sprites.Add(texture.path);
    public void DrawRect(Rect dest, Color color) { }
    public void DrawText(string text, Vector2 topLeft, float size, Color color, bool bold) { }
    public float MeasureText(string text, float size) => text.Length * size * 0.5f;
    public void PushClip(Rect rect) { }
    public void PopClip() { }
    public void EndFrame() { }
    public void RequireGlyphs(string text) { }
}
