using System.Numerics;
using Digsite.Engine;

namespace Digsite.Testing;

/// <summary>
/// Draws a frame into memory the way the window does: canvas units mapped onto a window of the reference aspect,
/// pictures read from their files and sampled bilinearly with their edges clamped (averaged when drawn smaller), a
/// pixel covered when its centre lies inside the turned rectangle, colours tinted and blended by alpha, scissor
/// clips. Text is measured by the headless stand-in and not drawn. For checks that read pixels of a real scene.
/// </summary>
public sealed class SoftwareGraphics : IGraphics
{
    /// <summary>The window's size in pixels.</summary>
    public int Width { get; }
    public int Height { get; }

    /// <summary>Red, green, blue of each pixel (0..1), rows from the top.</summary>
    readonly float[] frame;
    readonly float s;
    readonly Dictionary<string, Picture?> pictures = new();
    readonly Stack<(int x0, int y0, int x1, int y1)> clips = new();
    readonly HeadlessGraphics measure = new();
    (int x0, int y0, int x1, int y1) clip;

    readonly Func<Texture, string> fileOf;

    /// <summary>
    /// A window <paramref name="heightPixels"/> high, as wide as the reference aspect makes it; pictures come from
    /// the assets folder unless <paramref name="fileOf"/> names their files.
    /// </summary>
    public SoftwareGraphics(int heightPixels, Func<Texture, string>? fileOf = null)
    {
        this.fileOf = fileOf ?? (t => Resources.FileFor(t.path, ".png"));
        Height = heightPixels;
        Width = (int)MathF.Round(heightPixels * Camera.CanvasWidth / Camera.CanvasHeight);
        s = heightPixels / Camera.CanvasHeight;
        frame = new float[Width * Height * 3];
        clip = frameArea = (0, 0, Width, Height);
    }

    /// <summary>Draws the scene into a new frame; with <paramref name="only"/>, only the pixels of that area (x0, y0 inclusive, x1, y1 exclusive, from the top left).</summary>
    public SoftwareGraphics Draw(Scene scene, (int x0, int y0, int x1, int y1)? only = null) => Draw(new Renderer(this), scene, only);

    /// <summary>Draws the scene with a renderer kept from frame to frame (which knows what changed since its last frame).</summary>
    public SoftwareGraphics Draw(Renderer renderer, Scene scene, (int x0, int y0, int x1, int y1)? only = null)
    {
        frameArea = only ?? (0, 0, Width, Height);
        renderer.Draw(scene);
        return this;
    }

    (int x0, int y0, int x1, int y1) frameArea;

    /// <summary>The colour of a pixel of the last frame, 0..255 a channel as the window would show it.</summary>
    public (byte r, byte g, byte b) Pixel(int x, int y)
    {
        int at = (y * Width + x) * 3;
        return (Byte(frame[at]), Byte(frame[at + 1]), Byte(frame[at + 2]));
    }

    /// <summary>Red, green, blue of every pixel of an area of the last frame, row by row.</summary>
    public byte[] Pixels((int x0, int y0, int x1, int y1) area)
    {
        byte[] rgb = new byte[Math.Max(0, area.x1 - area.x0) * Math.Max(0, area.y1 - area.y0) * 3];
        int i = 0;
        for (int y = area.y0; y < area.y1; y++)
            for (int x = area.x0; x < area.x1; x++)
                (rgb[i++], rgb[i++], rgb[i++]) = Pixel(x, y);
        return rgb;
    }

    /// <summary>The pixels (by index in their area) whose colours differ by more than rounding.</summary>
    public static List<int> Differing(byte[] a, byte[] b)
    {
        var found = new List<int>();
        for (int i = 0; i + 2 < a.Length; i += 3)
            if (Math.Abs(a[i] - b[i]) > 1 || Math.Abs(a[i + 1] - b[i + 1]) > 1 || Math.Abs(a[i + 2] - b[i + 2]) > 1)
                found.Add(i / 3);
        return found;
    }

    /// <summary>The window pixel at a canvas point (x right, y up).</summary>
    public (int x, int y) PixelAt(Vector2 canvas) => ((int)MathF.Floor(canvas.X * s), (int)MathF.Floor((Camera.CanvasHeight - canvas.Y) * s));

    /// <summary>Canvas units per window pixel's reciprocal: pixels per canvas unit.</summary>
    public float PixelsPerCanvasUnit => s;

    /// <summary>Writes the last frame as a PNG, to look at it.</summary>
    public void Save(string file)
    {
        byte[] rgb = new byte[frame.Length];
        for (int i = 0; i < rgb.Length; i++) rgb[i] = Byte(frame[i]);
        Picture.SaveRgb(file, Width, Height, rgb);
    }

    static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255 + 0.5f), 0, 255);

    public void BeginFrame(Color clear)
    {
        for (int i = 0; i < frame.Length; i += 3)
        {
            frame[i] = clear.r;
            frame[i + 1] = clear.g;
            frame[i + 2] = clear.b;
        }
        clips.Clear();
        clip = frameArea;
    }

    public void EndFrame() { }

    Vector2 ToPixels(Vector2 canvas) => new(canvas.X * s, (Camera.CanvasHeight - canvas.Y) * s);

    Picture? PictureOf(Texture texture)
    {
        if (!pictures.TryGetValue(texture.path, out Picture? p))
            pictures[texture.path] = p = Picture.Read(fileOf(texture));
        return p;
    }

    public void DrawSprite(Texture texture, Rect source, Vector2 position, Vector2 size, Vector2 pivot, float rotationDegrees, bool flipX, bool flipY, Color tint)
    {
        Vector2 p = ToPixels(position);
        float w = size.X * s, h = size.Y * s;
        // The rectangle hangs from its pivot, y down; it turns about the pivot (counter-clockwise on the canvas).
        Quad(texture, source, p, new Vector2(pivot.X * w, (1 - pivot.Y) * h), w, h, rotationDegrees, flipX, flipY, tint);
    }

    public void DrawNineSlice(Texture texture, Rect source, Vector4 border, float borderScale, Rect dest, Color tint)
    {
        // Border widths in canvas units, shrunk when the frame is smaller than its borders.
        float l = border.X * borderScale, b = border.Y * borderScale, r = border.Z * borderScale, t = border.W * borderScale;
        float kx = l + r > dest.width ? dest.width / (l + r) : 1f, ky = b + t > dest.height ? dest.height / (b + t) : 1f;
        l *= kx; r *= kx; b *= ky; t *= ky;
        float[] xs = [dest.x, dest.x + l, dest.xMax - r, dest.xMax];
        float[] ysTop = [dest.yMax, dest.yMax - t, dest.y + b, dest.y];
        float[] sx = [source.x, source.x + border.X, source.x + source.width - border.Z, source.x + source.width];
        float[] sy = [source.y, source.y + border.W, source.y + source.height - border.Y, source.y + source.height];
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                float w = xs[col + 1] - xs[col], h = ysTop[row] - ysTop[row + 1];
                if (w <= 0 || h <= 0) continue;
                var piece = new Rect(sx[col], sy[row], sx[col + 1] - sx[col], sy[row + 1] - sy[row]);
                Quad(texture, piece, ToPixels(new Vector2(xs[col], ysTop[row])), Vector2.Zero, w * s, h * s, 0, false, false, tint);
            }
        }
    }

    public void DrawRect(Rect dest, Color color)
    {
        Vector2 p = ToPixels(new Vector2(dest.x, dest.yMax));
        Span(p.X, p.X + dest.width * s, p.Y, p.Y + dest.height * s, out int x0, out int x1, out int y0, out int y1);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                Blend(x, y, color.r, color.g, color.b, color.a);
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color color, bool bold) { }

    public float MeasureText(string text, float size) => measure.MeasureText(text, size);

    /// <summary>Every texel a pixel of the region may read is fully opaque: its averaged taps and their bilinear neighbours.</summary>
    public bool IsOpaque(Texture texture, Rect source, Vector2 drawnSize)
    {
        Picture? pic = PictureOf(texture);
        if (pic == null || drawnSize.X <= 0 || drawnSize.Y <= 0) return false;
        float kx = pic.width / (float)texture.width, ky = pic.height / (float)texture.height;
        float reachX = source.width * kx / (drawnSize.X * s) / 2 + 1, reachY = source.height * ky / (drawnSize.Y * s) / 2 + 1;
        int x0 = Math.Clamp((int)MathF.Floor(source.x * kx - reachX), 0, pic.width - 1), x1 = Math.Clamp((int)MathF.Ceiling(source.xMax * kx + reachX), 1, pic.width);
        int y0 = Math.Clamp((int)MathF.Floor(source.y * ky - reachY), 0, pic.height - 1), y1 = Math.Clamp((int)MathF.Ceiling(source.yMax * ky + reachY), 1, pic.height);
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (pic.rgba[(y * pic.width + x) * 4 + 3] != 255) return false;
        return true;
    }

    public void PushClip(Rect rect)
    {
        Vector2 p = ToPixels(new Vector2(rect.x, rect.yMax));
        // As a scissor box: whole pixels from the top-left corner.
        int x0 = (int)p.X, y0 = (int)p.Y;
        var box = (x0, y0, x0 + (int)MathF.Ceiling(rect.width * s), y0 + (int)MathF.Ceiling(rect.height * s));
        clips.Push(clip);
        clip = (Math.Max(clip.x0, box.Item1), Math.Max(clip.y0, box.Item2), Math.Min(clip.x1, box.Item3), Math.Min(clip.y1, box.Item4));
    }

    public void PopClip()
    {
        if (clips.Count > 0) clip = clips.Pop();
    }

    public void RequireGlyphs(string text) { }

    public void UseFontFor(string languageCode, string characters) { }

    /// <summary>The pixels whose centres lie in [left, right) × [top, bottom), inside the clip.</summary>
    void Span(float left, float right, float top, float bottom, out int x0, out int x1, out int y0, out int y1)
    {
        x0 = Math.Max(clip.x0, (int)MathF.Ceiling(left - 0.5f));
        x1 = Math.Min(clip.x1, (int)MathF.Ceiling(right - 0.5f));
        y0 = Math.Max(clip.y0, (int)MathF.Ceiling(top - 0.5f));
        y1 = Math.Min(clip.y1, (int)MathF.Ceiling(bottom - 0.5f));
    }

    /// <summary>
    /// A picture region in a w × h pixel rectangle whose point <paramref name="origin"/> (from its top-left corner)
    /// sits at <paramref name="at"/>, turned about it by <paramref name="degrees"/>.
    /// </summary>
    void Quad(Texture texture, Rect source, Vector2 at, Vector2 origin, float w, float h, float degrees, bool flipX, bool flipY, Color tint)
    {
        if (w <= 0 || h <= 0 || source.width <= 0 || source.height <= 0 || tint.a <= 0) return;
        Picture? pic = PictureOf(texture);
        if (pic == null) return;
        // Source rectangles are in drawn pixels; the file may hold fewer.
        float kx = pic.width / (float)texture.width, ky = pic.height / (float)texture.height;
        float srcX = source.x * kx, srcY = source.y * ky, srcW = source.width * kx, srcH = source.height * ky;
        float rad = degrees * MathF.PI / 180f, cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        // Corners on the window (y down: a turn counter-clockwise on the canvas is clockwise here in reverse).
        Vector2 Corner(float lx, float ly)
        {
            float dx = lx - origin.X, dy = ly - origin.Y;
            return at + new Vector2(dx * cos + dy * sin, -dx * sin + dy * cos);
        }
        Vector2 a = Corner(0, 0), b = Corner(w, 0), c = Corner(0, h), d = Corner(w, h);
        Span(MathF.Min(MathF.Min(a.X, b.X), MathF.Min(c.X, d.X)), MathF.Max(MathF.Max(a.X, b.X), MathF.Max(c.X, d.X)),
            MathF.Min(MathF.Min(a.Y, b.Y), MathF.Min(c.Y, d.Y)), MathF.Max(MathF.Max(a.Y, b.Y), MathF.Max(c.Y, d.Y)),
            out int x0, out int x1, out int y0, out int y1);
        // Texels under one window pixel: drawn smaller than stored, a pixel averages them, as mipmaps would.
        float stepX = srcW / w, stepY = srcH / h;
        int taps = Math.Clamp((int)MathF.Ceiling(MathF.Max(stepX, stepY)), 1, 8);
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                float dx = x + 0.5f - at.X, dy = y + 0.5f - at.Y;
                float lx = dx * cos - dy * sin + origin.X, ly = dx * sin + dy * cos + origin.Y;
                if (lx < 0 || lx >= w || ly < 0 || ly >= h) continue;
                float u = lx / w, v = ly / h;
                if (flipX) u = 1 - u;
                if (flipY) v = 1 - v;
                float tx = srcX + u * srcW, ty = srcY + v * srcH;
                float r = 0, g = 0, bl = 0, al = 0;
                for (int i = 0; i < taps; i++)
                {
                    for (int j = 0; j < taps; j++)
                    {
                        float ox = taps == 1 ? 0 : ((i + 0.5f) / taps - 0.5f) * stepX, oy = taps == 1 ? 0 : ((j + 0.5f) / taps - 0.5f) * stepY;
                        Bilinear(pic, tx + ox, ty + oy, ref r, ref g, ref bl, ref al);
                    }
                }
                float n = taps * taps;
                Blend(x, y, r / n * tint.r, g / n * tint.g, bl / n * tint.b, al / n * tint.a);
            }
        }
    }

    /// <summary>Adds the bilinear sample at texel coordinates (texel centres at +0.5), edges clamped.</summary>
    static void Bilinear(Picture pic, float tx, float ty, ref float r, ref float g, ref float b, ref float a)
    {
        float fx = tx - 0.5f, fy = ty - 0.5f;
        int ix = (int)MathF.Floor(fx), iy = (int)MathF.Floor(fy);
        float wx = fx - ix, wy = fy - iy;
        for (int k = 0; k < 4; k++)
        {
            int px = Math.Clamp(ix + (k & 1), 0, pic.width - 1), py = Math.Clamp(iy + (k >> 1), 0, pic.height - 1);
            float weight = ((k & 1) == 1 ? wx : 1 - wx) * ((k >> 1) == 1 ? wy : 1 - wy);
            int at = (py * pic.width + px) * 4;
            r += pic.rgba[at] / 255f * weight;
            g += pic.rgba[at + 1] / 255f * weight;
            b += pic.rgba[at + 2] / 255f * weight;
            a += pic.rgba[at + 3] / 255f * weight;
        }
    }

    void Blend(int x, int y, float r, float g, float b, float a)
    {
        if (a <= 0) return;
        a = MathF.Min(a, 1);
        int at = (y * Width + x) * 3;
        frame[at] = r * a + frame[at] * (1 - a);
        frame[at + 1] = g * a + frame[at + 1] * (1 - a);
        frame[at + 2] = b * a + frame[at + 2] * (1 - a);
    }
}
