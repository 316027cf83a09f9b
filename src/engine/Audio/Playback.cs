namespace Quillmere.Engine.Audio;

internal enum PlaybackState : byte
{
    Idle,
    /// <summary>Started with a delay that has not yet run out.</summary>
    Waiting,
    Playing,
    /// <summary>Holding its place; the gate closes first, so the pause does not click.</summary>
    Paused,
    /// <summary>Stopped, but still closing its gate.</summary>
    Ending,
}

/// <summary>One clip being played by a mixer channel: where it is, and the gate that shuts it without a click.</summary>
internal sealed class Playback
{
    public AudioClip? Clip;

    /// <summary>Frames of the clip, with a fraction between two of them.</summary>
    public double Position;

    /// <summary>Mixer frames still to wait before the clip starts.</summary>
    public long Delay;

    public float Scale = 1f;
    public bool Loop;
    public PlaybackState State;
    public float Gate;

    public bool IsIdle => State == PlaybackState.Idle;

    /// <summary>Waiting, playing or paused: what a listener would call started and not yet over.</summary>
    public bool IsHeld => State is PlaybackState.Waiting or PlaybackState.Playing or PlaybackState.Paused;

    public void Start(AudioClip clip, float scale, bool loop, long delayFrames)
    {
        Clip = clip;
        Position = 0;
        Delay = Math.Max(0, delayFrames);
        Scale = scale;
        Loop = loop;
        State = Delay > 0 ? PlaybackState.Waiting : PlaybackState.Playing;
        // A start is heard at once; only stops and pauses are softened.
        Gate = Delay > 0 ? 0f : 1f;
    }

    public void Stop()
    {
        State = State switch
        {
            PlaybackState.Playing => PlaybackState.Ending,
            PlaybackState.Paused when Gate > 0f => PlaybackState.Ending,
            PlaybackState.Ending => PlaybackState.Ending,
            _ => PlaybackState.Idle,
        };
        if (State == PlaybackState.Idle)
            Position = 0;
    }

    /// <summary>Silences it within this very call, as after a finished fade.</summary>
    public void Cut()
    {
        State = PlaybackState.Idle;
        Position = 0;
        Gate = 0f;
    }

    public void Pause()
    {
        if (State is PlaybackState.Playing or PlaybackState.Waiting)
            State = PlaybackState.Paused;
    }

    public void Resume()
    {
        if (State == PlaybackState.Paused)
            State = Delay > 0 ? PlaybackState.Waiting : PlaybackState.Playing;
    }

    /// <summary>Adds <paramref name="frames"/> stereo frames to <paramref name="stereo"/>.</summary>
    /// <param name="step">Clip frames per mixer frame: the pitch, corrected for the clip's own rate.</param>
    public void Render(Span<float> stereo, int frames, double step)
    {
        AudioClip clip = Clip!;
        short[] data = clip.Data;
        int length = clip.Frames;
        int channels = clip.Channels;
        int i = 0;
        while (i < frames)
        {
            if (State == PlaybackState.Waiting)
            {
                int wait = (int)Math.Min(Delay, frames - i);
                Delay -= wait;
                i += wait;
                if (Delay > 0)
                    return;
                State = PlaybackState.Playing;
                Gate = 1f;
                continue;
            }
            Gate = MixerChannel.Slew(Gate, State == PlaybackState.Playing ? 1f : 0f);
            if (Gate <= 0f && State != PlaybackState.Playing)
            {
                if (State == PlaybackState.Ending)
                {
                    State = PlaybackState.Idle;
                    Position = 0;
                }
                return;
            }
            if (length == 0)
            {
                Finish();
                return;
            }
            float gain = Gate * Scale;
            float left = Read(data, channels, length, 0);
            float right = channels == 2 ? Read(data, channels, length, 1) : left;
            stereo[2 * i] += left * gain;
            stereo[2 * i + 1] += right * gain;
            Position += step;
            if (Position >= length)
            {
                if (!Loop)
                {
                    Finish();
                    return;
                }
                // Subtracting the exact length keeps the fraction, so the wave runs on across the seam.
                Position -= length;
                if (Position >= length)
                    Position %= length;
            }
            i++;
        }
    }

    private void Finish()
    {
        State = PlaybackState.Idle;
        Position = 0;
    }

    /// <summary>The clip's value at the current position, by four-point cubic interpolation.</summary>
    private float Read(short[] data, int channels, int length, int channel)
    {
        long index = (long)Position;
        float t = (float)(Position - index);
        float y1 = At(data, channels, length, index, channel);
        if (t == 0f)
            return y1;
        float y0 = At(data, channels, length, index - 1, channel);
        float y2 = At(data, channels, length, index + 1, channel);
        float y3 = At(data, channels, length, index + 2, channel);
        float c1 = 0.5f * (y2 - y0);
        float c2 = y0 - 2.5f * y1 + 2f * y2 - 0.5f * y3;
        float c3 = 0.5f * (y3 - y0) + 1.5f * (y1 - y2);
        return ((c3 * t + c2) * t + c1) * t + y1;
    }

    /// <summary>A looping clip's neighbours come from its other end, so the curve is smooth across the seam.</summary>
    private float At(short[] data, int channels, int length, long index, int channel)
    {
        if ((ulong)index >= (ulong)length)
        {
            if (!Loop)
                return 0f;
            index = (index % length + length) % length;
        }
        return data[index * channels + channel] / AudioClip.FullScale;
    }
}
