namespace Digsite.ArtGen.Fossils.Core;

/// <summary>One drawable part: how to paint it, an optional fixed tile size (0 = chosen from the picture), far side or not.</summary>
public sealed record PartDef(Action<Layer> Draw, int TilesX, int TilesY, bool Far);

/// <summary>An animal as a list of parts in painting order, back to front. Design units are free; the picture is fitted later.</summary>
public sealed class Skeleton
{
    public Skeleton(string category, string name)
    {
        Category = category;
        Name = name;
    }

    public string Category { get; }
    public string Name { get; }
    public List<PartDef> Parts { get; } = new();

    public Skeleton Add(Action<Layer> draw) => Add(draw, 0, 0);

    public Skeleton Add(Action<Layer> draw, int tilesX, int tilesY, bool far = false)
    {
        Parts.Add(new PartDef(draw, tilesX, tilesY, far));
        return this;
    }

    /// <summary>A part on the far side of the body, painted a shade darker.</summary>
    public Skeleton Far(Action<Layer> draw, int tilesX = 0, int tilesY = 0) => Add(draw, tilesX, tilesY, true);

    /// <summary>Joins the last <paramref name="count"/> parts into one, painted in the same order.</summary>
    public Skeleton MergeLast(int count)
    {
        var merged = Parts.GetRange(Parts.Count - count, count);
        Parts.RemoveRange(Parts.Count - count, count);
        Parts.Add(new PartDef(l => { foreach (var p in merged) p.Draw(l); }, 0, 0, false));
        return this;
    }

    /// <summary>A small piece that is buried in one tile.</summary>
    public Skeleton One(Action<Layer> draw) => Add(draw, 1, 1);
}
