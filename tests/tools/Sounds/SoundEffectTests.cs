/*
 * Runs each sound recipe and checks the wave it makes: format, peak, length, repeatability and,
 * for loops, the join from end to start. SeamStep and TypicalLargeStep do the seam measuring and
 * are shared with the music tests. They compare the jump at the seam with the steps inside the
 * same sound, so noisy and smooth loops each get a fitting limit.
 */
using Quillmere.Sounds;

namespace Quillmere.Tests.Tools.Sounds;

public sealed class SoundEffectTests
{
    public static TheoryData<string> Names => new(SoundRecipes.All.Keys);

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_effect_is_a_mono_sound_that_never_clips_and_renders_the_same_bytes_each_time(string name)
    {
        // The recipe is run twice from scratch, so any randomness in it has to start from a fixed
        // seed.
        Wave first = SoundRecipes.All[name]();
        Wave second = SoundRecipes.All[name]();

        Assert.Equal(1, first.ChannelCount);
        Assert.InRange(Mix.GainToDecibels(first.Peak), -30, -1);
        Assert.InRange(first.Seconds, 0.03, 5);
        Assert.Equal(WavWriter.ToBytes(first), WavWriter.ToBytes(second));
    }

    [Fact]
    public void Effects_are_named_in_lower_snake_case_and_loops_say_so()
    {
        Assert.All(SoundRecipes.All.Keys, name => Assert.Matches("^[a-z]+(_[a-z]+)*$", name));
        // The list is in sorted order, and a new loop has to be added here as well as to the seam
        // test.
        Assert.Equal(["chisel_scrape_loop", "lathe_hum_loop", "simmer_loop"],
            SoundRecipes.All.Keys.Where(name => name.EndsWith("_loop", StringComparison.Ordinal)).Order());
    }

    [Theory]
    [InlineData("simmer_loop")]
    [InlineData("lathe_hum_loop")]
    [InlineData("chisel_scrape_loop")]
    public void A_looping_effect_meets_itself_at_the_seam_as_smoothly_as_anywhere_inside(string name)
    {
        float[] samples = SoundRecipes.All[name]().Channels[0];

        Assert.True(SeamStep(samples) <= TypicalLargeStep(samples));
    }

    /// <summary>The jump from the last sample back round to the first.</summary>
    internal static float SeamStep(float[] samples) => MathF.Abs(samples[^1] - samples[0]);

    /// <summary>A step from one sample to the next that only one step in a hundred exceeds.</summary>
    internal static float TypicalLargeStep(float[] samples)
    {
        // Sorted ascending: 1001 samples give 1000 steps, and index 990 leaves 9 above it. Fewer
        // than two samples give no steps, and the indexing below throws.
        float[] steps = samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(b - a)).Order().ToArray();
        return steps[(int)(steps.Length * 0.99)];
    }
}
