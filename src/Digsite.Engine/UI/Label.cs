namespace Digsite.Engine;

public enum VerticalAlign { Top, Middle, Bottom }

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
    /// <summary>
    /// With <see cref="shrinkToFit"/>: a text a little too long for one line shrinks to stay on it rather than wrap.
    /// Off for text that grows while shown (typed out), whose size would otherwise jump when it starts to wrap.
    /// </summary>
    public bool oneLineFirst = true;
    public bool bold;
    public Color outlineColor = Color.Clear;
    public float lineSpacing = 1.15f;

    public Label() { raycastTarget = false; }
}
