using Digsite.Engine;
using Digsite.Game;

namespace Digsite.Sim;

// The simulated person's use of the tool bar: the fire or ice baby against a standing obstacle, the blast baby on
// the rows that hold most of a target still buried.
sealed partial class SimPlayer
{
    int toolsUsed;

    /// <summary>Calls a baby, or gives the waiting blast baby its tile, when that helps. False when it did nothing.</summary>
    bool UseTools(PlayerControl pc)
    {
        if (pc.toolsPending.Contains(BabySkill.BlastRow))
        {
            // The baby waits for a tile: the middle of the best rows, or home again when no row is worth it.
            if (BlastTile(pc) is Node tile)
                TapWorldAt(tile);
            else
                Tap(pc.toolTransforms[BabySkill.BlastRow]);
            Wait(Pace);
            return true;
        }
        BabySkill clearer = pc.obstacle switch
        {
            Obstacle.Ice => BabySkill.Fire,
            Obstacle.Lava => BabySkill.Ice,
            _ => BabySkill.None,
        };
        // Against an obstacle a person pays a gem rather than wait.
        if (clearer != BabySkill.None && Callable(pc, clearer, out BabyInfo? baby) && (baby.percent >= 1f || pc.ud.gems >= PlayerControl.ClearPrice))
            return CallTool(pc, clearer);
        if (Callable(pc, BabySkill.BlastRow, out BabyInfo? blaster) && blaster.percent >= 1f && BlastTile(pc) is not null)
            return CallTool(pc, BabySkill.BlastRow);
        return AskForABaby(pc);
    }

    /// <summary>The level in which a tool without its baby was last pressed, to be sent to the park.</summary>
    int parkOfferLevel = -1;

    /// <summary>
    /// With an egg waiting and the gems to hatch it, a person presses a tool whose baby is missing and takes the
    /// offer to go to the park (once a level, since the egg may hatch into another species).
    /// </summary>
    bool AskForABaby(PlayerControl pc)
    {
        if (pc.ud.eggs <= 0 || pc.ud.gems < Manager.hatchPrice || parkOfferLevel == pc.cLevel)
            return false;
        foreach ((BabySkill skill, Node tool) in pc.toolTransforms)
        {
            if (pc.gm.babyInfoDictSkill.GetValueOrDefault(skill) is { count: <= 0 })
            {
                parkOfferLevel = pc.cLevel;
                Tap(tool);
                Wait(Pace);
                return true;
            }
        }
        return false;
    }

    static bool Callable(PlayerControl pc, BabySkill skill, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out BabyInfo? baby)
    {
        baby = pc.gm.babyInfoDictSkill.GetValueOrDefault(skill);
        return baby is { count: > 0 } && !pc.toolsPending.Contains(skill) && pc.toolTransforms.ContainsKey(skill);
    }

    bool CallTool(PlayerControl pc, BabySkill skill)
    {
        toolsUsed++;
        Tap(pc.toolTransforms[skill]);
        Wait(Pace);
        return true;
    }

    /// <summary>
    /// A tile to blast: in the row whose three rows hold the most buried bone of a target not yet picked, an unbroken
    /// tile without ice or lava (a tap elsewhere would not reach the baby). None when no target bone is buried.
    /// </summary>
    static Node? BlastTile(PlayerControl pc)
    {
        Span<int> buried = stackalloc int[PlayerControl.rows];
        foreach (State s in pc.states)
        {
            if (!s.isBroken && s.relevant && s.part is { picked: false } part && part.isFossil)
                buried[s.r]++;
        }
        Node? best = null;
        int most = 0;
        for (int r = 0; r < PlayerControl.rows; r++)
        {
            int around = buried[r] + (r > 0 ? buried[r - 1] : 0) + (r + 1 < PlayerControl.rows ? buried[r + 1] : 0);
            if (around <= most)
                continue;
            for (int c = 0; c < PlayerControl.cols; c++)
            {
                State s = pc.states[r, c];
                if (!s.isBroken && s.obstacle == Obstacle.None)
                {
                    best = pc.tiles[r, c];
                    most = around;
                    break;
                }
            }
        }
        return best;
    }
}
