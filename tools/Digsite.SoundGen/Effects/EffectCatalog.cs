using Digsite.SoundGen.Audio;

namespace Digsite.SoundGen.Effects;

/// <summary>Every short effect by its file name under sounds/, each with its own fixed seed.</summary>
public static class EffectCatalog
{
    public const double PeakDb = -3;

    public static readonly (string name, Func<Signal> make)[] all =
    [
        ("pickup", RewardSounds.Pickup),
        ("upgrade", RewardSounds.Upgrade),
        ("stone", GroundSounds.Stone),
        ("dig", GroundSounds.Dig),
        ("smash", GroundSounds.Smash),
        ("baby_fire", BabySounds.BabyFire),
        ("baby_ice", BabySounds.BabyIce),
        ("hatch", BabySounds.Hatch),
        ("blast", BlastSounds.Blast),
        ("fossil_detected", InterfaceSounds.FossilDetected),
        ("voice_blip", InterfaceSounds.VoiceBlip),
        ("button", InterfaceSounds.Button),
        ("bat_got_fossil", BatSounds.BatGotFossil),
        ("ice_creep", ObstacleSounds.IceCreep),
        ("lava_bubble", ObstacleSounds.LavaBubble),
    ];

    /// <summary>Same loudness for every effect, no offset, and silent first and last samples so nothing clicks.</summary>
    public static Signal Finish(Signal s)
    {
        s.RemoveDc(15);
        s.FadeEdges(0.002, 0.02);
        // Last, so the fades cannot pull a sharp attack below the target peak.
        s.NormalisePeak(PeakDb);
        return s;
    }
}
