using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// Fixed labels are translated by path: a key such as "WinPanel/Group/Buttons/Ok/Text" is the path of its own label
/// under a given object. Message keys (notices, names, voice lines) are left to the code that shows them.
/// </summary>
public static class PathTexts
{
    /// <summary>Fills the labels under <paramref name="root"/>: the one at <paramref name="path"/>, or every key's.</summary>
    /// <param name="worldTexts">Fill world texts (bubbles on eggs and babies) rather than canvas labels.</param>
    public static void Apply(Manager gm, Node root, string? path, bool worldTexts)
    {
        IEnumerable<string> keys = path != null ? [path] : gm.texts.Keys;
        foreach (string key in keys)
        {
            if (Manager.IsMessageKey(key))
                continue;
            Node? target = root.Find(key);
            if (target == null)
                continue;
            string text = gm.GetText(key);
            if (worldTexts)
            {
                if (target.GetComponent<WorldText>() is WorldText worldText)
                    worldText.text = text;
            }
            else if (target.GetComponent<Label>() is Label label)
                label.text = text;
        }
    }
}
