using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// Keeps the lava's band between its two shields: from the lower edge of <see cref="upper"/> down to
/// <see cref="lowerOffset"/> above <see cref="lower"/>, across the whole view.
/// </summary>
public sealed class ShieldBand : Behaviour
{
    public Node upper = null!;
    public Node lower = null!;
    public SpriteMask band = null!;
    public float lowerOffset;

    protected override void Start() => Fit();

    protected override void Update() => Fit();

    public void Fit()
    {
        float top = upper.position.Y, bottom = lower.position.Y + lowerOffset;
        band.node.position = new Vector3(Camera.ReferenceWidth / 2f, (top + bottom) / 2f, 0f);
        band.size = new Vector2(Camera.ReferenceWidth, MathF.Max(0f, top - bottom));
    }
}
