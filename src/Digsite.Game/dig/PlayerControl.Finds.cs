using System.Collections;
using System.Globalization;
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

// Picking a freed prize: coins and gems fly to their counters, fossil parts and eggs are found and announced.
public partial class PlayerControl
{
    public const float FoundPanelHeight = 1050f;

    /// <summary>The pick of a tapped prize (or of the part a tapped bat dropped, after <paramref name="wait"/>).</summary>
    public IEnumerator PickPart(Node fossil, float wait)
    {
        if (UIShowing())
            yield break;
        if (wait > 0)
            yield return new WaitForSeconds(wait);
        if (!partsDict.TryGetValue(fossil, out Part? part) || part.picked)
            yield break;
        if (part.isFossil)
            fossilPicking = fossil;
        // Ice or lava over the prize's corner keeps it in the ground.
        if (states[part.y, part.x].obstacle != Obstacle.None)
            yield break;

        part.picked = true;
        SpriteRenderer? picture = fossil.GetComponent<SpriteRenderer>();
        if (picture is not null)
            picture.sortingOrder = Layers.fossil_picking;
        if (fossil.GetComponent<BoxCollider2D>() is BoxCollider2D tap)
            tap.enabled = false;
        header.PlayEffect(gm.clipPickUp);

        switch (part.partInfo.partType)
        {
            case PartType.Fossil:
                ud.fossilCollected += 1;
                FoundTarget(part, picture);
                break;
            case PartType.Egg:
                ud.eggs = Math.Min(RecordLimits.MaxEggs, ud.eggs + 1);
                FoundTarget(part, picture);
                break;
            case PartType.Coin:
            case PartType.Gem:
                utils.PickAnimation(fossil, part.partInfo);
                yield return new WaitForSeconds(1f);
                CreditLoosePrize(part);
                break;
        }
        gm.SaveData();
    }

    /// <summary>A coin pays its value (saved) and a gem one; the first of each in the early levels says what it is for.</summary>
    void CreditLoosePrize(Part part)
    {
        bool coin = part.partInfo.partType == PartType.Coin;
        if (coin)
            header.UpdateCoins(part.value, true);
        else
            header.UpdateGems(1);
        (string tip, int lastLevel, string text, string icon) = coin
            ? ("FirstCoin", 5, "Notice/CoinUsage", "images/coin_usage")
            : ("FirstGem", 10, "Notice/GemUsage", "images/gem_usage");
        if (cLevel >= 2 && cLevel <= lastLevel && !UIShowing() && header.TryShowTip(tip, null, 8, 1))
            header.ConfirmPanel(gm.GetText(text), null, icon, null, false);
    }

    void FoundTarget(Part part, SpriteRenderer? picture)
    {
        fossilFound += 1;
        header.UpdateScore(Manager.scoreFossil);
        if (picture is not null)
            picture.enabled = false;

        NetManager? net = NetManager.Instance;
        if (fossilFound >= targets)
        {
            net?.LogProgress();
            ud.level += 1;
            // The forward button, standing behind the upgrade hint, is wanted now.
            energyTip.SetActive(false);
        }
        if (net is not null && !ud.reviewed && ud.fossilCollected >= Manager.reviewTime - 1 && !net.ReadyToReview())
            net.StartSequence(net.PrepareReview());

        ShowAndSaveFossil(part);
        utils.UpdateMiniBook(0, part.partInfo, fossilFound);
    }

    /// <summary>Fills and shows the found panel, and writes a fossil part into the player's progress.</summary>
    public void ShowAndSaveFossil(Part part)
    {
        winPanel.SetActive(true);
        RectTransform panelRect = winPanel.rectTransform!;
        float width = panelRect.width;
        float height = FoundPanelHeight;

        Node detail = winPanel.FindRequired("FossilDetail");
        Node otherImg = winPanel.FindRequired("OtherImg");
        Node action = winPanel.FindRequired("Group/Buttons/Action");
        Node ok = winPanel.FindRequired("Group/Buttons/Ok");
        string message = "";
        bool drawing = false;
        PartInfo info = part.partInfo;

        if (info.partType == PartType.Fossil && info.parent is FossilInfo fossil)
        {
            FossilCollect record = utils.RecordOf(fossil) ?? NewRecord(fossil);
            if (!record.partIndexes.Contains(info.index))
                record.partIndexes.Add(info.index);

            if (record.unLocked)
            {
                drawing = true;
                action.SetActive(false);
                float h = Museum.LoadDetail(record, detail, partPref, fossil, false, true);
                Node? bone = detail.Find("parts/" + info.index.ToString(CultureInfo.InvariantCulture));
                if (bone is not null && highLightPartController is not null)
                    bone.AddComponent(new Animator { controller = highLightPartController });
                message = gm.GetText("Notice/FossilFound");
                dinoCompleted = GameUtils.UpdateAchievement(record);
                if (dinoCompleted)
                {
                    message = gm.GetText("Notice/DinoComplete");
                    Node? reward = winPanel.Find("Group/DinoComplete");
                    reward?.SetActive(true);
                    SetText(reward?.Find("Coin"), "x " + Manager.rewardCoinBase.ToString(CultureInfo.InvariantCulture));
                    SetText(reward?.Find("Gem"), "x " + Manager.rewardGemBase.ToString(CultureInfo.InvariantCulture));
                }
                NetManager? net = NetManager.Instance;
                if (net is not null && !ud.reviewed && ud.fossilCollected >= Manager.reviewTime && net.ReadyToReview())
                    net.StartSequence(net.TryReview(2.5f));
                height = h + 450f;
            }
            if (ud.fossilCollected == gm.totalParts)
                StartSequence(MyUtils.DelayCall(ReplaceByGameOver, 4f));
        }

        if (!drawing)
        {
            bool egg = info.partType == PartType.Egg;
            if (otherImg.GetComponent<Image>() is Image otherPicture)
                otherPicture.sprite = egg ? Resources.LoadSprite("images/egg") : gm.lockedSprite;
            SetText(action, gm.GetText(egg ? "Notice/GotoPark" : "Notice/GotoBook"));
            message = gm.GetText(egg ? "Notice/EggFound" : "Notice/UnknownFossilFound");
            string destination = egg ? "Park" : "Museum";
            action.SetActive(true);
            if (action.GetComponent<Button>() is Button actionButton)
            {
                actionButton.onClick.RemoveAllListeners();
                actionButton.onClick.AddListener(() => ActionButton(destination));
            }
        }

        detail.SetActive(drawing);
        otherImg.SetActive(!drawing);
        SetText(winPanel.Find("Text"), message);
        panelRect.size = new Vector2(width, height);

        ok.SetActive(true);
        SetText(ok, gm.GetText(fossilFound < targets ? "Notice/Continue" : "Notice/Next"));

        string? voice = cLevel switch
        {
            1 => "Voice/FirstFossil",
            3 => "Voice/FirstEgg",
            _ => null,
        };
        if (voice is not null)
        {
            header.StartSequence(header.Voice(gm.GetText(voice), 0.5f, () =>
            {
                ok.SetActive(false);
                actionTutorial = true;
                header.StartSequence(header.Tutorial1(action, 0.2f));
            }, true, false));
        }
    }

    /// <summary>
    /// The last find of the game gives way to the game-over panel. It is closed as its button would close it, so
    /// that a dinosaur it announced as completed is still paid.
    /// </summary>
    void ReplaceByGameOver()
    {
        winPanelClosing = true;
        FinishWinPanelClose();
        ShowGameOver();
    }

    FossilCollect NewRecord(FossilInfo fossil)
    {
        var record = new FossilCollect(fossil.key, fossil.parts.Count, cLevel, false);
        ud.fossilCollects.Add(record);
        return record;
    }

    /// <summary>
    /// The found panel's second button goes to the museum or the park; while this build has no such scene it closes
    /// the panel like the main button, so that the player is never stuck behind the tutorial pointer.
    /// </summary>
    void ActionButton(string sceneName)
    {
        if (!GoToScene(sceneName))
            CloseWinPanel(true);
    }

    static void SetText(Node? n, string text)
    {
        if (n?.GetComponentInChildren<Label>() is Label label)
            label.text = text;
        else if (n?.GetComponentInChildren<WorldText>() is WorldText worldText)
            worldText.text = text;
    }
}
