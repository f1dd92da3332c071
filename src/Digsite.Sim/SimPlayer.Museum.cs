using Digsite.Engine;
using Digsite.Game;

namespace Digsite.Sim;

// The museum: unlock what the coins pay for, then back to dig.
sealed partial class SimPlayer
{
    readonly HashSet<int> unlockTried = [];

    /// <summary>
    /// Sent to the book by the found panel or the reminder: a person follows the pointer, unlocks the cards the
    /// coins pay for (once each), reads the line, then goes back to dig.
    /// </summary>
    void VisitMuseum(Museum museum)
    {
        Header? header = museum.header;
        if (header is null || museum.gm is null)
        {
            Wait(Pace);
            return;
        }
        if (ReadVoice(header) || FollowPointer(header))
            return;
        if (header.shieldT.activeSelf)
        {
            Wait(Pace);
            return;
        }
        if (CloseQuickBuy(header))
            return;
        List<FossilCollect> entries = museum.ud.fossilCollects;
        for (int i = 0; i < entries.Count && i < museum.bookContentT.childCount; i++)
        {
            if (entries[i].unLocked || Museum.UnlockPrice(i) > museum.ud.coins || !unlockTried.Add(i))
                continue;
            Node card = museum.bookContentT.GetChild(i);
            if (!ScrollIntoView(card)) continue;
            Wait(0.5f);
            TapIfThere(card.Find(MuseumBook.UnlockPath));
            return;
        }
        Wait(0.5f);
        TapIfThere(Scene.Current?.Find(MuseumScene.ToPlayPath));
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
