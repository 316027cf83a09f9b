using Kest;

namespace Quillmere.Tests.Game.Kitchen.Slicing;

public sealed class KnifeViewTests : RunTest
{
    // The blade's flat must turn at least this far (the sine of 15 degrees) towards the camera, or only its spine shows,
    // standing up from the handle as if the knife were held blade-up.
    private const float LeastTurn = 0.26f;

    [Theory]
    [InlineData("Level_1")]
    [InlineData("Level_4")]
    [InlineData("Level_8")]
    public void The_kitchen_camera_sees_the_flat_of_the_knife_with_its_edge_down_over_the_food(string level)
    {
        GameBoot.RegisterTypes();
        ContentLibrary library = ContentLibrary.MountLoose(Path.Combine(AppContext.BaseDirectory, "Content"));
        Scene scene = library.Load<SceneAsset>($"Assets/AssetsPackage/Scenes/{level}.scene")!.Load();
        Transform camera = scene.Roots.Single(r => r.Tag == "MainCamera").Transform;
        CookSliceState step = scene.Roots.SelectMany(r => r.GetComponentsInChildren<CookSliceState>(true)).Single();
        Transform knife = step.cutter!.Transform;

        Vector3 sight = Vector3.Normalize(step.slicePoint!.Position - camera.Position);
        float turn = MathF.Abs(Vector3.Dot(sight, step.slicePoint.Up));
        Assert.True(turn >= LeastTurn, $"the camera sees the blade nearly edge-on ({turn:0.00})");
        // The knife's edge lies along its own -y.
        Assert.True(knife.Up.Y > 0.9f, "the edge does not face down");
    }
}
