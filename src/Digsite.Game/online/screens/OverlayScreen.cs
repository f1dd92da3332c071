using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// A full-screen page of the online overlay. The behaviour sits on a node that stays active (so that it keeps its
/// updates and hears its removal); the page itself is the child "View", shown while the screen is open.
/// </summary>
public abstract class OverlayScreen : Behaviour
{
    public const string ViewName = "View";

    protected Node View => node.FindRequired(ViewName);

    /// <summary>The framed panel in the middle of the page.</summary>
    protected Node Panel => View.FindRequired(OverlayLayout.PanelName);

    public bool IsOpen => node.Find(ViewName)?.activeSelf ?? false;

    protected Manager? Gm => Manager.Instance;

    protected string Text(string key) => Gm?.GetText(key) ?? key;

    protected void ShowView() => View.SetActive(true);

    protected void HideView() => View.SetActive(false);

    /// <summary>Shows one prepared row per item, filled by <paramref name="fill"/>, hides the rest, and lays them out.</summary>
    protected static void FillRows<T>(Node? rows, IReadOnlyList<T> items, Action<Node, int, T> fill)
    {
        if (rows is null) return;
        for (int i = 0; i < rows.childCount; i++)
        {
            Node row = rows.GetChild(i);
            row.SetActive(i < items.Count);
            if (i < items.Count) fill(row, i, items[i]);
        }
        rows.GetComponent<VerticalLayout>()?.Rebuild();
    }

    protected static void Bind(Node parent, string path, Action action)
    {
        Button button = parent.FindRequired(path).GetRequired<Button>();
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }
}
