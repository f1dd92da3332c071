namespace Digsite.Engine;

/// <summary>
/// The live tree of one loaded scene, plus the roots kept across scene loads. Runs the behaviours' lifecycle.
/// </summary>
public sealed class Scene
{
    public static Scene? Current { get; internal set; }

    public string name { get; internal set; }
    readonly List<Node> roots = new();
    readonly List<Behaviour> toStart = new();
    // Awoken behaviours whose node went inactive before their start: looked at again only after a node activates.
    readonly List<Behaviour> waitingStart = new();
    bool activated;
    readonly List<Behaviour> updating = new();
    readonly List<Behaviour> scratch = new();

    internal Scene(string name) { this.name = name; }

    public IReadOnlyList<Node> Roots => roots;

    internal void AddRoot(Node n)
    {
        n.scene = this;
        roots.Add(n);
    }

    internal void RemoveRoot(Node n)
    {
        roots.Remove(n);
        if (n.scene == this) n.scene = null;
    }

    internal int RootIndex(Node n) => roots.IndexOf(n);

    /// <summary>Creates a root node in this scene.</summary>
    public Node CreateRoot(string rootName)
    {
        var n = new Node(rootName);
        AddRoot(n);
        return n;
    }

    /// <summary>The first root of this name, or a descendant by path ("Canvas/WinPanel").</summary>
    public Node? Find(string path)
    {
        int slash = path.IndexOf('/');
        string first = slash < 0 ? path : path[..slash];
        foreach (Node r in roots)
        {
            if (r.name != first) continue;
            if (slash < 0) return r;
            Node? hit = r.Find(path[(slash + 1)..]);
            if (hit != null) return hit;
        }
        return null;
    }

    /// <summary>The first component of a type anywhere in the scene.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (Node r in roots)
        {
            T? t = r.GetComponentInChildren<T>();
            if (t != null) return t;
        }
        return null;
    }

    readonly Dictionary<Type, object?> lasting = new();

    /// <summary>
    /// <see cref="FindComponent{T}"/> for a component that lives as long as the scene, such as a scene's controller:
    /// the tree is searched once and the answer, none included, is kept until that component is removed. For
    /// lookups asked again and again, such as a headless player's look at the screen before every step.
    /// </summary>
    public T? FindLastingComponent<T>() where T : class
    {
        if (lasting.TryGetValue(typeof(T), out object? known) && (known is not Component c || (c.attached && !c.node.destroyed)))
            return (T?)known;
        T? found = FindComponent<T>();
        lasting[typeof(T)] = found;
        return found;
    }

    /// <summary>Awakens the behaviours of an active subtree and queues them for their first update.</summary>
    internal void AwakePending(Node n)
    {
        // A node that is not (yet) in this scene's tree does not act; it wakes when it joins.
        if (!n.activeInHierarchy || n.Root.scene != this) return;
        activated = true;
        AwakeTree(n);
    }

    void AwakeTree(Node n)
    {
        if (!n.activeSelf || n.destroyed) return;
        var comps = n.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Behaviour b && !b.awoken && !b.destroyed)
            {
                b.RunAwake();
                if (b.destroyed || n.destroyed) continue;
                toStart.Add(b);
                updating.Add(b);
            }
        }
        var kids = n.Children;
        for (int i = 0; i < kids.Count; i++) AwakeTree(kids[i]);
    }

    internal void RunStarts()
    {
        if (activated)
        {
            activated = false;
            toStart.AddRange(waitingStart);
            waitingStart.Clear();
        }
        if (toStart.Count == 0) return;
        scratch.Clear();
        scratch.AddRange(toStart);
        toStart.Clear();
        foreach (Behaviour b in scratch)
            if (!b.destroyed && b.attached && b.node.activeInHierarchy) b.RunStart();
            else if (!b.destroyed) waitingStart.Add(b);
        scratch.Clear();
    }

    internal void RunUpdates()
    {
        updating.RemoveAll(static b => b.destroyed);
        int n = updating.Count;
        for (int i = 0; i < n && i < updating.Count; i++)
        {
            Behaviour b = updating[i];
            if (b.started && b.enabled && !b.destroyed && b.node.activeInHierarchy) b.RunUpdate();
        }
    }

    /// <summary>Takes over the kept roots of the scene before and their behaviours.</summary>
    internal void AdoptKept(Scene old)
    {
        foreach (Node r in old.roots)
        {
            if (!r.keepAcrossScenes) continue;
            AddRoot(r);
        }
        foreach (Behaviour b in old.updating)
            if (!b.destroyed && b.attached && b.node.Root.keepAcrossScenes) updating.Add(b);
        foreach (Behaviour b in old.toStart.Concat(old.waitingStart))
            if (!b.destroyed && b.attached && b.node.Root.keepAcrossScenes) toStart.Add(b);
    }

    /// <summary>
    /// Tells every behaviour that the run ends: the scene's own objects first (a sequence that has taken the
    /// player's payment finishes its record), then the kept game-wide ones (which save what is left).
    /// </summary>
    internal void RunQuit()
    {
        var behaviours = new List<Behaviour>();
        foreach (bool kept in new[] { false, true })
        {
            foreach (Node r in roots.ToArray())
            {
                if (r.keepAcrossScenes != kept) continue;
                r.ForEachInTree(n =>
                {
                    foreach (Component c in n.Components)
                        if (c is Behaviour b) behaviours.Add(b);
                });
            }
        }
        foreach (Behaviour b in behaviours) b.RunQuit();
    }

    internal void DestroyNotKept()
    {
        for (int i = roots.Count - 1; i >= 0; i--)
            if (!roots[i].keepAcrossScenes) roots[i].Destroy();
    }
}
