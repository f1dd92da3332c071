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

    /// <summary>Away from the dig site the quick purchase is not wanted: close it.</summary>
    bool CloseQuickBuy(Header header)
    {
        if (!header.quickBuyT.activeSelf)
            return false;
        TapIfThere(header.quickBuyT.Find(HeaderPanels.ClosePath));
        return true;
    }
}
