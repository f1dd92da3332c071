namespace Digsite.Engine.Tests.Support;

/// <summary>Small pieces of scenes: canvas rectangles and world pictures with colliders.</summary>
static class Build
{
    static int textureIds = 1000;

    /// <summary>A blank texture with its own handle, so that drawing order can be told apart.</summary>
    public static Sprite Sprite(string name, int width = 100, int height = 100) =>
        new(new Texture(++textureIds, width, height, name), name: name);

    /// <summary>A canvas rectangle given by its bottom-left corner and size, with an image that catches taps.</summary>
    public static Node Panel(Node parent, string name, float x, float y, float width, float height)
    {
        Node n = parent.AddChild(name);
        RectTransform rt = n.AddComponent(new RectTransform());
        rt.anchorMin = rt.anchorMax = Vector2.Zero;
        rt.pivot = Vector2.Zero;
        rt.anchoredPosition = new Vector2(x, y);
        rt.sizeDelta = new Vector2(width, height);
        n.AddComponent(new Image());
        return n;
    }

    /// <summary>A world picture of a 1 × 1 box collider centred at a world point.</summary>
    public static Node Box(Node? parent, Scene scene, string name, Vector2 at, int order = 0)
    {
        Node n = parent == null ? scene.CreateRoot(name) : parent.AddChild(name);
        n.localPosition = new Vector3(at, 0);
        n.AddComponent(new SpriteRenderer { sprite = Sprite(name), sortingOrder = order });
        n.AddComponent(new BoxCollider2D());
        return n;
    }

    /// <summary>The world point at the middle of the view.</summary>
    public static Vector2 ViewCentre => Camera.position;
}
