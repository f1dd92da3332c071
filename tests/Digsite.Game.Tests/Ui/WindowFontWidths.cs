/*
 * Measures text with real font metrics while its drawing calls do nothing, so layout can be
 * checked against the window's font without drawing. For collects the characters of one language
 * from the manager's texts, asks FontMetrics for faces that cover them and wraps the result. The
 * instance then owns those metrics, so the caller has to dispose it once the measuring is done.
 */
using System.Numerics;
using Digsite.Engine;
using Digsite.Engine.Raylib;

namespace Digsite.Game.Tests.Ui;

/// <summary>Lays text out with the widths of the window's own font in a language (nothing is drawn).</summary>
sealed class WindowFontWidths : IGraphics, IDisposable
{
    readonly FontMetrics metrics;

    WindowFontWidths(FontMetrics metrics) => this.metrics = metrics;

    /// <summary>The faces of the manager's language, with every character of its translations.</summary>
    public static WindowFontWidths For(Manager gm)
    {
        var all = new System.Text.StringBuilder();
        // A row without an entry for the language adds nothing, so a gap in the translations does
        // not stop the measuring.
        foreach (Dictionary<string, string> row in gm.texts.Values)
            if (row.TryGetValue(gm.localeString, out string? t)) all.Append(t);
        FontMetrics? metrics = FontMetrics.ForLanguage(gm.localeString, all.ToString());
        // Throwing here makes a missing font fail with its cause, before any width is compared.
        return metrics == null
            ? throw new InvalidOperationException($"no system font draws \"{gm.localeString}\": the checks need fontconfig with fonts-dejavu-core and fonts-noto-cjk")
            : new WindowFontWidths(metrics);
    }

    public string Faces => metrics.Faces;

    public float MeasureText(string text, float size) => metrics.Measure(text, size);

    public void BeginFrame(Color clear) { }
    public void DrawSprite(Texture texture, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, bool flipX, bool flipY, Color tint) { }
    public void DrawNineSlice(Texture texture, Rect source, Vector4 border, float borderScale, Rect dest, Color tint) { }
    public void DrawRect(Rect dest, Color color) { }
    public void DrawText(string text, Vector2 topLeft, float size, Color color, bool bold) { }
    public void PushClip(Rect rect) { }
    public void PopClip() { }
    public void EndFrame() { }
    public void RequireGlyphs(string text) { }
    public void UseFontFor(string languageCode, string characters) { }

    public void Dispose() => metrics.Dispose();
}
