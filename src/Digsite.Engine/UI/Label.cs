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
    /// <summary>Shrinks the font (down to half) until the text fits the rectangle.</summary>
    public bool shrinkToFit = true;
    public bool bold;
    public Color outlineColor = Color.Clear;
    public float lineSpacing = 1.15f;

    public Label() { raycastTarget = false; }
}
