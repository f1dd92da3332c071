using Digsite.Engine;

namespace Digsite.Game;

/// <summary>The game-wide objects a scene starts with: the game manager with its music and shared media.</summary>
public static class GameObjects
{
    public const string ManagerRoot = "GameManager";

    /// <summary>
    /// The manager's node with its music player. A scene loaded again makes a second one, which removes itself;
    /// the living manager keeps its own.
    /// </summary>
    public static Manager BuildManager(Scene scene)
    {
        Node root = scene.CreateRoot(ManagerRoot);
        // The music player goes first: the manager takes its node's sound source when it wakes.
        var music = root.AddComponent(new AudioSource { loop = true, volume = 0.55f, clip = Resources.LoadAudio("sounds/music") });
        root.AddComponent<Manager>();
        Manager gm = Manager.Instance ?? throw new InvalidOperationException("no game manager came up");
        if (gm.bgAudioSource is { clip: null })
            gm.bgAudioSource.clip = music.clip;
        FillMedia(gm);
        return gm;
    }

    /// <summary>The sounds, videos and pictures the manager lends to every scene.</summary>
    public static void FillMedia(Manager gm)
    {
        gm.clipPickUp = Resources.LoadAudio("sounds/pickup");
        gm.clipUpgrade = Resources.LoadAudio("sounds/upgrade");
        gm.clipStone = Resources.LoadAudio("sounds/stone");
        gm.clipDig = Resources.LoadAudio("sounds/dig");
        gm.clipSmash = Resources.LoadAudio("sounds/smash");
        gm.clipBabyFire = Resources.LoadAudio("sounds/baby_fire");
        gm.clipBabyIce = Resources.LoadAudio("sounds/baby_ice");
        gm.clipFossilDetected = Resources.LoadAudio("sounds/fossil_detected");
        gm.clipBatGotFossil = Resources.LoadAudio("sounds/bat_got_fossil");
        gm.clipIceCreep = Resources.LoadAudio("sounds/ice_creep");
        gm.clipLavaBubble = Resources.LoadAudio("sounds/lava_bubble");
        gm.videoHammer1 = Resources.LoadVideo("videos/hammer1");
        gm.videoHammer2 = Resources.LoadVideo("videos/hammer2");
        gm.videoHammer3 = Resources.LoadVideo("videos/hammer3");
        gm.coinSprite = Resources.LoadSprite("images/coin");
        gm.gemSprite = Resources.LoadSprite("images/gem");
        gm.hammerSprite = Resources.LoadSprite("images/hammer_icon");
        gm.unknownSprite = Resources.LoadSprite("images/unknown");
        gm.lockedSprite = Resources.LoadSprite("images/locked");
        gm.boneBgSprite = Resources.LoadSprite("images/bone_bg");
        gm.eggBgSprite = Resources.LoadSprite("images/egg_bg");
    }
}
