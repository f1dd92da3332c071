using System.Collections;
using Digsite.Engine;

namespace Digsite.Game;

// A tap on a cracked tile breaks the whole crack, from its first tile on, one tile after another.
public partial class PlayerControl
{
    public const float CrackFirstWait = 0.25f;
    public const float CrackStepWait = 0.35f;

    static readonly WaitForSeconds CrackFirst = new(CrackFirstWait);
    static readonly WaitForSeconds CrackStep = new(CrackStepWait);

    /// <summary>Breaks the crack <paramref name="sClicked"/> belongs to, starting at its first tile whichever was tapped.</summary>
    public IEnumerator CrackRow(State sClicked)
    {
        // Tiles of the crack broken some other way have left it; the run starts at the first one still cracked.
        State current = sClicked;
        while (!current.crackBegin && current.preCrackState is { cracking: true } before)
            current = before;
        // The picture belongs to the crack's first tile, broken or not.
        State head = current;
        while (!head.crackBegin && head.preCrackState is State earlier)
            head = earlier;

        yield return CrackFirst;
        RemoveCrackPicture(head);
        State? next = current;
        while (next is not null)
        {
            // One broken meanwhile (a blast) is not broken twice.
            if (!next.isBroken)
            {
                next.level = next.layers;
                StartSequence(DigTile(next, false, true));
            }
            yield return CrackStep;
            next = next.nextCrackState is { cracking: true } following ? following : null;
        }
    }

    static void RemoveCrackPicture(State s)
    {
        s.crackPic?.Destroy();
        s.crackPic = null;
    }
}
