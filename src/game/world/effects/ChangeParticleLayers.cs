using Quillmere.Engine.Particles;

namespace Kest;

/// <summary>Puts a list of particle systems at one drawing order.</summary>
public sealed class ChangeParticleLayers : Component
{
    public List<ParticleSystem> m_particle = [];

    public void ChangeLayer(int layer)
    {
        foreach (ParticleSystem system in m_particle)
        {
            if (EngineObject.Exists(system))
                system.SortingOrder = layer;
        }
    }
}
