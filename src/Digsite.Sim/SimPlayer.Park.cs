using Digsite.Engine;
using Digsite.Game;

namespace Digsite.Sim;

// The park: hatch what the gems pay for, then back to dig.
sealed partial class SimPlayer
{
    readonly HashSet<Node> eggsTried = [];
    readonly List<Egg> eggs = [];

    /// <summary>
    /// Sent to the park by the found panel: a person follows the egg tutorial, reads the lines, hatches each egg the
    /// gems pay for (once each), then goes back to dig.
    /// </summary>
    void VisitPark(Park park)
    {
        Header? header = park.header;
        if (header is null)
        {
            Wait(Pace);
            return;
        }
        if (ReadVoice(header) || Confirm(header) || CloseQuickBuy(header) || FollowPointer(header))
            return;
        Egg? egg = WaitingEgg();
        if (egg is not null && park.gm.ud.gems >= Manager.hatchPrice && eggsTried.Add(egg.node))
        {
            Wait(0.5f);
            // Its tap area sits above the nest it stands on.
            Tap(egg.node);
            return;
        }
        if (header.shieldT.activeSelf)
        {
            Wait(Pace);
            return;
        }
        Wait(0.5f);
        TapIfThere(Scene.Current?.Find(ParkScene.BackPath));
    }

    /// <summary>An egg on the meadow not tapped yet in this visit (the template stays hidden).</summary>
    Egg? WaitingEgg()
    {
        eggs.Clear();
        if (Scene.Current is Scene scene)
            foreach (Node root in scene.Roots) root.GetComponentsInChildren(eggs);
        foreach (Egg e in eggs)
            if (e.node.activeInHierarchy && !eggsTried.Contains(e.node)) return e;
        return null;
    }
}
