/*
 * Draws one blue square on black before and after the outline effect is added, and compares pixels
 * of the two frames. The same window and camera serve both, so a difference comes from the effect.
 */
using Kest;

namespace Quillmere.Tests.Window;

public sealed class OutlineInWindowTests
{
    private static Color32 At(Texture frame, int x, int y) => frame.Pixels[y * frame.Width + x];

    [Fact]
    public void An_outlined_square_gets_an_orange_halo_and_nothing_else_changes()
    {
        using var window = new WindowRun("outline", 320, 320);

        Camera camera = new SceneObject("eye").AddComponent<Camera>();
        camera.Clear = CameraClear.Color;
        camera.BackgroundColor = new Color(0f, 0f, 0f);
        camera.Transform.Position = new Vector3(0, 0, -6);
        MeshRenderer square = WindowRun.Square(new Color(0.2f, 0.4f, 1f));

        // Two frames are drawn and the second is kept, here and again once the effect is on, so
        // both pictures are taken alike.
        window.Draw();
        Texture plain = window.Draw();
        VertoOutlineFX effect = camera.SceneObject.AddComponent<VertoOutlineFX>();
        effect.Init();
        effect.BlurSize = 3f;
        effect.AddRenderers([square]);
        window.Draw();
        Texture outlined = window.Draw();

        int w = outlined.Width, h = outlined.Height;
        (int cx, int cy) = (w / 2, h / 2);
        Assert.Equal(At(plain, cx, cy), At(outlined, cx, cy));
        Assert.Equal(At(plain, 2, 2), At(outlined, 2, 2));
        // Just outside the square's right edge the halo is orange: red well above blue.
        int edge = Enumerable.Range(cx, w - cx).First(x => At(plain, x, cy).B < 100);
        // The edge is the first column right of the centre where the plain frame's blue drops
        // below 100; two pixels further lies on the black background.
        Color32 halo = At(outlined, edge + 2, cy);
        Assert.True(halo.R > 60 && halo.R > halo.B + 40, $"no halo beside the square: {halo}");
    }
}
