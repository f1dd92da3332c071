using System.Numerics;

namespace Digsite.Engine;

/// <summary>
/// The orthographic camera: the reference view is 10.8 × 22.4 world units, mapped onto the 1080 × 2240 canvas.
/// </summary>
public static class Camera
{
    public const float ReferenceWidth = 10.8f;
    public const float ReferenceHeight = 22.4f;
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 2240f;
    public const float CanvasUnitsPerWorldUnit = 100f;

    /// <summary>World point at the centre of the view.</summary>
    public static Vector2 position = new(ReferenceWidth / 2, -ReferenceHeight / 2);

    public static Color background = new(0.29f, 0.2f, 0.14f);

    /// <summary>Width ÷ height of the view; the window is letterboxed to the reference aspect.</summary>
    public static float Aspect => ReferenceWidth / ReferenceHeight;

    public static float orthographicSize => ReferenceHeight / 2;

    public static Vector2 WorldToCanvas(Vector2 world)
        => (world - position) * CanvasUnitsPerWorldUnit + new Vector2(CanvasWidth / 2, CanvasHeight / 2);

    public static Vector2 CanvasToWorld(Vector2 canvas)
        => (canvas - new Vector2(CanvasWidth / 2, CanvasHeight / 2)) / CanvasUnitsPerWorldUnit + position;

    internal static void Reset() => position = new Vector2(ReferenceWidth / 2, -ReferenceHeight / 2);
}
