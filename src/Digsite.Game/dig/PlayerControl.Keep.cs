using Digsite.Engine;

namespace Digsite.Game;

// Leaving the dig scene mid-level keeps the level for the rest of the run; coming back takes it up again.
public partial class PlayerControl
{
    /// <summary>The kept level of this level number, if the player left it unfinished.</summary>
    KeptLevel? KeptForThisLevel() => gm.keptLevel is KeptLevel kept && kept.level == ud.level ? kept : null;

    protected override void OnDestroy()
    {
        // Left before the level was ready (or never started): whatever was kept stays kept.
        if (gm is null || !levelReady)
            return;
        gm.keptLevel = fossilFound < targets && cLevel == ud.level
            ? KeptLevel.Take(cLevel, targets, obstacleCount, fossilRevealed, states, partsDict.Values, StandingCompass())
            : null;
    }

    /// <summary>
    /// Takes up a kept level: the same cells as dug, the same prizes buried, freed or picked, no new energy. What
    /// was under way when the player left — a standing obstacle, a crack, a called baby — has ended meanwhile.
    /// </summary>
    void RestoreLevel(KeptLevel kept)
    {
        ClearLevelExtras();
        partsDict.Clear();
        foreach (State s in states)
        {
            s.Reset();
            s.CopyDigFrom(kept.cells[s.r, s.c]);
        }
        foreach (Part keptPart in kept.parts)
            utils.PlacePart(new Part(keptPart.partInfo, keptPart.x, keptPart.y) { value = keptPart.value, picked = keptPart.picked }, partsDict);

        // The counts come from the cells, so that a dig cut short by the leaving is counted as the cells show it.
        tilesRemaining = 0;
        foreach (State s in states)
        {
            if (!s.stone && !s.isBroken)
                tilesRemaining += 1;
            if (s.isBroken && s.part is Part part)
                part.broken += 1;
        }
        utils.DressKeptTiles(DamagedTileNumber());

        targets = kept.targets;
        obstacleCount = kept.obstacleCount;
        fossilRevealed = kept.fossilRevealed;
        fossilFound = 0;
        PartInfo? first = null;
        foreach (Part part in partsDict.Values)
        {
            if (part.isFossil)
                first ??= part.partInfo;
            Node obj = part.fossilObject!;
            if (part.picked)
                obj.SetActive(false);
            else if (GameUtils.CanPick(part))
                Free(obj);
        }
        if (first is not null)
            utils.UpdateMiniBook(targets, first, 0);
        foreach (Part part in partsDict.Values)
        {
            if (part.isFossil && part.picked)
            {
                fossilFound += 1;
                utils.UpdateMiniBook(0, part.partInfo, fossilFound);
            }
        }

        cLevel = ud.level;
        if (kept.compass is (int row, int col))
            PutCompassBack(states[row, col]);
        UpdateEnergy(0);
        ShowLevelNumber();
    }

    /// <summary>The cell the compass stands on now; none while it is hidden or gone under an obstacle.</summary>
    State? StandingCompass() => lastWaveState is not null && (CompassNode?.activeSelf ?? false) ? lastWaveState : null;

    /// <summary>The compass stands where the player left it, showing whether a bone lies beside it, without its beep.</summary>
    void PutCompassBack(State at)
    {
        if (CompassNode is not Node compassT)
            return;
        ShowCompassAt(compassT, compassT.Find(PlayWorld.CompassTipName), tiles[at.r, at.c].position, MapUtils.CheckFossil(states, at.c, at.r));
        compassState = at;
        lastWaveState = at;
    }
}
