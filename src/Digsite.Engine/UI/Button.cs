namespace Digsite.Engine;

/// <summary>A list of listeners, called in the order they were added.</summary>
public sealed class ListenerList
{
    readonly List<Action> listeners = new();
    public void AddListener(Action a) => listeners.Add(a);
    public void RemoveListener(Action a) => listeners.Remove(a);
    public void RemoveAllListeners() => listeners.Clear();
    public int Count => listeners.Count;

    public void Invoke()
    {
        // A listener may rebind the list while it runs (panels refill their own buttons).
        Action[] snapshot = listeners.ToArray();
        foreach (Action a in snapshot) a();
    }

    internal ListenerList Copy()
    {
        var c = new ListenerList();
        c.listeners.AddRange(listeners);
        return c;
    }
}

/// <summary>A listener list whose listeners take one value.</summary>
public sealed class ListenerList<T>
{
    readonly List<Action<T>> listeners = new();
    public void AddListener(Action<T> a) => listeners.Add(a);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        Action<T>[] snapshot = listeners.ToArray();
        foreach (Action<T> a in snapshot) a(value);
    }

    internal ListenerList<T> Copy()
    {
        var c = new ListenerList<T>();
        c.listeners.AddRange(listeners);
        return c;
    }
}

/// <summary>A canvas button: a tap on its rectangle calls its listeners; it dips while held.</summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public ListenerList onClick = new();
    public bool interactable = true;
    /// <summary>Scale while the finger is down, for feedback.</summary>
    public float pressedScale = 0.94f;
    /// <summary>Fires on every press, before the tap (used for a click sound).</summary>
    public static event Action<Button>? AnyPressed;
    System.Numerics.Vector3 restScale;
    bool held;

    public void OnPointerDown(PointerEvent e)
    {
        if (!interactable) return;
        held = true;
        restScale = node.localScale;
        node.localScale = restScale * pressedScale;
        AnyPressed?.Invoke(this);
    }

    public void OnPointerUp(PointerEvent e)
    {
        if (!held) return;
        held = false;
        node.localScale = restScale;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (interactable && node.activeInHierarchy) onClick.Invoke();
    }

    protected override void OnCloned(Component original)
    {
        onClick = ((Button)original).onClick.Copy();
        held = false;
    }
}

/// <summary>An on/off switch: a tap flips it and tells its listeners.</summary>
public sealed class Toggle : Component, IPointerClickHandler
{
    public bool isOn;
    public ListenerList<bool> onValueChanged = new();
    /// <summary>Shown while on (a check mark), optional.</summary>
    public Node? onGraphic;
    public bool interactable = true;

    public void OnPointerClick(PointerEvent e)
    {
        if (!interactable) return;
        SetIsOn(!isOn);
    }

    public void SetIsOn(bool value, bool notify = true)
    {
        isOn = value;
        onGraphic?.SetActive(value);
        if (notify) onValueChanged.Invoke(value);
    }

    protected override void OnCloned(Component original) => onValueChanged = ((Toggle)original).onValueChanged.Copy();

    internal override void RemapNodes(IReadOnlyDictionary<Node, Node> copies) => onGraphic = Remapped(onGraphic, copies);
}
