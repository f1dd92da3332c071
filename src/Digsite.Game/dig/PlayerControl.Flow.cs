using System.Collections;
using System.Globalization;
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

// The level's life: the start behind the loading screen, the energy top-up, the found panel's close, moving on.
public partial class PlayerControl
{
    /// <summary>The tutorial pointer sits on the found panel's second button.</summary>
    bool actionTutorial;
    /// <summary>The found panel is flying away; its reset and any reward are still to come.</summary>
    bool winPanelClosing;

    /// <summary>The level start: loading screen, a fresh level, then the hints of this level number.</summary>
    public IEnumerator NextLevel()
    {
        levelReady = false;
        canvasT.SetActive(false);
        loading.SetActive(true);

        float wait = gm.levelLoadingTime;
        if (gm.cutScene)
        {
            // Coming from another scene the player has waited already.
            gm.cutScene = false;
            wait /= 2f;
        }
        yield return new WaitForSeconds(wait);

        KeptLevel? kept = KeptForThisLevel();
        if (kept is null)
            LevelInit();
        else
            RestoreLevel(kept);

        canvasT.SetActive(true);
        loading.SetActive(false);
        levelReady = true;
        forwardT.GetComponent<Animator>()?.Play(DigAnimations.ForwardStartState, -1, 0f);

        foreach (Node tool in toolTransforms.Values)
            tool.FindRequired(PlayBoard.TipName).SetActive(false);
        energyTip.SetActive(false);
        parkTip.SetActive(false);
        // A player coming back has had this level's hints already.
        if (kept is not null)
            yield break;

        (int next, int required) = GameUtils.NextHammerLevel(ud.hammerLevel, gm.totalParts);
        if (cLevel >= required && ud.hammerLevel <= 2)
            header.TryShowTip("upgrade" + next, energyTip, 8, 3);
        // The hint stands where the forward button is: the button goes before this frame is drawn.
        canvasT.GetComponent<GivesWay>()?.Apply();
        if (cLevel == 6)
            header.TryShowTip("ToPark", parkTip, 6, 2);
        if (cLevel >= 8 && gm.babyInfoDictSkill.TryGetValue(BabySkill.BlastRow, out BabyInfo? blaster) && blaster.count > 0)
            header.TryShowTip("BlastRow", toolTransforms[BabySkill.BlastRow].FindRequired(PlayBoard.TipName), 4, 1);

        if (cLevel != 1)
        {
            if (cLevel % 3 == 0)
                NetManager.Instance?.ReportScore(ud.score);
            yield break;
        }

        // The guided start of the very first level.
        int remembered = tilesRemaining;
        yield return new WaitForSeconds(1f);
        // A quick player may have found the target already; a line never talks over the found panel.
        yield return new WaitUntil(() => !UIShowing());
        header.StartSequence(header.Voice(gm.GetText("Voice/Welcome"), 0f, null, true, false));
        yield return new WaitUntil(() => !header.UIShowing());
        yield return new WaitForSeconds(1f);
        yield return new WaitUntil(() => !UIShowing());
        header.StartSequence(header.Voice(gm.GetText("Voice/LevelTarget"), 0f, null, true, false));
        yield return new WaitUntil(() => !header.UIShowing());
        yield return new WaitForSeconds(3f);
        if (tilesRemaining == remembered)
            digTip.SetActive(true);
        yield return new WaitUntil(() => tilesRemaining < remembered);
        digTip.SetActive(false);
    }

    /// <summary>Prepares one level: the panels hidden, the prizes buried, the tiles dressed, the energy topped up.</summary>
    public void LevelInit()
    {
        gm.keptLevel = null;
        ClearLevelExtras();

        List<PartInfo> found = utils.PutPrizes();
        targets = found.Count;
        if (targets > 0)
            utils.UpdateMiniBook(targets, found[0], 0);

        tilesRemaining = utils.UpdateTiles();
        fossilFound = 0;
        obstacleCount = 0;
        cLevel = ud.level;

        TopUpEnergy();
        ShowLevelNumber();

        if (ud.fossilCollected == gm.totalParts)
        {
            ShowGameOver();
            return;
        }

        bool unlockedAllComplete = ud.fossilCollects.Where(fc => fc.unLocked).All(fc => fc.partIndexes.Count >= fc.totalParts);
        bool anyLocked = ud.fossilCollects.Exists(fc => !fc.unLocked);
        if (unlockedAllComplete && anyLocked)
            header.ConfirmPanel(gm.GetText("Notice/DoUnLock"), null, null, () => GoToScene("Museum"), false);
    }

    /// <summary>What any level start clears: the panels, a waiting baby, an obstacle, the compass, a pending reward.</summary>
    void ClearLevelExtras()
    {
        ResetWinPanel();
        ToolsAtLevelStart();
        obstacle = Obstacle.None;
        obstacleIce?.SetActive(false);
        obstacleLava?.SetActive(false);
        hammerState = Obstacle.None;
        HideCompass();
        dinoCompleted = false;
        fossilRevealed = false;
        winPanel.FindRequired("Group/DinoComplete").SetActive(false);
        bat.PutBack();
    }

    void ShowLevelNumber()
    {
        if (levelText is not null)
            levelText.text = "L" + cLevel.ToString(CultureInfo.InvariantCulture);
        header.SetMusic(ud.bgMusicOn);
    }

    /// <summary>
    /// A first start of a level number grants energy (more with two targets, less with a stronger hammer); every
    /// start leaves at least the grant and at most the cap. The generator has already told a replay by the record.
    /// </summary>
    internal void TopUpEnergy()
    {
        int grant = ud.hammerLevel < 1 ? 12 : 6;
        if (targets >= 2)
            grant += (int)MathF.Round(grant * 0.6f, MidpointRounding.AwayFromZero);
        if (ud.energyLevel < cLevel)
        {
            ud.energy = RecordLimits.Add(ud.energy, grant);
            ud.energyLevel = cLevel;
        }
        ud.energy = Math.Clamp(ud.energy, grant, Math.Max(grant, Manager.energyCap));
        UpdateEnergy(0);
    }

    /// <summary>
    /// Adds <paramref name="change"/> to the energy unless that would go below zero, which opens the energy quick
    /// purchase instead. Does not save.
    /// </summary>
    public bool UpdateEnergy(int change)
    {
        if (ud.energy + change < 0)
        {
            header.QuickBuy(PartType.Energy);
            return false;
        }
        ud.energy = RecordLimits.Add(ud.energy, change);
        if (energyText is not null)
            energyText.text = "x" + ud.energy.ToString(CultureInfo.InvariantCulture);
        recharge?.SetActive(ud.energy <= 0);
        return true;
    }

    /// <summary>The energy button: the quick purchase under its own title.</summary>
    public void Recharge() => header.QuickBuy(PartType.Energy, "Notice/rechargeEnergy");

    /// <summary>The found panel's main button: it flies to the book, pays a completed dinosaur, and may move on.</summary>
    public void CloseWinPanel(bool goNext)
    {
        if (actionTutorial)
        {
            actionTutorial = false;
            header.EndTutorial1();
        }
        if (fossilPicking is not null && partsDict.TryGetValue(fossilPicking, out Part? picking))
            utils.PickAnimation(winPanel, picking.partInfo);
        winPanelClosing = true;
        StartSequence(MyUtils.DelayCall(FinishWinPanelClose, 1f));
        if (goNext && fossilFound >= targets)
            StartSequence(MyUtils.DelayCall(() => TryGotoNext(false), 2f));
        if (fossilFound >= targets)
            ForwardTip(1f);
    }

    /// <summary>The panel has flown: it is put back for the next find and a completed dinosaur is paid, once.</summary>
    void FinishWinPanelClose()
    {
        if (!winPanelClosing)
            return;
        winPanelClosing = false;
        ResetWinPanel();
        if (dinoCompleted)
        {
            dinoCompleted = false;
            header.UpdateCoins(Manager.rewardCoinBase, true);
            header.UpdateGems(Manager.rewardGemBase);
            header.PlayEffect(gm.clipPickUp);
        }
    }

    void ShowGameOver() => header.gameOverT?.SetActive(true);

    void ResetWinPanel()
    {
        winPanel.SetActive(false);
        // The fly-away animators would keep their last pose on the next showing.
        foreach (Component c in winPanel.Components)
        {
            if (c is Animator a)
                a.enabled = false;
        }
        winPanel.localPosition = Vector3.Zero;
        winPanel.localScale = Vector3.One;
    }

    /// <summary>After <paramref name="wait"/> seconds, if the level is won, the forward button asks to be pressed.</summary>
    public void ForwardTip(float wait) => StartSequence(MyUtils.DelayCall(() =>
    {
        if (fossilFound >= targets)
            forwardT.GetComponent<Animator>()?.Play(DigAnimations.ForwardWonState, -1, 0f);
    }, wait));

    /// <summary>The forward action: the next level once this one is won, or the same number again as a replay.</summary>
    public void TryGotoNext(bool replay)
    {
        if (!levelReady)
            return;
        if (fossilFound >= targets || replay)
        {
            // A panel still flying lands now, so that its reward is not lost with the old level's waits.
            FinishWinPanelClose();
            // Nothing of the old level may run on in the new one.
            StopAllSequences();
            StartSequence(NextLevel());
            return;
        }
        header.Notice(gm.GetText("Notice/NotReadyToNext").Replace("_", targets.ToString(CultureInfo.InvariantCulture)));
    }

    /// <summary>A tap on the mini book: the museum opens on this fossil.</summary>
    public void BookClick(FossilCollect collect)
    {
        gm.miniBookClick = collect;
        GoToScene("Museum");
    }

    /// <summary>Switches scene; a scene this build does not have yet leaves the player where they are.</summary>
    public bool GoToScene(string sceneName)
    {
        if (menu is null || !SceneManager.IsRegistered(sceneName))
            return false;
        menu.ToScene(sceneName);
        return true;
    }
}
