using System.Collections;
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

// Cracks: with the hammer at level 2 a broken tile may split up to three untouched tiles beside it.
public partial class GameUtils
{
    public const string CrackPicture = "tiles/cracks/crack";
    public const int CrackLength = 3;

    /// <summary>The four neighbours of a cell in the order every dig rule walks them.</summary>
    internal static readonly Direction[] Around = [Direction.Right, Direction.Down, Direction.Left, Direction.Up];

    /// <summary>A cell a crack may run through: diggable, not dug yet, not in a crack already.</summary>
    public static bool GoodForCrack(State? s) => s is not null && s.digable && s.level == 1 && !s.cracking;

    /// <summary>Opens a crack beside the broken cell <paramref name="cState"/>, drawn growing from the cell's edge.</summary>
    public IEnumerator DoCracking(State cState, Node crackPref, Node? viewPortT)
    {
        var runs = new List<(List<State> run, Direction direction)>();
        foreach (Direction d in Around)
        {
            State? s = cState.Next(states, d);
            if (!GoodForCrack(s))
                continue;
            var run = new List<State> { s! };
            while (run.Count < CrackLength && run[^1].Next(states, d) is State next && GoodForCrack(next))
                run.Add(next);
            runs.Add((run, d));
        }
        if (runs.Count == 0)
            yield break;

        (List<State> run, Direction direction) chosen = runs[0];
        if (runs.Count >= 2)
        {
            // Longest first; a stable sort keeps the direction order among equals.
            List<(List<State> run, Direction direction)> ordered = [.. runs.OrderByDescending(r => r.run.Count)];
            chosen = ordered[1].run.Count >= 2 && MyUtils.Chance(0.5f) ? ordered[1] : ordered[0];
        }

        List<State> cells = chosen.run;
        for (int i = 0; i < cells.Count; i++)
        {
            State cell = cells[i];
            cell.crackBegin = i == 0;
            cell.cracking = true;
            cell.nextCrackState = i + 1 < cells.Count ? cells[i + 1] : null;
            cell.preCrackState = i > 0 ? cells[i - 1] : null;
        }

        State firstCell = cells[0];
        Node pic = crackPref.Instantiate(viewPortT ?? fossilsT);
        pic.SetActive(true);
        pic.position = tiles[firstCell.r, firstCell.c].position;
        pic.localRotation = (int)chosen.direction * -90f;
        firstCell.crackPic = pic;

        SpriteRenderer? image = pic.FindRequired("Image").GetComponent<SpriteRenderer>();
        for (int i = 0; i < 2 * cells.Count; i++)
        {
            if (image is not null)
            {
                image.size = new Vector2(tileHeight * 0.5f * (i + 1), tileHeight);
                image.sprite = CrackSprite(i + 1);
            }
            yield return new WaitForSeconds(0.05f);
        }
    }

    // The crack grows from its left edge, so its pictures are pinned there.
    static Sprite? CrackSprite(int n)
    {
        Sprite? loaded = Resources.LoadSprite(CrackPicture + n);
        return loaded is null ? null : new Sprite(loaded.texture, pivot: new Vector2(0f, 0.5f), name: loaded.name);
    }
}
