/*
 * Checks the two small values the slicer relies on: Plane, which sorts points into above, on and
 * below, and TextureRegion, which turns a pixel rectangle into texture coordinates for the cap.
 */
using SliceFramework;
using Plane = SliceFramework.Plane;

namespace Quillmere.Tests.Game.Kitchen;

public sealed class SlicePlaneAndRegionTests
{
    /// <summary>
    /// The limit itself, 0.0001 on either side, still counts as on the plane.
    /// </summary>
    [Theory]
    [InlineData(0.0002f, SideOfPlane.UP)]
    [InlineData(0.0001f, SideOfPlane.ON)]
    [InlineData(-0.0001f, SideOfPlane.ON)]
    [InlineData(-0.0002f, SideOfPlane.DOWN)]
    public void A_point_within_the_tolerance_of_the_plane_is_on_it(float height, SideOfPlane side) =>
        Assert.Equal(side, new Plane(Vector3.Zero, Vector3.UnitY).SideOf(new Vector3(3f, height, -2f)));

    [Fact]
    public void A_plane_through_three_points_faces_the_way_they_turn()
    {
        // The edges from the first point are +Z and +X, and their cross product is +Y. Three
        // points in a row have no such direction and give a zero normal, not NaN.
        var pl = new Plane(new Vector3(0f, 2f, 0f), new Vector3(0f, 2f, 1f), new Vector3(1f, 2f, 0f));

        Assert.Equal(Vector3.UnitY, pl.m_normal);
        Assert.Equal(2f, pl.m_dist);
        Assert.Equal(Vector3.Zero, new Plane(Vector3.Zero, Vector3.UnitX, 2f * Vector3.UnitX).m_normal);
    }

    /// <summary>
    /// Signs are dropped and values capped at the texture's size of 256 before dividing. In the
    /// third row 300 becomes 256, so the end is (256 + 10) / 256 = 1.0390625: the sum is not capped
    /// again. The last row covers int.MinValue, whose absolute value does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(64, 32, 128, 64, 0.25f, 0.125f, 0.75f, 0.375f)]
    [InlineData(-64, -32, -128, -64, 0.25f, 0.125f, 0.75f, 0.375f)]
    [InlineData(300, 0, 10, 1000, 1f, 0f, 1.0390625f, 1f)]
    [InlineData(int.MinValue, 0, 0, 0, 1f, 0f, 1f, 0f)]
    public void A_pixel_rectangle_becomes_a_region_of_the_texture(int x, int y, int width, int height, float x0, float y0,
        float x1, float y1)
    {
        var material = new Material { MainTexture = new Texture(256, 256) };

        TextureRegion region = material.GetTextureRegion(x, y, width, height);

        Assert.Equal((x0, y0, x1, y1), (region.pos_start_x, region.pos_start_y, region.pos_end_x, region.pos_end_y));
        Assert.Equal(new Vector2(x0 + (x1 - x0) * 0.5f, y0 + (y1 - y0) * 0.25f), region.Map(new Vector2(0.5f, 0.25f)));
    }
}
