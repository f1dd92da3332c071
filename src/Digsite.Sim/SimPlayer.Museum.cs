using Digsite.Engine;
using Digsite.Game;

namespace Digsite.Sim;

// The museum: unlock what the coins pay for, then back to dig.
sealed partial class SimPlayer
{
    readonly HashSet<int> unlockTried = [];

    /// <summary>
    /// Sent to the book by the found panel or the reminder: a person follows the pointer, unlocks the cards the
    /// coins pay for (once each), reads the line, then goes back to dig. Held at the gate (every unlocked fossil
    /// complete, and no locked card the coins pay for) a person taps the cheapest locked card, takes the coin offer
    /// it opens, watches the break until the coins are enough, then unlocks it.
    /// </summary>
    void VisitMuseum(Museum museum)
    {
        Header? header = museum.header;
        if (header is null || museum.gm is null)
        {
            Wait(Pace);
            return;
        }
        if (ReadVoice(header) || Confirm(header) || FollowPointer(header))
            return;
        if (header.shieldT.activeSelf)
        {
            Wait(Pace);
            return;
        }
        int gate = GateCard(museum);
        if (gate >= 0 ? TakeQuickBuy(header) : CloseQuickBuy(header))
            return;
        List<FossilCollect> entries = museum.ud.fossilCollects;
        for (int i = 0; i < entries.Count && i < museum.bookContentT.childCount; i++)
        {
            if (entries[i].unLocked || Museum.UnlockPrice(i) > museum.ud.coins || !unlockTried.Add(i))
                continue;
            if (TapUnlock(museum, i))
                return;
        }
        if (gate >= 0 && TapUnlock(museum, gate))
            return;
        Wait(0.5f);
        TapIfThere(Scene.Current?.Find(MuseumScene.ToPlayPath));
    }

    bool TapUnlock(Museum museum, int i)
    {
        Node card = museum.bookContentT.GetChild(i);
        if (!ScrollIntoView(card))
            return false;
        Wait(0.5f);
        TapIfThere(card.Find(MuseumBook.UnlockPath));
        return true;
    }

    /// <summary>
    /// The cheapest locked card when the player is held at the gate (every unlocked fossil complete, and that card
    /// costs more than the coins), or -1. Each level start sends such a player back here until one is unlocked.
    /// </summary>
    static int GateCard(Museum museum)
    {
        List<FossilCollect> entries = museum.ud.fossilCollects;
        if (!entries.Where(fc => fc.unLocked).All(fc => fc.partIndexes.Count >= fc.totalParts))
            return -1;
        int cheapest = -1;
        for (int i = 0; i < entries.Count && i < museum.bookContentT.childCount; i++)
        {
            if (!entries[i].unLocked && (cheapest < 0 || Museum.UnlockPrice(i) < Museum.UnlockPrice(cheapest)))
                cheapest = i;
        }
        return cheapest >= 0 && Museum.UnlockPrice(cheapest) > museum.ud.coins ? cheapest : -1;
    }

    /// <summary>Turns the mouse wheel over the node's scroll view until the node is wholly inside its viewport.</summary>
    bool ScrollIntoView(Node n)
    {
        ScrollView? view = n.GetComponentInParent<ScrollView>();
        RectTransform? own = n.rectTransform;
        RectTransform? port = (view?.viewport ?? view?.node)?.rectTransform;
        if (view is null || own is null || port is null) return true;
        for (int i = 0; i < 60; i++)
        {
            Rect r = own.WorldRect(), vp = port.WorldRect();
            if (r.y >= vp.y - 0.5f && r.yMax <= vp.yMax + 0.5f) return true;
            // Below the viewport: wheel down moves the content up.
            host.Wheel(vp.center, r.y < vp.y ? -1 : 1);
            Observe();
        }
        return false;
    }
}
