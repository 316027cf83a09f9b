namespace Quillmere.Engine.Audio;

/// <summary>A sound device that pulls frames from a mixer on its own thread.</summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>
    /// Starts pulling from <paramref name="mixer"/>, in place of any mixer pulled before. Returns false when there is no
    /// device to play on; the game then plays silently and the mixer keeps time with the frame loop.
    /// </summary>
    bool Attach(AudioMixer mixer);
}
