namespace Quillmere.Tests.Window;

public sealed class SteadyDrawingInWindowTests
{
    [Fact]
    public void A_frame_of_textured_and_painted_surfaces_allocates_nothing_once_they_are_on_the_card()
    {
        using var window = new WindowRun("steady", 160, 160);
        Camera camera = new SceneObject("eye").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -6);
        new SceneObject("sun").AddComponent<Light>();
        // A food with its picture, as the sliced halves are; a painted piece with the paint it was given on the
        // card, its brush's matrix and a value of its own, as the workshop's are.
        MeshRenderer food = WindowRun.Square(new Color(0.9f, 0.7f, 0.3f), "lit", "food");
        food.Material!.MainTexture = new Texture(4, 4);
        MeshRenderer piece = WindowRun.Square(new Color(0.8f, 0.6f, 0.4f), "lit", "piece");
        piece.Transform.Position = new Vector3(0.5f, 0, -0.5f);
        var paint = new RenderTexture(8, 8, 0);
        paint.Create();
        piece.Material!.SetTexture("_PaintTex", paint);
        piece.Material.SetMatrix("_BrushMatrix", Matrix4x4.Identity);
        piece.Material.SetFloat("_Wear", 0.5f);
        for (int i = 0; i < 3; i++)
            window.Draw();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
            window.Run.Tick(1.0 / 60.0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
