namespace Digsite.Engine;

public enum ImageType { Simple, Sliced, Filled }

/// <summary>A picture on the canvas, stretched to its rectangle (or kept in aspect, sliced, or filled).</summary>
public sealed class Image : Graphic
{
    /// <summary>The picture shown (set at run time, it replaces the template's picture).</summary>
    public Sprite? sprite;
    public ImageType type;
    public bool preserveAspect;
    /// <summary>For a filled image, the part shown from the left, 0..1.</summary>
    public float fillAmount = 1f;
    /// <summary>Scale of the nine-slice borders.</summary>
    public float borderScale = 1f;

    /// <summary>The override picture name used by the game ("overrideSprite").</summary>
    public Sprite? overrideSprite { get => sprite; set => sprite = value; }

    /// <summary>Resizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (sprite == null) return;
        rectTransform.size = new System.Numerics.Vector2(sprite.rect.width, sprite.rect.height);
    }
}
