namespace Kest;

/// <summary>Lists the renderers below its object, and draws each after everything else through a material of its own.</summary>
public sealed class GetRenders : Component
{
    public const int LastQueue = 8000;

    protected override void OnStarted()
    {
        var lines = new List<string>();
        foreach (MeshRenderer renderer in GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            lines.Add($"{renderer.SceneObject.Name} {renderer.Name} {renderer.GetType().Name}");
            // A copy, so that other renderers sharing the material keep their queue.
            if (renderer.Material is { } shared)
                renderer.Material = new Material(shared) { RenderQueue = LastQueue };
        }
        Log.Info(string.Join("\n", lines));
    }
}
