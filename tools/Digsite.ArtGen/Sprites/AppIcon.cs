/*
 * Paints the icon once from vector shapes on a large master bitmap, then derives the PNG, .ico and
 * .icns files from it. Generate drives the run: Draw layers the square, ground, calf and egg
 * shell, Scaled shrinks the master, and Encode turns each size into PNG bytes that both icon
 * containers take from one dictionary. Encode disposes the bitmap it is given, so Scaled has to
 * hand out a separate bitmap on each call.
 */
using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>
/// The program's icon: a yellow triceratops calf just out of its egg, on a rounded square of sand over dug clay.
/// Drawn once at 1024 px and scaled down for every size the desktop icon files need.
/// </summary>
internal static class AppIcon
{
    const int Master = 1024;

    public static void Generate(PngOut png)
    {
        using SKBitmap master = Canvas.Draw(Master, Master, Draw);
        // Distinct is needed because ToDictionary throws on a repeated key, and a size may be
        // listed for both formats.
        var sizes = IconFiles.IcoSizes.Concat(IconFiles.IcnsSlots.Select(s => s.size)).Distinct().Order();
        var pngs = sizes.ToDictionary(s => s, s => Encode(Scaled(master, s)));
        png.Save("icon/digsite", Scaled(master, 256));
        WriteFile(png, "icon/digsite.ico", IconFiles.Ico([.. IconFiles.IcoSizes.Select(s => (s, pngs[s]))]));
        WriteFile(png, "icon/digsite.icns", IconFiles.Icns([.. IconFiles.IcnsSlots.Select(s => (s.type, pngs[s.size]))]));
    }

    /// <summary>
    /// At full size this returns a copy, not the master itself, because Encode would otherwise
    /// dispose the master while Generate still draws from it.
    /// </summary>
    static SKBitmap Scaled(SKBitmap master, int size) =>
        size == Master ? master.Copy() : Canvas.Draw(size, size, c => Canvas.Stamp(c, master, new SKRect(0, 0, size, size)));

    static byte[] Encode(SKBitmap bmp)
    {
        using (bmp)
        using (var image = SKImage.FromBitmap(bmp))
        using (var data = image.Encode(SKEncodedImageFormat.Png, 100))
            return data.ToArray();
    }

    static void WriteFile(PngOut png, string relative, byte[] bytes)
    {
        string file = Path.Combine(png.AssetsDir, relative.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }

    /// <summary>
    /// Order matters here: the shell comes after the calf to hide its legs, and the rim is stroked
    /// after the clip is lifted, so its full width shows and covers the clipped edge.
    /// </summary>
    static void Draw(SKCanvas c)
    {
        var tile = new SKRect(72, 72, 952, 952);
        using var square = Shapes.RoundRect(tile, 200);
        Ink.Shadow(c, square, 0, 18, 22, 110);
        Ink.Blob(c, square, Palette.Sand, 0, 1.1f, 0.94f);

        c.Save();
        c.ClipPath(square, SKClipOperation.Intersect, true);
        Ground(c);
        Baby(c);
        Shell(c);
        c.Restore();
        using var rim = Ink.Line(Ink.Rim(Palette.Clay), 22);
        c.DrawPath(square, rim);
        Ink.Shine(c, square, 60, 0.5f);
    }

    /// <summary>A mound of clay with a darker pit and a few pebbles, as in a dig.</summary>
    static void Ground(SKCanvas c)
    {
        // A fixed seed puts the pebbles in the same places on each run; adding or reordering rng
        // calls moves them.
        var rng = new Random(1015);
        using var mound = Shapes.Smooth(new SKPoint[]
        {
            new(20, 760), new(260, 700), new(512, 690), new(770, 705), new(1010, 750), new(1010, 1010), new(20, 1010),
        }, 0.7f);
        Ink.Blob(c, mound, Palette.Clay, 10, 1.08f, 0.88f);
        using var pit = Shapes.Oval(512, 820, 300, 60);
        using (var p = Ink.Solid(Palette.Loam.WithAlpha(170))) c.DrawPath(pit, p);
        for (int i = 0; i < 9; i++)
        {
            float x = rng.Range(120, 904), y = rng.Range(880, 960);
            using var pebble = Shapes.Wobbly(x, y, rng.Range(14, 24), rng.Range(9, 15), 7, 0.15f, rng);
            Ink.Blob(c, pebble, Palette.Shade(Palette.Loam, 1.2f), 4);
        }
    }

    /// <summary>The calf from the park, drawn from its vector pieces so it stays sharp at 1024 px.</summary>
    static void Baby(SKCanvas c)
    {
        BabyLook look = BabyLook.All.First(l => l.name == "Trike");
        SKRect bounds;
        using (var rig = new BabyRig(look)) bounds = rig.PoseBounds();
        var into = new SKRect(130, 110, 910, 790);
        // The smaller of the two ratios keeps the whole calf inside the box without stretching it.
        float s = Math.Min(into.Width / bounds.Width, into.Height / bounds.Height);
        c.Save();
        c.Translate(into.MidX - bounds.MidX * s, into.Bottom - bounds.Bottom * s);
        c.Scale(s);
        // The bounds come from the rig, whose coordinates include BabyRig.Margin, while BabyPieces
        // draws without it, so the margin is added back here.
        c.Translate(BabyRig.Margin, BabyRig.Margin);
        // The closed eye comes last in the list and would be painted over the open one, so it is
        // left out.
        foreach (var (name, draw, _) in new BabyPieces(look).All())
            if (name != "eye_closed") draw(c);
        c.Restore();
    }

    /// <summary>The lower half of the speckled egg, cut in a zigzag, in front of the calf's legs.</summary>
    static void Shell(SKCanvas c)
    {
        const float cx = 520, cy = 790, rx = 290, ry = 210, cut = 700;
        using var below = new SKPath();
        below.MoveTo(cx - rx - 40, cut);
        // Eleven points run from x 230 to 810 in steps of 58, with y switching between 728 and
        // 672. The rest of the outline reaches 40 units past the egg's radii, so the intersection
        // below trims only the top.
        for (int i = 0; i <= 10; i++) below.LineTo(cx - rx + i * rx / 5f, cut + (i % 2 == 0 ? 28 : -28));
        below.LineTo(cx + rx + 40, cut);
        below.LineTo(cx + rx + 40, cy + ry + 40);
        below.LineTo(cx - rx - 40, cy + ry + 40);
        below.Close();
        using var egg = EggArt.Path(cx, cy, rx, ry);
        using var shell = egg.Op(below, SKPathOp.Intersect);
        Ink.Shadow(c, shell, 0, 14, 14, 90);
        c.Save();
        c.ClipPath(shell, SKClipOperation.Intersect, true);
        EggArt.Draw(c, cx, cy, rx, ry, 7);
        c.Restore();
        using var edge = Ink.Line(Ink.Rim(EggArt.Shell), 10);
        c.DrawPath(shell, edge);
    }
}
