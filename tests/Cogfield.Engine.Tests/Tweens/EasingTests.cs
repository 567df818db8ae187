/*
 * Checks the curves behind Easing.Evaluate, which maps a progress t to an eased fraction. One
 * theory holds for all Ease values, another compares chosen points with values worked out from the
 * usual formulas, and the last looks for overshoot.
 */
using Cogfield.Engine.Tweens;

namespace Cogfield.Engine.Tests.Tweens;

public sealed class EasingTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reading the enum means that a newly added ease is tested without editing this list.
        foreach (var ease in Enum.GetValues<Ease>())
        {
            data.Add(ease);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
        // Progress past the end, here 3, must be held at 1.
        Assert.Equal(1f, Easing.Evaluate(ease, 3f), 5);
    }

    /// <summary>
    /// InOutQuad at 0.25 gives 2 * 0.25 * 0.25 = 0.125, and InBounce at 0.5 mirrors OutBounce: 1 -
    /// 0.765625 = 0.234375. OutElastic at 0.075 is where its sine term crosses zero, leaving
    /// exactly 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.5f, 0.5f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutElastic, 0.075f, 1f)]
    public void Eases_take_their_known_values(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Fact]
    public void Back_and_elastic_overshoot_their_end()
    {
        Assert.True(Easing.Evaluate(Ease.OutBack, 0.7f) > 1f);
        // The peak is searched for in 101 samples, so the test need not know where it lies.
        float highest = 0f;
        for (int i = 0; i <= 100; i++)
        {
            highest = MathF.Max(highest, Easing.Evaluate(Ease.OutElastic, i / 100f));
        }

        Assert.True(highest > 1.2f);
    }
}
