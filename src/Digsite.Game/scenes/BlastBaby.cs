using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// The blast baby of the dig level: the species with the row-blast skill, put together from its park pieces, with
/// the shock "Wave" that runs along its three rows and the "Ring" its drum sends out. Hidden until called; the level
/// controller puts it on the tapped tile and the wave on the middle of the grid. "blastRow" brings it in and beats
/// the drum, and hands over to "blink", during which the rows break and the wave fades.
/// </summary>
public static class BlastBaby
{
    public const string Name = "BabyBlast";
    /// <summary>The catalogue's blast species, when the manager cannot tell.</summary>
    public const string Species = "Boomer";
    public const string Sound = "sounds/blast";
    public const string WavePath = "Wave";
    public const string RingPath = "Baby/Ring";
    public const string BlastState = "blastRow";
    public const string BlinkState = "blink";
    public const string WavePicture = "images/blast_row";
    public const string RingPicture = "images/blast_ring";
    /// <summary>Above the smash and the prizes being picked, level with the hammer.</summary>
    public const int Order = Layers.hammer;
    /// <summary>Seconds "blastRow" takes before the rows break.</summary>
    public const float WindUp = 0.6f;

    const string Body = "Baby/" + BabyRig.BodyPath;
    const float BodyScale = 0.85f;
    const float Hover = 0.55f;

    public sealed class Parts
    {
        public Node baby = null!;
        public Node wave = null!;
        public AudioClip? sound;
    }

    public static Parts Build(Node viewport)
    {
        var p = new Parts { baby = viewport.AddChild(Name) };
        p.baby.AddComponent(new SortingGroup { sortingOrder = Order });

        p.wave = World.Sprite(p.baby, WavePath, WavePicture, Vector3.Zero, 0);
        p.wave.GetRequired<SpriteRenderer>().size = new Vector2(Camera.ReferenceWidth, 3 * GridSize.tileHeight);
        p.wave.SetActive(false);

        Node baby = p.baby.AddChild("Baby");
        baby.localPosition = new Vector3(0f, Hover, 0f);
        Node ring = World.Sprite(baby, "Ring", RingPicture, Vector3.Zero, 0);
        ring.GetRequired<SpriteRenderer>().size = new Vector2(3.2f, 3.2f);
        ring.SetActive(false);

        Node body = baby.AddChild(BabyRig.BodyPath);
        string species = Manager.Instance?.babyInfoDictSkill.GetValueOrDefault(BabySkill.BlastRow)?.name ?? Species;
        List<BabyRig.Piece> pieces = BabyRig.Load(species);
        Rect bounds = BabyRig.Build(body, species, pieces);
        body.localScale = new Vector3(BodyScale, BodyScale, 1f);
        body.localPosition = new Vector3(-bounds.center.X * BodyScale, -bounds.center.Y * BodyScale, 0f);
        if (body.Find("eye")?.GetComponent<SpriteRenderer>() is SpriteRenderer closedEye)
            closedEye.enabled = false;
        var names = pieces.ConvertAll(piece => piece.name);

        p.baby.AddComponent(new Animator { controller = Animations(names, body.localPosition.Y) });
        p.sound = Resources.LoadAudio(Sound);
        p.baby.SetActive(false);
        return p;
    }

    /// <summary><paramref name="rest"/>: the centred body's height, which its hops go up and down about.</summary>
    static AnimatorController Animations(List<string> pieces, float rest)
    {
        var c = new AnimatorController();
        c.AddState(DigAnimations.Idle, new AnimationClip(DigAnimations.Idle), true);
        c.AddState(BlastState, WindUpClip(pieces, rest)).ThenTo(BlinkState);
        c.AddState(BlinkState, BlinkClip(pieces, rest));
        return c;
    }

    // It pops in over the tile, rears back with its wings up and comes down on the drum as the wave sets off.
    static AnimationClip WindUpClip(List<string> pieces, float rest)
    {
        var clip = new AnimationClip(BlastState)
            .Curve("", AnimProperty.ScaleXY, AnimationCurve.EaseKeys((0f, 0.2f), (0.16f, 1.12f), (0.28f, 1f), (WindUp, 1f)))
            .Curve(Body, AnimProperty.Rotation, AnimationCurve.EaseKeys((0f, 0f), (0.3f, 10f), (0.48f, -8f), (WindUp, 0f)))
            .Curve(Body, AnimProperty.PositionY, BabyRig.BobAbout(rest, (0f, 0f), (0.3f, 0.25f), (0.48f, -0.12f), (WindUp, 0f)))
            .Curve(WavePath, AnimProperty.Active, AnimationCurve.Steps((0f, 0f), (0.45f, 1f)))
            .Curve(WavePath, AnimProperty.ScaleX, AnimationCurve.EaseKeys((0.45f, 0.08f), (WindUp, 1f)))
            .Curve(WavePath, AnimProperty.Alpha, AnimationCurve.Steps((0f, 1f)))
            .Curve(RingPath, AnimProperty.Active, AnimationCurve.Steps((0f, 0f), (0.45f, 1f)))
            .Curve(RingPath, AnimProperty.ScaleXY, AnimationCurve.EaseKeys((0.45f, 0.3f), (WindUp, 0.8f)))
            .Curve(RingPath, AnimProperty.Alpha, AnimationCurve.Steps((0f, 1f)));
        Flap(clip, pieces, WindUp, 2, 34f);
        return clip;
    }

    // Pleased with itself: it blinks while the rows fall apart beside it and the wave and ring fade out.
    static AnimationClip BlinkClip(List<string> pieces, float rest)
    {
        const float len = PlayerControl.BlastStay;
        var clip = new AnimationClip(BlinkState)
            .Curve(WavePath, AnimProperty.Alpha, AnimationCurve.EaseKeys((0f, 1f), (0.25f, 0.85f), (0.8f, 0f)))
            .Curve(WavePath, AnimProperty.ScaleY, AnimationCurve.EaseKeys((0f, 1f), (0.8f, 1.12f)))
            .Curve(WavePath, AnimProperty.Active, AnimationCurve.Steps((0f, 1f), (0.8f, 0f)))
            .Curve(RingPath, AnimProperty.ScaleXY, AnimationCurve.EaseKeys((0f, 0.8f), (0.5f, 1.5f)))
            .Curve(RingPath, AnimProperty.Alpha, AnimationCurve.EaseKeys((0f, 1f), (0.5f, 0f)))
            .Curve(RingPath, AnimProperty.Active, AnimationCurve.Steps((0f, 1f), (0.5f, 0f)))
            .Curve(Body + "/eye", AnimProperty.RendererEnabled, AnimationCurve.Steps((0f, 0f), (0.55f, 1f), (0.7f, 0f)))
            .Curve(Body + "/eye_open", AnimProperty.RendererEnabled, AnimationCurve.Steps((0f, 1f), (0.55f, 0f), (0.7f, 1f)))
            .Curve(Body, AnimProperty.PositionY, BabyRig.BobAbout(rest, (0f, 0f), (0.65f, 0.15f), (len, 0f)));
        Flap(clip, pieces, len, 3, 22f);
        return clip;
    }

    static void Flap(AnimationClip clip, List<string> pieces, float len, int beats, float degrees)
    {
        foreach ((string wing, float sign) in new[] { ("wing_front", 1f), ("wing_back", -0.8f) })
        {
            if (!pieces.Contains(wing))
                continue;
            var keys = new List<(float t, float v)>();
            for (int i = 0; i < beats; i++)
            {
                float t0 = len * i / beats, step = len / beats;
                keys.Add((t0, 0f));
                keys.Add((t0 + step * 0.25f, degrees * sign));
                keys.Add((t0 + step * 0.75f, -degrees * sign));
            }
            keys.Add((len, 0f));
            clip.Curve(Body + "/" + wing, AnimProperty.Rotation, AnimationCurve.EaseKeys([.. keys]));
        }
    }
}
