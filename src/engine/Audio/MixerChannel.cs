namespace Quillmere.Engine.Audio;

/// <summary>
/// The mixer's side of one audio source: its clip and one-shots, its gains, and a ring of the last frames it sent out.
/// Every field is read and written under the mixer's lock.
/// </summary>
internal sealed class MixerChannel(AudioGroup group)
{
    /// <summary>Frames of output kept for <see cref="CopyOutput"/>: about 93 ms.</summary>
    public const int RingFrames = 4096;

    public const int ShotSlots = 8;

    /// <summary>The largest change of a gain in one frame: a full-scale change takes 5 ms, too short to hear as a fade.</summary>
    private const float RampStep = 1f / (0.005f * AudioMixer.SampleRate);

    private readonly float[] m_Ring = new float[RingFrames * 2];
    private int m_Write;
    private int m_QuietFrames = RingFrames;
    private float m_Gain;
    private float m_Bus;
    private float m_Fade = 1f;
    private float m_FadeTarget = 1f;
    private float m_FadeStep;
    private bool m_StopWhenFaded;

    public AudioGroup Group = group;
    public float Volume = 1f;
    public bool Mute;
    public float Pitch = 1f;

    /// <summary>The source's own clip first, then its one-shots.</summary>
    private readonly Playback[] m_Playbacks = MakePlaybacks();

    public Playback Main => m_Playbacks[0];

    private float TargetGain => Mute ? 0f : Volume;

    /// <summary>True while any of its playbacks still makes (or is about to make) sound.</summary>
    public bool IsSounding
    {
        get
        {
            foreach (Playback p in m_Playbacks)
            {
                if (!p.IsIdle)
                    return true;
            }
            return false;
        }
    }

    public static float Slew(float current, float target) =>
        current < target ? MathF.Min(target, current + RampStep) : MathF.Max(target, current - RampStep);

    public void Play(AudioClip clip, bool loop, long delayFrames, float master, float fadeInSeconds)
    {
        SnapGains(master);
        Main.Start(clip, 1f, loop, delayFrames);
        m_StopWhenFaded = false;
        m_Fade = fadeInSeconds > 0f ? 0f : 1f;
        FadeTo(1f, fadeInSeconds);
    }

    public void PlayShot(AudioClip clip, float scale, float master)
    {
        SnapGains(master);
        Playback slot = m_Playbacks[1];
        foreach (Playback shot in m_Playbacks.AsSpan(1))
        {
            if (shot.IsIdle)
            {
                slot = shot;
                break;
            }
            // With every slot taken, the one-shot that has played longest gives way.
            if (shot.Position > slot.Position)
                slot = shot;
        }
        slot.Start(clip, scale, loop: false, delayFrames: 0);
    }

    public void Stop()
    {
        foreach (Playback p in m_Playbacks)
            p.Stop();
        m_StopWhenFaded = false;
    }

    public void Pause(bool paused)
    {
        foreach (Playback p in m_Playbacks)
        {
            if (paused)
                p.Pause();
            else
                p.Resume();
        }
    }

    /// <summary>Heads for <paramref name="target"/> over <paramref name="seconds"/>; a fade to silence may stop it.</summary>
    public void FadeTo(float target, float seconds, bool stopWhenSilent = false)
    {
        m_FadeTarget = target;
        m_StopWhenFaded = stopWhenSilent;
        float frames = seconds * AudioMixer.SampleRate;
        m_FadeStep = frames >= 1f ? MathF.Abs(target - m_Fade) / frames : float.PositiveInfinity;
    }

    /// <summary>Adds this channel's output for <paramref name="frames"/> stereo frames to <paramref name="mix"/>.</summary>
    /// <param name="own">Room for the channel's own frames, at least as long as the mix.</param>
    public void Render(Span<float> mix, Span<float> own, int frames, float master)
    {
        bool sounding = IsSounding;
        // A quiet channel still writes silence until its ring holds nothing older.
        if (!sounding && m_QuietFrames >= RingFrames)
            return;
        own = own[..(frames * 2)];
        own.Clear();
        if (sounding)
        {
            foreach (Playback p in m_Playbacks)
            {
                if (!p.IsIdle)
                    p.Render(own, frames, Pitch * (double)p.Clip!.SampleRate / AudioMixer.SampleRate);
            }
        }
        float gainTarget = TargetGain, busTarget = Group.Gain * master;
        for (int i = 0; i < frames; i++)
        {
            m_Gain = Slew(m_Gain, gainTarget);
            m_Bus = Slew(m_Bus, busTarget);
            if (m_Fade != m_FadeTarget)
            {
                m_Fade = m_Fade < m_FadeTarget
                    ? MathF.Min(m_FadeTarget, m_Fade + m_FadeStep)
                    : MathF.Max(m_FadeTarget, m_Fade - m_FadeStep);
            }
            float gain = m_Gain * m_Fade;
            float left = own[2 * i] * gain, right = own[2 * i + 1] * gain;
            m_Ring[2 * m_Write] = left;
            m_Ring[2 * m_Write + 1] = right;
            m_Write = (m_Write + 1) % RingFrames;
            mix[2 * i] += left * m_Bus;
            mix[2 * i + 1] += right * m_Bus;
        }
        m_QuietFrames = sounding ? 0 : m_QuietFrames + frames;
        if (m_StopWhenFaded && m_Fade <= 0f)
        {
            m_StopWhenFaded = false;
            foreach (Playback p in m_Playbacks)
                p.Cut();
        }
    }

    /// <summary>Copies the latest frames of one channel (0 left, 1 right), oldest first, the newest last.</summary>
    public void CopyOutput(Span<float> samples, int channel)
    {
        int count = samples.Length;
        for (int j = 0; j < count; j++)
        {
            int age = count - j;
            samples[j] = age > RingFrames ? 0f : m_Ring[2 * ((m_Write - age + RingFrames) % RingFrames) + channel];
        }
    }

    /// <summary>
    /// A channel that was silent starts afresh at its full gains, so a sound's first frame is heard as recorded, and
    /// an earlier fade to silence does not hold back what plays next.
    /// </summary>
    private void SnapGains(float master)
    {
        if (IsSounding)
            return;
        m_Gain = TargetGain;
        m_Bus = Group.Gain * master;
        m_Fade = m_FadeTarget = 1f;
        m_FadeStep = 0f;
        m_StopWhenFaded = false;
    }

    private static Playback[] MakePlaybacks()
    {
        var shots = new Playback[1 + ShotSlots];
        for (int i = 0; i < shots.Length; i++)
            shots[i] = new Playback();
        return shots;
    }
}
