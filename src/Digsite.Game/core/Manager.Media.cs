using Digsite.Engine;

namespace Digsite.Game;

// Sounds, videos and pictures shared by the scenes; the scene builder assigns them.
public partial class Manager
{
    /// <summary>Background music; the manager node's own sound source.</summary>
    public AudioSource? bgAudioSource;

    public AudioClip? clipPickUp;
    public AudioClip? clipUpgrade;
    public AudioClip? clipStone;
    public AudioClip? clipDig;
    public AudioClip? clipSmash;
    public AudioClip? clipBabyFire;
    public AudioClip? clipBabyIce;
    public AudioClip? clipFossilDetected;
    public AudioClip? clipBatGotFossil;
    public AudioClip? clipIceCreep;
    public AudioClip? clipLavaBubble;

    public VideoClip? videoHammer1;
    public VideoClip? videoHammer2;
    public VideoClip? videoHammer3;

    public Sprite? coinSprite;
    public Sprite? gemSprite;
    public Sprite? hammerSprite;
    public Sprite? unknownSprite;
    public Sprite? lockedSprite;
    public Sprite? boneBgSprite;
    public Sprite? eggBgSprite;
}
