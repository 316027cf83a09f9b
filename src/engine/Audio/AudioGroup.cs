namespace Quillmere.Engine.Audio;

/// <summary>A named bus of sources ("Music", "Sound", "UISound") with its own volume and mute.</summary>
public sealed class AudioGroup
{
    private readonly AudioMixer m_Mixer;
    private float m_Volume = 1f;
    private bool m_Mute;

    internal AudioGroup(AudioMixer mixer, string name)
    {
        m_Mixer = mixer;
        Name = name;
    }

    public string Name { get; }

    /// <summary>0 (silent) to 1 (as recorded). A change is heard as a ramp of a few milliseconds.</summary>
    public float Volume
    {
        get => m_Volume;
        set
        {
            lock (m_Mixer.Gate)
                m_Volume = AudioMixer.Bound(value);
        }
    }

    public bool Mute
    {
        get => m_Mute;
        set
        {
            lock (m_Mixer.Gate)
                m_Mute = value;
        }
    }

    /// <summary>The gain the mixer heads for; read under the mixer's lock.</summary>
    internal float Gain => m_Mute ? 0f : m_Volume;
}
