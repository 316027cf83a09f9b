/*
 * Pins down the rounding, integer division, clamp, multiples, modulus and power helpers of
 * MathUtils. Theory rows cover signs, range ends and zero dividers, while CsCheck samples compare
 * integer division and integer powers with a plain calculation and test float multiples for being
 * whole. The sampled division sends its expected quotients through Clamped, because a double can
 * lie outside the int range. Values handed back through out or ref parameters are checked beside
 * the returned ones.
 */
using CsCheck;
using Kest;

namespace Quillmere.Tests.Game.Math;

public class ClampsAndRoundingTests
{
    [Theory]
    [InlineData(2.5f, 2, 3)]
    [InlineData(-2.5f, -3, -2)]
    [InlineData(3f, 3, 3)]
    [InlineData(-3f, -3, -3)]
    [InlineData(-0.25f,
        -1, 0)]
    public void Floor_and_ceiling_go_down_and_up_and_leave_whole_values(float value, int floor, int ceiling)
    {
        // A plain cast to int truncates towards zero and would turn -0.25 into 0, where the floor
        // is -1. Whole values such as -3 must not slip on to -4.
        Assert.Equal(floor, MathUtils.Floored(value));
        Assert.Equal(ceiling, MathUtils.Ceiled(value));
        Assert.Equal((float)floor, MathUtils.FlooredAsFloat(value));
    }

    [Fact]
    public void The_remainder_of_a_rounding_is_the_fractional_part_of_the_magnitude()
    {
        // The remainder is what lies behind the point, not the distance moved: 2.25 goes up by
        // 0.75 to 3, yet 0.25 is reported.
        Assert.Equal(3, MathUtils.Ceiled(2.25f, out float up));
        Assert.Equal(-3, MathUtils.Floored(-2.25f, out float down));
        Assert.Equal((0.25f, 0.25f), (up, down));
    }

    /// <summary>
    /// The rows at the ends of the range catch a half that is rounded by adding or subtracting 1
    /// first, since int.MaxValue + 1 overflows. 2147483647 / 2 is 1073741823.5 and goes up to
    /// 1073741824.
    /// </summary>
    [Theory]
    [InlineData(5, true, 2)]
    [InlineData(5, false, 3)]
    [InlineData(-5, true, -3)]
    [InlineData(-4, false, -2)]
    [InlineData(int.MaxValue, false, 1073741824)]
    [InlineData(int.MinValue + 1, true, -1073741824)]
    public void Halving_an_int_rounds_odd_values_the_chosen_way_and_stays_exact(int value, bool roundDown, int half) =>
        Assert.Equal(half, MathUtils.HalfIntRounded(value, roundDown));

    [Fact]
    public void Integer_division_is_exact_for_every_pair_of_ints() =>
        Gen.Select(Gen.Int, Gen.Int.Where(d => d != 0)).Sample((value, divider) =>
        {
            // A double holds each int exactly, and the rounding error of this quotient is too
            // small to carry it across a whole number, so floor and ceiling of it can serve as the
            // reference.
            double quotient = (double)value / divider;
            Assert.Equal(Clamped(System.Math.Floor(quotient)), MathUtils.FlooredIntDivision(value, divider));
            Assert.Equal(Clamped(System.Math.Ceiling(quotient)), MathUtils.CeiledIntDivision(value, divider));
        });

    /// <summary>
    /// 16,777,217 is 2^24 + 1, which a float cannot hold; a division done in floats would return
    /// 16,777,216.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 4, 3)]
    [InlineData(-7, 2, -3, -4)]
    [InlineData(16_777_217, 1, 16_777_217, 16_777_217)]
    public void Integer_division_rounds_the_true_quotient(int value, int divider, int ceiling, int floor)
    {
        Assert.Equal(ceiling, MathUtils.CeiledIntDivision(value, divider));
        Assert.Equal(floor, MathUtils.FlooredIntDivision(value, divider));
    }

    [Fact]
    public void A_divider_of_zero_is_refused_by_the_integer_divisions()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => MathUtils.FlooredIntDivision(3, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => MathUtils.RemainderInt(3, 0));
        // This helper answers in floats, where 1 / 0 is infinity, so zero is not refused here.
        Assert.Equal(float.PositiveInfinity, MathUtils.IntDivisionOf1(0));
    }

    [Fact]
    public void The_remainder_keeps_the_sign_of_the_value_and_reports_the_floored_quotient()
    {
        // The remainder belongs to the truncated quotient -3, while the reported quotient is the
        // floored -4. The two do not rebuild the value: -4 * 2 + -1 is -9, not -7.
        Assert.Equal(-1, MathUtils.RemainderInt(-7, 2, out int quotient));
        Assert.Equal(-4, quotient);
        // The true quotient 2147483648 does not fit an int, and C# allows % to throw for this
        // pair, so the result of 0 must not depend on the bare operator.
        Assert.Equal(0, MathUtils.RemainderInt(int.MinValue, -1));
    }

    /// <summary>
    /// Crossed bounds show the order of the tests. With min 10 and max 0, 5 lies above max and
    /// gives 0, while -5 passes that test, falls below min and gives 10.
    /// </summary>
    [Theory]
    [InlineData(5, 10, 0, 0)]
    [InlineData(-5, 10, 0, 10)]
    [InlineData(7, 0, 1, 1)]
    [InlineData(-7, 0, 1, 0)]
    [InlineData(-7,
        -1, 1, -1)]
    public void An_int_clamp_tests_the_upper_bound_first(int value, int min, int max, int clamped) =>
        Assert.Equal(clamped, MathUtils.Clamp(value, min, max));

    [Fact]
    public void Float_clamps_report_which_side_a_value_left_by()
    {
        Assert.Equal(1f, MathUtils.Clamp11(3f, out bool below, out bool above));
        Assert.Equal((false, true), (below, above));
        Assert.Equal(0.5f, MathUtils.Clamp(0.5f, 0f, 1f, out below, out above));
        Assert.Equal((false, false), (below, above));
        MathUtils.Clamp01(-2f, out bool within);
        Assert.False(within);
        // NaN fails both comparisons, so it passes through unchanged and counts as within.
        Assert.True(float.IsNaN(MathUtils.Clamp01(float.NaN, out within)) && within);
        // A null bound leaves that side open.
        Assert.Equal(4f, MathUtils.Clamp(9f, null, 4f));
    }

    /// <summary>
    /// The sign stands before the whole mixed number, so -2 1/3 means -(2 + 1/3). Fractions are not
    /// reduced (3/6 stays), 0 over 0 reads 0, and infinity carries no sign.
    /// </summary>
    [Theory]
    [InlineData(7, 3, "2 1/3")]
    [InlineData(-7, 3, "-2 1/3")]
    [InlineData(7, -3, "-2 1/3")]
    [InlineData(3, 6, "3/6")]
    [InlineData(6, 3, "2")]
    [InlineData(0, 0, "0")]
    [InlineData(5, 0, "infinity")]
    [InlineData(-5, 0, "infinity")]
    public void A_fraction_is_written_as_a_mixed_number(int value, int divider, string text) =>
        Assert.Equal(text, MathUtils.FractionStringInt(value, divider));

    [Fact]
    public void Multiples_count_by_magnitude_with_a_sign_and_a_non_negative_remainder()
    {
        // The first argument is the measure and the second is measured: 3 fits twice into 7 with 1
        // left, and the differing signs make the count -2.
        Assert.Equal(-2, MathUtils.MultiplesInt(3, -7, out int remainder));
        Assert.Equal(1, remainder);
        Assert.Equal(3f, MathUtils.MultiplesAsFloat(0.5f, 1.75f, out float rest));
        Assert.Equal(0.25f, rest);
        // A measure of zero counts 0 times instead of dividing by zero.
        Assert.Equal(0f, MathUtils.MultiplesAsFloat(0f, 9f));
        Assert.True(MathUtils.HasOddMultiples(2f, 6f));
        Assert.True(MathUtils.HasEvenMultiples(2f, 9f));
    }

    [Fact]
    public void A_count_of_float_multiples_is_always_whole() =>
        Gen.Select(Gen.Float[0.001f, 100f], Gen.Float[-1000f, 1000f]).Sample((smaller, larger) =>
        {
            float count = MathUtils.MultiplesAsFloat(smaller, larger, out float remainder);
            Assert.Equal(MathF.Round(count), count);
            // InRange includes both ends, so a remainder that rounding brings up to the full
            // measure still passes.
            Assert.InRange(remainder, 0f, smaller);
        });

    [Theory]
    [InlineData(-7.5f, 2f, -1.5f, 1.5f)]
    [InlineData(7.5f, 2f, 1.5f, 1.5f)]
    [InlineData(-0.25f, 1f, -0.25f, 0.25f)]
    public void Modulus_keeps_the_sign_and_its_abs_twin_drops_it(float value, float modulator, float signed, float unsigned)
    {
        Assert.Equal(signed, MathUtils.Modulus(value, modulator));
        Assert.Equal(unsigned, MathUtils.ModulusAbs(value, modulator, out bool wasNegative));
        Assert.Equal(value < 0f, wasNegative);
        float inPlace = value;
        MathUtils.CalculateModulusAbs(ref inPlace, modulator);
        Assert.Equal(unsigned, inPlace);
    }

    /// <summary>
    /// int.MinValue has no positive counterpart in an int, so negating the power would overflow; as
    /// it is even, -1 gives 1. -2 to the 128th overflows to positive infinity, and one more factor
    /// makes it negative.
    /// </summary>
    [Theory]
    [InlineData(2f, -2, 0.25f)]
    [InlineData(float.NaN, 0, 1f)]
    [InlineData(-1f, int.MinValue, 1f)]
    [InlineData(0.5f,
        int.MinValue, float.PositiveInfinity)]
    [InlineData(-0.5f, 151, -0f)]
    [InlineData(-2f, 129, float.NegativeInfinity)]
    [InlineData(1f, int.MaxValue, 1f)]
    public void Powers_multiply_left_to_right_and_end_even_for_the_smallest_power(float value, int power, float expected) =>
        Assert.Equal(expected, MathUtils.Power(value, power));

    [Fact]
    public void A_zero_power_keeps_the_sign_of_an_underflowed_product()
    {
        // Zero and negative zero compare equal, so the sign is asked for directly. The magnitude
        // underflows to zero at the 150th factor, and each later factor flips the sign: negative
        // at 151, positive at 152.
        Assert.True(float.IsNegative(MathUtils.Power(-0.5f, 151)));
        Assert.Equal(float.NegativeInfinity, 1f / MathUtils.Power(-0.5f, 151));
        Assert.False(float.IsNegative(MathUtils.Power(-0.5f, 152)));
    }

    [Fact]
    public void An_int_power_wraps_like_the_plain_product() =>
        Gen.Select(Gen.Int[-50, 50], Gen.Int[0, 40]).Sample((value, power) =>
        {
            int product = 1;
            for (int i = 0; i < power; i++)
                product = unchecked(product * value);
            Assert.Equal((float)product, MathUtils.PowerInt(value, power));
        });

    /// <summary>
    /// Of the sampled quotients just int.MinValue / -1 leaves the int range: 2147483648 is held at
    /// int.MaxValue before the cast.
    /// </summary>
    private static int Clamped(double value) => (int)System.Math.Clamp(value, int.MinValue, int.MaxValue);
}
