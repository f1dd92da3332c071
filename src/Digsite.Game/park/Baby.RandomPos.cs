using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

public partial class Baby
{
    /// <summary>
    /// A random spot for an object of <paramref name="size"/> (width, height): across the park by
    /// <paramref name="posType"/>, at a height fit for <paramref name="moveType"/>. The x draw comes before the y draw.
    /// </summary>
    public static Vector3 RandomPos(Vector2 size, PosType posType, MoveType moveType)
    {
        float w = Park.sceneWidth;
        float hx = size.X / 2f;
        float x = posType switch
        {
            PosType.Visible => GameRandom.Range(hx, w / 2f - hx),
            PosType.Inside => GameRandom.Range(hx, w - hx),
            PosType.Outside => GameRandom.Range(0f, 1f) < 0.5f ? w + hx + 0.5f : -0.5f - hx,
            _ => 0f,
        };
        float y = RandomHeight(size.Y, moveType);
        return new Vector3(x, y, 0f);
    }

    /// <summary>A random height for the foot of an object <paramref name="height"/> tall that moves by <paramref name="moveType"/>.</summary>
    public static float RandomHeight(float height, MoveType moveType)
    {
        (float lo, float hi) = HeightRange(height, moveType);
        return moveType is MoveType.Swim or MoveType.Walk or MoveType.Fly ? GameRandom.Range(lo, hi) : 0f;
    }

    /// <summary>The heights the foot of an object <paramref name="height"/> tall may take: in the pond, on the meadow or in the air.</summary>
    public static (float lo, float hi) HeightRange(float height, MoveType moveType) => moveType switch
    {
        MoveType.Swim => (0f, Park.waterLine),
        MoveType.Walk => (Park.waterLine, MathF.Min(Park.groundLine, Park.sceneHeight - height)),
        MoveType.Fly => (0f, Park.sceneHeight - height),
        _ => (0f, 0f),
    };
}
