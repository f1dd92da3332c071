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
        // Index loops: this runs every frame the row is shown, and a foreach over the list interface allocates.
        for (int i = 0; i < node.childCount; i++)
        {
            Node child = node.GetChild(i);
            if (!child.activeSelf || child.rectTransform == null)
                continue;
            total += child.rectTransform.width;
            shown++;
        }
        total += spacing * Math.Max(0, shown - 1);
        float x = -total / 2;
        for (int i = 0; i < node.childCount; i++)
        {
            Node child = node.GetChild(i);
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
