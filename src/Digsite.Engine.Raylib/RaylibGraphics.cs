using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EColor = Digsite.Engine.Color;
using ERect = Digsite.Engine.Rect;
using RColor = Raylib_cs.Color;
using RRect = Raylib_cs.Rectangle;

namespace Digsite.Engine.Raylib;

/// <summary>
/// Draws canvas units (1080 × 2240, y up) into the window's letterboxed area; the bars around it are filled last. The
/// frame's draws are recorded and carried out at its end, where the leading ones that did not change since the last
/// frame come from one cached picture (see <see cref="PrefixCache"/>). The frame is read back only when a screenshot
/// asks for it.
/// </summary>
public sealed partial class RaylibGraphics : IGraphics, ITextureLoader, IDisposable
{
    static readonly RColor BarColor = new(20, 14, 10, 255);

    readonly PictureStore pictures = new();
    Stack<ERect> clips = new();
    readonly FontSet fonts = new();
    RRect box = new(0, 0, 2, 2);
    bool letterboxed, frameOpen;
    float s = 0.5f;
    /// <summary>The window's size in pixels, taken when the frame began.</summary>
    float screenW = 1, screenH = 1;
    string? captureFile;
    bool captured;
    /// <summary>The scissor the next recorded draw is clipped by.</summary>
    PixelClip clip = PixelClip.None;

    /// <summary>The letterboxed area in screen coordinates; <paramref name="windowW"/> × <paramref name="windowH"/> is the whole window.</summary>
    public void SetViewBox(float x, float y, float w, float h, float windowW, float windowH)
    {
        var b = new RRect(x, y, MathF.Max(w, 2), MathF.Max(h, 2));
        if (b.X != box.X || b.Y != box.Y || b.Width != box.Width || b.Height != box.Height) ViewChanged();
        box = b;
        letterboxed = x >= 0.5f || y >= 0.5f || w + 0.5f < windowW || h + 0.5f < windowH;
        s = box.Height / Camera.CanvasHeight;
    }

    public Texture? Load(string file, string resourcePath) => pictures.Load(file, resourcePath);

    /// <summary>The scene changed: pictures its first frame does not draw are released after it.</summary>
    public void SceneChanged()
    {
        pictures.SceneChanged();
        prefix.Reset();
        ReleaseLayers();
    }

    public void BeginFrame(EColor clear)
    {
        fonts.RebuildIfNeeded();
        BeginDrawing();
        frameOpen = true;
        screenW = GetScreenWidth();
        screenH = GetScreenHeight();
        if (recordingLayer != null) EndLayer();
        CheckLayers();
        StartRecording();
        // Clearing is cheap next to drawing a picture over the window.
        Record(DrawCommand.Clear(Pack(ToColor(clear))), 0.25f * screenW * screenH);
        clips.Clear();
        clip = letterboxed ? BoxClip(box) : PixelClip.None;
    }

    public void EndFrame()
    {
        if (recordingLayer != null) EndLayer();
        clips.Clear();
        UseFrameBlending();
        DrawRecorded();
        SetBlending(true);
        SetClip(PixelClip.None);
        EndBlendMode();
        if (letterboxed) DrawBars();
    }

    /// <summary>Fills the window outside the letterboxed area (what spilt over the edge is covered too).</summary>
    void DrawBars()
    {
        float sw = GetScreenWidth(), sh = GetScreenHeight();
        if (box.X > 0) DrawRectangleRec(new RRect(0, 0, box.X, sh), BarColor);
        if (box.X + box.Width < sw) DrawRectangleRec(new RRect(box.X + box.Width, 0, sw - box.X - box.Width, sh), BarColor);
        if (box.Y > 0) DrawRectangleRec(new RRect(0, 0, sw, box.Y), BarColor);
        if (box.Y + box.Height < sh) DrawRectangleRec(new RRect(0, box.Y + box.Height, sw, sh - box.Y - box.Height), BarColor);
    }

    /// <summary>The next <see cref="Present"/> saves the frame as a PNG before showing it.</summary>
    public void CaptureNextFrame(string file)
    {
        captureFile = file;
        captured = false;
    }

    /// <summary>Did the last capture write its file?</summary>
    public bool Captured => captured;

    /// <summary>Shows the frame drawn since <see cref="BeginFrame"/> (an empty one when nothing was drawn).</summary>
    public void Present()
    {
        if (!frameOpen)
        {
            BeginDrawing();
            ClearBackground(BarColor);
        }
        if (captureFile != null)
        {
            captured = SaveFrame(captureFile);
            captureFile = null;
        }
        EndDrawing();
        frameOpen = false;
        pictures.FrameDone();
    }

    static RColor ToColor(EColor c) => new(
        (byte)Math.Clamp((int)(c.r * 255 + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.g * 255 + 0.5f), 0, 255),
        (byte)Math.Clamp((int)(c.b * 255 + 0.5f), 0, 255), (byte)Math.Clamp((int)(c.a * 255 + 0.5f), 0, 255));

    Vector2 ToPixels(Vector2 canvas) => new(box.X + canvas.X * s, box.Y + (Camera.CanvasHeight - canvas.Y) * s);

    public void DrawSprite(Texture texture, ERect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, bool flipX, bool flipY, EColor tint)
    {
        Vector2 p = ToPixels(position);
        var dest = new RRect(p.X, p.Y, size.X * s, size.Y * s);
        if (!pictures.TryGet(texture.handle, source.width > 0 ? MathF.Abs(dest.Width) / source.width : 1f, out Texture2D t, out float kx, out float ky, out bool opaque)) return;
        float w = source.width * kx, h = source.height * ky;
        var src = new RRect(source.x * kx, source.y * ky, flipX ? -w : w, flipY ? -h : h);
        var origin = new Vector2(pivot.X * dest.Width, (1 - pivot.Y) * dest.Height);
        RColor c = ToColor(tint);
        // An opaque picture replaces what lies under it, so blending gives the same pixels; without it the
        // software renderer skips reading the frame back and can drop what this covers (the clear, a background).
        RecordTexture(texture.handle, t, src, dest, origin, -rotationDegrees, c, blend: !(opaque && c.A == 255));
    }

    public void DrawNineSlice(Texture texture, ERect source, Vector4 border, float borderScale, ERect dest, EColor tint)
    {
        if (!pictures.TryGet(texture.handle, borderScale * s, out Texture2D t, out float kx, out float ky)) return;
        // Border widths in canvas units, shrunk when the frame is smaller than its borders.
        float l = border.X * borderScale, b = border.Y * borderScale, r = border.Z * borderScale, tp = border.W * borderScale;
        float fx = l + r > dest.width ? dest.width / (l + r) : 1f;
        float fy = b + tp > dest.height ? dest.height / (b + tp) : 1f;
        l *= fx; r *= fx; b *= fy; tp *= fy;
        Span<float> xs = stackalloc float[] { dest.x, dest.x + l, dest.xMax - r, dest.xMax };
        Span<float> ysTop = stackalloc float[] { dest.yMax, dest.yMax - tp, dest.y + b, dest.y };
        Span<float> sx = stackalloc float[] { source.x, source.x + border.X, source.x + source.width - border.Z, source.x + source.width };
        Span<float> sy = stackalloc float[] { source.y, source.y + border.W, source.y + source.height - border.Y, source.y + source.height };
        RColor c = ToColor(tint);
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                float w = xs[col + 1] - xs[col], h = ysTop[row] - ysTop[row + 1];
                if (w <= 0 || h <= 0) continue;
                var src = new RRect(sx[col] * kx, sy[row] * ky, (sx[col + 1] - sx[col]) * kx, (sy[row + 1] - sy[row]) * ky);
                PixelRect band = EdgeBandSource(new PixelRect(src.X, src.Y, src.Width, src.Height), row, col, w * s, h * s);
                src = new RRect(band.x, band.y, band.width, band.height);
                Vector2 p = ToPixels(new Vector2(xs[col], ysTop[row]));
                // An opaque middle (with its filter's reach into the borders) replaces what lies under it, as a sprite does.
                bool opaque = row == 1 && col == 1 && c.A == 255
                    && pictures.IsOpaque(texture.handle, sx[1], sy[1], sx[2] - sx[1], sy[2] - sy[1], w * s, h * s);
                RecordTexture(texture.handle, t, src, new RRect(p.X, p.Y, w * s, h * s), Vector2.Zero, 0, c, blend: !opaque);
            }
        }
    }

    /// <summary>
    /// An edge band of a nine-slice is the same all along its stretch. Squeezed, it would sample a coarse picture
    /// level that smears the rim into its transparent surround (grey ticks beside a button's ends), so it takes only
    /// as many texels as it covers, from its middle. Corners and the centre keep their whole source.
    /// </summary>
    internal static PixelRect EdgeBandSource(PixelRect src, int row, int col, float widthPx, float heightPx)
    {
        if (col == 1 && row != 1 && src.width > widthPx) src = src with { x = src.x + (src.width - widthPx) / 2, width = widthPx };
        if (row == 1 && col != 1 && src.height > heightPx) src = src with { y = src.y + (src.height - heightPx) / 2, height = heightPx };
        return src;
    }

    public void DrawRect(ERect dest, EColor color)
    {
        Vector2 p = ToPixels(new Vector2(dest.x, dest.yMax));
        var c = new DrawCommand { kind = CommandKind.Rect, blend = true, clip = clip, dest = new PixelRect(p.X, p.Y, dest.width * s, dest.height * s), color = Pack(ToColor(color)) };
        Record(c, c.FillEstimate(screenW, screenH));
    }

    public void DrawText(string text, Vector2 topLeft, float size, EColor color, bool bold)
    {
        var c = new DrawCommand
        {
            kind = CommandKind.Text, blend = true, clip = clip, text = text, textHash = DrawCommand.HashText(text),
            origin = ToPixels(topLeft), textSize = size * s, color = Pack(ToColor(color)), bold = bold, fontBuild = fonts.Build,
        };
        Record(c, c.FillEstimate(screenW, screenH));
    }

    void RecordTexture(int picture, Texture2D t, RRect src, RRect dest, Vector2 origin, float rotation, RColor color, bool blend)
    {
        var c = new DrawCommand
        {
            kind = CommandKind.Texture, blend = blend, clip = clip, picture = picture, pictureVersion = pictures.VersionOf(picture), texture = Pack(t),
            source = Pack(src), dest = Pack(dest), origin = origin, rotation = rotation, color = Pack(color),
        };
        Record(c, c.FillEstimate(screenW, screenH));
    }

    public float MeasureText(string text, float size) => fonts.Measure(text, size);

    public void RequireGlyphs(string text) => fonts.Require(text);

    public void UseFontFor(string languageCode, string characters) => fonts.UseLanguage(languageCode, characters);

    public void PushClip(ERect rect)
    {
        ERect r = clips.Count > 0 ? ERect.Intersect(clips.Peek(), rect) : rect;
        clips.Push(r);
        clip = CanvasClip(r);
    }

    public void PopClip()
    {
        if (clips.Count == 0) return;
        clips.Pop();
        if (clips.Count > 0) clip = CanvasClip(clips.Peek());
        else clip = letterboxed ? BoxClip(box) : PixelClip.None;
    }

    PixelClip CanvasClip(ERect r)
    {
        // A layer may hold what lies past the canvas (content scrolled out of it).
        if (letterboxed && recordingLayer == null) r = ERect.Intersect(r, new ERect(0, 0, Camera.CanvasWidth, Camera.CanvasHeight));
        Vector2 p = ToPixels(new Vector2(r.x, r.yMax));
        return new PixelClip((int)p.X, (int)p.Y, (int)MathF.Ceiling(r.width * s), (int)MathF.Ceiling(r.height * s));
    }

    static PixelClip BoxClip(RRect b) =>
        new((int)MathF.Floor(b.X), (int)MathF.Floor(b.Y), (int)MathF.Ceiling(b.Width), (int)MathF.Ceiling(b.Height));

    /// <summary>Writes the frame drawn so far (the letterboxed area, in render pixels) as a PNG.</summary>
    bool SaveFrame(string file)
    {
        SetBlending(true);
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Image img = LoadImageFromScreen();
        Vector2 dpi = GetWindowScaleDPI();
        float k = MathF.Max(1f, dpi.Y);
        var crop = new RRect(MathF.Round(box.X * k), MathF.Round(box.Y * k), MathF.Round(box.Width * k), MathF.Round(box.Height * k));
        if (crop.X > 0 || crop.Y > 0 || crop.Width < img.Width || crop.Height < img.Height) ImageCrop(ref img, crop);
        ImageFormat(ref img, PixelFormat.UncompressedR8G8B8);
        string full = Path.GetFullPath(file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        bool ok = ExportImage(img, full);
        UnloadImage(img);
        return ok;
    }

    public void Dispose()
    {
        ReleaseCache();
        ReleaseLayers();
        pictures.Dispose();
        fonts.Dispose();
    }
}
