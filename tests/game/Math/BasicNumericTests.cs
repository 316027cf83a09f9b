/*
 * Pins the edge cases of MathUtils: ties, NaN, signs, truncation and argument order. The tests
 * call its functions directly and share no state; ApproximateVector2 gives a tolerance where float
 * rounding prevents an exact match.
 */
using Kest;

namespace Quillmere.Tests.Game.Math;

public class BasicNumericTests
{
    [Fact]
    public void Ties_and_nan_fall_to_the_second_argument()
    {
        Assert.Equal((2f, 2f), (MathUtils.Min(2f, 2f), MathUtils.Max(2f, 2f)));
        // Comparisons with NaN are false, so the choice falls to the second argument: NaN here,
        // but 1 when the arguments are swapped.
        Assert.True(float.IsNaN(MathUtils.Min(1f, float.NaN)));
        Assert.Equal(1f, MathUtils.Min(float.NaN, 1f));
        // Smallest and Largest compare by magnitude but return the signed value: -3 beats 2 as
        // largest, and the tie between -2 and 2 goes to the second.
        Assert.Equal(2f, MathUtils.Smallest(-2f, 2f));
        Assert.Equal(-1f, MathUtils.Smallest(-1f, 2f));
        Assert.Equal(-3f, MathUtils.Largest(-3f, 2f));
        Assert.Equal(-3, MathUtils.LargestInt(-3, 2));
    }

    /// <summary>
    /// The sums 7, -3 and 15 halve to 3.5, -1.5 and 7.5; rounding down would give -2 for the
    /// second, not -1.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 3)]
    [InlineData(-3, 0, -1)]
    [InlineData(7, 8, 7)]
    public void An_int_average_truncates_toward_zero(int first, int second, int average) =>
        Assert.Equal(average, MathUtils.AverageInt(first, second));

    [Fact]
    public void Distances_take_all_x_values_before_the_y_values()
    {
        // The flag chooses between the signed difference, 2 - 5 = -3, and its absolute value.
        Assert.Equal(-3f, MathUtils.Distance(2f, 5f, false));
        Assert.Equal(3f, MathUtils.Distance(2f, 5f, true));
        // Read as x1, x2, y1, y2, the sides are 3 and 4 and the distance 5; read as the points (0,
        // 3) and (0, 4) it would be 1.
        Assert.Equal(5f, MathUtils.Distance(0f, 3f, 0f, 4f));
        Assert.Equal(5f, MathUtils.DistanceInt(0, 3, 0, 4));
        // The square root of 2 is cut down to 1.
        Assert.Equal(1f, MathUtils.DistanceInt(0, 1, 0, 1));
        Assert.Equal(3f, MathUtils.Distance(new Vector3(1, 2, 2), Vector3.Zero));
        // A single Vector2 is treated as two numbers, 5 - 2 = 3, and not as a vector whose length
        // is wanted.
        Assert.Equal(3f, MathUtils.Distance(new Vector2(5f, 2f)));
    }

    /// <summary>
    /// Any nonzero remainder counts as odd: 2.5 leaves 0.5 and -3 leaves -1, so a test for exactly
    /// 1 would miss both.
    /// </summary>
    [Theory]
    [InlineData(-4f, true, false)]
    [InlineData(2.5f, false, true)]
    [InlineData(-3f, false, true)]
    [InlineData(0f, true, false)]
    public void Parity_of_floats_uses_the_truncated_remainder(float value, bool even, bool odd) =>
        Assert.Equal((even, odd), (MathUtils.IsEven(value), MathUtils.IsOdd(value)));

    [Fact]
    public void Parity_and_fraction_tests()
    {
        Assert.True(MathUtils.IsEven(-4) && MathUtils.IsOdd(-3));
        Assert.True(MathUtils.IsFractional(-1.25f) && MathUtils.IsntFractional(3f));
        Assert.True(MathUtils.IsFractionOf1(-0.5f) && !MathUtils.IsFractionOf1(1f));
        // One minus the value, held between 0 and 1: 1.5 gives -0.5 and so 0, while -0.5 gives 1.5
        // and so 1.
        Assert.Equal(0f, MathUtils.InverseClamped(1.5f));
        float variable = -0.5f;
        MathUtils.InverseClamped(ref variable);
        Assert.Equal(1f, variable);
    }

    [Fact]
    public void Angles_convert_and_the_two_argument_arctangent_ignores_shared_signs()
    {
        Assert.Equal(3.1415927f, MathUtils.ToRadians(180f));
        Assert.Equal(180f, MathUtils.ToDegrees(3.1415927f));
        // The signs cancel in the quotient, giving a quarter of pi, where Atan2 would give minus
        // three quarters of pi.
        Assert.Equal(0.7853982f, MathUtils.ArcTan(-1f, -1f));
        Assert.Equal(MathUtils.ArcTan(1f, 1f), MathUtils.ArcTan(-1f, -1f));
        Assert.Equal(45f, MathUtils.ArcTanInDegrees(1f, 1f));
    }

    [Fact]
    public void A_curved_ellipse_starts_at_the_origin()
    {
        Assert.Equal(Vector2.Zero, MathUtils.FromCurvedX(0f, 2f, 3f));
        Vector2 half = MathUtils.FromCurvedX(MathUtils.Pi, 2f);
        // The curve starts at the origin, not at the ellipse's rightmost point, so half a turn at
        // radius 2 ends at -4.
        Assert.Equal(-4f, half.X);
        Assert.Equal(0f, half.Y, 1e-6f);
        Assert.Equal(new Vector2(0f, 3f), MathUtils.FromEliptical(MathUtils.HalfPi, 2f, 3f), new ApproximateVector2());
    }

    [Fact]
    public void Switch_exchanges_two_variables()
    {
        float a = 1f, b = 2f;
        MathUtils.Switch(ref a, ref b);
        int c = 1, d = 2;
        MathUtils.SwitchInt(ref c, ref d);
        Assert.Equal((2f, 1f, 2, 1), (a, b, c, d));
    }
}

internal sealed class ApproximateVector2 : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) < 1e-5f;
    /// <summary>
    /// Values that compare as equal within the tolerance must share a hash code, and a constant
    /// ensures it.
    /// </summary>
    public int GetHashCode(Vector2 obj) => 0;
}
