namespace Kest;

/// <summary>Makes an object and its children see-through as the main camera comes closer than <see cref="FadeOutBegin"/>.</summary>
public sealed class FadeEffectHandler : Component, IWillRender
{
    /// <summary>Units from the camera at which the fade begins; the object is whole there and beyond.</summary>
    public float FadeOutBegin = 50f;

    /// <summary>Units from the camera at which the object reaches <see cref="MinAlpha"/>.</summary>
    public float FadeOutEnd = 20f;

    public float MinAlpha;

    private Camera? m_Camera;
    private RendererFade? m_Fade;

    /// <summary>The alpha at a distance from the camera.</summary>
    public float AlphaAt(float distance) =>
        MinAlpha + RendererFade.Ramp(distance - FadeOutEnd, FadeOutBegin - FadeOutEnd) * (1f - MinAlpha);

    public void OnWillRender(Camera camera)
    {
        if (!EngineObject.Exists(m_Camera))
            m_Camera = Camera.Main;
        if (m_Camera == null)
            return;
        m_Fade ??= new RendererFade([.. GetComponentsInChildren<MeshRenderer>(includeInactive: true)]);
        m_Fade.Apply(AlphaAt(Vector3.Distance(m_Camera.Transform.Position, Transform.Position)));
    }
}
