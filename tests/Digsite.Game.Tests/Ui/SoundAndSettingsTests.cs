/*
 * Drives background music, sound effects, the settings panel, sharing and link opening through a
 * scene booted on the headless host. Each test boots the game first, because its host and manager
 * cannot be reached before that, then calls the header or taps canvas paths. Advancing the host's
 * clock stands for waiting. Outcomes are read from the list of played sounds, the pictures and
 * texts on the canvas, the save file and the platform's clipboard and opened addresses.
 */
using Digsite.Engine;

namespace Digsite.Game.Tests.Ui;

/// <summary>Background music, effects, the settings panel and sharing.</summary>
public sealed class SoundAndSettingsTests : IDisposable
{
    readonly UiGame game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Counts entries in the log of played sounds, so a restart shows as a second entry even though
    /// isPlaying is true before and after it.
    /// </summary>
    int MusicStarts => game.Played.Count(p => p.path == "sounds/music");

    AudioSource Music => game.Gm.bgAudioSource!;

    [Fact]
    public void Music_turned_on_from_silence_starts_a_second_later_and_is_not_restarted_while_playing()
    {
        game.Boot();
        Header header = game.Header;

        header.SetMusic(true);
        // The two advances come to 1.05 s, so the start must fall after 0.9 s and no later than
        // 1.05 s.
        game.Host.Advance(0.9f);
        Assert.False(Music.isPlaying);
        game.Host.Advance(0.15f);
        Assert.True(Music.isPlaying);
        Assert.Equal(1, MusicStarts);

        header.SetMusic(true);
        // Two seconds outlast the start delay, so a restart that was merely postponed would be
        // counted too.
        game.Host.Advance(2f);
        Assert.Equal(1, MusicStarts);

        header.SetMusic(false);
        Assert.False(Music.isPlaying);
    }

    [Fact]
    public void Music_turned_off_during_the_delay_never_starts()
    {
        game.Boot();

        game.Header.SetMusic(true);
        // Half a second lies inside the delay, and the 2 s after switching off run past the moment
        // the start was due.
        game.Host.Advance(0.5f);
        game.Header.SetMusic(false);
        game.Host.Advance(2f);

        Assert.Equal(0, MusicStarts);
    }

    [Fact]
    public void With_effects_off_nothing_plays_and_a_running_effect_is_not_cut()
    {
        game.Boot();
        Header header = game.Header;
        // The upgrade clip starts while effects are on and must outlast both settles, at least 0.5
        // s, for the last assertion to hold.
        header.PlayEffect(game.Gm.clipUpgrade);
        game.Settle();
        Assert.True(header.effectAudioSource!.isPlaying);

        header.ToggleSettingPanel();
        game.Settle();
        game.Tap("SettingsPanel/EffectSwitch");
        header.PlayEffect(game.Gm.clipPickUp);

        Assert.False(game.Ud.soundEffectOn);
        Assert.Equal("EffectOff", game.Find("SettingsPanel/EffectSwitch").GetRequired<Image>().sprite!.name);
        Assert.DoesNotContain(game.Played, p => p.path == "sounds/pickup");
        Assert.True(header.effectAudioSource.isPlaying);
    }

    [Fact]
    public void Opening_and_closing_the_settings_panel_saves_even_without_a_change()
    {
        game.Boot();

        game.Tap("SettingsButton");
        Assert.True(game.Find("SettingsPanel").activeSelf);
        Assert.Equal("V " + Platform.Version, game.TextOf("SettingsPanel/Group/Version"));
        Assert.Equal("MusicOn", game.Find("SettingsPanel/MusicSwitch").GetRequired<Image>().sprite!.name);
        // With no file on disk while the panel is open, the record found at the end can only come
        // from closing it.
        Assert.False(File.Exists(game.SavePath));
        game.Settle();
        game.Tap("SettingsPanel/Close");

        Assert.False(game.Find("SettingsPanel").activeSelf);
        Assert.NotNull(game.Saved());
    }

    [Fact]
    public void The_music_switch_stops_the_music_at_once_and_the_setting_is_saved_when_the_panel_closes()
    {
        game.Boot();
        game.Header.SetMusic(true);
        // The music must already be past its delay and playing, or finding it stopped after the
        // tap would prove nothing.
        game.Host.Advance(1.1f);
        game.Tap("SettingsButton");
        game.Settle();

        game.Tap("SettingsPanel/MusicSwitch");
        Assert.False(Music.isPlaying);
        Assert.Equal("MusicOff", game.Find("SettingsPanel/MusicSwitch").GetRequired<Image>().sprite!.name);
        Assert.False(File.Exists(game.SavePath));
        game.Tap("SettingsPanel/Close");

        Assert.False(game.Saved()!.bgMusicOn);
    }

    [Fact]
    public void Sharing_copies_the_store_address_and_says_so()
    {
        game.Boot();
        Platform.ClipboardText = "something else";
        game.Tap("SettingsButton");
        game.Settle();

        game.Tap("SettingsPanel/Share");

        Assert.Equal(NetManager.googleStoreUrl, Platform.ClipboardText);
        Assert.Equal(game.Gm.GetText("Notice/Share"), game.TextOf("ConfirmPanel/Text"));
    }

    [Theory]
    [InlineData("https://example.org/fossils", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("rm -rf /", false)]
    public void Only_web_addresses_are_opened(string url, bool opened)
    {
        game.Boot();

        game.Header.OpenUrl(url);

        Assert.Equal(opened, game.Host.Backend.NullPlatform.OpenedUrls.Count == 1);
    }
}
