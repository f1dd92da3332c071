using System.Numerics;
using Digsite.Engine;
using static Digsite.Game.PanelFill;

namespace Digsite.Game;

// The confirmation panel (a notice is the same panel with one button) and the tips with their career limits.
public partial class Header
{
    /// <summary>A tip record's count that bans the tip for good.</summary>
    public const int BannedTipCount = 10000;

    /// <summary>The confirmation panel's size as first seen; a panel without an icon is 200 units shorter.</summary>
    public Vector2 originalConfirmPanelSize;

    /// <summary>The pending hide of each tip group.</summary>
    public readonly Dictionary<string, Sequence> tipRoutines = [];

    // The band between the text and the buttons (or the second text) that the icon's picture fills.
    const float ConfirmIconTop = 615f;
    const float ConfirmIconWidth = 720f;

    /// <summary>Sizes the icon to its picture's shape, as large as the band above the buttons allows.</summary>
    static void FitConfirmIcon(Node? iconT, Sprite? picture, float bottom)
    {
        if (iconT?.rectTransform is not RectTransform rect || picture is not { rect.width: > 0f, rect.height: > 0f })
            return;
        float height = ConfirmIconTop - bottom;
        float aspect = picture.rect.width / picture.rect.height;
        Vector2 box = aspect >= ConfirmIconWidth / height
            ? new Vector2(ConfirmIconWidth, ConfirmIconWidth / aspect)
            : new Vector2(height * aspect, height);
        rect.sizeDelta = box;
        // The icon hangs from its bottom edge.
        rect.anchoredPosition = new Vector2(0f, bottom);
    }

    public void Notice(string text) => ConfirmPanel(text, null, null, null, false);

    public void ConfirmPanel(string text, string? textExtra = null, string? icon = null, Action? actionYes = null, bool showCancel = true)
    {
        RectTransform rect = confirmPanelT.rectTransform ?? throw new InvalidOperationException("the confirmation panel needs a rectangle");
        if (originalConfirmPanelSize.X == 0)
            originalConfirmPanelSize = rect.size;

        SetText(confirmPanelT, "Text", text);
        Node? extra = confirmPanelT.Find("TextExtra");
        if (textExtra != null)
            SetText(confirmPanelT, "TextExtra", textExtra);
        extra?.SetActive(textExtra != null);

        Vector2 size = originalConfirmPanelSize;
        Node? iconT = confirmPanelT.Find("Icon");
        if (icon != null)
        {
            Sprite? picture = Resources.LoadSprite(icon);
            SetPicture(iconT, picture);
            FitConfirmIcon(iconT, picture, textExtra != null ? 380f : 230f);
        }
        else
        {
            size.Y -= 200;
        }
        iconT?.SetActive(icon != null);

        if (confirmPanelT.FindRequired(HeaderPanels.ConfirmYesPath).GetComponent<Button>() is Button yes)
        {
            yes.onClick.RemoveAllListeners();
            yes.onClick.AddListener(() => confirmPanelT.SetActive(false));
            if (actionYes != null)
                yes.onClick.AddListener(actionYes);
        }
        Node? noT = confirmPanelT.Find(HeaderPanels.ConfirmNoPath);
        if (showCancel && noT?.GetComponent<Button>() is Button no)
        {
            no.onClick.RemoveAllListeners();
            no.onClick.AddListener(() => confirmPanelT.SetActive(false));
        }
        noT?.SetActive(showCancel);
        confirmPanelT.FindRequired(HeaderPanels.ConfirmButtonsPath).GetComponent<CentreRow>()?.Arrange();

        rect.size = size;
        ShowPanel(confirmPanelT);
    }

    /// <summary>
    /// Shows a hint for a while, at most <paramref name="maxTimes"/> over the player's career (0: no limit). Returns
    /// whether it counted as shown. The count is saved with the next save of the record.
    /// </summary>
    public bool TryShowTip(string recordKey, Node? tip, float duration = 8, int maxTimes = 3, string? text = null, float wait = 0, string? routineGroup = null)
    {
        List<TipRecord> records = gm.ud.tipRecords;
        TipRecord? record = records.Find(r => r.key == recordKey);
        if (record == null)
        {
            record = new TipRecord(recordKey);
            records.Add(record);
        }
        if (maxTimes != 0 && record.count >= maxTimes)
            return false;

        if (tip != null)
        {
            string group = routineGroup ?? recordKey;
            // Callers that share a group share one tip object, so the earlier showing is not hidden here.
            if (tipRoutines.Remove(group, out Sequence? pending))
                pending.Stop();
            void ShowTip()
            {
                if (text != null)
                    SetTipText(tip, text);
                tip.SetActive(true);
            }
            if (wait <= 0)
                ShowTip();
            else
                StartSequence(MyUtils.DelayCall(ShowTip, wait));
            tipRoutines[group] = StartSequence(MyUtils.DelayCall(() => tip.SetActive(false), duration));
        }
        record.count++;
        return true;
    }

    static void SetTipText(Node tip, string text)
    {
        if (tip.GetComponentInChildren<Label>() is Label label)
            label.text = text;
        else if (tip.GetComponentInChildren<WorldText>() is WorldText worldText)
            worldText.text = text;
    }

    /// <summary>Never shows this tip again; a tip that was never counted gets no record.</summary>
    public void BanTip(string recordKey, Node? tip)
    {
        TipRecord? record = gm.ud.tipRecords.Find(r => r.key == recordKey);
        if (record != null)
            record.count = BannedTipCount;
        tip?.SetActive(false);
    }

    void HookSaveFailure()
    {
        if (saveFailureHooked || manager == null)
            return;
        manager.SaveFailed += OnSaveFailed;
        saveFailureHooked = true;
    }

    /// <summary>The player would otherwise find themselves back at level 1 without a word: said once per run.</summary>
    void TellKeptAside()
    {
        if (manager?.TakeKeptAsideNotice() is string text)
            Notice(text);
    }

    // The manager raises this once per run; the record stays in memory and later saves try again.
    void OnSaveFailed() => Notice(gm.GetText("Notice/SaveFailed"));
}
