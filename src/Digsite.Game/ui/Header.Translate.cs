using Digsite.Engine;

namespace Digsite.Game;

// Fixed labels are translated by path: a key such as "WinPanel/Group/Buttons/Ok/Text" is the label's own path.
public partial class Header
{
    /// <summary>Translates canvas labels under <paramref name="t"/> (the canvas when absent); every key when <paramref name="path"/> is absent.</summary>
    public void TranslateUI(Node? t, string? path) => Translate(false, t, path);

    /// <summary>The same for texts of world objects (speech bubbles on eggs and babies).</summary>
    public void TranslateSprite(Node? t, string? path) => Translate(true, t, path);

    void Translate(bool spriteMode, Node? t, string? path)
    {
        Node root = t ?? canvasT;
        IEnumerable<string> keys = path != null ? [path] : gm.texts.Keys;
        foreach (string key in keys)
        {
            if (Manager.IsMessageKey(key))
                continue;
            Node? target = root.Find(key);
            if (target == null)
                continue;
            string text = gm.GetText(key);
            if (spriteMode)
            {
                if (target.GetComponent<WorldText>() is WorldText worldText)
                    worldText.text = text;
            }
            else if (target.GetComponent<Label>() is Label label)
                label.text = text;
        }
    }
}
