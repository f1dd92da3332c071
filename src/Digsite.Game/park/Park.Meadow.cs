using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

// Where things go on the meadow. Eggs and babies start apart, each clear of the outlines (body, marks and bubble)
// of what was placed before it; babies spread over strips of their own; a lying coin never covers a waiting egg or a
// sleeping baby, nor their bubbles.
public partial class Park
{
    /// <summary>An egg's price bubble, around the egg's foot.</summary>
    public static readonly Vector2 EggBubbleCentre = new(0f, 2.7f);
    public static readonly Vector2 EggBubbleSize = new(3f, 1.35f);
    /// <summary>An egg's shell, drawn standing on the egg's foot.</summary>
    public static readonly Vector2 EggShellSize = new(2f, 2f);
    public const float EggShellFoot = 0.08f;
    /// <summary>An egg with its bubble, around the egg's foot.</summary>
    public static readonly Rect EggOutline = Union(
        new Rect(-EggShellSize.X / 2f, -EggShellFoot * EggShellSize.Y, EggShellSize.X, EggShellSize.Y),
        new Rect(EggBubbleCentre.X - EggBubbleSize.X / 2f, EggBubbleCentre.Y - EggBubbleSize.Y / 2f, EggBubbleSize.X, EggBubbleSize.Y));
    /// <summary>The size the egg's random spot is drawn for: it keeps eggs off the park's sides and out of the sky.</summary>
    public static readonly Vector2 EggDrawSize = new(4, 8);
    /// <summary>Half a coin's drawn size: a coin's position is its centre.</summary>
    public const float CoinRadius = 0.45f;
    /// <summary>The room kept between outlines placed apart.</summary>
    public const float Gap = 0.2f;
    /// <summary>From this many species on, the babies start over the whole meadow rather than only the part in view.</summary>
    public const int SpeciesForWholeMeadow = 6;
    /// <summary>The band at the top of the screen that the counters cover.</summary>
    public const float HeaderBand = 2.2f;
    const float CoinHalf = 0.6f;
    const int CoinTries = 12;
    const int SpotTries = 64;

    /// <summary>The eggs laid out in this visit.</summary>
    public readonly List<Node> eggNodes = [];
    /// <summary>The outlines placed at the start of this visit, in world units.</summary>
    readonly List<Rect> placed = [];
    /// <summary>The babies that sleep, each with its outline: they stand still, so no coin may cover one.</summary>
    readonly List<(Node frame, Rect outline)> sleepers = [];
    /// <summary>The babies' strips, in the order the babies ask for them.</summary>
    readonly List<int> strips = [];
    int stripCount;
    int stripsInView;
    /// <summary>Set when a sweep over the whole meadow found no room.</summary>
    bool crowded;

    /// <summary>A spot for an object that stands on its foot, like an egg: a walker's spot.</summary>
    public static Vector3 MeadowSpot(Vector2 size, PosType posType) => Baby.RandomPos(size, posType, MoveType.Walk);

    /// <summary>
    /// A waiting egg's spot: in the part in view, clear of the eggs before it; when the view is full, anywhere on the
    /// meadow; when that is full too, the spot of the draws that overlaps least.
    /// </summary>
    public Vector3 EggSpot()
    {
        // Once no room is left, the rest are laid at random as they come: a search among hundreds of eggs would
        // hold up the park's opening.
        if (crowded)
            return MeadowSpot(EggDrawSize, PosType.Visible);
        Vector3 p = ClearSpot(EggOutline, 0f, sceneWidth / 2f, 0f, sceneWidth / 2f, EggDrawSize.Y, MoveType.Walk, out float overlap);
        if (overlap > 0f)
            p = Better(p, ref overlap, ClearSpot(EggOutline, 0f, sceneWidth, 0f, sceneWidth, EggDrawSize.Y, MoveType.Walk, out float wider), wider);
        placed.Add(Offset(EggOutline, p));
        return p;
    }

    /// <summary>Where the egg of the first hatch's tutorial stands: in the middle of the opening view, above the guide's panel.</summary>
    public static readonly Vector3 TutorialEggFoot = new(Manager.screenWidth / 2f, 9f, 0f);

    public Vector3 TutorialEggSpot()
    {
        placed.Add(Offset(EggOutline, TutorialEggFoot));
        return TutorialEggFoot;
    }

    /// <summary>
    /// Deals the babies' strips for <paramref name="species"/> babies, in random order: the part in view is cut into as
    /// many strips; from <see cref="SpeciesForWholeMeadow"/> species on, half of them (the odd one in view) go beyond it,
    /// over the rest of the meadow.
    /// </summary>
    public void DealStrips(int species)
    {
        strips.Clear();
        stripCount = Math.Max(1, species);
        stripsInView = species >= SpeciesForWholeMeadow ? (stripCount + 1) / 2 : stripCount;
        for (int i = 0; i < stripCount; i++)
            strips.Insert(GameRandom.Range(0, strips.Count + 1), i);
    }

    /// <summary>
    /// A baby's starting spot, for its <paramref name="outline"/> around its feet and its way of moving: in the next
    /// strip dealt, wholly on its side of the view's edge and clear of what was placed before it; failing that
    /// anywhere on that side, then (when the babies start beyond the view too) anywhere at all, and failing that the
    /// least crowded spot found.
    /// </summary>
    public Vector3 BabySpot(Baby baby, Rect outline, MoveType way)
    {
        // A flyer starts below the counters at the top of the screen.
        float height = outline.yMax + (way == MoveType.Fly ? HeaderBand : 0f);
        int strip = strips.Count > 0 ? strips[0] : GameRandom.Range(0, stripCount);
        if (strips.Count > 0)
            strips.RemoveAt(0);
        bool inView = strip < stripsInView;
        float side0 = inView ? 0f : sceneWidth / 2f, side1 = inView ? sceneWidth / 2f : sceneWidth;
        int count = inView ? stripsInView : stripCount - stripsInView;
        float width = (side1 - side0) / count;
        float x0 = side0 + (inView ? strip : strip - stripsInView) * width;
        Vector3 p = ClearSpot(outline, x0, x0 + width, side0, side1, height, way, out float overlap);
        if (overlap > 0f)
            p = Better(p, ref overlap, ClearSpot(outline, side0, side1, side0, side1, height, way, out float wider), wider);
        // With few species they all start in view, however crowded it is.
        if (overlap > 0f && stripsInView < stripCount)
            p = Better(p, ref overlap, ClearSpot(outline, 0f, sceneWidth, 0f, sceneWidth, height, way, out float widest), widest);
        placed.Add(Offset(outline, p));
        if (!baby.animator.enabled)
            sleepers.Add((baby.frameT, Offset(outline, p)));
        return p;
    }

    static Vector3 Better(Vector3 p, ref float overlap, Vector3 q, float qOverlap)
    {
        if (qOverlap >= overlap)
            return p;
        overlap = qOverlap;
        return q;
    }

    /// <summary>
    /// Up to <see cref="SpotTries"/> random spots whose foot lies between <paramref name="x0"/> and
    /// <paramref name="x1"/>, with the outline between <paramref name="edge0"/> and <paramref name="edge1"/>, at a
    /// height fit for <paramref name="way"/>; the first clear of every outline placed, or the one that overlaps least.
    /// </summary>
    Vector3 ClearSpot(Rect outline, float x0, float x1, float edge0, float edge1, float height, MoveType way, out float overlap)
    {
        float lo = MathF.Max(x0, edge0 - outline.x), hi = MathF.Min(x1, edge1 - outline.xMax);
        if (hi < lo)
            lo = hi = (lo + hi) / 2f;
        Vector3 best = default;
        overlap = float.MaxValue;
        for (int i = 0; i < SpotTries; i++)
        {
            var p = new Vector3(GameRandom.Range(lo, hi), Baby.RandomHeight(height, way), 0f);
            float o = Overlap(Offset(outline, p));
            if (o < overlap)
            {
                best = p;
                overlap = o;
                if (o <= 0f)
                    return best;
            }
        }
        // A crowded meadow: the random draws missed what room is left, a sweep over the range finds it.
        if (crowded)
            return best;
        (float y0, float y1) = Baby.HeightRange(height, way);
        for (float y = y0; y <= y1; y += SweepStep)
        {
            for (float x = lo; x <= hi; x += SweepStep)
            {
                var p = new Vector3(x, y, 0f);
                if (Overlap(Offset(outline, p)) <= 0f)
                {
                    overlap = 0f;
                    return p;
                }
            }
        }
        // No room in this range; a wider one may still have some.
        if (x0 <= 0f && x1 >= sceneWidth)
            crowded = true;
        return best;
    }

    const float SweepStep = 0.25f;

    float Overlap(Rect r)
    {
        Rect grown = Grow(r, Gap / 2f);
        float sum = 0f;
        foreach (Rect other in placed)
        {
            Rect i = Rect.Intersect(grown, Grow(other, Gap / 2f));
            if (i.width > 0f && i.height > 0f)
                sum += i.width * i.height;
        }
        return sum;
    }

    /// <summary>A spot for a lying coin from time away: on the meadow and off what stands still, as far as a few draws find one.</summary>
    Vector3 CoinSpot(Vector2 size, PosType posType)
    {
        Vector3 p = CoinOnShore(size, posType);
        for (int i = 1; i < CoinTries && CoversStill(p); i++)
            p = CoinOnShore(size, posType);
        return p;
    }

    /// <summary>A walker's spot for a coin, lifted by its radius so the whole coin lies on the shore, not half in the water.</summary>
    static Vector3 CoinOnShore(Vector2 size, PosType posType) => MeadowSpot(size, posType) + new Vector3(0f, CoinRadius, 0f);

    /// <summary>Whether a coin at <paramref name="p"/> would cover a waiting egg or a sleeping baby, or their bubbles.</summary>
    public bool CoversStill(Vector3 p) => StillUnder(p, out _);

    /// <summary>
    /// Where a coin dropped at <paramref name="p"/> lies: there, or just beside what stands still under it (the nearest
    /// clear side inside the park), so that it never covers a waiting egg, a sleeper or their bubbles.
    /// </summary>
    public Vector3 CoinLanding(Vector3 p)
    {
        for (int i = 0; i < 8 && StillUnder(p, out Rect r); i++)
        {
            // The nearest side that is clear; when every side meets something else, the nearest side, and on from there.
            float m = CoinHalf + 0.05f;
            Vector3 start = p, clear = p, any = p;
            float bestClear = float.MaxValue, bestAny = float.MaxValue;
            Consider(start, start with { Y = r.y - m }, ref clear, ref bestClear, ref any, ref bestAny);
            Consider(start, start with { Y = r.yMax + m }, ref clear, ref bestClear, ref any, ref bestAny);
            Consider(start, start with { X = r.x - m }, ref clear, ref bestClear, ref any, ref bestAny);
            Consider(start, start with { X = r.xMax + m }, ref clear, ref bestClear, ref any, ref bestAny);
            if (bestClear < float.MaxValue)
                return clear;
            p = any;
        }
        return p;
    }

    void Consider(Vector3 start, Vector3 option, ref Vector3 clear, ref float bestClear, ref Vector3 any, ref float bestAny)
    {
        if (option.X < 0.5f || option.X > sceneWidth - 0.5f || option.Y < 0.5f || option.Y > sceneHeight - 0.5f)
            return;
        float d = Vector3.DistanceSquared(start, option);
        if (d < bestAny)
        {
            any = option;
            bestAny = d;
        }
        if (d < bestClear && !StillUnder(option, out _))
        {
            clear = option;
            bestClear = d;
        }
    }

    /// <summary>The outline of a waiting egg or a sleeping baby that a coin at <paramref name="p"/> would cover.</summary>
    bool StillUnder(Vector3 p, out Rect under)
    {
        foreach (Node egg in eggNodes)
        {
            if (Waiting(egg) && Covers(p, under = Offset(EggOutline, egg.position)))
                return true;
        }
        foreach ((Node frame, Rect outline) in sleepers)
        {
            if (frame.Find("tipBox") is Node bubble && bubble.activeInHierarchy && Covers(p, under = outline))
                return true;
        }
        under = default;
        return false;
    }

    static bool Covers(Vector3 coin, Rect r) =>
        coin.X > r.x - CoinHalf && coin.X < r.xMax + CoinHalf && coin.Y > r.y - CoinHalf && coin.Y < r.yMax + CoinHalf;

    /// <summary>An egg still waiting to hatch shows its bubble; a hatched one hides it.</summary>
    static bool Waiting(Node egg) => egg.activeInHierarchy && egg.Find("tipBox") is Node t && t.activeSelf;

    public static Rect Offset(Rect r, Vector3 by) => new(r.x + by.X, r.y + by.Y, r.width, r.height);

    static Rect Grow(Rect r, float by) => new(r.x - by, r.y - by, r.width + 2 * by, r.height + 2 * by);

    public static Rect Union(Rect a, Rect b)
    {
        float x0 = MathF.Min(a.x, b.x), y0 = MathF.Min(a.y, b.y);
        float x1 = MathF.Max(a.xMax, b.xMax), y1 = MathF.Max(a.yMax, b.yMax);
        return new Rect(x0, y0, x1 - x0, y1 - y0);
    }
}
