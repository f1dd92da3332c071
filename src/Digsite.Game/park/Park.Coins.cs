using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

// Coins lying in the park: dropped by babies, by the hatch and for time away; a press collects a handful.
public partial class Park
{
    /// <summary>Coins closer than this to the pressed one are collected with it.</summary>
    public const float CollectRadius = 3f;

    public Node DropCoin(Vector3 pos)
    {
        Node coin = coinPref.Instantiate(coinsT);
        coin.position = pos;
        coin.localEulerAngles = coinPref.localEulerAngles;
        coin.SetActive(true);
        return coin;
    }

    public void CollectCoin(Node thisCoinT)
    {
        Vector3 at = thisCoinT.position;
        var near = new List<Node>();
        foreach (Node coin in coinsT.Children)
        {
            if (coin == thisCoinT || Vector3.Distance(coin.position, at) < CollectRadius)
                near.Add(coin);
        }
        int total = 0;
        foreach (Node coin in near)
        {
            coin.Destroy();
            total += coinValue;
        }
        header.UpdateCoins(total, true);
        header.PlayEffect(gm.clipPickUp);
    }
}
