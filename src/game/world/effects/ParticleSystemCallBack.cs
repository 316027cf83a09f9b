/*
 * Passes on the Stopped event of the particle system on its own object, subscribed from creation
 * to destruction; the action is used up by a call and must be set again for another.
 */
using Quillmere.Engine.Particles;

namespace Kest;

/// <summary>Calls its action once, when the particle system of its object has stopped.</summary>
public sealed class ParticleSystemCallBack : Component
{
    public Action? OnParticleSystemStoppedAction;

    private ParticleSystem? m_System;

    protected override void OnCreated()
    {
        m_System = GetComponent<ParticleSystem>();
        if (m_System != null)
            m_System.Stopped += OnParticleSystemStopped;
    }

    protected override void OnDestroyed()
    {
        if (m_System != null)
            m_System.Stopped -= OnParticleSystemStopped;
    }

    private void OnParticleSystemStopped(ParticleSystem system)
    {
        Action? action = OnParticleSystemStoppedAction;
        // Emptied before the call, so that a new action set from within the old one is kept.
        OnParticleSystemStoppedAction = null;
        action?.Invoke();
    }
}
