/*
 * Compares the centre pixel of a lit square before and after its material is given the burnt
 * power. The camera, light and square stay as they were, so only that shader value can darken it.
 */
using Kest;

namespace Quillmere.Tests.Window;

public sealed class ScorchInWindowTests
{
    [Fact]
    public void A_burnt_food_draws_nearly_black_where_a_fresh_one_draws_its_colour()
    {
        using var window = new WindowRun("scorch", 160, 160);
        Camera camera = new SceneObject("eye").AddComponent<Camera>();
        camera.Clear = CameraClear.Color;
        camera.BackgroundColor = new Color(0f, 0f, 0f);
        camera.Transform.Position = new Vector3(0, 0, -6);
        new SceneObject("sun").AddComponent<Light>();
        MeshRenderer food = WindowRun.Square(new Color(0.96f, 0.72f, 0.26f), "lit", "food");

        // The sum of the three channels at the middle of the second frame, from 0 to 765.
        int Brightness()
        {
            window.Draw();
            Texture frame = window.Draw();
            Color32 c = frame.Pixels[frame.Height / 2 * frame.Width + frame.Width / 2];
            return c.R + c.G + c.B;
        }

        int fresh = Brightness();
        food.OwnMaterial()!.SetFloat(CookBakeState.PowerProperty, CookBakeState.BurntPower);
        int burnt = Brightness();

        Assert.True(fresh > 200, $"the fresh food is not lit: {fresh}");
        // Burnt must be under a quarter of fresh: a fresh 400 needs a burnt sum below 100.
        Assert.True(burnt * 4 < fresh, $"the burnt food is not dark: {burnt} against {fresh}");
    }
}
