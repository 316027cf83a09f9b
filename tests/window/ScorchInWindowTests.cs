using Kest;
using Quillmere.Desktop;

namespace Quillmere.Tests.Window;

public sealed class ScorchInWindowTests
{
    [Fact]
    public void A_burnt_food_draws_nearly_black_where_a_fresh_one_draws_its_colour()
    {
        using GameRun run = GameRun.Begin(new RunOptions { ScreenSize = new Vector2(160, 160) });
        using DesktopWindow window = DesktopWindow.Open("scorch", new Vector2(160, 160), hidden: true, out string? failure)
            ?? throw new InvalidOperationException(failure);
        run.Loop.AddSystem(FramePhase.Draw, window.Draw);
        Camera camera = new SceneObject("eye").AddComponent<Camera>();
        camera.Clear = CameraClear.Color;
        camera.BackgroundColor = new Color(0f, 0f, 0f);
        camera.Transform.Position = new Vector3(0, 0, -6);
        new SceneObject("sun").AddComponent<Light>();
        var mesh = new Mesh
        {
            Vertices = [new(-1, -1, 0), new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        };
        mesh.SetIndices(0, [0, 2, 1, 0, 3, 2]);
        mesh.RecalculateBounds();
        MeshRenderer food = new SceneObject("food").AddComponent<MeshRenderer>();
        food.Mesh = mesh;
        food.Material = new Material("lit") { Color = new Color(0.96f, 0.72f, 0.26f) };

        int Brightness()
        {
            Texture frame = null!;
            for (int i = 0; i < 2; i++)
            {
                window.Poll();
                Screen.Resize(window.FramebufferSize, window.PixelScale);
                run.Tick(1.0 / 60.0);
                frame = window.ReadFrame();
                window.Present();
            }
            Color32 c = frame.Pixels[frame.Height / 2 * frame.Width + frame.Width / 2];
            return c.R + c.G + c.B;
        }

        int fresh = Brightness();
        food.OwnMaterial()!.SetFloat(CookBakeState.PowerProperty, CookBakeState.BurntPower);
        int burnt = Brightness();

        Assert.True(fresh > 200, $"the fresh food is not lit: {fresh}");
        Assert.True(burnt * 4 < fresh, $"the burnt food is not dark: {burnt} against {fresh}");
    }
}
