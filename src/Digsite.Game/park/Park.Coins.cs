using System.Collections;
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

// Coins lying in the park: dropped by babies, by the hatch and for time away; a press collects a handful. Coins are
// made once per visit and used again, so that the babies' drops cost no memory while the park runs.
public partial class Park
{
    /// <summary>Coins closer than this to the pressed one are collected with it.</summary>
    public const float CollectRadius = 3f;
    /// <summary>At most this many coins lie at once; a further drop takes the oldest one lying.</summary>
    public const int MaxLyingCoins = 60;

    /// <summary>Coins made and not lying, out of sight under an inactive holder.</summary>
    readonly List<Node> idleCoins = new(MaxLyingCoins);
    /// <summary>Coins lying, the oldest first.</summary>
    readonly List<Node> lyingCoins = new(MaxLyingCoins);
    readonly List<Node> gathered = new(MaxLyingCoins);
    Node? coinPool;

    /// <summary>The holder of the idle coins; every coin the visit can show is made with it.</summary>
    Node CoinPool => coinPool ??= MakeCoins();

    Node MakeCoins()
    {
        Node pool = node.AddChild("CoinPool");
        pool.SetActive(false);
        // Made where coins lie, out of sight, and put away once the scene has started them: their first drop then
        // costs nothing.
        for (int i = 0; i < MaxLyingCoins; i++)
        {
            Node coin = coinPref.Instantiate(coinsT);
            coin.position = OutOfSight;
            idleCoins.Add(coin);
        }
        StartSequence(PutAwayNewCoins(pool));
        return pool;
    }

    static readonly Vector3 OutOfSight = new(-100f, -100f, 0f);

    IEnumerator PutAwayNewCoins(Node pool)
    {
        yield return null;
        yield return null;
        foreach (Node coin in idleCoins)
            coin.SetParent(pool, false);
    }

    public Node DropCoin(Vector3 pos)
    {
        _ = CoinPool;
        Node coin;
        if (idleCoins.Count > 0)
        {
            coin = idleCoins[^1];
            idleCoins.RemoveAt(idleCoins.Count - 1);
        }
        else
        {
            coin = lyingCoins[0];
            lyingCoins.RemoveAt(0);
        }
        coin.SetParent(coinsT, false);
        coin.SetActive(true);
        coin.position = CoinLanding(pos);
        // It lies on the meadow: in front of what stands behind its lower edge, behind what stands in front.
        if (coin.GetComponent<SpriteRenderer>() is SpriteRenderer picture)
            picture.sortingOrder = SortingOrderAt(coin.position.Y - CoinRadius);
        coin.localEulerAngles = coinPref.localEulerAngles;
        coin.GetComponent<Animator>()?.Play(ParkAnimations.CoinDropState, -1, 0);
        lyingCoins.Add(coin);
        return coin;
    }

    public void CollectCoin(Node thisCoinT)
    {
        Vector3 at = thisCoinT.position;
        gathered.Clear();
        foreach (Node coin in coinsT.Children)
        {
            if (coin == thisCoinT || Vector3.Distance(coin.position, at) < CollectRadius)
                gathered.Add(coin);
        }
        int total = 0;
        foreach (Node coin in gathered)
        {
            lyingCoins.Remove(coin);
            coin.SetParent(CoinPool, false);
            idleCoins.Add(coin);
            total += coinValue;
        }
        gathered.Clear();
        header.UpdateCoins(total, true);
        header.PlayEffect(gm.clipPickUp);
    }
}
