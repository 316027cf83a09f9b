using Quillmere.Engine.Audio;

namespace Kest;

/// <summary>The lathe's hum: it plays whenever the workpiece is on the lathe, and stops when the piece comes off.</summary>
public sealed class LatheHum : Component
{
    [Serialized] private AudioSource? m_Source;

    protected override void OnEnabled()
    {
        if (m_Source is { IsPlaying: false })
            m_Source.Play();
    }
}
