using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

// Awake babies keep out of each other's way. A step that would take a body into another baby (or into a sleeper's
// marks and bubble) turns it about; one hemmed in again soon after stands idle until the way clears. A step that
// moves away from the other is always allowed, so two babies that meet never stick together.
public partial class Baby
{
    /// <summary>Seconds after a turn before a baby turns again to give way; meanwhile it stands.</summary>
    public const float GiveWayPause = 1.5f;
    const int ComeBackTries = 8;
    /// <summary>Room kept between bodies.</summary>
    public const float BodyRoom = 0.1f;

    /// <summary>
    /// The body around the feet, as wide on either side (a turn mirrors it about the feet), with room for its sway:
    /// the tilt of a turn, the bob of a step or stroke, and a flyer's wing beats.
    /// </summary>
    Rect body;
    /// <summary>The body and what its trick sweeps: the hop above it, or a flyer's loop about its middle.</summary>
    Rect trickReach;
    /// <summary>A sleeper's body, marks and bubble around its feet, which walkers keep out of.</summary>
    Rect sleepOutline;
    bool measured;
    float lastTurn = float.NegativeInfinity;
    /// <summary>Every baby of the park, hidden species too: one shows when it hatches.</summary>
    readonly List<Baby> neighbours = [];

    /// <summary>How far a step or stroke lifts the body, a flyer's hover lifts it, and its wings beat past it.</summary>
    const float StepBob = 0.12f;
    const float FlyerBob = 0.45f;
    const float WingBeat = 0.2f;

    /// <summary>The body's reach in the world now.</summary>
    public Rect BodyRect => Park.Offset(body, node.position);

    /// <summary>What the other babies keep out of: the body, the trick's reach while it plays, a sleeper's marks and bubble.</summary>
    Rect Keeps => !animator.enabled ? Park.Offset(sleepOutline, frameT.position)
        : Park.Offset(animator.IsInState(ParkAnimations.ExtraState) ? trickReach : body, node.position);

    bool Present => measured && node.activeInHierarchy;

    void MeasureBody()
    {
        Vector3 feet = node.position;
        Node bodyNode = node.Find(BabyRig.BodyPath) ?? node;
        Rect all = new(0f, 0f, 0f, 0f);
        bool any = false;
        var renderers = new List<SpriteRenderer>();
        bodyNode.GetComponentsInChildren(renderers);
        foreach (SpriteRenderer r in renderers)
        {
            if (r.sprite == null)
                continue;
            Rect b = Park.Offset(r.WorldBounds(), -feet);
            all = any ? Park.Union(all, b) : b;
            any = true;
        }
        bool flyer = babyInfo.moveType == MoveType.Fly;
        body = Tilted(all, MaxTilt);
        // Symmetric about the feet: a turn mirrors the body.
        float half = MathF.Max(-body.x, body.xMax) + (flyer ? WingBeat : 0f);
        float bottom = body.y - (flyer ? WingBeat : 0f);
        float top = body.yMax + (flyer ? FlyerBob : StepBob);
        body = new Rect(-half, bottom, 2 * half, top - bottom);
        if (flyer)
        {
            // The loop turns the body about its middle: whatever corner lies furthest sweeps a circle.
            Vector3 c = bodyNode.position - feet;
            float r = MathF.Sqrt(MathF.Max(MathF.Max(Sq(all.x - c.X), Sq(all.xMax - c.X)), 0f) + MathF.Max(Sq(all.y - c.Y), Sq(all.yMax - c.Y)));
            trickReach = Park.Union(body, new Rect(MathF.Min(c.X, -c.X) - r, c.Y - r, 2 * (MathF.Abs(c.X) + r), 2 * r));
        }
        else
        {
            float rise = ParkAnimations.HopRise + (ParkAnimations.HopStretch - 1f) * all.height;
            trickReach = new Rect(body.x, body.y, body.width, body.height + rise);
        }
        sleepOutline = Park.Union(body, Outline());
        park.allBabiesT.GetComponentsInChildren(neighbours);
        neighbours.Remove(this);
        measured = true;
    }

    static float Sq(float v) => v * v;

    /// <summary>What <paramref name="r"/> covers tilted either way by up to <paramref name="degrees"/> about the feet.</summary>
    static Rect Tilted(Rect r, float degrees)
    {
        Rect all = r;
        foreach (float d in new[] { -degrees, degrees })
        {
            float a = d * MathF.PI / 180f, cos = MathF.Cos(a), sin = MathF.Sin(a);
            foreach (Vector2 p in new[] { new Vector2(r.x, r.y), new Vector2(r.xMax, r.y), new Vector2(r.x, r.yMax), new Vector2(r.xMax, r.yMax) })
            {
                var q = new Vector2(p.X * cos - p.Y * sin, p.X * sin + p.Y * cos);
                all = Park.Union(all, new Rect(q.X, q.Y, 0f, 0f));
            }
        }
        return all;
    }

    /// <summary>True when the trick, played where the baby stands, would reach into no other baby.</summary>
    bool RoomForTrick()
    {
        if (!measured)
            return true;
        return !Crowded(Grow(Park.Offset(trickReach, node.position)));
    }

    /// <summary>Where a baby that left the park comes back in from: just outside a side, clear of the others there if it can be.</summary>
    Vector3 ComeBackSpot()
    {
        Vector3 q = RandomPos(size, PosType.Outside, babyInfo.moveType);
        for (int i = 1; i < ComeBackTries && measured && Crowded(Grow(Park.Offset(body, q))); i++)
            q = RandomPos(size, PosType.Outside, babyInfo.moveType);
        return q;
    }

    bool Crowded(Rect r)
    {
        for (int i = 0; i < neighbours.Count; i++)
        {
            if (neighbours[i].Present && Meet(r, neighbours[i].Keeps))
                return true;
        }
        return false;
    }

    static Rect Grow(Rect r) => new(r.x - BodyRoom, r.y - BodyRoom, r.width + 2 * BodyRoom, r.height + 2 * BodyRoom);

    /// <summary>
    /// Takes this frame's step from <paramref name="from"/> (the body's travel in the frame) unless it runs into
    /// another baby; then the baby turns about, or stands when it turned for another a moment ago.
    /// </summary>
    void StepClear(Vector3 from, Vector3 to)
    {
        Vector3 was = node.position;
        node.localPosition = to;
        if (!InTheWay(was, node.position))
            return;
        node.localPosition = from;
        drift = -drift;
        // Beyond the park's sides it stands instead: it is turned about there anyway when its cycle ends.
        float x = node.position.X;
        if (Time.time - lastTurn >= GiveWayPause && x >= 0f && x <= Park.sceneWidth)
        {
            lastTurn = Time.time;
            animator.SetInteger(NextParam, (int)Next.End);
            animator.Play(ParkAnimations.EndState, -1, 0);
            ResetOrTurn(false);
        }
        else
        {
            animator.SetInteger(NextParam, (int)Next.Idle);
            animator.Play(ParkAnimations.IdleState, -1, 0);
        }
    }

    /// <summary>
    /// True when the body, stepping from <paramref name="now"/> to <paramref name="feet"/>, would meet another baby
    /// or go under a control fixed on the screen, and is not moving away from it.
    /// </summary>
    bool InTheWay(Vector3 now, Vector3 feet)
    {
        Rect next = Grow(Park.Offset(body, feet));
        for (int i = 0; i < neighbours.Count; i++)
        {
            Baby other = neighbours[i];
            if (other.Present && Approaches(next, now, feet, other.Keeps))
                return true;
        }
        // The body itself, without the room kept from others: a walker on the bank may pass above a control over the pond.
        Rect drawn = Park.Offset(body, feet);
        foreach (Rect area in park.ControlAreas)
        {
            if (Approaches(drawn, now, feet, area))
                return true;
        }
        return false;
    }

    bool Approaches(Rect next, Vector3 now, Vector3 feet, Rect other)
    {
        if (!Meet(next, other))
            return false;
        Vector2 centre = other.center;
        float before = Vector2.DistanceSquared(new Vector2(now.X, now.Y) + body.center, centre);
        float after = Vector2.DistanceSquared(new Vector2(feet.X, feet.Y) + body.center, centre);
        return after < before;
    }

    static bool Meet(Rect a, Rect b) => a.x < b.xMax && b.x < a.xMax && a.y < b.yMax && b.y < a.yMax;
}
