namespace Digsite.Engine;

public enum VerticalAlign { Top, Middle, Bottom }

/// <summary>How far a label shrinks to stay on one line before it wraps.</summary>
public enum OneLineFirst
{
    /// <summary>Wraps at its size from the start: text that grows while shown (typed out), whose size would otherwise jump when it starts to wrap.</summary>
    Never,
    /// <summary>
    /// In a box with room for one line only, a text a little too long shrinks (to <see cref="TextLayout.OneLineFloor"/>)
    /// to stay on it; in a box with room for more lines it wraps at its size, as a paragraph does.
    /// </summary>
    InOneLineBox,
    /// <summary>A name: shrinks as far as the smallest size to stay on one line, and wraps only if even that is too wide.</summary>
    Name,
}

/// <summary>Text on the canvas inside its rectangle: wraps at the rectangle's width and may shrink to fit.</summary>
public sealed class Label : Graphic
{
    public string text = "";
    public float fontSize = 48;
    public TextAlign alignment = TextAlign.Center;
    public VerticalAlign verticalAlignment = VerticalAlign.Middle;
    public bool wrap = true;
    /// <summary>Shrinks the font (down to under half) until the text fits the rectangle.</summary>
    public bool shrinkToFit = true;
    /// <summary>With <see cref="shrinkToFit"/> and <see cref="wrap"/>: how far the text shrinks to stay on one line before it wraps.</summary>
    public OneLineFirst oneLineFirst = OneLineFirst.InOneLineBox;
    public bool bold;
    public Color outlineColor = Color.Clear;
    public float lineSpacing = 1.15f;

    public Label() { raycastTarget = false; }
}
