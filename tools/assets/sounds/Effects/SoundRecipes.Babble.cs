namespace Quillmere.Sounds;

public static partial class SoundRecipes
{
    /// <summary>How a syllable begins: closed lips or tongue, a hum through the nose, or a glide from another vowel.</summary>
    private enum Onset
    {
        Stop,
        Breathy,
        Nasal,
        Glide,
    }

    /// <summary>
    /// One of the carpenter's syllables: its onset, the formants (hertz) the voice moves from and to, and its pitch,
    /// which runs from one note to another so that strung together the syllables sing a little.
    /// </summary>
    private readonly record struct Syllable(
        Onset Onset, double[] From, double[] Vowel, int StartNote, int EndNote, double Seconds);

    private static readonly double[] s_A = [800, 1250, 2600], s_E = [500, 1900, 2600], s_I = [320, 2300, 3000];
    private static readonly double[] s_O = [480, 850, 2600], s_U = [350, 750, 2450];

    // Notes from the G major pentatonic scale, between G3 and E4: a warm, friendly middle voice.
    private static readonly Syllable[] s_Syllables =
    [
        new(Onset.Stop, [250, 900, 2300], s_A, 55, 57, 0.17),     // ba
        new(Onset.Nasal, [250, 1000, 2400], s_O, 60, 57, 0.19),   // mo
        new(Onset.Glide, [350, 1100, 2600], s_I, 62, 64, 0.16),   // li
        new(Onset.Stop, [250, 1700, 2600], s_U, 57, 55, 0.18),    // du
        new(Onset.Nasal, [250, 1600, 2600], s_E, 64, 62, 0.16),   // ne
        new(Onset.Glide, [300, 700, 2300], s_A, 55, 60, 0.2),     // wa
        new(Onset.Breathy, [300, 900, 2400], s_O, 62, 60, 0.15),  // po
        new(Onset.Glide, [280, 2300, 3000], s_A, 60, 62, 0.2),    // ya
    ];

    private static readonly double[] s_FormantLevels = [1, 0.6, 0.25];
    private static readonly double[] s_FormantWidths = [80, 100, 150];

    private static Wave Babble(int index)
    {
        Syllable syllable = s_Syllables[index];
        const double closure = 0.015, aspiration = 0.02, murmur = 0.05;
        bool stopped = syllable.Onset is Onset.Stop or Onset.Breathy;
        double voiceStart = syllable.Onset switch
        {
            Onset.Stop => closure,
            Onset.Breathy => closure + aspiration,
            _ => 0,
        };
        double formantMove = syllable.Onset == Onset.Glide ? 0.08 : 0.05;
        double vowelStart = syllable.Onset == Onset.Nasal ? murmur : voiceStart;
        float[] samples = new float[Wave.SamplesIn(syllable.Seconds)];
        Noise breath = new((ulong)(100 + index));
        StateVariableFilter[] formants = new StateVariableFilter[3];
        StateVariableFilter nose = default, lips = default;
        double phase = 0;
        double startHz = Pitch.Frequency(syllable.StartNote), endHz = Pitch.Frequency(syllable.EndNote);
        for (int i = 0; i < samples.Length; i++)
        {
            double t = (double)i / Wave.SampleRate;
            double x = t / syllable.Seconds;
            double f0 = (startHz + (endHz - startHz) * Smooth(x)) * (1 + 0.008 * Math.Sin(2 * Math.PI * 5.5 * t));
            phase += 2 * Math.PI * f0 / Wave.SampleRate;
            // A buzz of harmonics falling 6 dB an octave, up to where speech stops mattering, with a breath of noise.
            double source = 0;
            for (int k = 1; k * f0 < 4500; k++)
                source += Math.Sin(k * phase) / k;
            float voiced = (float)(source * 0.5) + 0.04f * breath.Next();

            double move = Smooth(Math.Clamp((t - vowelStart) / formantMove, 0, 1));
            float vowel = 0f;
            for (int f = 0; f < 3; f++)
            {
                double hertz = syllable.From[f] + (syllable.Vowel[f] - syllable.From[f]) * move;
                vowel += (float)s_FormantLevels[f] * formants[f].BandPass(voiced, hertz, hertz / s_FormantWidths[f]);
            }
            float hum = nose.LowPass(voiced, 350, 2);
            float nasal = syllable.Onset == Onset.Nasal ? 1f - Envelope.Rise(t - murmur + 0.015, 0.03) : 0f;
            float sound = vowel * (1 - nasal) + 0.5f * hum * nasal;

            float level = stopped ? Envelope.Rise(t - voiceStart, 0.008) : Envelope.Rise(t, 0.03);
            // The puff of a 'p' is air through the lips: a soft band of noise, gone as the voice begins.
            float puffLevel = syllable.Onset == Onset.Breathy && t >= closure
                ? 0.35f * Envelope.Rise(t - closure, 0.004) * (1 - Envelope.Rise(t - voiceStart, 0.015)) : 0f;
            float puff = lips.BandPass(breath.Next(), 1400, 1.2) * puffLevel;
            samples[i] = sound * level * Envelope.Rise(syllable.Seconds - t, 0.06) + puff;
        }
        Biquad soften = Biquad.HighPass(90);
        soften.Process(samples);
        return Level(samples, QuietDb);
    }

    private static double Smooth(double x) => x * x * (3 - 2 * x);
}
