using System.Globalization;
using Digsite.Engine;
using Digsite.Game;

namespace Digsite.Sim;

// The dig site: what is up on the board, which tile to dig next, and one line per level won.
sealed partial class SimPlayer
{
    sealed class LevelStats
    {
        public int level, taps, energyUsed, coins, gems, found, targets, startCoins, startGems, obstacles, toolsUsed, batsMet, batsStopped, batsEscaped;
        public float startTime, seconds;
    }

    void StartLevel(PlayerControl pc)
    {
        UserData ud = pc.ud;
        // A replay after a stolen part goes on counting that level's bats.
        LevelStats? replayed = current?.level == pc.cLevel ? current : null;
        current = new LevelStats
        {
            level = pc.cLevel,
            targets = pc.targets,
            startCoins = ud.coins,
            startGems = ud.gems,
            startTime = Time.time,
            taps = taps,
            energyUsed = energyUsed,
            toolsUsed = toolsUsed,
            batsMet = replayed?.batsMet ?? batsMet,
            batsStopped = replayed?.batsStopped ?? batsStopped,
            batsEscaped = replayed?.batsEscaped ?? batsEscaped,
        };
    }

    /// <summary>The level is won and its panel closed: one line for it.</summary>
    void EndLevel(PlayerControl pc)
    {
        LevelStats s = current!;
        UserData ud = pc.ud;
        s.taps = taps - s.taps;
        s.energyUsed = energyUsed - s.energyUsed;
        s.coins = ud.coins - s.startCoins;
        s.gems = ud.gems - s.startGems;
        s.found = s.targets;
        s.seconds = Time.time - s.startTime;
        s.obstacles = pc.obstacleCount;
        s.toolsUsed = toolsUsed - s.toolsUsed;
        s.batsMet = batsMet - s.batsMet;
        s.batsStopped = batsStopped - s.batsStopped;
        s.batsEscaped = batsEscaped - s.batsEscaped;
        output.WriteLine(string.Format(CultureInfo.InvariantCulture,
            "level {0}: taps {1}, energy used {2}, coins {3:+0;-0;0}, gems {4:+0;-0;0}, targets found {5}/{6}, obstacles {7}, tools used {8}, bats met {9} stopped {10} escaped {11}, {12:0.0} s",
            s.level, s.taps, s.energyUsed, s.coins, s.gems, s.found, s.targets, s.obstacles, s.toolsUsed, s.batsMet, s.batsStopped, s.batsEscaped, s.seconds));
        total.taps += s.taps;
        total.energyUsed += s.energyUsed;
        total.coins += s.coins;
        total.gems += s.gems;
        total.found += s.found;
        total.obstacles += s.obstacles;
        current = null;
        levelsWon++;
    }

    /// <summary>One look at the screen and one action. False when there is nothing left to do.</summary>
    bool Act(PlayerControl pc)
    {
        Header header = pc.header;
        NoteBat(pc);
        // The panel drawn on top is the one a person answers first.
        if (Confirm(header))
            return true;
        if (TakeQuickBuy(header) || ReadVoice(header) || FollowPointer(header))
            return true;
        if (header.gameOverT is { activeSelf: true })
        {
            output.WriteLine($"every fossil is found: the game is over in level {pc.cLevel}");
            return false;
        }
        if (header.shieldT.activeSelf || !pc.levelReady)
        {
            Wait(Pace);
            return true;
        }
        if (TapBat(pc))
            return true;
        if (pc.winPanel.activeSelf)
        {
            Wait(1f);
            Node? ok = pc.winPanel.Find(FoundPanel.OkPath);
            TapIfThere(ok is { activeSelf: true } ? ok : pc.winPanel.Find(FoundPanel.ActionPath));
            // The panel flies to its button before the board is free again.
            Wait(1.2f);
            return true;
        }
        if (pc.fossilFound >= pc.targets)
        {
            Tap(pc.forwardT);
            Wait(Pace);
            return true;
        }
        if (FreedPrizeSpot(pc) is Node freedTile)
        {
            TapWorldAt(freedTile);
            Wait(Pace);
            return true;
        }
        if (UseTools(pc))
            return true;
        if (ChooseTile(pc) is Node tile)
        {
            TapWorldAt(tile);
            Wait(Pace);
            return true;
        }
        // Ice or lava over what is left, or a frozen or hot hammer: it clears by itself or with a baby's help; a bat
        // still flying is about to be noticed; a part it dropped is about to be picked.
        if (pc.obstacle != Obstacle.None || pc.hammerState != Obstacle.None || pc.bat.inAction || DroppedPartFalling(pc))
        {
            Wait(Pace);
            return true;
        }
        // Every tile dug and nothing to pick: the level cannot be won by tapping.
        output.WriteLine($"nothing left to tap in level {pc.cLevel}");
        return false;
    }

    /// <summary>A broken tile over a prize that can be picked: tapping there reaches the prize, not a tile.</summary>
    static Node? FreedPrizeSpot(PlayerControl pc)
    {
        foreach (Part part in pc.partsDict.Values)
        {
            // A prize held by ice or lava waits for the clearing.
            // A part in the bat's claws is not in its hole.
            if (part.picked || part.fossilObject is not { activeInHierarchy: true }
                || part.fossilObject.GetComponent<BoxCollider2D>() is not { enabled: true }
                || pc.states[part.y, part.x].obstacle != Obstacle.None)
                continue;
            for (int row = part.y; row < part.y + part.partInfo.tilesY && row < PlayerControl.rows; row++)
            {
                for (int col = part.x; col < part.x + part.partInfo.tilesX && col < PlayerControl.cols; col++)
                {
                    if (pc.states[row, col].isBroken)
                        return pc.tiles[row, col];
                }
            }
        }
        return null;
    }

    /// <summary>A tile already cracked open first, then one beside a hole most of the time, else any tile.</summary>
    Node? ChooseTile(PlayerControl pc)
    {
        var diggable = new List<State>();
        var damaged = new List<State>();
        var beside = new List<State>();
        foreach (State s in pc.states)
        {
            if (s.isBroken || !s.digable || s.obstacle != Obstacle.None)
                continue;
            diggable.Add(s);
            if (s.level > 1)
                damaged.Add(s);
            foreach (Direction d in GameUtils.Around)
            {
                if (s.Next(pc.states, d) is { isBroken: true })
                {
                    beside.Add(s);
                    break;
                }
            }
        }
        if (diggable.Count == 0)
            return null;
        List<State> from = damaged.Count > 0 ? damaged : beside.Count > 0 && choice.NextDouble() < 0.7 ? beside : diggable;
        State pick = from[choice.Next(from.Count)];
        return pc.tiles[pick.r, pick.c];
    }
}
