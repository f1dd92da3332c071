namespace Digsite.Engine;

/// <summary>The node property a curve drives.</summary>
public enum AnimProperty
{
    PositionX, PositionY, PositionZ,
    AnchoredX, AnchoredY,
    ScaleX, ScaleY, ScaleXY,
    Rotation,
    /// <summary>Alpha of the node's sprite, image or label colour.</summary>
    Alpha,
    /// <summary>Node active switch (value above 0.5 is on).</summary>
    Active,
    /// <summary>The sprite renderer's enabled switch.</summary>
    RendererEnabled,
    /// <summary>Width of the node's rectangle.</summary>
    Width,
    /// <summary>A float parameter of the animator.</summary>
    Parameter,
}

/// <summary>A curve bound to a property of a node at a child path ("" is the animator's own node).</summary>
public sealed class CurveBinding
{
    public readonly string path;
    public readonly AnimProperty property;
    public readonly AnimationCurve curve;
    public readonly string? parameter;

    public CurveBinding(string path, AnimProperty property, AnimationCurve curve, string? parameter = null)
    {
        this.path = path; this.property = property; this.curve = curve; this.parameter = parameter;
    }
}

/// <summary>Sprite frames shown on the node at a child path: each key holds until the next.</summary>
public sealed class SpriteTrack
{
    public readonly string path;
    public readonly (float time, Sprite? sprite)[] keys;

    public SpriteTrack(string path, params (float time, Sprite? sprite)[] keys)
    {
        this.path = path;
        this.keys = keys.OrderBy(k => k.time).ToArray();
    }

    public Sprite? Evaluate(float t)
    {
        Sprite? s = keys.Length > 0 ? keys[0].sprite : null;
        foreach (var k in keys)
        {
            if (k.time <= t) s = k.sprite;
            else break;
        }
        return s;
    }
}

/// <summary>A timed call of a behaviour operation on the animator's node (by name, with an optional argument).</summary>
public sealed class AnimationEvent
{
    public readonly float time;
    public readonly string function;
    public readonly object? argument;
    object?[]? arguments;

    /// <summary>The argument as a call's argument list, made once (the operations called do not keep it).</summary>
    internal object?[] Arguments => arguments ??= [argument];

    // The behaviour type last called and its operation (main thread only).
    internal Type? boundType;
    internal System.Reflection.MethodInfo? boundMethod;
    internal bool boundTakesArgument;

    public AnimationEvent(float time, string function, object? argument = null)
    {
        this.time = time; this.function = function; this.argument = argument;
    }
}

/// <summary>A clip of curves, sprite frames and events; it loops or holds its last pose.</summary>
public sealed class AnimationClip
{
    public string name;
    public bool loop;
    public readonly List<CurveBinding> curves = new();
    public readonly List<SpriteTrack> spriteTracks = new();
    public readonly List<AnimationEvent> events = new();
    float? explicitLength;

    public AnimationClip(string name, bool loop = false) { this.name = name; this.loop = loop; }

    public float length
    {
        get
        {
            if (explicitLength.HasValue) return explicitLength.Value;
            float l = 0;
            foreach (CurveBinding c in curves) l = MathF.Max(l, c.curve.length);
            foreach (SpriteTrack s in spriteTracks) if (s.keys.Length > 0) l = MathF.Max(l, s.keys[^1].time);
            foreach (AnimationEvent e in events) l = MathF.Max(l, e.time);
            return l;
        }
        set => explicitLength = value;
    }

    public AnimationClip Curve(string path, AnimProperty property, AnimationCurve curve)
    {
        curves.Add(new CurveBinding(path, property, curve));
        return this;
    }

    public AnimationClip Frames(string path, params (float time, Sprite? sprite)[] keys)
    {
        spriteTracks.Add(new SpriteTrack(path, keys));
        return this;
    }

    public AnimationClip Event(float time, string function, object? argument = null)
    {
        events.Add(new AnimationEvent(time, function, argument));
        return this;
    }
}
