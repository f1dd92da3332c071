/*
 * Keeps the scene tree and each node's component list, and tells the current scene when behaviours
 * may have become ready to awake. A node hangs either in its parent's child list or in a scene's
 * root list, and SetParent moves it between the two. Transform values are stored here, while world
 * values are worked out by climbing the parent links. Instantiate clones a whole subtree first,
 * then remaps references, then attaches it; Destroy unhooks the top node and runs the removal
 * hooks down the subtree.
 */
using System.Numerics;

namespace Digsite.Engine;

/// <summary>
/// A named object of a scene tree: a local transform (position, rotation in degrees, scale), an active switch and a
/// list of components. Canvas nodes carry a <see cref="RectTransform"/> and live in canvas units.
/// </summary>
public sealed partial class Node
{
    public string name;
    Node? parent;
    readonly List<Node> children = new();
    readonly List<Component> components = new();
    /// <summary>
    /// Once a RectTransform is attached, localPosition is answered from its layout and this field
    /// is only reached through rawLocalPosition.
    /// </summary>
    Vector3 localPos;
    Vector3 localEuler;
    Vector3 localScl = Vector3.One;
    bool active = true;

    /// <summary>The collision layer of this node's colliders (see <see cref="Layers2D"/>).</summary>
    public int layer;

    /// <summary>
    /// Matters for roots only: SetParent clears it when the node goes under a parent.
    /// </summary>
    internal Scene? scene;
    internal bool keepAcrossScenes;
    public bool destroyed { get; private set; }
    public RectTransform? rectTransform { get; internal set; }

    public Node(string name = "Node") { this.name = name; }

    public Node? Parent => parent;
    public int childCount => children.Count;
    public Node GetChild(int i) => children[i];
    public IReadOnlyList<Node> Children => children;
    public IReadOnlyList<Component> Components => components;

    public bool activeSelf => active;

    /// <summary>True when this node and all its ancestors are active.</summary>
    public bool activeInHierarchy
    {
        get
        {
            // One inactive ancestor is enough to make the node inactive. A destroyed node also
            // answers false, even if its own switch is still on.
            for (Node? n = this; n != null; n = n.parent)
                if (!n.active) return false;
            return !destroyed;
        }
    }

    public void SetActive(bool value)
    {
        if (active == value) return;
        active = value;
        // Only switching on needs the scene, since behaviours added while the node was inactive
        // may still wait for Awake.
        if (value) Scene.Current?.AwakePending(this);
    }

    // ---- hierarchy -------------------------------------------------------------------------------------------

    /// <summary>Creates a child node under this one.</summary>
    public Node AddChild(string childName)
    {
        var n = new Node(childName);
        n.SetParent(this, false);
        return n;
    }

    /// <summary>Moves this node under <paramref name="newParent"/> (null: a root of the current scene).</summary>
    public void SetParent(Node? newParent, bool worldPositionStays = true)
    {
        // A new node has neither parent nor scene, so SetParent(null) must not stop here: it still
        // has to be registered as a root.
        if (newParent == parent && (newParent != null || scene != null)) return;
        // World values have to be read before the links change, because both getters climb the
        // current parent chain.
        Vector3 world = worldPositionStays ? position : default;
        Vector3 worldScale = worldPositionStays ? lossyScale : default;
        if (parent != null) parent.children.Remove(this);
        else scene?.RemoveRoot(this);
        parent = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
            scene = null;
        }
        else
        {
            (Scene.Current ?? throw new InvalidOperationException("no scene to hold a root node")).AddRoot(this);
        }
        if (worldPositionStays)
        {
            // The setter converts through the new parent's matrix, so it must run after the parent
            // is assigned.
            position = world;
            Vector3 ps = newParent?.lossyScale ?? Vector3.One;
            // A world scale of 2 under a parent scaled 4 becomes a local 0.5. A parent scale of 0
            // can't be divided out, so the world scale is kept as it is.
            localScl = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        rectTransform?.ParentChanged();
        Scene.Current?.AwakePending(this);
    }

    static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>
    /// Roots ask their scene for the index; a node in no tree at all answers 0.
    /// </summary>
    public int GetSiblingIndex() => parent != null ? parent.children.IndexOf(this) : scene?.RootIndex(this) ?? 0;

    public void SetSiblingIndex(int index)
    {
        if (parent == null) return;
        parent.children.Remove(this);
        // The index counts the list without this node: moving A to 1 in A, B, C gives B, A, C.
        // Clamping lets int.MaxValue mean "last".
        parent.children.Insert(Math.Clamp(index, 0, parent.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>The descendant at a child path such as "Group/Buttons/Ok"; null when any step is missing.</summary>
    public Node? Find(string path)
    {
        // Empty steps are skipped, so "A//B" equals "A/B", and an empty path returns this node.
        // Inactive children are found too, and the first of equal names wins.
        Node? cur = this;
        int start = 0;
        while (cur != null && start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            if (end > start) cur = cur.FindChild(path.AsSpan(start, end - start));
            if (slash < 0) break;
            start = slash + 1;
        }
        return cur;
    }

    Node? FindChild(ReadOnlySpan<char> childName)
    {
        foreach (Node c in children)
            if (childName.SequenceEqual(c.name)) return c;
        return null;
    }

    /// <summary>Path of this node from its root, for messages.</summary>
    /// <summary>The node at a child path that must be there; fails naming the path and the first missing step.</summary>
    public Node FindRequired(string path)
    {
        Node? found = Find(path);
        if (found != null) return found;
        // The path is walked again only after a failure, to learn how far it got: for "Group/Ok"
        // with Group present, the message names Group as the node lacking "Ok".
        Node cur = this;
        foreach (string step in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Node? next = cur.Find(step);
            if (next == null)
                throw new InvalidOperationException($"\"{PathFromRoot}\" has no \"{path}\": \"{cur.PathFromRoot}\" has no child \"{step}\"");
            cur = next;
        }
        throw new InvalidOperationException($"\"{PathFromRoot}\" has no \"{path}\"");
    }

    public string PathFromRoot => parent == null ? name : parent.PathFromRoot + "/" + name;

    public Node Root
    {
        get
        {
            Node n = this;
            while (n.parent != null) n = n.parent;
            return n;
        }
    }

    public bool IsChildOf(Node other)
    {
        // Starts at the node itself, so a node counts as a child of itself.
        for (Node? n = this; n != null; n = n.parent)
            if (n == other) return true;
        return false;
    }

    /// <summary>Keeps this root node (and its subtree) alive when another scene is loaded.</summary>
    public void DontDestroyOnLoad()
    {
        // The mark goes on the root even when a descendant asks, so the whole tree is kept.
        Node root = Root;
        root.keepAcrossScenes = true;
    }

    /// <summary>Removes this node and its subtree now: removal hooks run, sequences end, it leaves the tree.</summary>
    public void Destroy()
    {
        if (destroyed) return;
        if (parent != null) parent.children.Remove(this);
        else scene?.RemoveRoot(this);
        // The parent link is cut only afterwards, so removal hooks can still climb to the
        // ancestors.
        MarkDestroyed();
        parent = null;
    }

    void MarkDestroyed()
    {
        // Set before any hook runs, so hooks see the node as inactive and a nested Destroy call
        // returns at once.
        destroyed = true;
        // Children go first, last to first, so a node's own components are released after those of
        // its descendants.
        for (int i = children.Count - 1; i >= 0; i--) children[i].MarkDestroyed();
        foreach (Component c in components) c.RunDestroy();
    }

    /// <summary>A deep copy of this node and its subtree (components cloned), placed under <paramref name="newParent"/>.</summary>
    public Node Instantiate(Node? newParent)
    {
        var copies = new Dictionary<Node, Node>();
        Node copy = CloneTree(copies);
        // Remapping waits until the map is complete, since a component may point to a node that is
        // cloned later than its own.
        foreach (Node n in copies.Values)
            foreach (Component c in n.components) c.RemapNodes(copies);
        // Local values are kept as in the template; a null parent makes the copy a root of the
        // current scene.
        copy.SetParent(newParent, false);
        copy.ForEachInTree(n => Scene.Current?.AwakePending(n));
        return copy;
    }

    Node CloneTree(Dictionary<Node, Node> copies)
    {
        // The scene link and the keep-across-scenes mark are not carried over, so the copy starts
        // outside any scene.
        var copy = new Node(name) { localPos = localPos, localEuler = localEuler, localScl = localScl, active = active, layer = layer };
        copies[this] = copy;
        foreach (Component c in components) c.CloneOnto(copy);
        foreach (Node child in children)
        {
            Node cc = child.CloneTree(copies);
            // Linked directly instead of through SetParent, which would call AwakePending before
            // the references are remapped.
            cc.parent = copy;
            copy.children.Add(cc);
        }
        return copy;
    }

    public void ForEachInTree(Action<Node> action)
    {
        action(this);
        // The count is read again on each pass, so children appended by the action are visited
        // too.
        for (int i = 0; i < children.Count; i++) children[i].ForEachInTree(action);
    }

    // ---- components ------------------------------------------------------------------------------------------

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        // Attached before AwakePending, so that Awake can already use the component's node.
        component.Attach(this);
        components.Add(component);
        // Cached because localPosition checks it on each access; the last RectTransform added
        // wins.
        if (component is RectTransform rt) rectTransform = rt;
        Scene.Current?.AwakePending(this);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // The first match in the order of adding is returned, and T may be an interface.
        foreach (Component c in components)
            if (c is T t) return t;
        return null;
    }

    public T GetRequired<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"{PathFromRoot} has no {typeof(T).Name}");

    public T? GetComponentInChildren<T>() where T : class
    {
        // Depth first, starting with the node's own components; inactive nodes are searched as
        // well.
        T? own = GetComponent<T>();
        if (own != null) return own;
        foreach (Node c in children)
        {
            T? t = c.GetComponentInChildren<T>();
            if (t != null) return t;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        // Appends without clearing, so one list can gather from several trees; parents come before
        // their children.
        foreach (Component c in components)
            if (c is T t) into.Add(t);
        foreach (Node c in children) c.GetComponentsInChildren(into);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search begins at this node, so its own component hides one higher up.
        for (Node? n = this; n != null; n = n.parent)
        {
            T? t = n.GetComponent<T>();
            if (t != null) return t;
        }
        return null;
    }

    internal void RemoveComponent(Component c)
    {
        components.Remove(c);
        // Dropping the cache sends localPosition back to the stored localPos.
        if (c == rectTransform) rectTransform = null;
    }

    public override string ToString() => PathFromRoot;
}
