using System.Collections;
using Quillmere.Engine.Audio;
using Quillmere.Engine.Motion;
using Quillmere.Engine.Physics;

namespace Kest;

/// <summary>
/// One placement slot of the diorama: hidden until it is the next to fill, then flickering with its drop target on,
/// and finally showing the placed item.
/// </summary>
public sealed class CombineItemController : Component
{
    private const string AlphaProperty = "_AlphaScale";
    private const float ShowItemDelaySeconds = 0.1f;

    [Serialized] private Collider? m_Collier;
    [Serialized] private SceneObject? m_Enity;
    [Serialized] private Material? m_FlickerMateril;
    [Serialized] private MeshRenderer? m_Render;
    [Serialized] private float m_StartAlpha;
    [Serialized] private float m_EndAlpha = 1f;
    [Serialized] private float m_Duration = 0.1f;
    [Serialized] private AudioSource? m_SetDownSound;
    private Material? m_SourceMaterial;
    private float m_CurrentAlpha;
    private Tween? alphaAnim;

    /// <summary>The slot object's name, which is also the name of the goods image that belongs here.</summary>
    public new string Name => SceneObject.Name;

    public bool IsFlickering => alphaAnim is { IsActive: true };

    public void Init()
    {
        SetColliderOn(false);
        m_SourceMaterial = m_Render?.Material;
    }

    public void StartFlickEffect()
    {
        // A slot can be told to flicker again; its earlier endless flicker must not live on beside the new one.
        StopFlickEffect();
        SetColliderOn(true);
        StartRoutine(DelayFun(ShowItemDelaySeconds, () => m_Enity?.SetActive(true)));
        if (m_Render == null || m_FlickerMateril == null)
            return;
        Material flicker = m_FlickerMateril;
        m_Render.Material = flicker;
        flicker.SetFloat(AlphaProperty, m_StartAlpha);
        m_CurrentAlpha = m_StartAlpha;
        float alpha = m_CurrentAlpha;
        alphaAnim = Tweens.To(() => alpha, v =>
            {
                alpha = v;
                flicker.SetFloat(AlphaProperty, v);
            }, m_EndAlpha, m_Duration)
            .SetLoops(-1, LoopKind.Restart)
            .SetEase(Ease.InQuad)
            .SetAutoKill(true)
            .SetLink(SceneObject);
        alphaAnim.Play();
    }

    public void StopFlickEffect()
    {
        if (alphaAnim == null)
            return;
        alphaAnim.Pause();
        alphaAnim.Kill();
        alphaAnim = null;
    }

    public void Finish()
    {
        SetColliderOn(false);
        StopFlickEffect();
        if (m_Render != null)
            m_Render.Material = m_SourceMaterial;
        m_Enity?.SetActive(true);
        m_SetDownSound?.Play();
        GameWorldManager.Instance.TurningForm?.HideSelectItemByName(Name);
    }

    /// <summary>Waits the game seconds, then runs the action when there is one.</summary>
    public static IEnumerator DelayFun(float delayTime, Action? action)
    {
        yield return Wait.Seconds(delayTime);
        action?.Invoke();
    }

    private void SetColliderOn(bool on)
    {
        if (m_Collier != null)
            m_Collier.Enabled = on;
    }
}
