/*
 * Checks the conversion between float vectors and Clipper2's integer points, the 2D vector
 * helpers, the sine and cosine table, bounding boxes and a few plain records. The vector helpers
 * are pure, but SinCosTable is static and outlives the test that fills it. Approximately supplies
 * the tolerant comparison for the table values.
 */
using Clipper2Lib;
using Kest;

namespace Quillmere.Tests.Game.Math;

public class LatheGeometryTests
{
    /// <summary>
    /// One unit is 1/4096: 1.5 * 4096 is 6144. 0.0002 * 4096 is 0.8192 and is cut to 0 on both
    /// sides of zero, where rounding would give 1 and -1.
    /// </summary>
    [Theory]
    [InlineData(1.5f, -2.25f, 6144, -9216)]
    [InlineData(0.0002f, -0.0002f, 0, 0)]
    [InlineData(1f / 4096f, -1f / 4096f, 1, -1)]
    public void Float_points_become_clipping_units_by_truncation(float x, float y, long clipX, long clipY)
    {
        Assert.Equal(new Point64(clipX, clipY), MathExtension.ToVector2i(new Vector2(x, y)));
        Assert.Equal(new Point64(clipX, clipY), MathExtension.ToVector2i(new Vector3(x, y, 7f)));
    }

    [Fact]
    public void Clipping_units_come_back_as_world_units()
    {
        Assert.Equal(new Vector2(1.5f, -2.25f), MathExtension.ToVector2(new Point64(6144, -9216)));
        Assert.Equal(new Vector3(1.5f, -2.25f, 0f), MathExtension.ToVector3(new Point64(6144, -9216)));
        // A round trip can lose almost one unit: -0.0003 is -1.2288 units, cut to -1, which comes
        // back as -0.00024414062.
        Assert.Equal(new Vector2(-0.00024414062f, 0f), MathExtension.ToVector2(MathExtension.ToVector2i(new Vector2(-0.0003f,
            0.0001f))));
    }

    [Fact]
    public void Perpendiculars_lengths_and_limits()
    {
        Assert.Equal(new Vector2(-3f, 2f), MathExtension.Cross(new Vector2(2f, 3f)));
        // CrossY just negates x. Unlike the result of Cross, its result is not perpendicular in
        // general: (2, 3) dot (-2, 3) is 5.
        Assert.Equal(new Vector2(-2f, 3f), MathExtension.CrossY(new Vector2(2f, 3f)));
        Assert.Equal(new Vector2(-0.8f, 0.6f), MathExtension.CrossWithNormalization(new Vector2(3f, 4f)),
            new ApproximateVector2());
        // A vector this short gives zero instead of being divided by its tiny length.
        Assert.Equal(Vector2.Zero, MathExtension.CrossWithNormalization(new Vector2(0.000001f, 0f)));
        Assert.Equal(new Vector2(-0.6f, 0.8f), MathExtension.CrossYWithNormalization(new Vector2(3f, 4f)),
            new ApproximateVector2());
        Assert.Equal(5f, MathExtension.NormalizeOutLength(new Vector2(3f, 4f)));
        // A length equal to the limit passes unchanged.
        Assert.Equal(new Vector2(3f, 4f), MathExtension.LimitLength(new Vector2(3f, 4f), 5f));
        Assert.Equal(new Vector2(1.5f, 2f), MathExtension.LimitLength(new Vector2(3f, 4f), 2.5f));
        Assert.Equal(new Vector2(0f, 1f), MathExtension.Rotate(new Vector2(1f, 0f), 1.5707964f), new ApproximateVector2());
        Assert.False(MathExtension.CheckSegmetsIntersect(new(0, 0), new(1, 1), new(0, 1), new(1, 0)));
    }

    [Fact]
    public void The_sine_table_is_filled_once_with_a_closing_entry()
    {
        SinCosTable.Calculate(4);
        // This second call must change nothing: with 8 steps, entry 1 would be 0.707 instead of 1.
        // As the first fill wins, the test needs to be the first caller of Calculate in the
        // process.
        SinCosTable.Calculate(8);
        float[] sines = Enumerable.Range(0, 5).Select(SinCosTable.GetSinValue).ToArray();
        float[] cosines = Enumerable.Range(0, 5).Select(SinCosTable.GetCosValue).ToArray();
        Assert.Equal(new[] { 0f, 1f, 0f, -1f, 0f }, sines, new Approximately());
        Assert.Equal(new[] { 1f, 0f, -1f, 0f, 1f }, cosines, new Approximately());
        Assert.True(SinCosTable.calculated);
        // Four steps give entries 0 to 4, the last repeating the first for a full turn, so 5 is
        // the first index outside.
        Assert.Throws<IndexOutOfRangeException>(() => SinCosTable.GetSinValue(5));
    }

    [Fact]
    public void Bounding_boxes_order_their_corners_and_overlap_when_touching()
    {
        // The corners come in mixed and are sorted on each axis separately, so pointA holds both
        // minima and pointB both maxima.
        var box = new BoundingBox(new Vector2(2f, 0f), new Vector2(0f, 3f));
        Assert.Equal((new Vector2(0f, 0f), new Vector2(2f, 3f)), (box.pointA, box.pointB));
        // Sharing the single point (2, 3) counts as overlap, while a gap of 0.01 does not.
        Assert.True(box.Overlap(new BoundingBox(new Vector2(2f, 3f), new Vector2(4f, 4f))));
        Assert.False(box.Overlap(new BoundingBox(new Vector2(2.01f, 0f), new Vector2(4f, 4f))));
    }

    [Fact]
    public void Plain_records_start_as_given()
    {
        var five = new Vector5(2f);
        Assert.Equal((2f, 2f, 2f, 2f, 2f), (five.x, five.y, five.z, five.w, five.v));
        Assert.Equal(new Vector5(0f), Vector5.Zero);
        Vector6 six = Vector6.One;
        Assert.Equal((1f, 1f, 1f, 1f, 1f, 1f), (six.x, six.y, six.z, six.w, six.v, six.u));
        var shape = new Shape();
        Assert.Null(shape.points);
        Assert.Equal(default, shape.bound);
    }
}

internal sealed class Approximately : IEqualityComparer<float>
{
    public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-6f;
    /// <summary>
    /// Values that compare equal must share a hash. With a tolerance no finer hash can promise
    /// that, so one constant serves.
    /// </summary>
    public int GetHashCode(float obj) => 0;
}
