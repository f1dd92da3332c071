using Digsite.Engine;
using static Digsite.Game.PanelFill;

namespace Digsite.Game;

// Sound effects, the background music and the two switches of the settings panel.
public partial class Header
{
    /// <summary>Seconds between asking for the music and hearing it.</summary>
    public const float MusicDelay = 1f;

    // The manager runs and holds the delayed start, so a scene change in the meantime does not swallow it.
    ref Sequence? musicStart => ref gm.musicStart;

    /// <summary>Plays an effect from its start when effects are on; <paramref name="scale"/> is not used.</summary>
    public void PlayEffect(AudioClip? clip, float scale = 1)
    {
        if (!gm.ud.soundEffectOn || clip == null || effectAudioSource == null)
            return;
        if (effectAudioSource.clip != clip)
            effectAudioSource.clip = clip;
        effectAudioSource.Play();
    }

    /// <summary>Off stops the music at once; on starts it a second later unless it is already playing.</summary>
    public void SetMusic(bool on)
    {
        AudioSource? music = gm.bgAudioSource;
        if (!on)
        {
            musicStart?.Stop();
            musicStart = null;
            music?.Stop();
            return;
        }
        if (music == null || music.isPlaying || musicStart is { finished: false })
            return;
        musicStart = gm.StartSequence(MyUtils.DelayCall(() =>
        {
            if (!music.isPlaying)
                music.Play();
        }, MusicDelay));
    }

    /// <summary>Flips the music setting (unless <paramref name="dontSave"/>) and shows it; saved when the panel closes.</summary>
    public void ToogleMusic(bool dontSave = false)
    {
        UserData ud = gm.ud;
        if (!dontSave)
            ud.bgMusicOn = !ud.bgMusicOn;
        SetPicture(settingsPanelT?.Find("MusicSwitch"), ud.bgMusicOn ? musicOn : musicOff);
        SetMusic(ud.bgMusicOn);
    }

    /// <summary>Flips the effects setting (unless <paramref name="dontSave"/>); a sound already playing plays on.</summary>
    public void ToogleEffct(bool dontSave = false)
    {
        UserData ud = gm.ud;
        if (!dontSave)
            ud.soundEffectOn = !ud.soundEffectOn;
        SetPicture(settingsPanelT?.Find("EffectSwitch"), ud.soundEffectOn ? effectOn : effectOff);
    }
}
