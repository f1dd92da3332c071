using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Digsite.Engine;

/// <summary>
/// A controller component. Awake runs when it is first on an active node, Start before its first update (objects
/// made during a frame act from the next one), Update once per frame while active, OnDestroy when removed.
/// </summary>
// Animation events call public operations by name; a trimmed build must keep them on every behaviour.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods)]
public abstract class Behaviour : Component
{
    internal bool awoken;
    internal bool started;
    internal bool destroyedFlag;

    protected virtual void Awake() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void OnDestroy() { }
    /// <summary>The run is ending in an orderly way (back key, window closed, a stop signal, the last frame).</summary>
    protected virtual void OnApplicationQuit() { }

    internal void RunAwake()
    {
        if (awoken) return;
        awoken = true;
        Awake();
    }

    internal void RunStart()
    {
        if (started) return;
        started = true;
        Start();
    }

    internal void RunUpdate() => Update();

    internal void RunQuit()
    {
        if (awoken && !destroyedFlag) OnApplicationQuit();
    }

    internal override void RunDestroy()
    {
        if (destroyedFlag) return;
        destroyedFlag = true;
        Sequences.StopAll(this);
        if (awoken) OnDestroy();
    }

    protected override void OnCloned(Component original)
    {
        awoken = false;
        started = false;
        destroyedFlag = false;
    }

    /// <summary>Starts a timed sequence owned by this behaviour; it runs at once up to its first wait.</summary>
    public Sequence StartSequence(IEnumerator routine) => Sequences.Start(this, routine);

    /// <summary>Stops one sequence of this behaviour (its pending step never runs).</summary>
    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    /// <summary>Stops every sequence of this behaviour: pending waits, delayed calls and nested steps.</summary>
    public void StopAllSequences() => Sequences.StopAll(this);

    public bool destroyed => destroyedFlag;
}
