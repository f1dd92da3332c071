using Digsite.Engine;
using Digsite.Game;

namespace Digsite.Sim;

// The header's panels, answered the same way in every scene; each scene asks them in its own order.
sealed partial class SimPlayer
{
    /// <summary>A line of the voice is up: read it, then go on.</summary>
    bool ReadVoice(Header header)
    {
        if (header.voiceT is not { activeSelf: true } voice)
            return false;
        Wait(1f);
        TapIfThere(voice.Find(HeaderPanels.VoiceNextPath));
        return true;
    }

    /// <summary>A question is up: say yes.</summary>
    bool Confirm(Header header)
    {
        if (!header.confirmPanelT.activeSelf)
            return false;
        Wait(0.5f);
        TapIfThere(header.confirmPanelT.Find(HeaderPanels.ConfirmYesPath));
        return true;
    }

    /// <summary>The tutorial's shield points at something: tap that.</summary>
    bool FollowPointer(Header header)
    {
        if (!header.shieldT.activeSelf || header.tutorialObj is not { } pointed || pointed.Parent != header.shieldT)
            return false;
        Wait(0.5f);
        Tap(pointed);
        return true;
    }

    /// <summary>The rewarded break is on: a person watches it to its end, then closes it.</summary>
    bool WatchAd()
    {
        if (Scene.Current?.FindLastingComponent<RewardedBreak>() is not { IsOpen: true } ad)
            return false;
        Node? close = ad.node.Find(RewardedBreakLayout.ClosePath);
        if (close is { activeSelf: true })
            Tap(close);
        else
            Wait(Pace);
        return true;
    }

    /// <summary>The quick purchase is wanted: ask for the ad, then wait while it loads.</summary>
    bool TakeQuickBuy(Header header)
    {
        if (!header.quickBuyT.activeSelf)
            return false;
        if (header.adLoading is { activeSelf: true })
            Wait(Pace);
        else
            TapIfThere(header.quickBuyT.Find(HeaderPanels.QuickBuyBuyPath));
        return true;
    }

    /// <summary>What is up on the screen, topmost first, for the message of a stuck run.</summary>
    static string Showing()
    {
        Scene? scene = Scene.Current;
        var up = new List<string>();
        void Add(string name, Node? n)
        {
            if (n is { activeInHierarchy: true }) up.Add(name);
        }
        if (scene?.FindLastingComponent<RewardedBreak>() is { IsOpen: true })
            up.Add("the rewarded break");
        if (scene?.FindLastingComponent<RatingPrompt>() is { IsOpen: true })
            up.Add("the rating prompt");
        PlayerControl? pc = scene?.FindLastingComponent<PlayerControl>();
        if (scene?.FindLastingComponent<Header>() is Header h)
        {
            if (h.confirmPanelT.activeInHierarchy)
                up.Add($"the confirmation saying \"{Ui.LabelOf(h.confirmPanelT.Find(HeaderPanels.ConfirmTextPath))?.text}\"");
            if (h.quickBuyT.activeInHierarchy)
                up.Add($"the quick purchase \"{Ui.LabelOf(h.quickBuyT.Find("Title"))?.text}\"");
            Add("the voice", h.voiceT);
            Add("the shield", h.shieldT);
            Add("the game over panel", h.gameOverT);
            Add("the upgrade panel", h.upgradePanelT);
            Add("the settings panel", h.settingsPanelT);
        }
        if (pc is not null)
        {
            Add("the found panel", pc.winPanel);
            Add("the loading screen", pc.loading);
        }
        if (up.Count == 0)
            up.Add("no panel");
        if (pc?.gm is not null)
            up.Add($"level ready {pc.levelReady}, found {pc.fossilFound}/{pc.targets}");
        return string.Join(", ", up);
    }

    /// <summary>Away from the dig site the quick purchase is not wanted: close it.</summary>
    bool CloseQuickBuy(Header header)
    {
        if (!header.quickBuyT.activeSelf)
            return false;
        TapIfThere(header.quickBuyT.Find(HeaderPanels.ClosePath));
        return true;
    }
}
