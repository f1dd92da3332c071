using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>Colours of the interface, from the game's palette.</summary>
public static class Theme
{
    public static readonly Color Ink = Color.Hex("#4E3222");
    public static readonly Color Paper = Color.Hex("#F3E9D2");
    public static readonly Color Sand = Color.Hex("#E8C98F");
    public static readonly Color Clay = Color.Hex("#C98B52");
    public static readonly Color Loam = Color.Hex("#8A5A35");
    public static readonly Color Gold = Color.Hex("#F5C542");
    public static readonly Color Green = Color.Hex("#30A46C");
    public static readonly Color White = Color.White;
    public static readonly Color Shadow = new(0, 0, 0, 0.6f);

    /// <summary>Border in pixels of the nine-slice frames under "ui/".</summary>
    public const float FrameBorder = 48f;
}

/// <summary>
/// Small builders for canvas nodes, so scene code reads as a list of named parts. Positions and sizes are canvas
/// units (1080 × 2240, y up); anchors default to the parent's centre.
/// </summary>
public static class Ui
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomLeft = new(0f, 0f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>A node with a rectangle anchored at one point of its parent; the pivot defaults to the anchor.</summary>
    public static Node Rect(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        Node n = parent.AddChild(name);
        n.AddComponent(new RectTransform
        {
            anchorMin = anchor,
            anchorMax = anchor,
            pivot = pivot ?? anchor,
            anchoredPosition = position,
            sizeDelta = size,
        });
        return n;
    }

    /// <summary>A node stretched over its whole parent (with insets).</summary>
    public static Node Fill(Node parent, string name, float inset = 0)
    {
        Node n = parent.AddChild(name);
        n.AddComponent(new RectTransform().Stretch(inset, inset, inset, inset));
        return n;
    }

    /// <summary>A picture; "ui/…" frames are drawn as nine-slice.</summary>
    public static Image Picture(Node n, string? spritePath, Color? color = null, bool preserveAspect = false)
    {
        bool frame = spritePath != null && spritePath.StartsWith("ui/", StringComparison.Ordinal) && spritePath != "ui/close";
        Sprite? sprite = spritePath == null ? null : frame ? Resources.LoadSliced(spritePath, Theme.FrameBorder) : Resources.LoadSprite(spritePath);
        var img = new Image
        {
            sprite = sprite,
            type = frame ? ImageType.Sliced : ImageType.Simple,
            preserveAspect = preserveAspect,
            color = color ?? Color.White,
            borderScale = 1f,
        };
        // A missing picture leaves a gap, not a grey box.
        if (sprite == null && spritePath != null) img.color = Color.Clear;
        n.AddComponent(img);
        return img;
    }

    public static Node Image(Node parent, string name, string? spritePath, Vector2 anchor, Vector2 position, Vector2 size, bool preserveAspect = true)
    {
        Node n = Rect(parent, name, anchor, position, size);
        Picture(n, spritePath, preserveAspect: preserveAspect);
        return n;
    }

    /// <summary>A plain colour rectangle (shields, dimmers).</summary>
    public static Node Block(Node parent, string name, Color color)
    {
        Node n = Fill(parent, name);
        n.AddComponent(new Image { color = color });
        return n;
    }

    public static Label Text(Node n, string text, float fontSize, Color? color = null, TextAlign align = TextAlign.Center, bool outline = false)
    {
        var l = new Label
        {
            text = text,
            fontSize = fontSize,
            color = color ?? Theme.Ink,
            alignment = align,
            outlineColor = outline ? Theme.Ink : Color.Clear,
        };
        n.AddComponent(l);
        return l;
    }

    public static Node Label(Node parent, string name, string text, float fontSize, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null, TextAlign align = TextAlign.Center, bool outline = false)
    {
        Node n = Rect(parent, name, anchor, position, size);
        Text(n, text, fontSize, color, align, outline);
        return n;
    }

    /// <summary>
    /// How far a button's label keeps from the frame's sides: the rim and the start of the rounded ends, which a
    /// long label that shrinks to its box would otherwise touch.
    /// </summary>
    public const float ButtonLabelSide = 28f;
    /// <summary>
    /// How far, as a share of a counter pill's height, its number keeps from the pill's rounded end: a long amount
    /// shrinks rather than run into the rim where the end curves in.
    /// </summary>
    public const float PillNumberEnd = 0.45f;
    const float ButtonLabelTopBottom = 12f;

    /// <summary>A framed button with a label child "Text" (whose first text is the button's label).</summary>
    public static Node Button(Node parent, string name, string frame, string label, Vector2 anchor, Vector2 position, Vector2 size, Action? onClick = null, float fontSize = 56)
    {
        Node n = Rect(parent, name, anchor, position, size);
        Picture(n, frame);
        var b = n.AddComponent<Engine.Button>();
        if (onClick != null) b.onClick.AddListener(onClick);
        Node t = n.AddChild("Text");
        t.AddComponent(new RectTransform().Stretch(ButtonLabelSide, ButtonLabelTopBottom, ButtonLabelSide, ButtonLabelTopBottom));
        Text(t, label, fontSize, Color.White, outline: true).fontSize = fontSize;
        return n;
    }

    /// <summary>A round icon button without a label.</summary>
    public static Node IconButton(Node parent, string name, string icon, Vector2 anchor, Vector2 position, float size, Action? onClick = null)
    {
        Node n = Rect(parent, name, anchor, position, new Vector2(size, size));
        Picture(n, icon, preserveAspect: true);
        var b = n.AddComponent<Engine.Button>();
        if (onClick != null) b.onClick.AddListener(onClick);
        return n;
    }

    /// <summary>The first label in a node or its children (labels of buttons, counters).</summary>
    public static Label? LabelOf(Node? n) => n?.GetComponentInChildren<Label>();
}

/// <summary>Builders for world objects (sprites at world positions).</summary>
public static class World
{
    public static Node Sprite(Node parent, string name, string? spritePath, Vector3 localPosition, int order = 0)
    {
        Node n = parent.AddChild(name);
        n.localPosition = localPosition;
        n.AddComponent(new SpriteRenderer { sprite = spritePath == null ? null : Resources.LoadSprite(spritePath), sortingOrder = order });
        return n;
    }

    public static WorldText Text(Node parent, string name, string text, float size, Vector3 localPosition, Color color, int order = 20)
    {
        Node n = parent.AddChild(name);
        n.localPosition = localPosition;
        var t = new WorldText { text = text, fontSize = size, color = color, sortingOrder = order, outlineColor = Theme.Ink };
        n.AddComponent(t);
        return t;
    }
}
