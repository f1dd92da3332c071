/*
 * Checks curve evaluation between, on and outside the keys. Most tests take a curve from Make,
 * whose four kinds share the keys (0, 0), (0.5, 5) and (1, 2) and differ only in how they travel
 * between them.
 */
namespace Digsite.Engine.Tests.Animation;

public class CurveTests
{
    /// <summary>
    /// Keyframe takes time, value, incoming slope and outgoing slope. The linear slopes are rise
    /// over time: 5 / 0.5 = 10, then (2 - 5) / 0.5 = -6.
    /// </summary>
    static AnimationCurve Make(string kind) => kind switch
    {
        "linear" => new AnimationCurve(new Keyframe(0, 0, 10, 10), new Keyframe(0.5f, 5, 10, -6), new Keyframe(1, 2, -6, -6)),
        "eased" => AnimationCurve.EaseKeys((0, 0), (0.5f, 5), (1, 2)),
        "steps" => AnimationCurve.Steps((0, 0), (0.5f, 5), (1, 2)),
        "sloped" => new AnimationCurve(new Keyframe(0, 0, 0, 40), new Keyframe(0.5f, 5, -30, 25), new Keyframe(1, 2, 8, 0)),
        _ => throw new ArgumentException(kind),
    };

    [Theory]
    [InlineData("linear")]
    [InlineData("eased")]
    [InlineData("steps")]
    [InlineData("sloped")]
    public void Every_curve_passes_through_its_keys_and_holds_the_end_values_outside(string kind)
    {
        AnimationCurve curve = Make(kind);

        Assert.Equal([0f, 5f, 2f], curve.keys.Select(k => curve.Evaluate(k.time)));
        Assert.Equal(0f, curve.Evaluate(-3f));
        Assert.Equal(2f, curve.Evaluate(7f));
    }

    [Theory]
    [InlineData(0.25f, 2.5f)]
    [InlineData(0.75f, 3.5f)]
    public void A_linear_curve_goes_straight_between_keys(float t, float expected)
    {
        Assert.Equal(expected, Make("linear").Evaluate(t), 4);
    }

    [Fact]
    public void Flat_keys_ease_symmetrically_and_stay_within_their_neighbours()
    {
        AnimationCurve curve = Make("eased");

        Assert.Equal(2.5f, curve.Evaluate(0.25f), 4);
        // Samples the first segment only, from 0 to 0.5 s, to catch any overshoot beyond 0 or 5.
        for (int i = 0; i <= 50; i++) Assert.InRange(curve.Evaluate(i / 100f), 0f, 5f);
        // A straight line would be at exactly 1 here, so a lower value proves the slow start.
        Assert.True(curve.Evaluate(0.1f) < 1f, "an eased curve leaves a key slowly");
    }

    [Theory]
    [InlineData(0.25f, 0f)]
    [InlineData(0.4999f, 0f)]
    [InlineData(0.75f, 5f)]
    [InlineData(0.9999f, 5f)]
    public void A_step_curve_holds_each_value_until_the_next_key(float t, float expected)
    {
        Assert.Equal(expected, Make("steps").Evaluate(t));
    }

    [Fact]
    public void A_two_key_move_built_at_run_time_spans_its_length()
    {
        AnimationCurve move = AnimationCurve.Linear(0, -1, 0.4f, 3);

        // At 0.2 s, half the length, the value is midway between -1 and 3, which is 1.
        Assert.Equal((0.4f, -1f, 1f, 3f), (move.length, move.Evaluate(0), move.Evaluate(0.2f), move.Evaluate(0.4f)));
    }
}
