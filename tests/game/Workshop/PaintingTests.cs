/*
 * Checks where a brush print lands on the screen and which texture a painted piece shows. The
 * first test compares rectangles in screen fractions, the second follows textures as they replace
 * one another.
 */
using Kest;
using Quillmere.Engine.Rendering;

namespace Quillmere.Tests.Game.Workshop;

public sealed class PaintingTests : RunTest
{
    [Theory]
    [InlineData(50f, 100f, 0.25f, 0.375f, 0.25f, 0.375f, 0.75f, 0.625f)]
    [InlineData(10f, 10f, -0.15f, -0.075f, 0f, 0f, 0.35f, 0.175f)]
    [InlineData(95f, 190f, 0.7f, 0.825f, 0.7f, 0.825f, 1f, 1f)]
    public void A_print_past_an_edge_of_the_screen_is_clamped_to_it(float x, float y, float left, float bottom,
        float clampLeft, float clampBottom, float clampRight, float clampTop)
    {
        // Gives left, bottom, width and height, centred on the point: at x = 10 a brush of 50 on a
        // width of 100 starts at 0.1 - 0.25 = -0.15. Clamp instead returns left, bottom, right and
        // top, so its right is -0.15 + 0.5 = 0.35.
        Vector4 rect = Painter.BrushRect(new Vector2(x, y), 50f, Vector2.Zero, new Vector2(100f, 200f));

        Assert.Equal(new Vector4(left, bottom, 0.5f, 0.25f), rect, new VectorClose());
        Assert.Equal(new Vector4(clampLeft, clampBottom, clampRight, clampTop), Painter.Clamp(rect), new VectorClose());
    }

    [Fact]
    public void Only_a_created_texture_becomes_the_paint_and_the_paint_it_replaces_is_released()
    {
        var piece = new SceneObject("Piece");
        MeshRenderer renderer = piece.AddComponent<MeshRenderer>();
        renderer.Material = new Material("turned");
        PaintingController paint = piece.AddComponent<PaintingController>();
        Frames();
        RenderTexture shown = paint.MainTexture!;
        Assert.Same(shown, renderer.Material!.GetRenderTexture(PaintingController.PaintProperty));

        // This texture has not been created, so the paint must stay as it was.
        paint.SetTexture(new RenderTexture(8, 8));
        Assert.Same(shown, paint.MainTexture);
        Assert.Same(shown, renderer.Material.GetRenderTexture(PaintingController.PaintProperty));

        RenderTexture copy = paint.GetCopyTexture();
        paint.SetTexture(copy);
        Assert.Same(copy, renderer.Material.GetRenderTexture(PaintingController.PaintProperty));
        Assert.False(shown.IsCreated);
    }

    private sealed class VectorClose : IEqualityComparer<Vector4>
    {
        public bool Equals(Vector4 a, Vector4 b) => Vector4.Distance(a, b) < 1e-5f;

        /// <summary>
        /// Vectors that are only nearly equal must still share a hash, which a constant ensures.
        /// </summary>
        public int GetHashCode(Vector4 v) => 0;
    }
}
