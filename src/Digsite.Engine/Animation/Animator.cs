using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using System.Reflection;

namespace Digsite.Engine;

/// <summary>
/// Plays the states of a controller on its node: curves and sprite frames are applied every frame, timed events
/// call public behaviour operations on the node. Disabling it freezes the pose.
/// </summary>
public sealed class Animator : Behaviour
{
    public AnimatorController controller = new();
    public float speed = 1f;
    Dictionary<string, float> floats = new();
    Dictionary<string, int> ints = new();
    Dictionary<string, bool> bools = new();
    AnimatorState? current;
    float stateTime;
    float lastEventTime;
    Dictionary<string, Node?> bound = new();

    public string? currentStateName => current?.name;

    /// <summary>Seconds into the current state.</summary>
    public float stateSeconds => stateTime;

    /// <summary>Time into the current state as a fraction of its clip (can pass 1 for loops).</summary>
    public float normalizedTime => current == null || current.clip.length <= 0 ? 1 : stateTime / current.clip.length;

    public bool IsInState(string stateName) => current?.name == stateName;

    /// <summary>The current state's clip has not reached its end (loops never do).</summary>
    public bool IsPlaying => current != null && (current.clip.loop || stateTime < current.clip.length);

    public void SetFloat(string p, float v) => floats[p] = v;
    public void SetInteger(string p, int v) => ints[p] = v;
    public void SetBool(string p, bool v) => bools[p] = v;
    public float GetFloat(string p) => floats.TryGetValue(p, out float v) ? v : 0;
    public int GetInteger(string p) => ints.TryGetValue(p, out int v) ? v : 0;
    public bool GetBool(string p) => bools.TryGetValue(p, out bool v) && v;

    /// <summary>Adds a clip built at run time as a state of its own name.</summary>
    public void AddClip(AnimationClip clip, string stateName)
    {
        if (controller.states.TryGetValue(stateName, out AnimatorState? existing) && existing.clip == clip) return;
        // The controller may be shared with other copies of a template; a run-time clip belongs to this one only.
        var own = new AnimatorController { defaultState = controller.defaultState };
        foreach (var kv in controller.states) own.states[kv.Key] = kv.Value;
        own.AddState(stateName, clip);
        own.defaultState = controller.defaultState ?? stateName;
        controller = own;
    }

    /// <summary>Starts a state from a fraction of its clip (0 = its start). Unknown names are ignored.</summary>
    public void Play(string stateName, int layer = -1, float normalizedStart = 0f)
    {
        if (!controller.states.TryGetValue(stateName, out AnimatorState? s)) return;
        Enter(s, normalizedStart * s.clip.length);
        Apply();
    }

    void Enter(AnimatorState s, float at)
    {
        current = s;
        stateTime = at;
        lastEventTime = at - 1e-6f;
    }

    protected override void Start()
    {
        BindAll();
        if (current == null && controller.defaultState != null && controller.states.TryGetValue(controller.defaultState, out AnimatorState? s))
        {
            Enter(s, 0);
            Apply();
        }
    }

    protected override void Update()
    {
        if (current == null) return;
        Advance(Time.deltaTime * StateSpeed);
    }

    /// <summary>How fast the current state runs now: the animator's speed, the state's, and its speed parameter.</summary>
    public float StateSpeed
    {
        get
        {
            if (current == null) return 0;
            float s = speed * current.speed;
            // A speed parameter never set leaves the state at its own pace.
            if (current.speedParameter == null || !floats.TryGetValue(current.speedParameter, out float k)) return s;
            return s * k;
        }
    }

    /// <summary>Moves the animation on by a time step (the frame loop calls it through Update).</summary>
    public void Advance(float dt)
    {
        if (current == null) return;
        AnimatorState s = current;
        float len = s.clip.length;
        float before = stateTime;
        stateTime += dt;
        FireEvents(s, before, stateTime);
        if (current != s) return;
        Apply();
        foreach (AnimatorTransition t in s.transitions)
        {
            if (t.atEnd && (s.clip.loop ? stateTime < len : stateTime < len)) continue;
            if (t.condition != null && !t.condition(this)) continue;
            if (!controller.states.TryGetValue(t.target, out AnimatorState? next)) continue;
            Enter(next, 0);
            Apply();
            return;
        }
    }

    void FireEvents(AnimatorState s, float from, float to)
    {
        AnimationClip clip = s.clip;
        if (clip.events.Count == 0) return;
        float len = clip.length;
        if (clip.loop && len > 0)
        {
            // Walk each pass of the loop that this step covers.
            float passStart = MathF.Floor(MathF.Max(lastEventTime, 0) / len) * len;
            float lo = lastEventTime;
            while (passStart <= to)
            {
                foreach (AnimationEvent e in clip.events)
                {
                    float at = passStart + e.time;
                    if (at > lo && at <= to) Invoke(e);
                    if (current != s) return;
                }
                passStart += len;
                if (len <= 0) break;
            }
        }
        else
        {
            foreach (AnimationEvent e in clip.events)
            {
                if (e.time > lastEventTime && e.time <= to) Invoke(e);
                if (current != s) return;
            }
        }
        lastEventTime = to;
        _ = from;
    }

    void Invoke(AnimationEvent e)
    {
        if (Target(e) is Behaviour b)
            e.boundMethod!.Invoke(b, e.boundTakesArgument ? e.Arguments : null);
    }

    /// <summary>
    /// The first behaviour of this node with the event's operation. The event keeps the operation it found, so that
    /// a later call needs no search of the table (whose lookup allocates).
    /// </summary>
    Behaviour? Target(AnimationEvent e)
    {
        IReadOnlyList<Component> comps = node.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not Behaviour b || comps[i] == this) continue;
            Type t = b.GetType();
            if (e.boundType == t) return b;
            (MethodInfo? found, bool takes) = EventMethods.Lookup(b, e.function);
            if (found == null) continue;
            (e.boundType, e.boundMethod, e.boundTakesArgument) = (t, found, takes);
            if (takes) _ = e.Arguments;
            return b;
        }
        return null;
    }

    /// <summary>Applies the current pose to the bound nodes.</summary>
    void Apply()
    {
        if (current == null) return;
        AnimationClip clip = current.clip;
        float len = clip.length;
        float t = clip.loop && len > 0 ? stateTime % len : MathF.Min(stateTime, len);
        foreach (CurveBinding b in clip.curves)
        {
            Node? target = Resolve(b.path);
            if (target == null) continue;
            ApplyCurve(target, b, b.curve.Evaluate(t));
        }
        foreach (SpriteTrack st in clip.spriteTracks)
        {
            Node? target = Resolve(st.path);
            if (target == null) continue;
            Sprite? sp = st.Evaluate(t);
            SpriteRenderer? sr = target.GetComponent<SpriteRenderer>();
            if (sr != null) sr.sprite = sp;
            else if (target.GetComponent<Image>() is Image img) img.sprite = sp;
        }
    }

    void ApplyCurve(Node target, CurveBinding b, float v)
    {
        switch (b.property)
        {
            case AnimProperty.PositionX: { Vector3 p = target.localPosition; p.X = v; target.localPosition = p; break; }
            case AnimProperty.PositionY: { Vector3 p = target.localPosition; p.Y = v; target.localPosition = p; break; }
            case AnimProperty.PositionZ: { Vector3 p = target.localPosition; p.Z = v; target.localPosition = p; break; }
            case AnimProperty.AnchoredX:
                if (target.rectTransform != null) target.rectTransform.anchoredPosition = new Vector2(v, target.rectTransform.anchoredPosition.Y);
                else { Vector3 p = target.localPosition; p.X = v; target.localPosition = p; }
                break;
            case AnimProperty.AnchoredY:
                if (target.rectTransform != null) target.rectTransform.anchoredPosition = new Vector2(target.rectTransform.anchoredPosition.X, v);
                else { Vector3 p = target.localPosition; p.Y = v; target.localPosition = p; }
                break;
            case AnimProperty.ScaleX: { Vector3 s = target.localScale; s.X = v; target.localScale = s; break; }
            case AnimProperty.ScaleY: { Vector3 s = target.localScale; s.Y = v; target.localScale = s; break; }
            case AnimProperty.ScaleXY: { Vector3 s = target.localScale; s.X = v; s.Y = v; target.localScale = s; break; }
            case AnimProperty.Rotation: target.localRotation = v; break;
            case AnimProperty.Alpha:
                if (target.GetComponent<SpriteRenderer>() is SpriteRenderer sr) sr.color.a = v;
                if (target.GetComponent<Graphic>() is Graphic g) g.color.a = v;
                if (target.GetComponent<WorldText>() is WorldText wt) wt.color.a = v;
                break;
            case AnimProperty.Active: target.SetActive(v > 0.5f); break;
            case AnimProperty.RendererEnabled:
                if (target.GetComponent<SpriteRenderer>() is SpriteRenderer r) r.enabled = v > 0.5f;
                break;
            case AnimProperty.Width:
                if (target.rectTransform != null) target.rectTransform.width = v;
                break;
            case AnimProperty.Parameter:
                if (b.parameter != null) floats[b.parameter] = v;
                break;
        }
    }

    /// <summary>Looks up every part the clips move and every operation their events call, at the start, so that no later frame allocates for them.</summary>
    void BindAll()
    {
        foreach (AnimatorState state in controller.states.Values)
        {
            foreach (CurveBinding b in state.clip.curves)
                Resolve(b.path);
            foreach (SpriteTrack st in state.clip.spriteTracks)
                Resolve(st.path);
            foreach (AnimationEvent e in state.clip.events)
                Target(e);
        }
    }

    Node? Resolve(string path)
    {
        if (path.Length == 0) return node;
        if (bound.TryGetValue(path, out Node? n) && n != null && !n.destroyed) return n;
        n = node.Find(path);
        bound[path] = n;
        return n;
    }

    protected override void OnCloned(Component original)
    {
        base.OnCloned(original);
        floats = new Dictionary<string, float>(((Animator)original).floats);
        ints = new Dictionary<string, int>(((Animator)original).ints);
        bools = new Dictionary<string, bool>(((Animator)original).bools);
        bound = new Dictionary<string, Node?>();
        current = null;
    }

    /// <summary>The public operations animation events name, found once per behaviour type (kept in a trimmed build).</summary>
    static class EventMethods
    {
        static readonly Dictionary<(Type, string), (MethodInfo?, bool)> methods = new();

        /// <summary>The operation and whether it takes the event's argument.</summary>
        public static (MethodInfo? method, bool takesArgument) Lookup(Behaviour target, string function)
        {
            Type t = target.GetType();
            if (methods.TryGetValue((t, function), out var known)) return known;
            MethodInfo? m = t.GetMethods(BindingFlags.Instance | BindingFlags.Public)
                 .FirstOrDefault(x => x.Name == function && x.GetParameters().Length <= 1);
            var found = (m, m != null && m.GetParameters().Length == 1);
            methods[(t, function)] = found;
            return found;
        }
    }
}
