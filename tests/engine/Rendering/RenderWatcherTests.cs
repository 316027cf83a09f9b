/*
 * Checks when a component implementing IWillRender is told that a camera is about to draw its
 * object. The notice needs an enabled camera whose mask includes the object's layer and an enabled
 * renderer on that object. It comes once per camera and frame, however many renderers the object
 * has.
 */
namespace Quillmere.Tests.Engine.Rendering;

public sealed class RenderWatcherTests : RunTest
{
    private sealed class Watcher : Component, IWillRender
    {
        public readonly List<string> Told = [];

        public void OnWillRender(Camera camera) => Told.Add(camera.Name);
    }

    private static Camera MakeCamera(string name, int mask)
    {
        Camera camera = new SceneObject(name).AddComponent<Camera>();
        camera.CullingMask = mask;
        return camera;
    }

    [Fact]
    public void Each_camera_that_draws_the_object_tells_it_once_a_frame()
    {
        MakeCamera("all", Layers.Everything);
        // This mask holds only layer 5, which the sign is not on, so this camera's name must not
        // appear in the list.
        MakeCamera("ui only", 1 << 5);
        Camera off = MakeCamera("off", Layers.Everything);
        off.Enabled = false;
        var obj = new SceneObject("sign");
        obj.AddComponent<MeshRenderer>();
        obj.AddComponent<MeshRenderer>();
        Watcher watcher = obj.AddComponent<Watcher>();
        var hidden = new SceneObject("hidden");
        hidden.AddComponent<MeshRenderer>().Enabled = false;
        Watcher unseen = hidden.AddComponent<Watcher>();
        Watcher bare = new SceneObject("no renderer").AddComponent<Watcher>();

        Frames(2);

        Assert.Equal(["all", "all"], watcher.Told);
        Assert.Empty(unseen.Told);
        Assert.Empty(bare.Told);
    }
}
