using System.Collections;
using Digsite.Engine;

namespace Digsite.Game;

// Contract of the header controller; the bodies are filled in by the header's own files.
public partial class Header : Behaviour
{
    public void UpdateCoins(int change, bool save = true) => throw new NotImplementedException();
    public void UpdateGems(int change) => throw new NotImplementedException();
    public void UpdateScore(int change) => throw new NotImplementedException();
    public void QuickBuy(PartType type, string? tileKey = null) => throw new NotImplementedException();
    public void BuyDone(PartType type, int adReward, int amount) => throw new NotImplementedException();
    public void CloseBuyPanels() => throw new NotImplementedException();

    public void Notice(string text) => throw new NotImplementedException();
    public void ConfirmPanel(string text, string? textExtra = null, string? icon = null, Action? actionYes = null, bool showCancel = true) => throw new NotImplementedException();
    public bool TryShowTip(string recordKey, Node? tip, float duration = 8, int maxTimes = 3, string? text = null, float wait = 0, string? routineGroup = null) => throw new NotImplementedException();
    public void BanTip(string recordKey, Node? tip) => throw new NotImplementedException();
    public IEnumerator Voice(string text, float wait, Action? action = null, bool shield = true, bool detailBtn = false) => throw new NotImplementedException();
    public void EndVoice() => throw new NotImplementedException();
    public void Tutorial1(Node obj) => throw new NotImplementedException();
    public IEnumerator Tutorial1(Node obj, float wait) => throw new NotImplementedException();
    public void EndTutorial1() => throw new NotImplementedException();
    public void TutorialEgg() => throw new NotImplementedException();
    public void EndTutorialEgg() => throw new NotImplementedException();

    public bool UIShowing() => throw new NotImplementedException();
    public void PlayEffect(AudioClip? clip, float scale = 1) => throw new NotImplementedException();
    public void SetMusic(bool on) => throw new NotImplementedException();
    public void LoadHammerImage() => throw new NotImplementedException();
    public void InitUpgradePanel() => throw new NotImplementedException();
    public void TranslateUI(Node? t, string? path) => throw new NotImplementedException();
    public void TranslateSprite(Node? t, string? path) => throw new NotImplementedException();
    public void ShowAchievements() => throw new NotImplementedException();
    public void ShowLeaderBoard() => throw new NotImplementedException();
}
