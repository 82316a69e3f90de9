/*
 * Checks the easing functions at five points against a table, their exact end values, and a custom
 * curve used in their place. The first two tests call Easing.Evaluate directly with a share of
 * time from 0 to 1. The last one goes through a tween in a World, so it also covers the way
 * SetEase passes the curve on.
 */
using Quirvel.Engine;

namespace Quirvel.Engine.Tests.Tweens;

public class EasingTests
{
    // Reference values worked out from the classic (t, b, c, d) form of each equation with b = 0, c = d = 1.
    [Theory]
    [InlineData(Ease.Linear, 0f, 0.25f, 0.5f, 0.75f, 1f)]
    [InlineData(Ease.InSine, 0f, 0.0761204675f, 0.292893219f, 0.617316568f, 1f)]
    [InlineData(Ease.OutSine, 0f, 0.382683432f, 0.707106781f, 0.923879533f, 1f)]
    [InlineData(Ease.InOutSine, 0f, 0.146446609f, 0.5f, 0.853553391f, 1f)]
    [InlineData(Ease.InQuad, 0f, 0.0625f, 0.25f, 0.5625f, 1f)]
    [InlineData(Ease.OutQuad, 0f, 0.4375f, 0.75f, 0.9375f, 1f)]
    [InlineData(Ease.InOutQuad, 0f, 0.125f, 0.5f, 0.875f, 1f)]
    [InlineData(Ease.InCubic, 0f, 0.015625f, 0.125f, 0.421875f, 1f)]
    [InlineData(Ease.OutCubic, 0f, 0.578125f, 0.875f, 0.984375f, 1f)]
    [InlineData(Ease.InOutCubic, 0f, 0.0625f, 0.5f, 0.9375f, 1f)]
    [InlineData(Ease.InQuart, 0f, 0.00390625f, 0.0625f, 0.31640625f, 1f)]
    [InlineData(Ease.OutQuart, 0f, 0.68359375f, 0.9375f, 0.99609375f, 1f)]
    [InlineData(Ease.InOutQuart, 0f, 0.03125f, 0.5f, 0.96875f, 1f)]
    [InlineData(Ease.InQuint, 0f, 0.0009765625f, 0.03125f, 0.237304688f, 1f)]
    [InlineData(Ease.OutQuint, 0f, 0.762695312f, 0.96875f, 0.999023438f, 1f)]
    [InlineData(Ease.InOutQuint, 0f, 0.015625f, 0.5f, 0.984375f, 1f)]
    [InlineData(Ease.InExpo, 0f, 0.00552427173f, 0.03125f, 0.176776695f, 1f)]
    [InlineData(Ease.OutExpo, 0f, 0.823223305f, 0.96875f, 0.994475728f, 1f)]
    [InlineData(Ease.InOutExpo, 0f, 0.015625f, 0.5f, 0.984375f, 1f)]
    [InlineData(Ease.InCirc, 0f, 0.0317541634f, 0.133974596f, 0.338562172f, 1f)]
    [InlineData(Ease.OutCirc, 0f, 0.661437828f, 0.866025404f, 0.968245837f, 1f)]
    [InlineData(Ease.InOutCirc, 0f, 0.0669872981f, 0.5f, 0.933012702f, 1f)]
    [InlineData(Ease.InBack, 0f, -0.0641365625f, -0.0876975f, 0.182590312f, 1f)]
    [InlineData(Ease.OutBack, 0f, 0.817409688f, 1.0876975f, 1.06413656f, 1f)]
    [InlineData(Ease.InOutBack, 0f, -0.0996818437f, 0.5f, 1.09968184f, 1f)]
    [InlineData(Ease.InBounce, 0f, 0.02734375f, 0.234375f, 0.52734375f, 1f)]
    [InlineData(Ease.OutBounce, 0f, 0.47265625f, 0.765625f, 0.97265625f, 1f)]
    [InlineData(Ease.InOutBounce, 0f, 0.1171875f, 0.5f, 0.8828125f, 1f)]
    [InlineData(Ease.InElastic, 0f, -0.00552427173f, -0.015625f, 0.0883883476f, 1f)]
    [InlineData(Ease.OutElastic, 0f, 0.911611652f, 1.015625f, 1.00552427f, 1f)]
    [InlineData(Ease.InOutElastic, 0f, 0.0119694444f, 0.5f, 0.988030556f, 1f)]
    public void Every_ease_follows_its_standard_equation(Ease ease, float at0, float at25, float at50, float at75, float at100)
    {
        // Five decimals leave room for float rounding. The Back and Elastic rows leave the range 0
        // to 1, for instance 1.0876975 for OutBack at 0.5, so the result must not be clamped.
        Assert.Equal(at0, Easing.Evaluate(ease, 0f), 5);
        // For InOutQuad the first half is 2t², so 0.25 gives 2 · 0.0625 = 0.125, and the second
        // half mirrors it to 0.875 at 0.75.
        Assert.Equal(at25, Easing.Evaluate(ease, 0.25f), 5);
        Assert.Equal(at50, Easing.Evaluate(ease, 0.5f), 5);
        Assert.Equal(at75, Easing.Evaluate(ease, 0.75f), 5);
        Assert.Equal(at100, Easing.Evaluate(ease, 1f), 5);
    }

    /// <summary>
    /// Compares with == because a tween has to begin and land exactly on its values. Some equations
    /// do not give this by themselves: 2^(10(t - 1)), which fits the InExpo row, is about 0.00098
    /// at 0. Walking the enum covers a newly added ease as well, and the message names the one that
    /// fails.
    /// </summary>
    [Fact]
    public void Every_ease_starts_at_exactly_zero_and_ends_at_exactly_one()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.True(Easing.Evaluate(ease, 0f) == 0f, $"{ease} at 0");
            Assert.True(Easing.Evaluate(ease, 1f) == 1f, $"{ease} at 1");
        }
    }

    [Theory]
    [InlineData(0.25f, 0.4f)]
    [InlineData(0.5f, 0.8f)]
    [InlineData(0.75f, 0.9f)]
    public void A_custom_curve_replaces_the_ease(float seconds, float expected)
    {
        var world = new World();
        float value = 0;
        // The value runs from 0 to 1 in 1 s, so it equals the curve's height at that second.
        // Points are joined by straight lines: 0.25 lies halfway to (0.5, 0.8) and gives 0.4, and
        // 0.75 lies halfway between 0.8 and 1 and gives 0.9.
        world.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(new Curve((0f, 0f), (0.5f, 0.8f), (1f, 1f)));
        // The seconds in the table are multiples of 0.125, so the cast drops nothing: 0.75 s is 6
        // steps.
        for (int i = 0; i < (int)(seconds / 0.125f); i++) world.Step(0.125f);
        Assert.Equal(expected, value, 5);
    }
}
