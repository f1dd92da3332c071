using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

// Where eggs and lying coins go: on the meadow above the pond's drawn shore, and a coin never over an egg's bubble.
public partial class Park
{
    /// <summary>The drawn pond and its sandy shore reach this high (400 of the picture's 2240 px, and a margin).</summary>
    public const float meadowLine = 4.4f;
    /// <summary>An egg's price bubble, around the egg's foot.</summary>
    public static readonly Vector2 EggBubbleCentre = new(0f, 2.7f);
    public static readonly Vector2 EggBubbleSize = new(3f, 1.35f);
    const float CoinHalf = 0.6f;
    const int CoinTries = 12;

    /// <summary>The eggs laid out in this visit.</summary>
    public readonly List<Node> eggNodes = [];

    /// <summary>A spot on the meadow for an object of <paramref name="size"/>: across the park by <paramref name="posType"/>.</summary>
    public static Vector3 MeadowSpot(Vector2 size, PosType posType)
    {
        Vector3 p = Baby.RandomPos(size, posType, MoveType.Walk);
        float top = MathF.Max(meadowLine, MathF.Min(groundLine, sceneHeight - size.Y));
        // The same draws as a walker's spot, with the height moved from above the water line to above the shore.
        float y = meadowLine + (p.Y - waterLine) / (MathF.Min(groundLine, sceneHeight - size.Y) - waterLine) * (top - meadowLine);
        return new Vector3(p.X, y, 0f);
    }

    /// <summary>A spot for a lying coin: on the meadow and off every egg's bubble, as far as a few draws find one.</summary>
    Vector3 CoinSpot(Vector2 size, PosType posType)
    {
        Vector3 p = MeadowSpot(size, posType);
        for (int i = 1; i < CoinTries && OverEggBubble(p); i++)
            p = MeadowSpot(size, posType);
        return p;
    }

    /// <summary>Whether a coin at <paramref name="p"/> would lie on an egg's price bubble.</summary>
    public bool OverEggBubble(Vector3 p)
    {
        foreach (Node egg in eggNodes)
        {
            if (!egg.activeInHierarchy)
                continue;
            Vector3 e = egg.position;
            if (MathF.Abs(p.X - (e.X + EggBubbleCentre.X)) < EggBubbleSize.X / 2f + CoinHalf
                && MathF.Abs(p.Y - (e.Y + EggBubbleCentre.Y)) < EggBubbleSize.Y / 2f + CoinHalf)
                return true;
        }
        return false;
    }
}
