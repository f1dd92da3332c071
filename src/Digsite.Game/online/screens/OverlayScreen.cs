using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// A full-screen page of the online overlay. The behaviour sits on a node that stays active (so that it keeps its
/// updates and hears its removal); the page itself is the child "View", shown while the screen is open.
/// </summary>
public abstract class OverlayScreen : Behaviour
{
    public const string ViewName = "View";

    protected Node View => node.Find(ViewName) ?? throw new InvalidOperationException($"{node.PathFromRoot} has no {ViewName}");

    public bool IsOpen => node.Find(ViewName)?.activeSelf ?? false;

    protected Manager? Gm => Manager.Instance;

    protected string Text(string key) => Gm?.GetText(key) ?? key;

    protected void ShowView() => View.SetActive(true);

    protected void HideView() => View.SetActive(false);

    protected static Label? LabelAt(Node parent, string path) => parent.Find(path)?.GetComponent<Label>();

    protected static void SetText(Node parent, string path, string text)
    {
        if (LabelAt(parent, path) is Label label) label.text = text;
    }

    protected static void Bind(Node parent, string path, Action action)
    {
        if (parent.Find(path)?.GetComponent<Button>() is not Button button) return;
        button.onClick.RemoveAllListeners();
        button.onClick.AddListener(action);
    }
}
