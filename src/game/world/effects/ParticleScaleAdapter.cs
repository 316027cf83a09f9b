using Quillmere.Engine.Particles;

namespace Kest;

/// <summary>Shrinks a particle system's start size with the interface on narrow screens.</summary>
public sealed class ParticleScaleAdapter : Component
{
    public ParticleSystem? m_particle;

    protected override void OnStarted()
    {
        if (!EngineObject.Exists(m_particle))
            return;
        float scale = GameTools.Instance.UIScale();
        FloatRange size = m_particle.StartSize;
        m_particle.StartSize = new FloatRange(size.Min * scale, size.Max * scale);
    }
}
