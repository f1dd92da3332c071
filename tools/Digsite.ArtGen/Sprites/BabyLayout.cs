using SkiaSharp;

namespace Digsite.ArtGen.Sprites;

/// <summary>Where each part of a baby sits in the design box; pieces are drawn there and cropped, so the rig follows.</summary>
internal sealed record BabyLayout(SKPoint body, float bodyRx, float bodyRy, SKPoint head, float headR, SKPoint neck,
    SKPoint tailBase, SKPoint tailTip, float tailWidth, SKPoint limbBack, SKPoint limbFront)
{
    public SKPoint Eye => new(head.X + headR * 0.26f, head.Y - headR * 0.18f);
    public float EyeR => headR * 0.27f;
    public bool HasNeck => neck != SKPoint.Empty;

    /// <summary>The joint the head turns about: the top of the neck, or where a short-necked head meets the body.</summary>
    public SKPoint HeadPivot => HasNeck ? new SKPoint(head.X - headR * 0.3f, head.Y + headR * 0.7f) : new SKPoint(head.X - headR * 0.55f, head.Y + headR * 0.6f);

    public static BabyLayout For(BabyLook look) => look.plan switch
    {
        BabyPlan.Raptor => new(P(132, 180), 58, 54, P(196, 104), 48, SKPoint.Empty, P(92, 190), P(12, 126), 28, P(112, 216), P(154, 220)),
        BabyPlan.LongNeck => new(P(118, 205), 76, 48, P(228, 80), 36, P(166, 186), P(58, 205), P(6, 178), 26, P(84, 236), P(152, 238)),
        BabyPlan.Swimmer => new(P(124, 208), 80, 44, look.Has(BabyMark.LongerNeck) ? P(238, 72) : P(228, 104), 36, P(176, 196),
            P(52, 212), P(4, 226), 22, P(92, 234), P(170, 236)),
        BabyPlan.Flyer => new(P(146, 182), look.Has(BabyMark.RoundBelly) ? 60 : 52, look.Has(BabyMark.RoundBelly) ? 58 : 54, P(194, 108), 42,
            SKPoint.Empty, P(104, 204), P(64, 232), 16, P(128, 150), P(150, 160)),
        _ => new(P(135, 190), 74, 52, P(214, 124), 50, SKPoint.Empty, P(82, 186), P(10, 160), 26, P(98, 222), P(170, 224)),
    };

    static SKPoint P(float x, float y) => new(x, y);
}
