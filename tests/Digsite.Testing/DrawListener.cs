using System.Numerics;
using Digsite.Engine;

namespace Digsite.Testing;

/// <summary>A drawing interface that draws nothing: a test overrides the calls it wants to see, in the order the renderer makes them.</summary>
public abstract class DrawListener : IGraphics
{
    public virtual void BeginFrame(Color clear) { }
    public virtual void DrawSprite(Texture texture, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, bool flipX, bool flipY, Color tint) { }
    public virtual void DrawNineSlice(Texture texture, Rect source, Vector4 border, float borderScale, Rect dest, Color tint) { }
    public virtual void DrawRect(Rect dest, Color color) { }
    public virtual void DrawText(string text, Vector2 topLeft, float size, Color color, bool bold) { }
    public virtual float MeasureText(string text, float size) => text.Length * size * 0.5f;
    public void PushClip(Rect rect) { }
    public void PopClip() { }
    public void EndFrame() { }
    public void RequireGlyphs(string text) { }
    public void UseFontFor(string languageCode, string characters) { }
}
