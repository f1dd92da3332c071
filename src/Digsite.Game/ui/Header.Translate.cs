using Digsite.Engine;

namespace Digsite.Game;

// Fixed labels are translated by path: a key such as "WinPanel/Group/Buttons/Ok/Text" is the label's own path.
public partial class Header
{
    /// <summary>Translates canvas labels under <paramref name="t"/> (the canvas when absent); every key when <paramref name="path"/> is absent.</summary>
    public void TranslateUI(Node? t, string? path) => Translate(false, t, path);

    /// <summary>The same for texts of world objects (speech bubbles on eggs and babies).</summary>
    public void TranslateSprite(Node? t, string? path) => Translate(true, t, path);

    void Translate(bool spriteMode, Node? t, string? path) => PathTexts.Apply(gm, t ?? canvasT, path, spriteMode);
}
