namespace Kest;

public sealed partial class GameWorldCameraContainer
{
    private readonly List<MeshRenderer> renderersBuffer = [];
    private readonly HashSet<MeshRenderer> highlightedRenderers = [];

    /// <summary>Fills the list with every renderer under the target, switched-off ones included.</summary>
    public void GetTargetRenderers(Transform? target, List<MeshRenderer> list)
    {
        list.Clear();
        if (target != null)
            list.AddRange(target.SceneObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
    }

    /// <summary>Gives each renderer of the target the outline material as its last material.</summary>
    public void AddTargetHighlightedRenderers(Transform? target)
    {
        if (outlineMaterial == null)
            return;
        GetTargetRenderers(target, renderersBuffer);
        foreach (MeshRenderer renderer in renderersBuffer)
        {
            if (highlightedRenderers.Contains(renderer))
                continue;
            if (!renderer.Materials.Contains(outlineMaterial))
                renderer.Materials.Add(outlineMaterial);
            highlightedRenderers.Add(renderer);
        }
    }

    public void RemoveTargetHighlightedRenderers(Transform? target)
    {
        GetTargetRenderers(target, renderersBuffer);
        foreach (MeshRenderer renderer in renderersBuffer)
            Unhighlight(renderer);
        renderersBuffer.Clear();
    }

    /// <summary>Takes the outline off the target's renderers and then off every renderer still highlighted.</summary>
    public void ClearAllHighlightedRenderers(Transform? target)
    {
        RemoveTargetHighlightedRenderers(target);
        foreach (MeshRenderer renderer in highlightedRenderers.ToList())
            Unhighlight(renderer);
    }

    public bool IsHighlighted(MeshRenderer renderer) => highlightedRenderers.Contains(renderer);

    private void Unhighlight(MeshRenderer renderer)
    {
        if (EngineObject.Exists(renderer) && outlineMaterial != null)
            renderer.Materials.Remove(outlineMaterial);
        highlightedRenderers.Remove(renderer);
    }
}
