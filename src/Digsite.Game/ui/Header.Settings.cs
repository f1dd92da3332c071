using Digsite.Engine;
using static Digsite.Game.PanelFill;

namespace Digsite.Game;

// The settings panel, sharing the store page, and links.
public partial class Header
{
    /// <summary>Opens the settings panel, or closes it and saves the switches.</summary>
    public void ToggleSettingPanel()
    {
        if (settingsPanelT == null)
            return;
        if (settingsPanelT.activeSelf)
        {
            settingsPanelT.SetActive(false);
            gm.SaveData();
            return;
        }
        ShowPanel(settingsPanelT);
        SetText(settingsPanelT, "Group/Version", "V " + Platform.Version);
        ToogleMusic(true);
        ToogleEffct(true);
    }

    /// <summary>Copies the store page's address for the player to pass on.</summary>
    public void ShareThis()
    {
        if (OnlineSettings.IsWebAddress(NetManager.googleStoreUrl))
            Platform.ClipboardText = NetManager.googleStoreUrl;
        Notice(gm.GetText("Notice/Share"));
    }

    /// <summary>Opens a web address; anything that is not an http or https address is refused.</summary>
    public void OpenUrl(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
            Platform.OpenUrl(uri.AbsoluteUri);
    }
}
