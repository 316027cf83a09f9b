/*
 * Plays clips on audio sources in a fresh game run and checks the samples the mixer gives back.
 * Time passes for the sound only through Sound.Render, so a test sets up a source, renders a
 * counted number of frames and compares them with values worked out by hand. At 44,100 frames a
 * second, 0.01 seconds are 441 frames. Each run is disposed with its test, and AudioMixer.Current
 * must be used inside it.
 */
using Quillmere.Engine.Audio;

namespace Quillmere.Tests.Engine.Audio;

public sealed class AudioSourceTests
{
    [Fact]
    public void Output_data_holds_the_latest_frames_of_that_source_after_its_volume()
    {
        using var run = GameRun.Begin(new RunOptions());
        // Left rises by 1/4,000 a frame and right falls by 1/8,000, so each sample tells both its
        // frame and its channel.
        float[] ramp = Enumerable.Range(0, 2_000).SelectMany(i => new[] { i / 4_000f, -i / 8_000f }).ToArray();
        AudioSource source = Sound.Playing(new AudioClip(ramp, 2, AudioMixer.SampleRate), volume: 0.5f);
        // A second source and a quieter group must leave no trace in the data read below: only the
        // source's own volume of 0.5 is in the expected values.
        Sound.Playing(Sound.Constant(0.3f));
        AudioMixer.Current.Group(AudioMixer.DefaultGroup).Volume = 0.25f;
        var left = new float[128];
        var right = new float[128];

        Sound.Render(300);
        Sound.Render(700);
        source.GetOutputData(left, 0);
        source.GetOutputData(right, 1);

        for (int j = 0; j < 128; j++)
        {
            // After 300 + 700 frames the newest 128 are 872 to 999, oldest first. For j = 0 the
            // left value is 0.5 * 872 / 4,000 = 0.109.
            int frame = 1_000 - 128 + j;
            Assert.Equal(0.5f * frame / 4_000f, left[j], Sound.Step16);
            Assert.Equal(-0.5f * frame / 8_000f, right[j], Sound.Step16);
        }
    }

    [Theory]
    [InlineData("Stop", 0.01f, false)]
    [InlineData("Pause", 0.01f, false)]
    [InlineData("FadeOut", 0.06f, true)]
    public void Stopping_pausing_and_fading_fall_quiet_without_a_click(string how, float quietAfter, bool playingMeanwhile)
    {
        using var run = GameRun.Begin(new RunOptions());
        AudioSource source = Sound.Playing(new AudioClip(Sound.Sine(44_100, 441), 1, AudioMixer.SampleRate));
        // Stopped at a crest of the wave, where a hard cut would click.
        float[] playing = Sound.Left(Sound.Render(1_025));

        switch (how)
        {
            case "Stop": source.Stop(); break;
            case "Pause": source.Pause(); break;
            case "FadeOut": source.FadeOut(0.05f); break;
        }
        // Read before more is rendered: a stop or pause counts as not playing at once, though its
        // tail is still to be heard, while a fade-out plays on until it is done.
        bool meanwhile = source.IsPlaying;
        float[] ending = Sound.Left(Sound.Render((int)(quietAfter * AudioMixer.SampleRate)));
        float[] after = Sound.Left(Sound.Render(1_000));

        Assert.Equal(playingMeanwhile, meanwhile);
        Assert.False(source.IsPlaying);
        Assert.All(after, s => Assert.Equal(0f, s));
        // A one-shot must sound at full level from its first frame, so no gain from the ending may
        // linger on the source.
        source.PlayOneShot(Sound.Constant(0.5f, 100));
        Assert.Equal(0.5f, Sound.Render(1)[0]);
        // The steepest step of the sine itself is 0.5 * 2π / 100, about 0.031, while a cut at the
        // crest would jump by 0.5. Joining the three renders also checks the seams between them.
        float waveStep = 0.5f * 2 * MathF.PI * 441 / AudioMixer.SampleRate;
        Assert.True(Sound.LargestStep([.. playing, .. ending, .. after]) <= waveStep * 1.2f, $"{how} clicked");
    }

    [Fact]
    public void A_delayed_clip_starts_on_its_frame_and_ends_on_its_own()
    {
        using var run = GameRun.Begin(new RunOptions());
        AudioSource source = new SceneObject("Bell").AddComponent<AudioSource>();
        source.Clip = Sound.Constant(0.5f, 441);

        source.PlayDelayed(0.01f);
        bool waiting = source.IsPlaying;
        // Three spans of 441 frames: the delay, the clip and the silence after it. The value 0.5
        // fits 16 bits exactly, so no tolerance is needed.
        float[] left = Sound.Left(Sound.Render(1_323));

        Assert.True(waiting);
        Assert.All(left[..441], s => Assert.Equal(0f, s));
        Assert.All(left[441..882], s => Assert.Equal(0.5f, s));
        Assert.All(left[882..], s => Assert.Equal(0f, s));
        Assert.Equal((false, 0f), (source.IsPlaying, source.Time));
    }

    [Fact]
    public void A_source_switched_off_stops_and_plays_again_only_when_told()
    {
        using var run = GameRun.Begin(new RunOptions());
        var speaker = new SceneObject("Speaker");
        // The object is inactive while the source is set up, so creation, and the look at
        // PlayOnCreated, waits for SetActive(true).
        speaker.SetActive(false);
        AudioSource source = speaker.AddComponent<AudioSource>();
        source.Clip = Sound.Constant(0.5f);
        source.Loop = true;
        source.PlayOnCreated = true;

        speaker.SetActive(true);
        bool playedOnCreation = source.IsPlaying;
        source.Enabled = false;
        bool playingWhenOff = source.IsPlaying;
        source.Enabled = true;
        Sound.Render(441);

        Assert.Equal((true, false, false), (playedOnCreation, playingWhenOff, source.IsPlaying));
        source.Play();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_fade_in_rises_from_silence_to_the_volume_over_its_time()
    {
        using var run = GameRun.Begin(new RunOptions());
        AudioSource music = new SceneObject("Music").AddComponent<AudioSource>();
        music.Clip = Sound.Constant(0.8f);
        music.Volume = 0.5f;

        // The fade lasts 2,205 frames and ends at 0.8 * 0.5 = 0.4, so frame 1,102, about halfway,
        // is near 0.2.
        music.FadeIn(0.05f);
        float[] left = Sound.Left(Sound.Render(2_205 + 441));

        Assert.InRange(left[0], 0f, 0.001f);
        Assert.Equal(0.2f, left[1_102], 2);
        Assert.All(left[2_205..], s => Assert.Equal(0.4f, s, Sound.Step16));
        Assert.True(left.Zip(left.Skip(1)).All(p => p.Second >= p.First), "the fade fell back");
    }

    [Fact]
    public void A_loaded_source_plays_on_creation_unless_a_neighbour_clears_the_flag_as_it_wakes()
    {
        using var run = GameRun.Begin(new RunOptions());
        AudioSource plain, claimed;
        // Creation waits until this scope is disposed, so both flags are set before any component
        // wakes. The claimed source is added before the neighbour that clears its flag, and still
        // must not start.
        using (FrameLoop.Current!.DeferCreation())
        {
            plain = new SceneObject("Radio").AddComponent<AudioSource>();
            var voice = new SceneObject("Carpenter");
            claimed = voice.AddComponent<AudioSource>();
            voice.AddComponent<ClaimsTheSource>();
            foreach (AudioSource source in new[] { plain, claimed })
            {
                source.Clip = Sound.Constant(0.5f);
                source.PlayOnCreated = true;
            }
        }

        Assert.Equal((true, false), (plain.IsPlaying, claimed.IsPlaying));
    }

    /// <summary>Plays its source's lines itself, so stops it from playing by itself.</summary>
    private sealed class ClaimsTheSource : Component
    {
        protected override void OnCreated() => GetComponent<AudioSource>()!.PlayOnCreated = false;
    }
}
