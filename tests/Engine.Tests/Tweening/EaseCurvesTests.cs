/*
 * Checks the easing curves by calling Evaluate directly, with no tween or clock involved. One test
 * holds the end points for all Ease values, one compares sample points with known results, and one
 * looks at the shape of curves that leave the 0 to 1 range.
 */
using Vellmark.Engine.Tweening;

namespace Vellmark.Engine.Tests.Tweening;

public class EaseCurvesTests
{
    /// <summary>
    /// Built from the enum, so a newly added ease is covered without editing the test.
    /// </summary>
    public static IEnumerable<object[]> AllEases() => Enum.GetValues<Ease>().Select(e => new object[] { e });

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Evaluate_StartsAtZeroAndEndsAtOne_ForEveryEase(Ease ease)
    {
        // These comparisons are exact. A formula such as 1 - 2^(-10t) gives only 0.99902 at t = 1,
        // so the end has to be pinned. Times outside 0 to 1 read as the nearer end.
        Assert.Equal(0f, ease.Evaluate(0f));
        Assert.Equal(1f, ease.Evaluate(1f));
        Assert.Equal(0f, ease.Evaluate(-0.5f));
        Assert.Equal(1f, ease.Evaluate(1.5f));
    }

    /// <summary>
    /// Out-quad at 0.5 is 1 - 0.5 * 0.5 = 0.75, and Unset reads the same. In and out forms mirror
    /// each other: in-bounce gives 1 - 0.765625 = 0.234375.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.Unset, 0.5f, 0.75f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InQuint, 0.5f, 0.03125f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710677f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289323f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutCirc, 0.5f, 0.8660254f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.OutElastic, 0.5f, 1.015625f)]
    [InlineData(Ease.InElastic, 0.5f, -0.015625f)]
    public void Evaluate_MatchesTheCurve_AtSamplePoints(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, ease.Evaluate(t), 4);
    }

    [Fact]
    public void Evaluate_OutBackOvershootsOne_AndOutElasticOscillatesAboutIt()
    {
        float peak = 0f;
        for (int i = 1; i < 100; i++) peak = MathF.Max(peak, Ease.OutBack.Evaluate(i / 100f));
        Assert.InRange(peak, 1.09f, 1.11f);
        // Above 1 at 0.2 and below it at 0.3, so the curve crosses its target rather than
        // approaching from one side.
        Assert.True(Ease.OutElastic.Evaluate(0.2f) > 1f);
        Assert.True(Ease.OutElastic.Evaluate(0.3f) < 1f);
    }
}
