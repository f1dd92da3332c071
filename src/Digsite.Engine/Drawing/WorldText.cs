using System.Numerics;

namespace Digsite.Engine;

public enum TextAlign { Left, Center, Right }

/// <summary>Text drawn in the game world (speech bubbles on eggs, counters on the dig view).</summary>
public sealed class WorldText : Component
{
    public string text = "";
    /// <summary>Height of a line in world units.</summary>
    public float fontSize = 0.4f;
    public Color color = Color.White;
    public TextAlign alignment = TextAlign.Center;
    public int sortingOrder = 20;
    /// <summary>Wrap width in world units; zero means one line.</summary>
    public float maxWidth;
    /// <summary>Height in world units that the lines must fit (the text shrinks until they do); zero means any.</summary>
    public float maxHeight;
    public bool bold;
    public Color outlineColor = Color.Clear;
}
