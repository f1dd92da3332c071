using System.Numerics;

namespace Digsite.Engine;

/// <summary>
/// The screen canvas: a root of 1080 × 2240 reference units, drawn over the world in tree order, hit first by taps.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>The name a scene's main canvas goes by.</summary>
    public const string RootName = "Canvas";

    /// <summary>Canvases with a higher order are drawn above and hit before others.</summary>
    public int sortingOrder;

    /// <summary>Makes a canvas root node in the current scene.</summary>
    public static Node Create(Scene scene, string name = RootName, int sortingOrder = 0)
    {
        Node n = scene.CreateRoot(name);
        n.AddComponent(new Canvas { sortingOrder = sortingOrder });
        RectTransform rt = n.AddComponent(new RectTransform());
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.sizeDelta = new Vector2(Camera.CanvasWidth, Camera.CanvasHeight);
        rt.anchoredPosition = new Vector2(Camera.CanvasWidth / 2, Camera.CanvasHeight / 2);
        return n;
    }
}

/// <summary>Something drawn on the canvas that can also catch taps.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;
    /// <summary>Taps on this graphic's rectangle stop here (and go to its handlers).</summary>
    public bool raycastTarget = true;

    public RectTransform rectTransform => node.rectTransform ?? throw new InvalidOperationException($"{node.PathFromRoot} has no RectTransform");
}

/// <summary>Clips drawing and taps of the subtree to this node's rectangle.</summary>
public sealed class RectMask : Component
{
}
