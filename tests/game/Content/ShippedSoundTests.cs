using System.Diagnostics;
using System.Globalization;
using Quillmere.Engine.Audio;

namespace Quillmere.Tests.Game.Content;

/// <summary>
/// The sounds as they ship, measured by an independent tool (sox) and as the game decodes them: after encoding,
/// nothing clips, tunes share one loudness, effects sit in one band, none is shrill, lopsided or cut off, and what
/// loops meets itself without a click.
/// </summary>
public sealed class ShippedSoundTests
{
    private static readonly string s_Content = Path.Combine(AppContext.BaseDirectory, "Content");
    private static readonly string[] s_LoopingTunes = ["menu", "workshop", "about"];

    public static TheoryData<string> Files => new(
        Directory.EnumerateFiles(Path.Combine(s_Content, "Music"), "*.mp3")
            .Concat(Effects()).Select(f => Path.GetRelativePath(s_Content, f)).Order(StringComparer.Ordinal));

    public static TheoryData<string> EffectFiles => new(Effects().Select(f => Path.GetRelativePath(s_Content, f)).Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(Files))]
    public void A_shipped_sound_does_not_clip_sits_in_its_loudness_band_and_is_neither_off_centre_nor_shrill(string file)
    {
        string path = Path.Combine(s_Content, file);
        string report = Sox(path, "-n", "stats");
        (double peak, double rms) = (Field(report, "Pk lev dB"), Field(report, "RMS lev dB"));
        // What lies above 8 kHz is what sounds shrill through small speakers; it stays well under the whole.
        double highs = Field(Sox(path, "-n", "sinc", "8000", "stats"), "RMS lev dB") - rms;

        Assert.True(peak <= -0.5, $"{file} peaks at {peak} dBFS");
        if (file.StartsWith("Music", StringComparison.Ordinal))
            Assert.InRange(rms, -20.5, -17.5);
        else
            Assert.InRange(rms, -30, -15);
        Assert.True(System.Math.Abs(Field(report, "DC offset")) <= 0.001, $"{file} is off centre by {Field(report, "DC offset")}");
        Assert.True(highs <= -18, $"{file} has its highs only {-highs:0.0} dB under the whole");
    }

    [Theory]
    [MemberData(nameof(EffectFiles))]
    public void An_effect_lasts_a_sensible_time_and_a_one_shot_dies_away_before_it_ends(string file)
    {
        string path = Path.Combine(s_Content, file);
        double seconds = double.Parse(Sox(path, "-n", "stat").Split('\n').First(l => l.StartsWith("Length", StringComparison.Ordinal))
            .Split(':')[1].Trim(), CultureInfo.InvariantCulture);
        DecodedSound sound = WaveDecoder.Decode(File.ReadAllBytes(path));

        Assert.InRange(seconds, 0.04, 4.5);
        if (!file.EndsWith("_loop.wav", StringComparison.Ordinal))
        {
            // The last 5 ms are near silence, so a one-shot fades out rather than stopping with a click.
            float tail = sound.Samples[^(AudioMixer.SampleRate / 200 * sound.Channels)..].Max(s => MathF.Abs(s / 32_768f));
            Assert.True(20 * System.Math.Log10(tail + 1e-9) <= -45, $"{file} is cut off at {20 * System.Math.Log10(tail + 1e-9):0.0} dBFS");
        }
    }

    [Fact]
    public void Every_tune_is_as_loud_as_the_others_within_a_decibel()
    {
        double[] levels = Directory.EnumerateFiles(Path.Combine(s_Content, "Music"), "*.mp3")
            .Select(f => Measure(Path.GetRelativePath(s_Content, f)).Rms).ToArray();

        Assert.True(levels.Max() - levels.Min() <= 1.0, string.Join(", ", levels));
    }

    [Fact]
    public void What_loops_meets_itself_at_the_seam_as_the_game_decodes_it()
    {
        IEnumerable<string> loops = s_LoopingTunes.Select(t => $"Music/{t}.mp3")
            .Concat(Directory.EnumerateFiles(Path.Combine(s_Content, "Sounds"), "*_loop.wav").Select(f => "Sounds/" + Path.GetFileName(f)));
        foreach (string file in loops)
        {
            byte[] bytes = File.ReadAllBytes(Path.Combine(s_Content, file));
            DecodedSound sound = WaveDecoder.IsWave(bytes) ? WaveDecoder.Decode(bytes) : Mp3Decoder.Decode(bytes);
            for (int channel = 0; channel < sound.Channels; channel++)
            {
                float[] samples = Channel(sound, channel);
                float seam = MathF.Abs(samples[^1] - samples[0]);
                Assert.True(seam <= LargeStep(samples), $"{file} jumps by {seam} where it loops");
            }
        }
    }

    /// <summary>The effects as they ship: those of the scenes and those of the interface.</summary>
    private static IEnumerable<string> Effects() =>
        Directory.EnumerateFiles(Path.Combine(s_Content, "Sounds"), "*.wav")
            .Concat(Directory.EnumerateFiles(Path.Combine(s_Content, "UI", "UISounds"), "*.wav"));

    private static float[] Channel(DecodedSound sound, int channel)
    {
        var samples = new float[sound.Samples.Length / sound.Channels];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = sound.Samples[i * sound.Channels + channel] / 32_768f;
        return samples;
    }

    /// <summary>A step from one sample to the next that only one in a hundred exceeds.</summary>
    private static float LargeStep(float[] samples)
    {
        float[] steps = samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(b - a)).Order().ToArray();
        return steps[(int)(steps.Length * 0.99)];
    }

    /// <summary>Peak and RMS level in dBFS of the loudest channel, as sox's statistics give them.</summary>
    private static (double Peak, double Rms) Measure(string file)
    {
        string report = Sox(Path.Combine(s_Content, file), "-n", "stats");
        return (Field(report, "Pk lev dB"), Field(report, "RMS lev dB"));
    }

    /// <summary>What sox reports, on its error stream, for these arguments.</summary>
    private static string Sox(params string[] args)
    {
        var start = new ProcessStartInfo("sox") { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string arg in args)
            start.ArgumentList.Add(arg);
        using Process sox = Process.Start(start)!;
        string report = sox.StandardError.ReadToEnd();
        sox.WaitForExit();
        Assert.True(sox.ExitCode == 0, $"sox could not read {args[0]}: {report}");
        return report;
    }

    private static double Field(string report, string name)
    {
        string line = report.Split('\n').First(l => l.StartsWith(name, StringComparison.Ordinal));
        return double.Parse(line[name.Length..].Trim().Split(' ', StringSplitOptions.RemoveEmptyEntries)[0], CultureInfo.InvariantCulture);
    }
}
