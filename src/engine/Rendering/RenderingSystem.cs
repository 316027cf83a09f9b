namespace Quillmere.Engine.Rendering;

/// <summary>
/// Rendering's own work in the draw phase, ahead of any host's drawing: first the components that watch cameras
/// about to draw their objects (they may move or recolour them), then the blending of meshes whose weights changed.
/// </summary>
public static class RenderingSystem
{
    private static readonly PerRun<Buffers> s_Buffers = new(() => new Buffers());

    internal static void Install() => FrameLoop.Current?.AddSystem(FramePhase.Draw, BeforeDraw);

    private static void BeforeDraw()
    {
        TellWatchers();
        SkinnedMeshRenderer.RefreshChanged();
    }

    private static void TellWatchers()
    {
        Buffers buffers = s_Buffers.Value;
        // A watcher may switch renderers off while it is told; walk a copy.
        buffers.Renderers.Clear();
        buffers.Renderers.AddRange(MeshRenderer.Active);
        if (buffers.Renderers.Count == 0)
            return;
        foreach (Camera camera in Camera.AllEnabled(buffers.Cameras))
        {
            buffers.Told.Clear();
            foreach (MeshRenderer r in buffers.Renderers)
            {
                if (!r.IsActiveAndEnabled || (camera.CullingMask & (1 << r.SceneObject.Layer)) == 0 || !buffers.Told.Add(r.SceneObject))
                    continue;
                IReadOnlyList<Component> components = r.SceneObject.Components;
                for (int i = 0; i < components.Count; i++)
                {
                    if (components[i] is IWillRender watcher && components[i].IsActiveAndEnabled)
                        Tell(watcher, camera);
                }
            }
        }
    }

    private static void Tell(IWillRender watcher, Camera camera)
    {
        try
        {
            watcher.OnWillRender(camera);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private sealed class Buffers
    {
        public readonly List<MeshRenderer> Renderers = [];
        public readonly HashSet<SceneObject> Told = [];
        public readonly List<Camera> Cameras = [];
    }
}
