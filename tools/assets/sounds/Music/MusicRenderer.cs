using System.Diagnostics;

namespace Quillmere.Sounds;

/// <summary>Plays a score through the kit's voices into a finished stereo wave, and renders the game's music files.</summary>
public static class MusicRenderer
{
    /// <summary>Every piece is brought to this overall level, so that no tune is louder than another.</summary>
    public const double LevelDb = -19;

    /// <summary>No sample of a piece goes above this, which leaves room for the small overshoots of MP3 decoding.</summary>
    public const double CeilingDb = -1.5;

    private const double TailSeconds = 4;

    public static Wave Render(Score score)
    {
        int length = Wave.SamplesIn(score.Length);
        int total = length + Wave.SamplesIn(TailSeconds);
        float[] left = new float[total], right = new float[total], send = new float[total];
        float[][][] voices = score.Parts.AsParallel().AsOrdered().Select(RenderPart(score, total)).ToArray();
        foreach (float[][] part in voices)
        {
            Mix.Add(left, part[0], 0);
            Mix.Add(right, part[1], 0);
            Mix.Add(send, part[2], 0);
        }
        (float[] wetLeft, float[] wetRight) = Reverb.Render(send, decay60: 2.2);
        Mix.Add(left, wetLeft, 0);
        Mix.Add(right, wetRight, 0);
        foreach (float[] channel in new[] { left, right })
        {
            // Nothing below the bass's lowest note belongs in the mix; only the kick's thump would sit there.
            Biquad rumble = Biquad.HighPass(28);
            rumble.Process(channel);
        }

        Wave wave = score.Loops
            ? new Wave(Loop.WrapTail(left, length), Loop.WrapTail(right, length))
            : Ending(left, right);
        Loudness.NormaliseRms(wave, LevelDb);
        Limiter.Apply(wave, CeilingDb, circular: score.Loops);
        return wave;
    }

    /// <summary>
    /// Renders every score in <paramref name="assetsMusicDir"/> and encodes each beside it as <c>name.mp3</c> with the
    /// <c>lame</c> encoder (variable bit rate). Returns the files written.
    /// </summary>
    public static IReadOnlyList<string> RenderAllToMp3(string assetsMusicDir)
    {
        List<string> written = [];
        string workFolder = Directory.CreateTempSubdirectory("music-").FullName;
        try
        {
            foreach (string scorePath in Directory.GetFiles(assetsMusicDir, "*.score").Order(StringComparer.Ordinal))
            {
                string name = Path.GetFileNameWithoutExtension(scorePath);
                Score score;
                try
                {
                    score = Score.Parse(File.ReadAllText(scorePath));
                }
                catch (ScoreFormatException error)
                {
                    throw new ScoreFormatException(error.Line, $"{scorePath}: {error.Message}");
                }
                string wavPath = Path.Combine(workFolder, name + ".wav");
                WavWriter.Write(wavPath, Render(score));
                string mp3Path = Path.Combine(assetsMusicDir, name + ".mp3");
                Encode(wavPath, mp3Path);
                written.Add(mp3Path);
            }
        }
        finally
        {
            Directory.Delete(workFolder, recursive: true);
        }
        return written;
    }

    private static Func<ScorePart, float[][]> RenderPart(Score score, int total) => part =>
    {
        float[] left = new float[total], right = new float[total], send = new float[total];
        (float panLeft, float panRight) = Mix.Pan(part.Pan);
        // Seeded by the part's name, so that two parts never share a noise and each render is the same.
        ulong seed = part.Name.Aggregate(17UL, (hash, c) => hash * 31 + c);
        Noise humanise = new(seed);
        for (int n = 0; n < part.Notes.Count; n++)
        {
            ScoreNote note = part.Notes[n];
            int offset = Wave.SamplesIn(score.SecondsAt(note.Start));
            double held = score.SecondsAt(note.Length);
            float velocity = note.Velocity * (1 + 0.05f * humanise.Next());
            IReadOnlyList<int> pitches = part.Instrument.IsPercussion() ? [0] : note.Pitches;
            float chordGain = part.Volume / MathF.Sqrt(pitches.Count);
            for (int p = 0; p < pitches.Count; p++)
            {
                float[] voice = part.Instrument.Play(pitches[p], held, velocity, seed * 4099 + (ulong)(n * 8 + p));
                Mix.Add(left, voice, offset, chordGain * panLeft);
                Mix.Add(right, voice, offset, chordGain * panRight);
                Mix.Add(send, voice, offset, chordGain * part.Reverb);
            }
        }
        return [left, right, send];
    };

    /// <summary>A piece that does not loop rings on after its last bar until it has fallen 60 dB below its peak.</summary>
    private static Wave Ending(float[] left, float[] right)
    {
        float quiet = 1e-3f * Math.Max(left.Max(MathF.Abs), right.Max(MathF.Abs));
        int end = left.Length;
        while (end > 1 && MathF.Abs(left[end - 1]) < quiet && MathF.Abs(right[end - 1]) < quiet)
            end--;
        float[][] channels = [left[..end], right[..end]];
        foreach (float[] channel in channels)
            Mix.FadeOut(channel, 0.05);
        return new Wave(channels);
    }

    private static void Encode(string wavPath, string mp3Path)
    {
        ProcessStartInfo start = new("lame")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (string argument in new[] { "--quiet", "-V", "4", "--noreplaygain", wavPath, mp3Path })
            start.ArgumentList.Add(argument);
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("lame did not start");
        string errors = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"lame failed on {wavPath}: {errors}");
    }
}
