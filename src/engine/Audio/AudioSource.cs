namespace Quillmere.Engine.Audio;

/// <summary>
/// Plays a clip from a scene object, and one-shot clips over it, into one of the mixer's groups. A source that is
/// switched off stops, and plays again only when told to.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? m_Clip;
    private string m_Group = AudioMixer.DefaultGroup;
    private float m_Volume = 1f;
    private float m_Pitch = 1f;
    private bool m_Loop;
    private bool m_Mute;
    private bool m_SwitchedOnBefore;
    private AudioMixer? m_Mixer;
    private MixerChannel? m_Channel;

    /// <summary>The clip that <see cref="Play"/> starts. Changing it stops the one playing.</summary>
    public AudioClip? Clip
    {
        get => m_Clip;
        set
        {
            if (ReferenceEquals(m_Clip, value))
                return;
            m_Clip = value;
            if (m_Channel is { } channel)
            {
                lock (m_Mixer!.Gate)
                    channel.Main.Stop();
            }
        }
    }

    /// <summary>The name of the mixer group it plays into.</summary>
    public string Group
    {
        get => m_Group;
        set
        {
            m_Group = value ?? AudioMixer.DefaultGroup;
            Push();
        }
    }

    /// <summary>0 (silent) to 1 (as recorded).</summary>
    public float Volume
    {
        get => m_Volume;
        set
        {
            m_Volume = AudioMixer.Bound(value);
            Push();
        }
    }

    /// <summary>The rate of playback: 1 as recorded, 2 an octave up and twice as fast; from 0 to 3.</summary>
    public float Pitch
    {
        get => m_Pitch;
        set
        {
            m_Pitch = AudioMixer.Bound(value, max: 3f, fallback: 1f);
            Push();
        }
    }

    /// <summary>Starts the clip over at its end, without a gap.</summary>
    public bool Loop
    {
        get => m_Loop;
        set
        {
            m_Loop = value;
            Push();
        }
    }

    /// <summary>Silences the source while it goes on playing.</summary>
    public bool Mute
    {
        get => m_Mute;
        set
        {
            m_Mute = value;
            Push();
        }
    }

    /// <summary>Plays the clip when the source is first switched on.</summary>
    public bool PlayOnCreated { get; set; }

    /// <summary>0 most important to 256 least; kept with the source for content that sets it.</summary>
    public int Priority { get; set; } = 128;

    /// <summary>0 flat to 1 placed in space; kept with the source for content that sets it. The mixer mixes flat.</summary>
    public float SpatialBlend { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip ends or is stopped, also during a delay; not when paused.</summary>
    public bool IsPlaying
    {
        get
        {
            if (m_Channel is not { } channel)
                return false;
            lock (m_Mixer!.Gate)
                return channel.Main.State is PlaybackState.Waiting or PlaybackState.Playing;
        }
    }

    /// <summary>Seconds into the clip. Setting it moves the playback there.</summary>
    public float Time
    {
        get
        {
            if (m_Channel is not { } channel)
                return 0f;
            lock (m_Mixer!.Gate)
                return channel.Main is { IsHeld: true, Clip: { } clip } main ? (float)(main.Position / clip.SampleRate) : 0f;
        }
        set
        {
            if (m_Channel is not { } channel)
                return;
            lock (m_Mixer!.Gate)
            {
                if (channel.Main is { IsHeld: true, Clip: { } clip } main)
                    main.Position = Math.Clamp(value * (double)clip.SampleRate, 0, Math.Max(0, clip.Frames - 1));
            }
        }
    }

    /// <summary>Plays the clip from its start, cutting off the one already playing.</summary>
    public void Play() => PlayDelayed(0f);

    /// <summary>Plays the clip from its start after <paramref name="delaySeconds"/>, counted in the mixer's frames.</summary>
    public void PlayDelayed(float delaySeconds) => Start(delaySeconds, fadeInSeconds: 0f);

    /// <summary>Plays the clip from its start, rising from silence to its volume over <paramref name="seconds"/>.</summary>
    public void FadeIn(float seconds) => Start(0f, seconds);

    /// <summary>Plays <paramref name="clip"/> once over whatever the source plays, at a share (0..1) of its volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !Sounds())
            return;
        MixerChannel channel = Channel();
        lock (m_Mixer!.Gate)
            channel.PlayShot(clip, AudioMixer.Bound(volumeScale), MasterGain());
    }

    /// <summary>Stops the clip and every one-shot, fading them out over a few milliseconds.</summary>
    public void Stop()
    {
        if (m_Channel is not { } channel)
            return;
        lock (m_Mixer!.Gate)
            channel.Stop();
    }

    /// <summary>Lowers the source to silence over <paramref name="seconds"/>, then stops it; it is playing until then.</summary>
    public void FadeOut(float seconds)
    {
        if (m_Channel is not { } channel)
            return;
        lock (m_Mixer!.Gate)
            channel.FadeTo(0f, seconds, stopWhenSilent: true);
    }

    public void Pause() => SetPaused(true);

    public void UnPause() => SetPaused(false);

    /// <summary>
    /// Fills <paramref name="samples"/> with the latest frames this source sent out, after its own volume and before its
    /// group's: the oldest first, the newest last. <paramref name="channel"/> is 0 for left, 1 for right.
    /// </summary>
    public void GetOutputData(float[] samples, int channel)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channel is not (0 or 1))
            throw new ArgumentOutOfRangeException(nameof(channel), channel, "The output has channels 0 (left) and 1 (right).");
        if (m_Channel is not { } own)
        {
            Array.Clear(samples);
            return;
        }
        lock (m_Mixer!.Gate)
            own.CopyOutput(samples, channel);
    }

    protected override void OnEnabled()
    {
        if (m_SwitchedOnBefore)
            return;
        m_SwitchedOnBefore = true;
        if (PlayOnCreated)
            Play();
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed()
    {
        if (m_Channel != null)
            m_Mixer!.RemoveChannel(m_Channel);
        m_Channel = null;
    }

    private void Start(float delaySeconds, float fadeInSeconds)
    {
        if (m_Clip is not { } clip || !Sounds())
            return;
        MixerChannel channel = Channel();
        long delay = (long)Math.Round(AudioMixer.Bound(delaySeconds, float.MaxValue) * (double)AudioMixer.SampleRate);
        lock (m_Mixer!.Gate)
            channel.Play(clip, m_Loop, delay, MasterGain(), AudioMixer.Bound(fadeInSeconds, float.MaxValue));
    }

    private void SetPaused(bool paused)
    {
        if (m_Channel is not { } channel)
            return;
        lock (m_Mixer!.Gate)
            channel.Pause(paused);
    }

    /// <summary>Only a live source that is switched on makes sound.</summary>
    private bool Sounds() => IsActiveAndEnabled;

    private float MasterGain() => m_Mixer!.MasterVolume;

    private MixerChannel Channel()
    {
        if (m_Channel != null)
            return m_Channel;
        m_Mixer = AudioMixer.Current;
        m_Channel = m_Mixer.AddChannel(m_Group);
        Push();
        return m_Channel;
    }

    /// <summary>Hands the settings to the mixer.</summary>
    private void Push()
    {
        if (m_Channel is not { } channel)
            return;
        AudioGroup group = m_Mixer!.Group(m_Group);
        lock (m_Mixer.Gate)
        {
            channel.Group = group;
            channel.Volume = m_Volume;
            channel.Mute = m_Mute;
            channel.Pitch = m_Pitch;
            channel.Main.Loop = m_Loop;
        }
    }
}
