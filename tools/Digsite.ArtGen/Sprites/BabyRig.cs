using System.Globalization;
using System.Text;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>A baby's pieces drawn in the shared design box, each cropped to its own pixels, with where it sat.</summary>
internal sealed class BabyRig : IDisposable
{
    /// <summary>Room round the 300 px design box so wings and tails that reach past it are not cut.</summary>
    public const int Margin = 60;
    const int Box = 300 + 2 * Margin;

    public sealed record Piece(string name, SKBitmap image, SKRectI crop, SKPoint pivot, int order);

    public BabyLook Look { get; }
    public BabyPieces Drawer { get; }
    public List<Piece> Pieces { get; } = new();

    public BabyRig(BabyLook look)
    {
        Look = look;
        Drawer = new BabyPieces(look);
        int order = 0;
        foreach (var (name, draw, pivot) in Drawer.All())
        {
            using var full = Canvas.Draw(Box, Box, c => { c.Translate(Margin, Margin); draw(c); });
            var crop = Canvas.OpaqueBounds(full);
            Pieces.Add(new Piece(name, Canvas.Crop(full, crop), crop, new SKPoint(pivot.X + Margin, pivot.Y + Margin), order++));
        }
    }

    public Piece this[string name] => Pieces.First(p => p.name == name);

    /// <summary>The pieces of the standing pose (open eye, no closed one), back to front.</summary>
    public IEnumerable<Piece> Pose => Pieces.Where(p => p.name != "eye_closed");

    /// <summary>Draws the assembled baby in design-box pixels (box origin at the canvas origin, margin included).</summary>
    public void DrawPose(SKCanvas c, Func<Piece, float>? turn = null)
    {
        foreach (var p in Pose)
        {
            c.Save();
            float deg = turn?.Invoke(p) ?? 0;
            if (deg != 0) c.RotateDegrees(deg, p.pivot.X, p.pivot.Y);
            Canvas.Stamp(c, p.image, SKRect.Create(p.crop.Left, p.crop.Top, p.crop.Width, p.crop.Height));
            c.Restore();
        }
    }

    /// <summary>The union of every pose piece's crop: the baby's bounds in the design box.</summary>
    public SKRect PoseBounds()
    {
        var r = SKRect.Empty;
        foreach (var p in Pose)
        {
            var b = new SKRect(p.crop.Left, p.crop.Top, p.crop.Right, p.crop.Bottom);
            r = r.IsEmpty ? b : SKRect.Union(r, b);
        }
        return r;
    }

    /// <summary>Offsets are from the body's centre to each piece's centre, y up; pivots are fractions of the piece from its bottom-left.</summary>
    public string RigJson()
    {
        var body = this["body"].crop;
        float bx = body.Left + body.Width / 2f, by = body.Top + body.Height / 2f;
        var sb = new StringBuilder();
        sb.Append("{\n");
        sb.Append($"  \"name\": \"{Look.name}\",\n  \"moves\": \"{Look.moves}\",\n  \"pieces\": [\n");
        for (int i = 0; i < Pieces.Count; i++)
        {
            var p = Pieces[i];
            float cx = p.crop.Left + p.crop.Width / 2f, cy = p.crop.Top + p.crop.Height / 2f;
            float px = (p.pivot.X - p.crop.Left) / p.crop.Width, py = (p.crop.Bottom - p.pivot.Y) / p.crop.Height;
            sb.Append($"    {{ \"name\": \"{p.name}\", \"order\": {p.order}, \"width\": {p.crop.Width}, \"height\": {p.crop.Height}, ");
            sb.Append($"\"offset\": [{Num(cx - bx)}, {Num(by - cy)}], \"pivot\": [{Num(px, 3)}, {Num(py, 3)}] }}");
            sb.Append(i < Pieces.Count - 1 ? ",\n" : "\n");
        }
        sb.Append("  ]\n}\n");
        return sb.ToString();
    }

    static string Num(float v, int digits = 1)
    {
        float r = MathF.Round(v, digits);
        return (r == 0 ? 0f : r).ToString(digits == 1 ? "0.#" : "0.###", CultureInfo.InvariantCulture);
    }

    public void Dispose()
    {
        foreach (var p in Pieces) p.image.Dispose();
    }
}
