using Digsite.Engine;
using Digsite.Game;

namespace Digsite.Sim;

// The bat: a person notices it a moment after it sets off and taps it; a slow look lets some get away.
sealed partial class SimPlayer
{
    /// <summary>Seconds a person takes to notice a flying bat, drawn anew for each flight.</summary>
    const float NoticeAtLeast = 0.4f, NoticeAtMost = 4.5f;

    int batsMet;
    int batsStopped;
    int batsEscaped;
    bool batFlying;
    bool batTapped;
    float batNoticedAt;

    /// <summary>Counts each flight: met when it sets off; once it ends, stopped by a tap or gone with the part (a part picked first is neither).</summary>
    void NoteBat(PlayerControl pc)
    {
        Bat bat = pc.bat;
        if (bat.inAction && !batFlying)
        {
            batFlying = true;
            batsMet++;
            batTapped = false;
            batNoticedAt = Time.time + NoticeAtLeast + (float)choice.NextDouble() * (NoticeAtMost - NoticeAtLeast);
        }
        else if (!bat.inAction && batFlying)
        {
            batFlying = false;
            // Any tap that lands on it stops it, a tile's too; only a flight past the edge gets away.
            float x = bat.node.position.X;
            if (bat.gotFossil && (x > bat.rightX || x < bat.leftX))
                batsEscaped++;
            else if (batTapped || bat.gotFossil)
                batsStopped++;
        }
    }

    /// <summary>
    /// A bat tapped with a part in its claws drops it, and the game picks it a moment later (or puts it back in its
    /// hole): until then the part is neither in its hole nor picked, and there is nothing to do but wait.
    /// </summary>
    static bool DroppedPartFalling(PlayerControl pc)
    {
        Bat bat = pc.bat;
        return !bat.inAction && bat.gotFossil && bat.fossil is { activeSelf: false } dropped
            && pc.partsDict.TryGetValue(dropped, out Part? part) && !part.picked;
    }

    /// <summary>Taps the flying bat once it has been noticed and is on screen.</summary>
    bool TapBat(PlayerControl pc)
    {
        Bat bat = pc.bat;
        float x = bat.node.position.X;
        if (!bat.inAction || Time.time < batNoticedAt || x < 0.3f || x > Camera.ReferenceWidth - 0.3f)
            return false;
        TapWorldAt(bat.node);
        batTapped = !bat.inAction;
        Wait(Pace);
        return true;
    }
}
