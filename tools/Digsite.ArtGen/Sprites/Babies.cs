using Digsite.ArtGen.Common;
using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>Every baby: its park pieces and rig, its portrait, and the "unknown" silhouette.</summary>
internal static class Babies
{
    public static void Generate(PngOut png)
    {
        foreach (var look in BabyLook.All)
        {
            using var rig = new BabyRig(look);
            foreach (var p in rig.Pieces) png.Save($"babies/{look.name}/{p.name}", p.image);
            string rigFile = Path.Combine(png.AssetsDir, "babies", look.name, "rig.json");
            File.WriteAllText(rigFile, rig.RigJson());
            png.Save($"babies/{look.name}_img", 300, 300, c => Fit(c, rig, new SKRect(10, 10, 290, 290)));
        }
        png.Save("images/unknown", 300, 300, Unknown);
        BabyActions.Generate(png);
    }

    /// <summary>Draws the assembled baby scaled to fit <paramref name="into"/>, centred, sitting on its bottom edge.</summary>
    public static void Fit(SKCanvas c, BabyRig rig, SKRect into, Func<BabyRig.Piece, float>? turn = null, Action<SKCanvas>? extra = null, SKRect? bounds = null)
    {
        var b = bounds ?? rig.PoseBounds();
        float s = Math.Min(into.Width / b.Width, into.Height / b.Height);
        c.Save();
        c.Translate(into.MidX - b.MidX * s, into.Bottom - b.Bottom * s - (into.Height - b.Height * s) / 2);
        c.Scale(s);
        rig.DrawPose(c, turn);
        extra?.Invoke(c);
        c.Restore();
    }

    /// <summary>A soft silhouette of a baby with a question mark: a species not met yet.</summary>
    static void Unknown(SKCanvas c)
    {
        using var rig = new BabyRig(BabyLook.All.First(l => l.name == "Trike"));
        var shadow = SKColor.Parse("#9C8A72");
        using var layer = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(shadow, SKBlendMode.SrcIn) };
        c.SaveLayer(layer);
        Fit(c, rig, new SKRect(20, 30, 280, 280));
        c.Restore();
        using var q = Glyphs.Question(150, 160, 2.6f);
        Ink.Shadow(c, q, 0, 5, 3, 90);
        Ink.Blob(c, q, Ink.Cream, 4, 1f, 0.92f);
    }
}
