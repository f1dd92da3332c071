namespace Digsite.Engine;

/// <summary>One key of a curve: a value at a time with in and out slopes.</summary>
public readonly struct Keyframe
{
    public readonly float time, value, inTangent, outTangent;

    public Keyframe(float time, float value, float inTangent = 0, float outTangent = 0)
    {
        this.time = time; this.value = value; this.inTangent = inTangent; this.outTangent = outTangent;
    }
}

/// <summary>A key-framed curve evaluated by cubic Hermite interpolation; constant before the first and after the last key.</summary>
public sealed class AnimationCurve
{
    public readonly Keyframe[] keys;

    public AnimationCurve(params Keyframe[] keys)
    {
        this.keys = keys.OrderBy(k => k.time).ToArray();
    }

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float t0, float v0, float t1, float v1)
    {
        float slope = t1 == t0 ? 0 : (v1 - v0) / (t1 - t0);
        return new AnimationCurve(new Keyframe(t0, v0, slope, slope), new Keyframe(t1, v1, slope, slope));
    }

    /// <summary>Keys with flat slopes: eases in and out of every key.</summary>
    public static AnimationCurve EaseKeys(params (float t, float v)[] points)
        => new(points.Select(p => new Keyframe(p.t, p.v)).ToArray());

    /// <summary>A step curve: holds each value until the next key (for switches).</summary>
    public static AnimationCurve Steps(params (float t, float v)[] points)
        => new(points.Select(p => new Keyframe(p.t, p.v, float.PositiveInfinity, float.PositiveInfinity)).ToArray());

    public float length => keys.Length == 0 ? 0 : keys[^1].time;

    public float Evaluate(float t)
    {
        Keyframe[] k = keys;
        if (k.Length == 0) return 0;
        if (t <= k[0].time) return k[0].value;
        if (t >= k[^1].time) return k[^1].value;
        int i = 1;
        // At a key's own time the segment starting there is used, so every kind of curve gives the key's value.
        while (i < k.Length && k[i].time <= t) i++;
        Keyframe a = k[i - 1], b = k[i];
        float dt = b.time - a.time;
        if (dt <= 0) return b.value;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;
        float s = (t - a.time) / dt;
        float s2 = s * s, s3 = s2 * s;
        float h00 = 2 * s3 - 3 * s2 + 1, h10 = s3 - 2 * s2 + s, h01 = -2 * s3 + 3 * s2, h11 = s3 - s2;
        return h00 * a.value + h10 * dt * a.outTangent + h01 * b.value + h11 * dt * b.inTangent;
    }
}
