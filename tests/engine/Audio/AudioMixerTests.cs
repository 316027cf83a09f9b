/*
 * Runs the mixer inside a game run and checks both its sound and its clock. The first tests render
 * frames directly and look at the levels, at steps between neighbouring samples that would be
 * heard as clicks, and at the limit of full scale. The later ones advance the run by ticks, first
 * without a device and then with one that the test pulls by hand, and compare the playing position
 * with the time of the game.
 */
using Quillmere.Engine.Audio;

namespace Quillmere.Tests.Engine.Audio;

public sealed class AudioMixerTests
{
    /// <summary>A 5 ms gain ramp moves a level of at most 1 by this much per frame.</summary>
    private const float RampStep = 1f / 220f;

    /// <summary>
    /// The base level is 0.4 × 0.5 × 0.5 for the music plus 0.2 for the effect, 0.3 in all. Halving
    /// Sound leaves 0.1 + 0.1, halving the master gives 0.15, and the one-shot adds 0.25 × 0.2 =
    /// 0.05.
    /// </summary>
    [Theory]
    [InlineData("", 0.3f)]
    [InlineData("mute the music source", 0.2f)]
    [InlineData("mute Music", 0.2f)]
    [InlineData("Sound at half", 0.2f)]
    [InlineData("master at half", 0.15f)]
    [InlineData("mute Sound and Music", 0f)]
    [InlineData("one-shot", 0.35f)]
    public void Sources_sum_through_their_volumes_groups_and_master(string change, float expected)
    {
        using var run = GameRun.Begin(new RunOptions());
        AudioMixer mixer = AudioMixer.Current;
        mixer.Group("Music").Volume = 0.5f;
        AudioSource music = Sound.Playing(Sound.Constant(0.4f), "Music", volume: 0.5f);
        AudioSource effect = Sound.Playing(Sound.Constant(0.2f));
        // Rendered before the change so that the step check further down also spans the moment of
        // the change.
        float[] before = Sound.Left(Sound.Render(200));

        switch (change)
        {
            case "mute the music source": music.Mute = true; break;
            case "mute Music": mixer.Group("Music").Mute = true; break;
            case "Sound at half": mixer.Group("Sound").Volume = 0.5f; break;
            case "master at half": mixer.MasterVolume = 0.5f; break;
            case "mute Sound and Music": mixer.Group("Sound").Mute = mixer.Group("Music").Mute = true; break;
            case "one-shot": effect.PlayOneShot(Sound.Constant(0.25f), 0.2f); break;
        }
        // 882 frames are 20 ms, and only the last 441 are held to the new level, well after the 5
        // ms ramp has ended.
        float[] after = Sound.Left(Sound.Render(882));

        // Clips hold their samples to 16 bits, so levels agree within a step of them.
        Assert.All(before, s => Assert.Equal(0.3f, s, Sound.Step16));
        Assert.All(after[^441..], s => Assert.Equal(expected, s, Sound.Step16));
        // A sound starts at once; only changes of volume are ramped.
        if (change != "one-shot")
            Assert.True(Sound.LargestStep([.. before, .. after]) <= RampStep, "a change of volume clicked");
    }

    [Theory]
    [InlineData(1.0f)]
    [InlineData(1.37f)]
    [InlineData(0.5f)]
    public void A_looped_clip_runs_on_across_its_seam(float pitch)
    {
        using var run = GameRun.Begin(new RunOptions());
        // Ten whole periods, so the end of the clip meets its start.
        AudioClip clip = new(Sound.Sine(1_000, 441), 1, AudioMixer.SampleRate);
        AudioSource source = Sound.Playing(clip, loop: true);
        source.Pitch = pitch;

        // Even at pitch 0.5 this reads 2,500 frames of a clip of 1,000, so the seam is crossed
        // twice.
        float[] left = Sound.Left(Sound.Render(5_000));

        // The steepest step of a sine of amplitude 0.5, about 0.031 per frame at pitch 1; a larger
        // one would mean a jump at the seam.
        float waveStep = 0.5f * 2 * MathF.PI * 441 * pitch / AudioMixer.SampleRate;
        Assert.True(Sound.LargestStep(left) <= waveStep * 1.01f, $"step {Sound.LargestStep(left)} against the wave's {waveStep}");
        Assert.True(left.Max() > 0.49f && source.IsPlaying);
    }

    [Fact]
    public void Many_loud_sources_never_pass_full_scale()
    {
        using var run = GameRun.Begin(new RunOptions());
        float[] square = Enumerable.Range(0, 4_410).Select(i => i / 50 % 2 == 0 ? 1f : -1f).ToArray();
        // The sources all start before anything is rendered, so the square waves run in phase and
        // add up far past full scale.
        for (int i = 0; i < 40; i++)
            Sound.Playing(new AudioClip(square, 1, AudioMixer.SampleRate), loop: true);

        float[] mix = Sound.Render(22_050);

        Assert.All(mix, s => Assert.InRange(s, -1f, 1f));
        Assert.True(mix.Max() > 0.9f, "the limiter silenced the mix");
    }

    [Theory]
    [InlineData(1 / 60.0, 600)]
    [InlineData(0.013, 777)]
    [InlineData(0.25, 50)]
    public void Without_a_device_the_frame_loop_renders_each_frame_worth(double seconds, int frames)
    {
        using var run = GameRun.Begin(new RunOptions());
        // The clip lasts 20 s and the longest case about 10 s, so the source's time never wraps
        // round to the start.
        AudioSource source = Sound.Playing(Sound.Constant(0.1f, 20 * AudioMixer.SampleRate), loop: true);

        for (int i = 0; i < frames; i++)
            run.Tick(seconds);

        // A long stall counts as at most a tenth of a second, for the sound as for everything else.
        double elapsed = frames * Math.Min(seconds, Time.MaximumDeltaTime);
        // A tick of 0.013 s is worth 573.3 frames. Dropping the fraction each time would lose over
        // 200 frames in 777 ticks, so the bound of one frame shows that it is carried over.
        long expected = (long)Math.Round(elapsed * AudioMixer.SampleRate);
        Assert.InRange(AudioMixer.Current.FramesRendered, expected - 1, expected);
        Assert.Equal((float)(AudioMixer.Current.FramesRendered / (double)AudioMixer.SampleRate), source.Time, 4);
    }

    [Theory]
    [InlineData("steady", 0.5, 0.5)]
    [InlineData("whole process stalled", 0.1, 0.1)]
    [InlineData("put away", 0.0, 0.0)]
    public void With_a_device_the_music_stands_where_the_game_stands(string what, double musicMoved, double gameMoved)
    {
        using var run = GameRun.Begin(new RunOptions());
        var device = new PullingDevice();
        AudioMixer.Current.Attach(device);
        AudioSource music = Sound.Playing(Sound.Constant(0.1f, 20 * AudioMixer.SampleRate), loop: true);
        // Half a second of steady play, so that the change under test meets music and game already
        // running together.
        for (int i = 0; i < 30; i++)
        {
            device.Pull(1 / 60.0);
            run.Tick(1 / 60.0);
        }
        float musicBefore = music.Time, gameBefore = Time.TimeSinceStart;

        switch (what)
        {
            case "steady":
                for (int i = 0; i < 30; i++)
                {
                    device.Pull(1 / 60.0);
                    run.Tick(1 / 60.0);
                }
                break;
            case "whole process stalled":
                // Five seconds stopped, the device's thread with the rest: it pulls nothing, and the frame is cut.
                run.Tick(5.0);
                break;
            case "put away":
                // While held, the mixer must not move the music on, though the device pulls five
                // seconds; no tick runs, so the game stands still too.
                AudioMixer.Current.Held = true;
                device.Pull(5.0);
                AudioMixer.Current.Held = false;
                break;
        }

        // In the stall the five seconds count as 0.1 for both clocks, so the music has to move on
        // although the device pulled nothing.
        Assert.Equal(musicMoved, music.Time - musicBefore, 3);
        Assert.Equal(gameMoved, Time.TimeSinceStart - gameBefore, 3);
    }
}
