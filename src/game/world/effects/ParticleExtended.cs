using Quillmere.Engine.Particles;

namespace Kest;

/// <summary>Plays and stops the particle systems of a hierarchy or of a list.</summary>
public static class ParticleExtended
{
    /// <summary>Plays every active particle system of the object's hierarchy, with its children.</summary>
    public static void PlayParticle(SceneObject obj)
    {
        foreach (ParticleSystem system in obj.GetComponentsInChildren<ParticleSystem>())
            system.Play(withChildren: true);
    }

    public static void PlayParticle(ParticleSystem?[]? systems, bool withChildren)
    {
        if (systems == null)
            return;
        foreach (ParticleSystem? system in systems)
        {
            if (EngineObject.Exists(system))
                system.Play(withChildren);
        }
    }

    /// <summary>Stops the emitting of every active particle system of the hierarchy; the living particles play out.</summary>
    public static void StopParticle(SceneObject obj)
    {
        foreach (ParticleSystem system in obj.GetComponentsInChildren<ParticleSystem>())
            system.Stop(withChildren: true, ParticleStop.StopEmitting);
    }

    public static void StopParticle(ParticleSystem?[]? systems, bool withChildren, ParticleStop stop)
    {
        if (systems == null)
            return;
        foreach (ParticleSystem? system in systems)
        {
            if (EngineObject.Exists(system))
                system.Stop(withChildren, stop);
        }
    }
}
