using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

// Where eggs and lying coins go: in the walkers' band above the water, and a coin never over an egg's bubble.
public partial class Park
{
    /// <summary>An egg's price bubble, around the egg's foot.</summary>
    public static readonly Vector2 EggBubbleCentre = new(0f, 2.7f);
    public static readonly Vector2 EggBubbleSize = new(3f, 1.35f);
    /// <summary>Half a coin's drawn size: a coin's position is its centre.</summary>
    public const float CoinRadius = 0.45f;
    const float CoinHalf = 0.6f;
    const int CoinTries = 12;

    /// <summary>The eggs laid out in this visit.</summary>
    public readonly List<Node> eggNodes = [];

    /// <summary>A spot for an object that stands on its foot, like an egg: a walker's spot.</summary>
    public static Vector3 MeadowSpot(Vector2 size, PosType posType) => Baby.RandomPos(size, posType, MoveType.Walk);

    /// <summary>A walker's spot for a coin, lifted by its radius so the whole coin lies on the shore, not half in the water.</summary>
    static Vector3 CoinOnShore(Vector2 size, PosType posType) => MeadowSpot(size, posType) + new Vector3(0f, CoinRadius, 0f);

    /// <summary>A spot for a lying coin: on the meadow and off every egg's bubble, as far as a few draws find one.</summary>
    Vector3 CoinSpot(Vector2 size, PosType posType)
    {
        Vector3 p = CoinOnShore(size, posType);
        for (int i = 1; i < CoinTries && OverEggBubble(p); i++)
            p = CoinOnShore(size, posType);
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
