namespace Kest;

/// <summary>One renderer chosen for an outline.</summary>
public sealed class OutlineData
{
    public MeshRenderer? renderer;
}

/// <summary>The front of the outline effect that the world camera talks to.</summary>
public sealed class VertoOutlineManager : Component
{
    public VertoOutlineFX? outlinePostEffect;

    public OutlineData[] outliners = [];

    public void Init(VertoOutlineFX? effect)
    {
        outlinePostEffect = effect;
        effect?.Init();
    }

    public void AddOutLine(List<MeshRenderer> renderers) => outlinePostEffect?.AddRenderers(renderers);

    public void RemoveOutline() => outlinePostEffect?.ClearOutlineData();
}
