using Quillmere.Engine.Physics;

namespace Kest;

/// <summary>
/// Fades an object in as the main camera comes within <see cref="FadeInBeginDistance"/> and out again as it comes
/// closer than <see cref="FadeOutBeginDistance"/>; a distance of 0 or less leaves that fade out. Its colliders are
/// off while it cannot be seen.
/// </summary>
public sealed class FadeEffectHandlerV2 : Component, IWillRender
{
    public Transform? TargetTransform;

    public float FadeInBeginDistance = 50f;

    public float FadeInRange = 10f;

    public float FadeOutBeginDistance = 30f;

    public float FadeOutRange = 10f;

    public float FadeOutMinAlpha;

    public bool DisableCollidersFadeOutCompleted = true;

    private Camera? m_Camera;
    private RendererFade? m_Fade;
    private Collider[] m_Colliders = [];

    /// <summary>The alpha at a distance from the camera, or null when neither fade is set.</summary>
    public float? AlphaAt(float d)
    {
        float fadeIn = FadeInBeginDistance, fadeOut = FadeOutBeginDistance;
        if (fadeIn <= 0f && fadeOut <= 0f)
            return null;
        float outValue = FadeOutMinAlpha + (1f - FadeOutMinAlpha) * RendererFade.Ramp(d - (fadeOut - FadeOutRange), FadeOutRange);
        float inValue = 1f - RendererFade.Ramp(d - (fadeIn - FadeInRange), FadeInRange);
        if (fadeIn <= 0f)
            return outValue;
        if (fadeOut <= 0f)
            return inValue;
        return d <= fadeOut ? outValue : d <= fadeIn ? inValue : 0f;
    }

    public void OnWillRender(Camera camera)
    {
        if (!EngineObject.Exists(m_Camera))
            m_Camera = Camera.Main;
        if (m_Camera == null)
            return;
        if (m_Fade == null)
        {
            m_Fade = new RendererFade([.. SceneObject.GetComponents<MeshRenderer>()]);
            m_Colliders = [.. SceneObject.GetComponents<Collider>()];
        }
        Transform target = EngineObject.Exists(TargetTransform) ? TargetTransform : Transform;
        if (AlphaAt(Vector3.Distance(m_Camera.Transform.Position, target.Position)) is not { } alpha)
            return;
        bool collide = alpha > float.Epsilon || !DisableCollidersFadeOutCompleted;
        foreach (Collider c in m_Colliders)
        {
            if (EngineObject.Exists(c))
                c.Enabled = collide;
        }
        m_Fade.Apply(alpha);
    }
}
