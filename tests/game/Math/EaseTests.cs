/*
 * Checks the easing curves of EaseUtility. Curves feeds each EaseType value to one theory, so a
 * curve added to the enum has its two ends tested without further edits.
 */
using Kest;

namespace Quillmere.Tests.Game.Math;

public class EaseTests
{
    public static TheoryData<EaseType> Curves() => [.. Enum.GetValues<EaseType>()];

    [Theory]
    [MemberData(nameof(Curves))]
    public void Every_curve_starts_at_the_begin_and_ends_at_the_end(EaseType curve)
    {
        Assert.Equal(3f, EaseUtility.SwitchEaseType(curve, 0f, 3f, 5f, 2f));
        Assert.Equal(5f, EaseUtility.SwitchEaseType(curve, 2f, 3f, 5f, 2f), 1e-5f);
    }

    [Fact]
    public void Curve_values_and_extrapolation()
    {
        // The back curves leave the range on purpose: 22.5 is 1.25 of the way from 10 to 20.
        Assert.Equal(22.5f, EaseUtility.SwitchEaseType(EaseType.OutBackCubic, 0.5f, 10f, 20f, 1f));
        Assert.Equal(-0.25f, EaseUtility.SwitchEaseType(EaseType.BackInCubic, 0.5f, 0f, 1f, 1f));
        Assert.Equal(0.15625f, EaseUtility.InOutCubic(0.25f, 0f, 1f, 1f));
        Assert.Equal(1.1494141f, EaseUtility.OutElasticSmall(0.25f, 0f, 1f, 1f));
        // Called directly, a curve takes the change as its third argument, where SwitchEaseType
        // takes the end: time 2 squared is 4, times 2, plus 1.
        Assert.Equal(1f + 4f * 2f, EaseUtility.InQuadratic(2f, 1f, 2f, 1f));
        Assert.Equal(0.5f, EaseUtility.OutInQuartic(0.5f, 0f, 1f, 1f));
        Assert.Equal(1f, EaseUtility.OutInQuartic(1f, 0f, 1f, 1f));
    }

    [Theory]
    [InlineData(19)]
    [InlineData(-1)]
    public void An_unknown_curve_gives_the_change_itself(int curve) =>
        Assert.Equal(2f, EaseUtility.SwitchEaseType((EaseType)curve, 0.5f, 3f, 5f, 1f));
}
