using System.Globalization;
using Digsite.Engine;
using static Digsite.Game.PanelFill;

namespace Digsite.Game;

// The hammer-upgrade panel and the hammer pictures of the dig view.
public partial class Header
{
    /// <summary>Gems that one hammer upgrade costs.</summary>
    public const int HammerUpgradePrice = 20;
    public const int TopHammerLevel = 3;

    /// <summary>The pictures of the current hammer in the dig view (the energy display, the swinging hammer).</summary>
    public Node[] hammerPictures = [];
    /// <summary>The hint under the energy display; the dig scene gives it.</summary>
    public Node? energyTip;

    /// <summary>Fills and shows the upgrade panel for the next hammer level; opened from the dig view's energy display.</summary>
    public void InitUpgradePanel()
    {
        if (upgradePanelT == null)
            return;
        UserData ud = gm.ud;
        int price = HammerUpgradePrice;
        int current = ud.hammerLevel;
        (int next, int levelRequired) = GameUtils.NextHammerLevel(current, gm.totalParts);
        bool top = current >= TopHammerLevel;

        // Past the top level there is no next picture, and the slot stays empty.
        SetPicture(upgradePanelT.Find("Icon"), Resources.LoadSprite(HammerPath(next)));
        SetText(upgradePanelT, "Desc", top ? gm.GetText("Notice/hammerUpgradeNone") : gm.GetText("Notice/hammerUpgrade") + Number(next));
        ShowVideo(upgradePanelT.Find("Video"), top ? null : next switch
        {
            1 => gm.videoHammer1,
            2 => gm.videoHammer2,
            3 => gm.videoHammer3,
            _ => null,
        });

        string requirementDesc = gm.GetText("Notice/hammerUpgradeRequire").Replace("_", Number(levelRequired));
        SetText(upgradePanelT, "Desc2", requirementDesc);
        upgradePanelT.FindRequired("Desc2").SetActive(ud.level < levelRequired);

        SetText(upgradePanelT, "Buy/Price", "-" + Number(price));
        Node? buyT = upgradePanelT.Find("Buy");
        if (buyT?.GetComponent<Button>() is Button buy)
        {
            buy.onClick.RemoveAllListeners();
            buy.onClick.AddListener(() => UpgradeHammer(levelRequired, price, requirementDesc));
        }
        buyT?.SetActive(!top);

        ShowPanel(upgradePanelT);
        BanTip("upgrade" + Number(next), energyTip);
    }

    static void ShowVideo(Node? videoT, VideoClip? clip)
    {
        if (videoT == null)
            return;
        bool has = clip != null && clip.frames.Length > 0;
        videoT.SetActive(has);
        if (has && videoT.GetComponentInChildren<VideoPlayer>() is VideoPlayer player)
        {
            player.clip = clip;
            player.Play();
        }
    }

    /// <summary>The upgrade panel's buy button: checks the level and the gems, then raises the hammer.</summary>
    public void UpgradeHammer(int levelRequired, int price, string requirementDesc)
    {
        UserData ud = gm.ud;
        if (ud.level < levelRequired)
        {
            Notice(requirementDesc);
            return;
        }
        if (ud.gems < price)
        {
            QuickBuy(PartType.Gem);
            return;
        }
        // A stale binding must not lift the hammer past the top.
        if (ud.hammerLevel >= TopHammerLevel)
            return;
        PlayEffect(gm.clipUpgrade);
        ud.hammerLevel++;
        UpdateGems(-price);
        gm.SaveData();
        upgradePanelT?.SetActive(false);
        LoadHammerImage();
        GameUtils.UpdateAchievement(PartType.Hammer);
    }

    /// <summary>Shows the current hammer on the dig view's energy display and on the swinging hammer.</summary>
    public void LoadHammerImage()
    {
        if (hammerPictures.Length == 0)
            return;
        Sprite? sprite = Resources.LoadSprite(HammerPath(gm.ud.hammerLevel));
        foreach (Node picture in hammerPictures)
            SetPicture(picture, sprite);
    }

    static string HammerPath(int level) => "images/Hammer" + level.ToString(CultureInfo.InvariantCulture);
}
