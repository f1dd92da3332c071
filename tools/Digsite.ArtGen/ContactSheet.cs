/*
 * Renders one PNG for checking the pictures under an assets folder by eye. Write reads the fossil
 * list from gdata.json, measures a block per fossil with BlockHeight and only then allocates the
 * bitmap, because its size depends on those heights. DrawFossil fills the blocks in two columns,
 * and PNGs outside the fossil folders follow in a grid below. BlockHeight and DrawFossil must
 * agree on the row layout, or parts run out of their panel. Text sets the size of the one shared
 * font on each call, so no caller can rely on an earlier size.
 */
using System.Text.Json;
using SkiaSharp;

namespace Digsite.ArtGen;

/// <summary>
/// A review sheet of everything under assets/: every fossil (outline, finished, each part labelled with index and
/// tile size), then every other picture in a labelled grid, on a neutral background, no side over ~4000 px.
/// </summary>
public static class ContactSheet
{
    const int MaxSide = 4000;
    const int ColumnWidth = 1980;
    const int Whole = 200;
    const int PartBox = 88;
    const int Pad = 10;
    const int CellW = 124;
    const int Thumb = 96;
    static readonly SKColor Background = SKColor.Parse("#5B5853");
    static readonly SKColor Panel = SKColor.Parse("#66625C");
    static readonly SKColor Ink = SKColor.Parse("#F4EFE6");

    sealed record Fossil(string Category, string Name, List<(int Index, int X, int Y)> Parts);

    public static void Write(string assetsDir, string file)
    {
        var fossils = ReadFossils(Path.Combine(assetsDir, "gdata.json"));
        // Full paths on both sides make the match independent of how assetsDir is written. Only a
        // PNG's own folder is tested, so a picture in a subfolder of a fossil folder still goes to
        // the grid.
        var fossilDirs = new HashSet<string>(fossils.Select(f => Path.GetFullPath(Path.Combine(assetsDir, f.Category, f.Name))));
        var others = Directory.EnumerateFiles(assetsDir, "*.png", SearchOption.AllDirectories)
            .Where(p => !fossilDirs.Contains(Path.GetFullPath(Path.GetDirectoryName(p)!)))
            .OrderBy(p => p, StringComparer.Ordinal).ToList();

        var blocks = fossils.Select(f => (Fossil: f, Height: BlockHeight(assetsDir, f))).ToList();
        // Rounds up, so the left column takes the odd fossil: 7 blocks split into 4 and 3.
        int half = (blocks.Count + 1) / 2;
        int colHeight(int c) => blocks.Skip(c * half).Take(half).Sum(b => b.Height + Pad);
        // Drawing starts at y = Pad and adds height plus Pad per block, so this sum is exactly the
        // y below the taller column.
        int fossilsHeight = Math.Max(colHeight(0), colHeight(1)) + Pad;
        int perRow = (2 * ColumnWidth) / CellW;
        // Division rounded up: with 31 cells a row (3960 / 124), 32 pictures take 2 rows and none
        // take 0.
        int otherRows = (others.Count + perRow - 1) / perRow;
        int width = 2 * ColumnWidth + 3 * Pad;
        int height = fossilsHeight + 40 + otherRows * (Thumb + 30) + Pad;

        using var sheet = new SKBitmap(width, height);
        // The inner scope disposes the canvas before the bitmap is scaled and encoded below.
        using (var c = new SKCanvas(sheet))
        {
            c.Clear(Background);
            using var font = new SKFont(SKTypeface.FromFamilyName("DejaVu Sans"), 15);
            for (int col = 0; col < 2; col++)
            {
                float y = Pad;
                foreach (var (f, h) in blocks.Skip(col * half).Take(half))
                {
                    DrawFossil(c, font, assetsDir, f, Pad + col * (ColumnWidth + Pad), y, h);
                    y += h + Pad;
                }
            }
            float oy = fossilsHeight;
            Text(c, font, "other pictures", Pad, oy + 24, 20);
            oy += 40;
            for (int i = 0; i < others.Count; i++)
            {
                float x = Pad + (i % perRow) * CellW, y = oy + (i / perRow) * (Thumb + 30);
                using var bmp = SKBitmap.Decode(others[i]);
                // A file that does not decode keeps its cell and label, so the gap is visible on
                // the sheet.
                if (bmp != null) Fit(c, bmp, x, y, Thumb, Thumb);
                string label = Path.GetRelativePath(assetsDir, others[i]).Replace('\\', '/')[..^4];
                Text(c, font, Shorten(label, 17), x, y + Thumb + 16, 12);
            }
        }
        // The width is fixed at 3990, so only the height can force shrinking: a sheet 8000 high
        // gets s = 0.5 and comes out 1995 by 4000.
        float s = Math.Min(1f, (float)MaxSide / Math.Max(width, height));
        // Copy gives output a bitmap of its own, so the two using declarations never dispose the
        // same object.
        using var output = s < 1 ? sheet.Resize(new SKImageInfo((int)(width * s), (int)(height * s)), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)) : sheet.Copy();
        using var image = SKImage.FromBitmap(output);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var fs = File.Create(file);
        data.SaveTo(fs);
    }

    static List<Fossil> ReadFossils(string gdata)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(gdata));
        // ToList builds the records while doc is still open; a lazy query would read the document
        // after its disposal. A missing property throws.
        return doc.RootElement.GetProperty("fossils").EnumerateArray().Select(f => new Fossil(
            f.GetProperty("category").GetString()!, f.GetProperty("name").GetString()!,
            f.GetProperty("parts").EnumerateArray()
                .Select(p => (p.GetProperty("index").GetInt32(), p.GetProperty("tilesX").GetInt32(), p.GetProperty("tilesY").GetInt32()))
                .ToList())).ToList();
    }

    /// <summary>
    /// Common stem of a fossil's pictures: ".png" is the outline, "-0.png" the finished one and "-"
    /// plus the index a part.
    /// </summary>
    static string Base(string assetsDir, Fossil f) => Path.Combine(assetsDir, f.Category, f.Name, f.Name);

    static int BlockHeight(string assetsDir, Fossil f)
    {
        // The codec gives the picture's size without decoding its pixels. With no codec, half of
        // Whole is reserved instead.
        using var codec = SKCodec.Create(Base(assetsDir, f) + ".png");
        int whole = codec == null ? Whole / 2 : codec.Info.Height * Whole / codec.Info.Width;
        // 1550 / 94 gives 16 parts a row. DrawFossil repeats this formula, so change both
        // together.
        int partsPerRow = (ColumnWidth - 2 * Whole - 3 * Pad) / (PartBox + 6);
        int partRows = (f.Parts.Count + partsPerRow - 1) / partsPerRow;
        // With 20 parts and an outline 400 by 200: whole = 100, two rows = 220, so the block is 24
        // + 220 + 10 = 254 high.
        return 24 + Math.Max(whole, partRows * (PartBox + 22)) + Pad;
    }

    static void DrawFossil(SKCanvas c, SKFont font, string assetsDir, Fossil f, float x, float y, int h)
    {
        using (var p = new SKPaint { Color = Panel }) c.DrawRect(x, y, ColumnWidth, h, p);
        Text(c, font, $"{f.Category}/{f.Name}  ({f.Parts.Count} parts)", x + 6, y + 18, 16);
        string b = Base(assetsDir, f);
        float top = y + 24;
        using (var outline = SKBitmap.Decode(b + ".png")) if (outline != null) Fit(c, outline, x + Pad, top, Whole, h - 30);
        using (var done = SKBitmap.Decode(b + "-0.png")) if (done != null) Fit(c, done, x + Pad + Whole + Pad, top, Whole, h - 30);
        int perRow = (ColumnWidth - 2 * Whole - 3 * Pad) / (PartBox + 6);
        float px0 = x + 2 * Whole + 3 * Pad;
        for (int i = 0; i < f.Parts.Count; i++)
        {
            var (index, tx, ty) = f.Parts[i];
            float px = px0 + (i % perRow) * (PartBox + 6), py = top + (i / perRow) * (PartBox + 22);
            using (var frame = new SKPaint { Color = Background }) c.DrawRect(px, py, PartBox, PartBox, frame);
            using (var part = SKBitmap.Decode(b + "-" + index + ".png")) if (part != null) Fit(c, part, px + 2, py + 2, PartBox - 4, PartBox - 4);
            Text(c, font, $"{index}  {tx}x{ty}", px + 2, py + PartBox + 15, 12);
        }
    }

    /// <summary>Draws the picture scaled down to fit the box, keeping its aspect, top-left aligned.</summary>
    static void Fit(SKCanvas c, SKBitmap bmp, float x, float y, float w, float h)
    {
        // The cap at 1 keeps small pictures at their own size instead of blowing them up.
        float s = Math.Min(1f, Math.Min(w / bmp.Width, h / bmp.Height));
        using var img = SKImage.FromBitmap(bmp);
        c.DrawImage(img, new SKRect(x, y, x + bmp.Width * s, y + bmp.Height * s), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    static void Text(SKCanvas c, SKFont font, string s, float x, float y, float size)
    {
        font.Size = size;
        using var paint = new SKPaint { Color = Ink, IsAntialias = true };
        // The first character above 127 chooses the face for the whole string. The "…" from
        // Shorten counts too, so shortened labels also come this way; with no matching face the
        // passed font is used.
        var face = s.Any(ch => ch > 127) ? SKFontManager.Default.MatchCharacter(s.First(ch => ch > 127)) : null;
        if (face != null)
        {
            using var cjk = new SKFont(face, size);
            c.DrawText(s, x, y, cjk, paint);
            return;
        }
        c.DrawText(s, x, y, font, paint);
    }

    /// <summary>
    /// Keeps the end, where the file name is: 20 characters with max 17 become "…" plus the last
    /// 16.
    /// </summary>
    static string Shorten(string s, int max) => s.Length <= max ? s : "…" + s[^(max - 1)..];
}
