using PillarPark.Engine;

namespace PillarPark.Platform.Tests.Engine;

public sealed class AnimationCurveTests
{
    static readonly AnimationCurve Fade = new(
        new AnimationCurve.Keyframe(0f, 1f),
        new AnimationCurve.Keyframe(0.6f, 0.7f, -1.8f, -1.2f),
        new AnimationCurve.Keyframe(1f, 0f));

    [Theory]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 1f)]
    [InlineData(0.6f, 0.7f)]
    [InlineData(1f, 0f)]
    [InlineData(2f, 0f)]
    public void Curve_PassesThroughItsKeys_AndHoldsTheEndsOutside(float time, float value) => Assert.Equal(value, Fade.Evaluate(time), 4);

    [Fact]
    public void Piece_FollowsTheHermiteSlopes()
    {
        // Between (0, 0) leaving at slope 1 and (1, 0) arriving at slope 1 the value is
        // (t^3 - 2t^2 + t) + (t^3 - t^2) = 2t^3 - 3t^2 + t: 0.09375 at a quarter, 0 in the middle.
        var curve = new AnimationCurve(new AnimationCurve.Keyframe(0, 0, 0, 1), new AnimationCurve.Keyframe(1, 0, 1, 0));
        Assert.Equal(0.09375f, curve.Evaluate(0.25f), 4);
        Assert.Equal(0f, curve.Evaluate(0.5f), 4);
        // Slope at the start is the out-tangent: a small step rises by about that much.
        Assert.Equal(0.001f, curve.Evaluate(0.001f), 4);
    }
}
