using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// Filling the children of a panel by path, shared by the header and the online pages. A child that is not there
/// is skipped, and a picture that is not there leaves a gap rather than a blank box.
/// </summary>
public static class PanelFill
{
    public static void SetText(Node? parent, string path, string text)
    {
        if (parent?.Find(path)?.GetComponent<Label>() is Label label)
            label.text = text;
    }

    /// <summary>Puts a picture into an image or a world sprite; a missing one makes the image clear.</summary>
    public static void SetPicture(Node? target, Sprite? sprite)
    {
        if (target?.GetComponent<Image>() is Image image)
        {
            image.sprite = sprite;
            image.color = image.color.WithAlpha(sprite == null ? 0 : 1);
        }
        else if (target?.GetComponent<SpriteRenderer>() is SpriteRenderer renderer)
            renderer.sprite = sprite;
    }

    /// <summary>Colours an image; one without a picture stays clear, as a solid box would stand in for it.</summary>
    public static void SetTint(Image image, Color color) => image.color = image.sprite == null ? Color.Clear : color;
}
