namespace Quillmere.Engine.Audio;

/// <summary>
/// Sums every playing source into stereo at <see cref="SampleRate"/>, through its group's volume and the master volume,
/// and keeps the sum inside ±1. A device pulls the frames on its own thread with <see cref="Render"/>; without one the
/// mixer renders, and throws away, exactly as many frames as each frame of the run lasts, so that playback positions and
/// output samples move just as they would with sound.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>Frames per second of everything the mixer puts out.</summary>
    public const int SampleRate = 44_100;

    public const string DefaultGroup = "Sound";

    /// <summary>Frames rendered under one hold of the lock, so the main thread never waits long.</summary>
    private const int BlockFrames = 512;

    private static readonly PerRun<AudioMixer> s_Current = new(static () => new AudioMixer(FrameLoop.Current));

    private readonly List<MixerChannel> m_Channels = new();
    private readonly Dictionary<string, AudioGroup> m_Groups = new(StringComparer.Ordinal);
    private readonly float[] m_Own = new float[BlockFrames * 2];
    private readonly float[] m_Discard = new float[BlockFrames * 2];
    private Limiter m_Limiter = new();
    private float m_Master = 1f;
    private long m_FramesRendered;
    private double m_OwedFrames;
    private volatile bool m_Pulled;

    private AudioMixer(FrameLoop? loop)
    {
        loop?.AddSystem(FramePhase.Input, KeepTime);
    }

    /// <summary>The mixer of the running game, made on first use.</summary>
    public static AudioMixer Current => s_Current.Value;

    /// <summary>Guards everything the main thread and the device's thread share.</summary>
    internal Lock Gate { get; } = new();

    /// <summary>0 to 1 over every group. A change is heard as a ramp of a few milliseconds.</summary>
    public float MasterVolume
    {
        get => m_Master;
        set
        {
            lock (Gate)
                m_Master = Bound(value);
        }
    }

    /// <summary>Frames rendered since the mixer was made, by the device or the frame loop.</summary>
    public long FramesRendered => Interlocked.Read(ref m_FramesRendered);

    /// <summary>The group of that name, made at full volume on first use.</summary>
    public AudioGroup Group(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (Gate)
        {
            if (!m_Groups.TryGetValue(name, out AudioGroup? group))
                m_Groups[name] = group = new AudioGroup(this, name);
            return group;
        }
    }

    /// <summary>Lets <paramref name="output"/> pull from this mixer; with no device the frame loop keeps advancing it.</summary>
    public void Attach(IAudioOutput output)
    {
        ArgumentNullException.ThrowIfNull(output);
        m_Pulled = output.Attach(this);
    }

    /// <summary>Hands timekeeping back to the frame loop, as when the device is closed.</summary>
    public void Detach() => m_Pulled = false;

    /// <summary>
    /// Fills <paramref name="interleaved"/> with stereo frames, left first, each sample inside ±1. Safe to call from
    /// the device's thread; allocates nothing.
    /// </summary>
    public void Render(Span<float> interleaved)
    {
        int frames = interleaved.Length / 2;
        interleaved.Clear();
        for (int done = 0; done < frames; done += BlockFrames)
        {
            int count = Math.Min(BlockFrames, frames - done);
            Span<float> block = interleaved.Slice(done * 2, count * 2);
            lock (Gate)
            {
                foreach (MixerChannel channel in m_Channels)
                    channel.Render(block, m_Own, count, m_Master);
                m_Limiter.Process(block);
                Interlocked.Add(ref m_FramesRendered, count);
            }
        }
    }

    /// <summary>Renders, unheard, the frames that <paramref name="seconds"/> hold, carrying over any part of a frame.</summary>
    internal void Advance(double seconds)
    {
        m_OwedFrames += seconds * SampleRate;
        long frames = (long)m_OwedFrames;
        m_OwedFrames -= frames;
        while (frames > 0)
        {
            int count = (int)Math.Min(BlockFrames, frames);
            Render(m_Discard.AsSpan(0, count * 2));
            frames -= count;
        }
    }

    /// <summary>A volume, rate or time from game code, kept within 0..<paramref name="max"/>; NaN becomes the fallback.</summary>
    internal static float Bound(float value, float max = 1f, float fallback = 0f) =>
        Math.Clamp(float.IsFinite(value) ? value : fallback, 0f, max);

    internal MixerChannel AddChannel(string group)
    {
        AudioGroup bus = Group(group);
        lock (Gate)
        {
            var channel = new MixerChannel(bus);
            m_Channels.Add(channel);
            return channel;
        }
    }

    internal void RemoveChannel(MixerChannel channel)
    {
        lock (Gate)
            m_Channels.Remove(channel);
    }

    private void KeepTime()
    {
        if (!m_Pulled)
            Advance(Time.UnscaledDeltaTime);
    }
}
