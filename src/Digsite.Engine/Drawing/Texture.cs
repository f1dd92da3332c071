namespace Digsite.Engine;

/// <summary>A picture loaded once by the backend; <see cref="handle"/> is the backend's own id.</summary>
public sealed class Texture
{
    public readonly int handle;
    public readonly int width;
    public readonly int height;
    public readonly string path;

    public Texture(int handle, int width, int height, string path)
    {
        this.handle = handle;
        this.width = width;
        this.height = height;
        this.path = path;
    }
}

/// <summary>
/// A region of a texture drawn at 100 pixels per world unit (canvas images: one pixel per canvas unit).
/// <see cref="border"/> (left, bottom, right, top, in pixels) marks a nine-slice frame.
/// </summary>
public sealed class Sprite
{
    public readonly Texture texture;
    public readonly Rect rect;
    public readonly System.Numerics.Vector2 pivot;
    public readonly float pixelsPerUnit;
    public System.Numerics.Vector4 border;
    public string name;

    public Sprite(Texture texture, Rect? rect = null, System.Numerics.Vector2? pivot = null, float pixelsPerUnit = 100f, string? name = null)
    {
        this.texture = texture;
        this.rect = rect ?? new Rect(0, 0, texture.width, texture.height);
        this.pivot = pivot ?? new System.Numerics.Vector2(0.5f, 0.5f);
        this.pixelsPerUnit = pixelsPerUnit;
        this.name = name ?? Path.GetFileName(texture.path);
    }

    /// <summary>Size in world units.</summary>
    public System.Numerics.Vector2 worldSize => new(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit);

    /// <summary>A copy of this sprite that stretches as a nine-slice frame with the given borders.</summary>
    public Sprite Sliced(float left, float bottom, float right, float top)
        => new(texture, rect, pivot, pixelsPerUnit, name) { border = new System.Numerics.Vector4(left, bottom, right, top) };

    public override string ToString() => name;
}
