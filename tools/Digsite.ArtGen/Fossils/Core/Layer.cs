using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Fossils.Core;

/// <summary>
/// One part's drawing surface. Shapes are given in design units; <see cref="Unit"/> converts picture pixels to
/// design units so rims and shading stay 2–4 px whatever the animal's size. Without a canvas it only measures.
/// </summary>
public sealed class Layer
{
    readonly SKCanvas? canvas;
    SKRect bounds = SKRect.Empty;

    public Layer(SKCanvas? canvas, float unit, float tone = 1f)
    {
        this.canvas = canvas;
        Unit = unit;
        Tone = tone;
    }

    /// <summary>Design units per picture pixel.</summary>
    public float Unit { get; }

    /// <summary>1 for the near side; a little darker for limbs on the far side.</summary>
    public float Tone { get; }

    public SKRect Bounds => bounds;

    SKColor T(SKColor c) => Tone >= 1f ? c : Palette.Shade(c, Tone);

    static readonly SKColor Light = SKColor.Parse("#FCF7EC");
    static readonly SKColor Dim = SKColor.Parse("#E4D7BA");
    static readonly SKColor Hollow = SKColor.Parse("#9C8661");
    static readonly SKColor HollowDeep = SKColor.Parse("#8A7453");

    /// <summary>Paints one bone: rim, ivory fill, a light band to the top left and a dim band to the bottom right.</summary>
    public void Bone(SKPath path, float rimPx = 3f)
    {
        float rim = rimPx * Unit;
        Grow(path, rim);
        if (canvas == null) return;
        using (var p = Stroke(T(Palette.BoneRim), rim * 2)) canvas.DrawPath(path, p);
        using (var p = Fill(T(Palette.Bone))) canvas.DrawPath(path, p);
        float k = Math.Max(rimPx + 1, 4) * Unit;
        Band(path, -k, -k, T(Dim));
        Band(path, k * 0.7f, k * 0.7f, T(Light));
    }

    public void Bone(IEnumerable<SKPath> paths, float rimPx = 3f)
    {
        using var u = Shapes.Union(paths);
        Bone(u, rimPx);
    }

    /// <summary>A deep opening in a bone: eye socket, nostril, window of a skull or frill.</summary>
    public void Socket(SKPath path)
    {
        Grow(path, 0);
        if (canvas == null) return;
        using (var p = Fill(T(Hollow))) canvas.DrawPath(path, p);
        using var inner = new SKPath(path);
        inner.Transform(SKMatrix.CreateTranslation(1.5f * Unit, 2f * Unit));
        using var deep = path.Op(inner, SKPathOp.Intersect);
        if (deep != null) using (var p = Fill(T(HollowDeep))) canvas.DrawPath(deep, p);
    }

    /// <summary>A thin line in rim colour: sutures, growth lines, segment seams.</summary>
    public void Groove(SKPath path, float widthPx = 2.5f)
    {
        Grow(path, widthPx * Unit);
        if (canvas == null) return;
        using var p = Stroke(T(Palette.BoneRim), widthPx * Unit);
        canvas.DrawPath(path, p);
    }

    public void Groove(IList<SKPoint> line, float widthPx = 2.5f)
    {
        using var path = new SKPath();
        path.AddPoly(line.ToArray(), false);
        Groove(path, widthPx);
    }

    /// <summary>A flat print in the stone, softer than bone: feathers, fin webs, wing membrane.</summary>
    public void Imprint(SKPath path, byte alpha = 150)
    {
        Grow(path, 2 * Unit);
        if (canvas == null) return;
        using (var p = Stroke(T(Palette.BoneRim).WithAlpha((byte)Math.Min(255, alpha + 60)), 3 * Unit)) canvas.DrawPath(path, p);
        using (var p = Fill(T(Palette.Shade(Palette.Bone, 0.94f)).WithAlpha(alpha))) canvas.DrawPath(path, p);
    }

    void Band(SKPath path, float dx, float dy, SKColor colour)
    {
        using var moved = new SKPath(path);
        moved.Transform(SKMatrix.CreateTranslation(dx, dy));
        using var band = path.Op(moved, SKPathOp.Difference);
        if (band == null) return;
        using var p = Fill(colour);
        canvas!.DrawPath(band, p);
    }

    void Grow(SKPath path, float pad)
    {
        var b = path.Bounds;
        if (b.IsEmpty) return;
        b.Inflate(pad + Unit, pad + Unit);
        if (bounds.IsEmpty) bounds = b; else bounds.Union(b);
    }

    static SKPaint Fill(SKColor c) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = c };

    static SKPaint Stroke(SKColor c, float w) => new()
    {
        IsAntialias = true, Style = SKPaintStyle.Stroke, Color = c, StrokeWidth = w,
        StrokeJoin = SKStrokeJoin.Round, StrokeCap = SKStrokeCap.Round,
    };
}
