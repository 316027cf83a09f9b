/*
 * Exercises the small value types of MathUtils: integer pairs and trios, their optional
 * counterparts, and the three-state Tri and four-state Quad flags. The pair and trio tests cover
 * construction, comparison by parts and printed text. The flag tests build a state from a number,
 * write to one of its boolean views and read the resulting state back, mostly through ToString.
 */
using Kest;

namespace Quillmere.Tests.Game.Math;

public class PairAndFlagTests
{
    [Fact]
    public void Int_pairs_floor_floats_and_compare_by_parts()
    {
        // Floats are floored, not truncated, so -2.5 becomes -3.
        Assert.Equal(new MathUtils.IntPair(2, -3), new MathUtils.IntPair(2.7f, -2.5f));
        Assert.Equal(new MathUtils.IntPair(1, 2), new MathUtils.IntPair(new Vector3(1.5f, 2.5f, 9f)));
        var pair = new MathUtils.IntPair(3, 4);
        // A single number is matched against the first part here, while two numbers must both
        // match. Comparing with a Vector3 ignores its z, hence the 99.
        Assert.True(pair.Equals(3) && !pair.Equals(3, 5));
        Assert.True(MathUtils.IntPair.Equals(pair, new Vector3(3f, 4f, 99f)));
        Assert.Equal(12, pair.Product);
        Assert.Equal("3, 4", pair.ToString());
        Assert.Equal(default, MathUtils.IntPair.Zero);
    }

    [Fact]
    public void Int_trios()
    {
        var trio = new MathUtils.IntTrio(2, 3, 4);
        Assert.Equal(24, trio.Product);
        Assert.Equal("2, 3, 4", trio.ToString());
        Assert.Equal(trio, new MathUtils.IntTrio([2, 3, 4]));
        Assert.True(trio.Equals(new Vector2(2f, 3f)) && MathUtils.IntTrio.AreNotEqual(trio, MathUtils.IntTrio.One));
        // The array form reads three elements, so a shorter array throws instead of leaving parts
        // at zero.
        Assert.Throws<IndexOutOfRangeException>(() => new MathUtils.IntTrio([1, 2]));
    }

    [Fact]
    public void Optional_pairs_print_Null_when_empty_and_NULL_for_one_absent_part()
    {
        var pair = new MathUtils.IntPairNullable(5);
        // An absent part reads as 0, so the value alone cannot show whether it was set; the Has
        // and Null properties tell the two apart.
        Assert.Equal((5, 0), (pair.x, pair.y));
        Assert.True(pair.HasOneValue && pair.OneNull && pair.HasNull);
        Assert.Equal("5, NULL", pair.ToString());

        var empty = default(MathUtils.IntPairNullable);
        Assert.Equal("Null", empty.ToString());
        // Assigning a part marks it present even when the value is 0, which moves the text from
        // "Null" to "NULL, 0".
        empty.y = 0;
        Assert.True(empty.HasAValue);
        Assert.Equal("NULL, 0", empty.ToString());
    }

    [Fact]
    public void Optional_trios()
    {
        var full = new MathUtils.NIntTrio(1, 2, 3);
        Assert.False(full.IsNull() || full.HasNull() || full.IsNullZ());
        Assert.Equal("1, 2, 3", full.ToString());
        var one = new MathUtils.NIntTrio(1);
        Assert.True(one.IsNullY() && one.HasNull());
        Assert.Equal("1, NULL, NULL", one.ToString());
        Assert.Equal("Null", default(MathUtils.NIntTrio).ToString());
    }

    /// <summary>
    /// A number above the last state gives False. Negatives do not wrap round: -1 modulo 3 would be
    /// 2, Special, yet True is expected.
    /// </summary>
    [Theory]
    [InlineData(0, "False")]
    [InlineData(1, "True")]
    [InlineData(2, "Special")]
    [InlineData(3, "False")]
    [InlineData(-1, "True")]
    public void A_tri_from_a_number(int value, string text) => Assert.Equal(text, new MathUtils.Tri(value).ToString());

    /// <summary>
    /// The same holds for four states: wrapping -4 would land on 0, False, but the result is True.
    /// </summary>
    [Theory]
    [InlineData(0, "False")]
    [InlineData(1, "True")]
    [InlineData(2, "Special True")]
    [InlineData(3,
        "Special False")]
    [InlineData(-4, "True")]
    public void A_quad_from_a_number(int value, string text) => Assert.Equal(text, new MathUtils.Quad(value).ToString());

    [Fact]
    public void Writing_a_tri_truth_view_clears_the_special_mark()
    {
        var tri = new MathUtils.Tri(2);
        Assert.True(tri.IsSpecialTrue && !tri.IsNormalTrue && tri.IsNotNormalTrue);
        tri.IsTrue = true;
        Assert.Equal("True", tri.ToString());
        tri.IsNormalTrue = true;
        Assert.True(tri.IsNormalTrue);
        // Writing true to IsNormal does not keep the current truth: a tri that was True ends as
        // False.
        tri.IsNormal = true;
        Assert.Equal("False", tri.ToString());
    }

    [Fact]
    public void Writing_a_quad_state_view_enters_that_state_or_its_flip()
    {
        var quad = new MathUtils.Quad(2);
        // IsTrue changes only the truth half, so Special True becomes Special False and keeps its
        // mark.
        quad.IsTrue = false;
        Assert.Equal("Special False", quad.ToString());
        quad = new MathUtils.Quad(3) { IsSpecialTrue = true };
        Assert.True(quad.IsSpecialTrue);
        // Writing false to a view that names a full state flips both halves: Special True goes to
        // False, and below, False goes back to Special True.
        quad.IsSpecialTrue = false;
        Assert.Equal("False", quad.ToString());
        quad.IsNormalFalse = false;
        Assert.Equal("Special True", quad.ToString());
        Assert.False(quad.HasFalse);
    }
}
