using System.Globalization;
using Digsite.Engine;

namespace Digsite.Game;

// Paying coins to learn which fossil a locked card is.
public partial class Museum
{
    public const float VoiceWait = 0.5f;

    /// <summary>Unlocks entry <paramref name="i"/> for <paramref name="price"/> coins; too few coins offer the quick purchase.</summary>
    public void UnLockFossil(int i, int price)
    {
        if (i < 0 || i >= ud.fossilCollects.Count)
            return;
        FossilCollect entry = ud.fossilCollects[i];
        gm.fossilInfoDict.TryGetValue(entry.key, out FossilInfo? fossil);
        if (ud.coins < price)
        {
            header.QuickBuy(PartType.Coin);
            return;
        }

        if (inTutorial)
        {
            header.EndTutorial1();
            string name = gm.GetText("Name/" + (fossil?.name ?? entry.key));
            string text = gm.GetText("Voice/FirstUnlock").Replace("_", name, StringComparison.Ordinal);
            StartSequence(header.Voice(text, VoiceWait, PointToPlay, true, false));
        }

        entry.unLocked = true;
        UpdateBookItem(i);
        header.PlayEffect(gm.clipPickUp);

        if (listContentT.childCount > 0 && fossil is not null
            && listContentT.Find(i.ToString(CultureInfo.InvariantCulture)) is Node detail)
        {
            detail.SetActive(true);
            float h = LoadDetail(entry, detail, partPref, fossil, false, false);
            if (listContentT.rectTransform is RectTransform content)
                content.height += h;
            listContentT.GetComponent<VerticalLayout>()?.Rebuild();
        }

        GameUtils.UpdateAchievement(entry);
        header.UpdateScore(Manager.scoreUnLock);
        // This save also keeps the new flag, the score and the completed count.
        header.UpdateCoins(-price, true);
    }

    // After the voice line the pointer leads back to the dig site.
    void PointToPlay()
    {
        StartSequence(header.Tutorial1(toPlayT, VoiceWait));
    }
}
