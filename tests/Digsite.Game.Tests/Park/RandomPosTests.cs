/*
 * Draws thousands of positions from the seeded GameRandom through Baby.RandomPos and checks them
 * against bands worked out by hand for each size, kind and way of moving. The seed is set before
 * the draws, so a failure repeats exactly.
 */
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game.Tests.Park;

public class RandomPosTests
{
    public static TheoryData<float, float, PosType, MoveType, float, float, float, float> Ranges => new()
    {
        // size, kind, way → x range, y range
        { 2f, 6f, PosType.Inside, MoveType.Walk, 1f, 20.6f, 2f, 15.5f },
        { 4f, 8f, PosType.Visible, MoveType.Walk, 2f, 8.8f, 2f, 14.4f },
        { 3f, 2f, PosType.Visible, MoveType.Swim, 1.5f, 9.3f, 0f, 2f },
        { 3f, 2f, PosType.Inside, MoveType.Fly, 1.5f, 20.1f, 0f, 20.4f },
    };

    [Theory]
    [MemberData(nameof(Ranges))]
    public void Positions_stay_in_their_band(float w, float h, PosType kind, MoveType way, float x0, float x1, float y0, float y1)
    {
        GameRandom.Seed(5);
        float minX = float.MaxValue, maxX = float.MinValue;
        for (int i = 0; i < 4000; i++)
        {
            Vector3 p = Baby.RandomPos(new Vector2(w, h), kind, way);
            Assert.InRange(p.X, x0 - 1e-4f, x1 + 1e-4f);
            Assert.InRange(p.Y, y0 - 1e-4f, y1 + 1e-4f);
            Assert.Equal(0f, p.Z);
            minX = MathF.Min(minX, p.X);
            maxX = MathF.Max(maxX, p.X);
        }
        // The whole range is used, not a corner of it.
        Assert.True(minX < x0 + 0.2f && maxX > x1 - 0.2f);
    }

    [Fact]
    public void Outside_lies_just_beyond_either_edge()
    {
        // Size 2 has half width 1, and the Inside row of that width ends at 20.6, which puts the
        // right edge at 21.6. Outside adds half a width and 0.5 more: 0 - 1.5 = -1.5 and 21.6 +
        // 1.5 = 23.1.
        GameRandom.Seed(9);
        var xs = new HashSet<float>();
        for (int i = 0; i < 200; i++)
            xs.Add(MathF.Round(Baby.RandomPos(new Vector2(2f, 2f), PosType.Outside, MoveType.Walk).X, 3));
        Assert.Equal([-1.5f, 23.1f], xs.Order());
    }
}
