using System.Collections;
using System.Globalization;
using Digsite.Engine;
using static Digsite.Game.PanelFill;

namespace Digsite.Game;

// Coins, gems and score, and the quick purchase that trades one rewarded ad for a fixed amount.
public partial class Header
{
    /// <summary>
    /// Asks for one rewarded ad and reports 1 (rewarded) or −1 (no ad) to the callback. The online services by
    /// default; tests put a stand-in here.
    /// </summary>
    public Func<Action<int>, IEnumerator> adRequest;

    Sequence? adSequence;

    public Header()
    {
        adRequest = RequestAd;
    }

    IEnumerator RequestAd(Action<int> callback)
    {
        NetManager? net = netManager ?? NetManager.Instance;
        return net != null ? net.ShowRewardedInterstitialAd(callback) : NoAd(callback);
    }

    static IEnumerator NoAd(Action<int> callback)
    {
        callback(-1);
        yield break;
    }

    public void UpdateCoins(int change, bool save = true)
    {
        UserData ud = gm.ud;
        if (change != 0)
        {
            ud.coins = RecordLimits.Add(ud.coins, change);
            if (save)
                gm.SaveData();
        }
        string shown = Number(ud.coins);
        if (coinsText != null)
            coinsText.text = shown;
        else if (coinsText2 != null)
            coinsText2.text = shown;
    }

    public void UpdateGems(int change)
    {
        UserData ud = gm.ud;
        if (change != 0)
        {
            ud.gems = RecordLimits.Add(ud.gems, change);
            gm.SaveData();
        }
        string shown = Number(ud.gems);
        if (gemsText != null)
            gemsText.text = shown;
        else if (gemsText2 != null)
            gemsText2.text = shown;
    }

    /// <summary>Adds to the score; it reaches the save file with the next save made for another reason.</summary>
    public void UpdateScore(int change)
    {
        gm.ud.score = RecordLimits.Add(gm.ud.score, change);
        if (scoreText != null)
            scoreText.text = Number(gm.ud.score);
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>Offers a fixed amount of what is short for one ad; <paramref name="tileKey"/> replaces the title.</summary>
    public void QuickBuy(PartType type, string? tileKey = null)
    {
        Button? buy = quickBuyT.FindRequired(HeaderPanels.QuickBuyBuyPath).GetComponent<Button>();
        buy?.onClick.RemoveAllListeners();
        adLoading?.SetActive(false);
        (string titleKey, Sprite? icon, int amount) = type switch
        {
            PartType.Coin => ("Notice/shortOfCoins", gm.coinSprite, Manager.coinsPerAd),
            PartType.Gem => ("Notice/shortOfGems", gm.gemSprite, Manager.gemsPerAd),
            _ => ("Notice/shortOfEnergy", gm.hammerSprite, Manager.energyPerAd),
        };
        buy?.onClick.AddListener(() => BuyViaAd(type, amount));
        SetText(quickBuyT, "Title", gm.GetText(tileKey ?? titleKey));
        SetText(quickBuyT, "Right/Text", "x " + Number(amount));
        SetPicture(quickBuyT.Find("Right/Icon"), icon);
        ShowPanel(quickBuyT);
    }

    void BuyViaAd(PartType partType, int amount)
    {
        adLoading?.SetActive(true);
        // One ad at a time: a second tap while the first is being fetched would pay twice. The player still sees
        // that an ad is on its way.
        if (adSequence is { finished: false })
            return;
        adSequence = StartSequence(adRequest(result => BuyDone(partType, result, amount)));
    }

    /// <summary>Credits an ad's result: the full amount when rewarded, a smaller one (and a notice) when no ad came.</summary>
    public void BuyDone(PartType type, int adReward, int amount)
    {
        quickBuyT.SetActive(false);
        SetMusic(gm.ud.bgMusicOn);
        if (adReward == -1)
        {
            amount = type switch
            {
                PartType.Gem => 0,
                PartType.Coin => amount / 8,
                _ => amount / 3,
            };
            ConfirmPanel(gm.GetText("Notice/AdFail"), null, null, null, false);
        }
        switch (type)
        {
            case PartType.Coin:
                UpdateCoins(amount, true);
                break;
            case PartType.Energy:
                // Only the dig scene offers energy.
                Dig?.UpdateEnergy(amount);
                break;
            case PartType.Gem:
                UpdateGems(amount);
                break;
        }
        PlayEffect(gm.clipPickUp);
    }

    public void CloseBuyPanels() => quickBuyT.SetActive(false);
}
