using Quillmere.Engine.Audio;

namespace Quillmere.Tests.Support;

/// <summary>Stands in for a sound device: pulls as many frames as the seconds it is told have passed.</summary>
public sealed class PullingDevice : IAudioOutput
{
    private AudioMixer? m_Mixer;

    public bool Attach(AudioMixer mixer)
    {
        m_Mixer = mixer;
        return true;
    }

    public void Pull(double seconds) => m_Mixer!.Render(new float[(int)Math.Round(seconds * AudioMixer.SampleRate) * 2]);

    public void Dispose() { }
}
