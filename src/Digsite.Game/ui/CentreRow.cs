using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>Lays the shown children side by side, centred: a lone yes button sits in the middle.</summary>
public sealed class CentreRow : Behaviour
{
    public float spacing = 40f;

    protected override void Update() => Arrange();

    public void Arrange()
    {
        float total = 0;
        int shown = 0;
        foreach (Node child in node.Children)
        {
            if (!child.activeSelf || child.rectTransform == null)
                continue;
            total += child.rectTransform.width;
            shown++;
        }
        total += spacing * Math.Max(0, shown - 1);
        float x = -total / 2;
        foreach (Node child in node.Children)
        {
            RectTransform? rt = child.rectTransform;
            if (!child.activeSelf || rt == null)
                continue;
            float w = rt.width;
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
            rt.anchoredPosition = new Vector2(x + w * rt.pivot.X, rt.anchoredPosition.Y);
            x += w + spacing;
        }
    }
}
