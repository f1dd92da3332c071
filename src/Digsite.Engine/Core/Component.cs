namespace Digsite.Engine;

/// <summary>A piece of behaviour or data attached to a <see cref="Node"/>.</summary>
public abstract class Component
{
    Node? owner;
    public bool enabled = true;
    // What the renderer last drew for this: which renderer, a hash of the draws, and the frame they last changed.
    internal int drawnBy, drawnHash, drawnChangedAt;

    public Node node => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node");
    public bool attached => owner != null;

    internal void Attach(Node n) => owner = n;

    /// <summary>Called when the node is removed; components release what they hold.</summary>
    internal virtual void RunDestroy() { }

    /// <summary>Copies this component onto another node when a template is instantiated.</summary>
    internal virtual void CloneOnto(Node target)
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = null;
        copy.drawnBy = 0;
        copy.OnCloned(this);
        target.AddComponentRaw(copy);
    }

    /// <summary>Fix-ups after a shallow copy (deep-copy lists, drop per-instance state).</summary>
    protected virtual void OnCloned(Component original) { }

    /// <summary>After a whole template is copied: node references into the template now name their copies.</summary>
    internal virtual void RemapNodes(IReadOnlyDictionary<Node, Node> copies) { }

    internal static Node? Remapped(Node? n, IReadOnlyDictionary<Node, Node> copies) =>
        n != null && copies.TryGetValue(n, out Node? copy) ? copy : n;

    /// <summary>Enabled and on an active node.</summary>
    public bool isActiveAndEnabled => enabled && owner != null && owner.activeInHierarchy;

    public T? GetComponent<T>() where T : class => owner?.GetComponent<T>();

    /// <summary>Removes this component from its node.</summary>
    public void Remove()
    {
        RunDestroy();
        owner?.RemoveComponent(this);
        owner = null;
    }
}

public sealed partial class Node
{
    internal void AddComponentRaw(Component c)
    {
        c.Attach(this);
        components.Add(c);
        if (c is RectTransform rt) rectTransform = rt;
    }
}
