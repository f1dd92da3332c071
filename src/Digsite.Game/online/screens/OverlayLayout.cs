using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>Shared pieces of the overlay's pages: the dimmed page with its panel, titles, bars.</summary>
public static class OverlayLayout
{
    public static readonly Color Dim = new(0.08f, 0.05f, 0.03f, 0.86f);
    public const float BarBorderScale = 0.3f;
    public const string PanelName = "Panel";

    /// <summary>
    /// The screen's root (holding <typeparamref name="T"/>) with a hidden "View": a dimmer that takes every tap, and a
    /// framed "Panel" in the middle. Returns the panel.
    /// </summary>
    public static Node Page<T>(Node overlay, string name, Vector2 panelSize, out T screen) where T : OverlayScreen, new()
    {
        Node root = Ui.Fill(overlay, name);
        Node view = Ui.Fill(root, OverlayScreen.ViewName);
        Ui.Block(view, "Dim", Dim);
        Node panel = Ui.Rect(view, PanelName, Ui.Centre, Vector2.Zero, panelSize);
        Ui.Picture(panel, "ui/panel");
        view.SetActive(false);
        screen = root.AddComponent<T>();
        return panel;
    }

    public static Node Title(Node panel, string text, float y = -60, float fontSize = 76)
    {
        Node title = Ui.Label(panel, "Title", text, fontSize, Ui.Top, new Vector2(0, y), new Vector2(panel.rectTransform!.width - 160, 110));
        title.GetComponent<Label>()!.bold = true;
        return title;
    }

    /// <summary>The round close control at the panel's top-right corner.</summary>
    public static Node CloseButton(Node panel, Action onClick)
        => Ui.IconButton(panel, "Close", "ui/close", Ui.TopRight, new Vector2(-28, -28), 110, onClick);

    /// <summary>A progress bar: a dark trough with a green "Fill" growing from the left.</summary>
    public static Node Bar(Node parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        Node bar = Ui.Rect(parent, name, anchor, position, size);
        Ui.Picture(bar, "ui/bar_bg").borderScale = BarBorderScale;
        Node fill = Ui.Rect(bar, "Fill", new Vector2(0, 0.5f), new Vector2(0, 0), new Vector2(0, size.Y));
        Ui.Picture(fill, "ui/bar_fill").borderScale = BarBorderScale;
        return bar;
    }

    /// <summary>Fills a bar to <paramref name="fraction"/> (0 to 1).</summary>
    public static void SetBar(Node bar, float fraction)
    {
        Node? fill = bar.Find("Fill");
        if (fill?.rectTransform is not RectTransform rt || bar.rectTransform is not RectTransform trough) return;
        float f = Math.Clamp(fraction, 0f, 1f);
        // The rounded ends need some width; an empty bar shows no fill at all.
        float least = trough.height * 0.8f;
        fill.SetActive(f > 0);
        rt.sizeDelta = new Vector2(MathF.Max(least, trough.width * f), trough.height);
    }
}
