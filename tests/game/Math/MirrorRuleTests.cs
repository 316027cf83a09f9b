/*
 * Pins down the rules of the mirror types that a comparison with another library does not settle:
 * thresholds, approximate and exact equality, zero and inverted sizes, index checks, texts and
 * colour rounding. Each test builds small values by hand and compares them with worked results.
 * Equals and == differ in these types, and Assert.Equal is used where the result must match
 * exactly. The base class fixes the culture, because several tests compare number texts.
 */
using VertoExpansion;

namespace Quillmere.Tests.Game.Math;

public class MirrorRuleTests : InvariantNumbers
{
    /// <summary>
    /// A length of exactly 0.00001 still counts as too short; the vector has to be longer to be
    /// divided by its length.
    /// </summary>
    [Theory]
    [InlineData(0.000005f, 0f)]
    [InlineData(0.00002f, 1f)]
    [InlineData(0.00001f, 0f)]
    public void Vectors_too_short_to_have_a_direction_normalize_to_zero(float x, float normalizedX)
    {
        var vector = new MyVector2(x, 0f);
        vector.Normalize();
        Assert.Equal(normalizedX, vector.x);
        Assert.Equal(normalizedX, MyVector3.Normalize(new MyVector3(x, 0f, 0f)).x);
    }

    [Fact]
    public void Equality_is_approximate_and_Equals_exact()
    {
        Assert.True(new MyVector2(1f, 2f) == new MyVector2(1.000001f, 2f));
        Assert.False(new MyVector2(1f, 2f).Equals(new MyVector2(1.000001f, 2f)));
        var withNaN = new MyVector3(float.NaN, 1f, 2f);
        var sameNaN = new MyVector3(float.NaN, 1f, 2f);
        // Equals treats NaN as equal to itself, as float.Equals does, while == compares
        // numerically and NaN fails that.
        Assert.True(withNaN.Equals(sameNaN));
        Assert.False(withNaN == sameNaN);
        // 0 and -0 are equal floats with different bits, so a hash taken from the raw bits would
        // break the rule that equal values share a hash.
        Assert.Equal(new MyVector2(0f, 0f).GetHashCode(), new MyVector2(-0f, 0f).GetHashCode());
        Assert.False(new MyVector4(1f, 2f, 3f, 4f).Equals(new MyVector3(1f, 2f, 3f)));
    }

    [Fact]
    public void Moving_towards_a_target_stops_on_it()
    {
        var target = new MyVector3(3f, 4f, 0f);
        // The distance of 5 equals the step, so the result is the target itself with no rounding
        // left over.
        Assert.Equal(target, MyVector3.MoveTowards(MyVector3.zero, target, 5f));
        Assert.Equal(target, MyVector3.MoveTowards(target, target, -2f));
        // A negative step moves away from the target, along -(0.6, 0.8).
        Assert.Equal(new MyVector2(-0.6f, -0.8f), MyVector2.MoveTowards(MyVector2.zero, new MyVector2(3f, 4f), -1f));
    }

    [Fact]
    public void Angles_of_vectors()
    {
        // A zero vector has no direction; the answer is 90, as for a cosine of 0, and not NaN.
        Assert.Equal(90f, MyVector2.Angle(new MyVector2(1f, 0f), MyVector2.zero));
        Assert.Equal(-90f, MyVector2.SignedAngle(new MyVector2(1f, 0f), new MyVector2(0f, -1f)));
        // Opposite vectors lie on neither side, and the result is then positive.
        Assert.Equal(180f, MyVector2.SignedAngle(new MyVector2(1f, 0f), new MyVector2(-1f, 0f)));
        // The sign tells on which side of the axis the turn runs, so replacing forward with back
        // flips it.
        Assert.Equal(-90f, MyVector3.SignedAngle(MyVector3.right, MyVector3.forward, MyVector3.up));
        Assert.Equal(90f, MyVector3.SignedAngle(MyVector3.right, MyVector3.back, MyVector3.up));
        Assert.Equal(MyVector3.zero, MyVector3.Project(MyVector3.one, MyVector3.zero));
        // Projecting on zero gives zero for MyVector3, but MyVector4 makes no such exception and
        // returns NaN.
        Assert.True(float.IsNaN(MyVector4.Project(MyVector4.one, MyVector4.zero).x));
        // A negative limit is not refused: the unit direction (1, 0, 0) times -5 points the other
        // way.
        Assert.Equal(new MyVector3(-5f, 0f, 0f), MyVector3.ClampMagnitude(new MyVector3(10f, 0f, 0f), -5f));
    }

    [Fact]
    public void Smooth_damping_stops_on_a_target_it_would_pass()
    {
        var velocity = new MyVector2(1f, 0f);
        // No time passes in this step, so neither the position nor the velocity may change.
        Assert.Equal(MyVector2.zero, MyVector2.SmoothDamp(MyVector2.zero, new MyVector2(5f, 0f), ref velocity, 1f, 10f,
            0f) - MyVector2.zero);
        Assert.Equal(new MyVector2(1f, 0f), velocity);

        // A speed of 100 over half a second would carry the value past a target at distance 1. It
        // lands on the target with its velocity cleared, so the next step does not swing past.
        var fast = new MyVector3(100f, 0f, 0f);
        MyVector3 landed = MyVector3.SmoothDamp(MyVector3.zero, MyVector3.right, ref fast, 0.1f, float.PositiveInfinity, 0.5f);
        Assert.Equal(MyVector3.right, landed);
        Assert.Equal(MyVector3.zero, fast);

        var still = MyVector3.zero;
        // A smoothing time of 0 behaves like 0.0001; that lower limit keeps the calculation from
        // dividing by zero.
        MyVector3 moved = MyVector3.SmoothDamp(MyVector3.zero, MyVector3.right, ref still, 0f, float.PositiveInfinity, 0.016f);
        var sameStill = MyVector3.zero;
        Assert.Equal(moved, MyVector3.SmoothDamp(MyVector3.zero, MyVector3.right, ref sameStill, 0.0001f,
            float.PositiveInfinity, 0.016f));
    }

    [Theory]
    [InlineData(2, "Invalid Vector2 index!")]
    [InlineData(-1, "Invalid Vector4 index!")]
    [InlineData(4,
        "Invalid Quaternion index!")]
    [InlineData(16, "Invalid matrix index!")]
    public void Indexers_refuse_components_that_are_not_there(int index, string message)
    {
        // The expected message also selects the type to index, and the matrix takes the default
        // arm, so a row with a new message needs an arm of its own.
        var error = Assert.Throws<IndexOutOfRangeException>(() => message switch
        {
            "Invalid Vector2 index!" => MyVector2.zero[index],
            "Invalid Vector4 index!" => MyVector4.zero[index],
            "Invalid Quaternion index!" => MyQuaternion.identity[index],
            _ => MyMatrix4x4.identity[index],
        });
        Assert.Equal(message, error.Message);
        Assert.Throws<IndexOutOfRangeException>(() => MyColor.red[4]);
    }

    [Fact]
    public void Vector_and_quaternion_texts()
    {
        Assert.Equal("(1.0, -2.5)", new MyVector2(1f, -2.5f).ToString());
        Assert.Equal("(1.00, 2.00, 3.00)", new MyVector3(1f, 2f, 3f).ToString("F2"));
        Assert.Equal("(0.0, 0.0, 0.0, 1.0)", MyQuaternion.identity.ToString());
        // The constructor takes the full size but the text shows extents, which are half of it: 1
        // becomes 0.5.
        Assert.Equal("Center: (0.0, 1.0, 0.0), Extents: (0.5, 0.5, 0.5)", new MyBounds(MyVector3.up, MyVector3.one).ToString());
    }

    [Fact]
    public void Quaternion_rules()
    {
        var flipped = new MyQuaternion(0f, 0f, 0f, -1f);
        // A quaternion and its negative are the same rotation. == tells them apart because their
        // dot product is -1, while Angle ignores that sign and gives 0.
        Assert.False(MyQuaternion.identity == flipped);
        Assert.Equal(0f, MyQuaternion.Angle(MyQuaternion.identity, flipped));
        // With identity the dot product is w itself, so this pair brackets the limit for ==:
        // 0.999999 is not enough and 0.9999995 is.
        Assert.False(new MyQuaternion(0f, 0f, 0f, 0.999999f) == MyQuaternion.identity);
        Assert.True(new MyQuaternion(0f, 0f, 0f, 0.9999995f) == MyQuaternion.identity);
        var halfTurn = new MyQuaternion(0f, 0f, 1f, 0f);
        Assert.Equal(180f, MyQuaternion.Angle(MyQuaternion.identity, halfTurn));
        Assert.Equal(new MyVector3(5f, 6f, 7f), MyQuaternion.identity * new MyVector3(5f, 6f, 7f));
        Assert.Equal(new MyVector3(-1f, 0f, 0f), halfTurn * new MyVector3(1f, 0f, 0f));
    }

    [Fact]
    public void Matrix_rules()
    {
        Assert.True(MyMatrix4x4.identity * MyMatrix4x4.identity == MyMatrix4x4.identity);
        Assert.True(MyMatrix4x4.zero != MyMatrix4x4.identity);
        MyMatrix4x4 moved = MyMatrix4x4.Translate(new MyVector3(1f, 2f, 3f));
        Assert.Equal(new MyVector3(1f, 2f, 3f), moved.MultiplyPoint(MyVector3.zero));
        Assert.Equal(new MyVector3(4f, 5f, 6f), moved.MultiplyVector(new MyVector3(4f, 5f, 6f)));
        MyMatrix4x4 scaled = MyMatrix4x4.Scale(new MyVector3(2f, 3f, 4f));
        // The flat index is row + column * 4, so [1, 1], [5] and [5, 0] name the same entry.
        Assert.Equal((3f, 3f, 3f), (scaled[1, 1], scaled[5], scaled[5, 0]));
        // Row and column are not checked separately: -1 + 4 * 4 is 15, the last entry.
        Assert.Equal(1f, MyMatrix4x4.identity[-1, 4]);
        // A zero last row makes w 0, and MultiplyPoint divides by it. MultiplyPoint3x4 does not
        // read that row and still gives the scaled point.
        scaled.SetRow(3, MyVector4.zero);
        Assert.False(float.IsFinite(scaled.MultiplyPoint(MyVector3.one).x));
        Assert.Equal(new MyVector3(2f, 3f, 4f), scaled.MultiplyPoint3x4(MyVector3.one));
        // Four entries of seven characters, each followed by a tab or the closing line break, make
        // 32.
        Assert.Equal("1.00000\t0.00000\t0.00000\t0.00000\n", MyMatrix4x4.identity.ToString()[..32]);
        // Split yields one piece more than there are line breaks, so 4 means that the last row
        // ends with a break too.
        Assert.Equal(4, MyMatrix4x4.identity.ToString().Split('\n').Length - 1);
    }

    [Fact]
    public void Bad_rows_and_columns_are_refused_before_anything_is_written()
    {
        MyMatrix4x4 matrix = MyMatrix4x4.identity;
        var row = new MyVector4(7f, 7f, 7f, 7f);
        // The index must be checked before writing. Row 4 maps to the flat entries 4, 8, 12 and
        // 16, so without a check the first three would be overwritten before 16 failed.
        Assert.Equal("Invalid row index!", Assert.Throws<IndexOutOfRangeException>(() => matrix.SetRow(4, row)).Message);
        Assert.Throws<IndexOutOfRangeException>(() => matrix.SetColumn(4, row));
        Assert.Equal(MyMatrix4x4.identity, matrix);
        Assert.Equal("Invalid row index!", Assert.Throws<IndexOutOfRangeException>(() => matrix.GetRow(4)).Message);
        Assert.Equal("Invalid column index!", Assert.Throws<IndexOutOfRangeException>(() => matrix.GetColumn(-1)).Message);
        matrix.SetRow(1, row);
        Assert.Equal(row, matrix.GetRow(1));
    }

    [Fact]
    public void Rectangles_include_their_near_edges_only()
    {
        var square = new MyRect(0f, 0f, 10f, 10f);
        Assert.False(square.Contains(new MyVector2(10f, 5f)));
        Assert.True(square.Contains(new MyVector2(0f, 0f)));
        // A negative width makes the rectangle run from 10 down to 0. Without the extra flag no
        // point satisfies both x >= 10 and x < 0, so even the middle is outside.
        var flipped = new MyRect(10f, 0f, -10f, 10f);
        Assert.False(flipped.Contains(new MyVector3(5f, 5f, 0f)));
        Assert.True(flipped.Contains(new MyVector3(5f, 5f, 0f), true));
        // With inverses allowed, the near edge is still the one at the origin: x = 10 is inside
        // and x = 0 is not.
        Assert.True(flipped.Contains(new MyVector3(10f, 5f, 0f), true));
        Assert.False(flipped.Contains(new MyVector3(0f, 5f, 0f), true));
        Assert.False(new MyRect(0f, 0f, 1f, 1f).Overlaps(new MyRect(1f, 0f, 1f, 1f)));
        Assert.True(flipped.Overlaps(new MyRect(2f, 2f, 1f, 1f), true));
        Assert.False(flipped.Overlaps(new MyRect(2f, 2f, 1f, 1f)));
    }

    [Fact]
    public void Rectangle_edges_and_normalized_points()
    {
        // Setting an edge keeps the opposite one in place: xMin = 4 leaves xMax at 10, so the
        // width shrinks to 6.
        var rect = new MyRect(0f, 0f, 10f, 10f) { xMin = 4f };
        Assert.Equal(new MyRect(4f, 0f, 6f, 10f), rect);
        rect = new MyRect(0f, 0f, 10f, 10f) { xMax = 4f };
        Assert.Equal(new MyRect(0f, 0f, 4f, 10f), rect);
        // A width of zero has no fraction to give, and the answer is 0 instead of a division by
        // zero.
        Assert.Equal(0f, MyRect.PointToNormalized(new MyRect(3f, 0f, 0f, 5f), new MyVector2(9f, 1f)).x);
        // The fractions are clamped to 0..1 first, so (2, -1) is read as (1, 0).
        Assert.Equal(new MyVector2(10f, 0f), MyRect.NormalizedToPoint(new MyRect(0f, 0f, 10f, 10f), new MyVector2(2f, -1f)));
        var nan = new MyRect(float.NaN, 0f, 1f, 1f);
        var sameNaN = new MyRect(float.NaN, 0f, 1f, 1f);
        Assert.False(nan == sameNaN);
        Assert.True(nan.Equals(sameNaN));
        Assert.Equal("(x:4.00, y:0.00, width:6.00, height:10.00)", new MyRect(4f, 0f, 6f, 10f).ToString());
        Assert.Equal(default, MyRect.zero);
    }

    [Fact]
    public void Bounds_rules()
    {
        var box = new MyBounds(MyVector3.zero, new MyVector3(2f, 2f, 2f));
        // The initializer runs in order: after min is set the box is briefly inverted, with max
        // still at 0. This works because each setter keeps the other corner.
        var touching = new MyBounds { min = MyVector3.one, max = new MyVector3(3f, 3f, 3f) };
        Assert.True(box.Intersects(touching));
        var inverted = new MyBounds();
        // Crossed corners are stored as given: the extents are (0 - 1) / 2 = -0.5, and centre
        // minus extents, 0.5 + 0.5, gives back min 1.
        inverted.SetMinMax(MyVector3.one, MyVector3.zero);
        Assert.Equal(new MyVector3(-0.5f, -0.5f, -0.5f), inverted.extents);
        Assert.Equal(MyVector3.one, inverted.min);
        // The amount is added to the full size, so each extent grows by half of it, from 1 to 2.
        box.Expand(2f);
        Assert.Equal(new MyVector3(2f, 2f, 2f), box.extents);
        box.Encapsulate(new MyVector3(5f, 0f, 0f));
        Assert.Equal((new MyVector3(-2f, -2f, -2f), new MyVector3(5f, 2f, 2f)), (box.min, box.max));
    }

    [Fact]
    public void Colour_conversions_truncate_and_wrap()
    {
        // Channels are clamped to 0..1, scaled by 255 and cut off: 0.5 becomes 127.5 and then 127,
        // where rounding would give 128.
        MyColor32 bytes = new MyColor(0.5f, 1.2f, -0.1f, 1f);
        Assert.Equal("RGBA(127, 255, 0, 255)", bytes.ToString());
        var black = new MyColor32(0, 0, 0, 0);
        var white = new MyColor32(255, 255, 255, 255);
        Assert.Equal("RGBA(127, 127, 127, 127)", MyColor32.Lerp(black, white, 0.5f).ToString());
        var dim = new MyColor32(100, 0, 0, 0);
        var bright = new MyColor32(200, 0, 0, 0);
        // Without clamping, the low eight bits remain: 100 + 100 * 2 is 300, and 300 - 256 is 44.
        // Likewise -1 becomes 255.
        Assert.Equal(44, MyColor32.LerpUnclamped(dim, bright, 2f).r);
        Assert.Equal(255, MyColor32.LerpUnclamped(new MyColor32(0, 0, 0, 0), new MyColor32(1, 0, 0, 0), -1f).r);
        Assert.Equal(255, MyColor32.LerpUnclamped(dim, bright, 1e30f).r);
    }

    /// <summary>
    /// Hue runs from 0 to 1 in sixths. For (1, 0, 0.5) it comes to -0.5 / 6, and 1 is added to give
    /// 11/12. A gray has no hue and reports 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 1f)]
    [InlineData(0f, 0f, 1f, 4f / 6f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0f, 0f, 0.5f)]
    [InlineData(1f, 0f, 0.5f, 11f / 12f, 1f, 1f)]
    public void Colours_convert_to_hue_saturation_and_value(float r, float g, float b, float h, float s, float v)
    {
        MyColor.RGBToHSV(new MyColor(r, g, b), out float hue, out float saturation, out float value);
        Assert.Equal(h, hue, 1e-6f);
        Assert.Equal((s, v), (saturation, value));
    }

    /// <summary>
    /// Hue 1 is red again, but 2 lies outside the circle and gives black. Without hdr the channels
    /// are capped at 1, except that a saturation of 0 returns the value as it is, here 2.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 1f, true, 0f, 1f, 1f)]
    [InlineData(1f, 1f, 1f, true, 1f, 0f, 0f)]
    [InlineData(2f, 1f, 1f, true, 0f,
        0f, 0f)]
    [InlineData(0f, 0f, 2f, false, 2f, 2f, 2f)]
    [InlineData(0f, 0.5f, 2f, false, 1f, 1f, 1f)]
    public void Hue_saturation_and_value_convert_back(float h, float s, float v, bool hdr, float r, float g, float b) =>
        Assert.Equal(new MyColor(r, g, b, 1f), MyColor.HSVToRGB(h, s, v, hdr));

    [Fact]
    public void Colour_presets_and_comparison()
    {
        Assert.Equal(new MyColor(1f, 235f / 255f, 4f / 255f, 1f), MyColor.yellow);
        // The preset is built from whole bytes, 235 and 4 of 255, so the rounded decimals 0.92 and
        // 0.016 are close but not equal.
        Assert.NotEqual(new MyColor(1f, 0.92f, 0.016f, 1f), MyColor.yellow);
        var nudged = new MyColor(0.5f, 0.5f, 0.500001f, 1f);
        Assert.True(nudged == MyColor.gray);
        Assert.False(nudged.Equals(MyColor.gray));
        Assert.Equal(0.5f, MyColor.gray.grayscale, 1e-6f);
        Assert.Equal("RGBA(1.000, 0.000, 0.000, 1.000)", MyColor.red.ToString());
    }
}
