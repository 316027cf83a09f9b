using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Quillmere.Engine.Audio;
using Raylib_cs;

namespace Quillmere.Desktop;

/// <summary>
/// Plays the engine's mix on the computer's sound device: one float stereo stream whose device thread asks the mixer
/// for each block as it needs it, so a sound started in a frame is heard within a device period.
/// </summary>
public sealed unsafe class DeviceAudioOutput : IAudioOutput
{
    /// <summary>The mixer the device thread pulls from; there is one sound device, so one mixer.</summary>
    private static AudioMixer? s_Mixer;
    private static int s_Failures;

    private AudioStream m_Stream;
    private bool m_Tried;
    private bool m_DeviceOpen;
    private bool m_Playing;

    public bool Attach(AudioMixer mixer)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        if (!m_Tried)
        {
            m_Tried = true;
            Open();
        }
        Volatile.Write(ref s_Mixer, m_Playing ? mixer : null);
        return m_Playing;
    }

    public void Dispose()
    {
        Volatile.Write(ref s_Mixer, null);
        if (m_Playing)
        {
            // The device holds its lock while it calls back, so once these return no block is being rendered.
            Raylib.StopAudioStream(m_Stream);
            Raylib.UnloadAudioStream(m_Stream);
            m_Playing = false;
        }
        if (m_DeviceOpen)
        {
            Raylib.CloseAudioDevice();
            m_DeviceOpen = false;
        }
    }

    private void Open()
    {
        try
        {
            Raylib.InitAudioDevice();
            m_DeviceOpen = Raylib.IsAudioDeviceReady();
            if (!m_DeviceOpen)
            {
                Log.Info("No sound device is ready; the game plays silently.");
                return;
            }
            m_Stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, 32, 2);
            if (!Raylib.IsAudioStreamValid(m_Stream))
            {
                Log.Info("The sound device would not take a stream; the game plays silently.");
                return;
            }
            Raylib.SetAudioStreamCallback(m_Stream, &Fill);
            Raylib.PlayAudioStream(m_Stream);
            m_Playing = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Info($"The sound library could not be loaded ({e.GetType().Name}); the game plays silently.");
        }
    }

    /// <summary>Runs on the device's thread: it must neither throw nor wait long.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames * 2);
        AudioMixer? mixer = Volatile.Read(ref s_Mixer);
        if (mixer == null)
        {
            samples.Clear();
            return;
        }
        try
        {
            mixer.Render(samples);
        }
        catch (Exception e)
        {
            samples.Clear();
            if (Interlocked.Increment(ref s_Failures) == 1)
                Log.Exception(e);
        }
    }
}
