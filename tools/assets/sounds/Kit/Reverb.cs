namespace Quillmere.Sounds;

/// <summary>
/// A gentle stereo room: eight delay lines fed back through an orthogonal mix, each line darkening as it repeats, so
/// that the tail is smooth, warm and wide. Left and right listen to the lines with different signs.
/// </summary>
public static class Reverb
{
    private static readonly int[] s_Lengths = [1153, 1327, 1559, 1801, 2069, 2297, 2609, 2903]; // 26 to 66 ms
    private static readonly float[] s_Input = [1, -1, 1, 1, -1, 1, -1, -1];
    private static readonly float[] s_Left = [1, -1, 1, -1, 1, -1, 1, -1];
    private static readonly float[] s_Right = [1, 1, -1, -1, 1, 1, -1, -1];

    /// <summary>
    /// The wet signal only, as long as <paramref name="send"/>: pad the send with silence to hear the whole tail.
    /// <paramref name="decay60"/> is the time in seconds for the tail to fall by 60 dB.
    /// </summary>
    public static (float[] Left, float[] Right) Render(ReadOnlySpan<float> send, double decay60 = 1.8, double darkness = 3500)
    {
        const int lineCount = 8;
        float norm = 1f / MathF.Sqrt(lineCount);
        int preDelay = Wave.SamplesIn(0.018);
        float[][] lines = s_Lengths.Select(length => new float[length]).ToArray();
        float[] gains = s_Lengths.Select(length => (float)Math.Pow(10, -3.0 * length / (decay60 * Wave.SampleRate))).ToArray();
        OnePole[] damping = s_Lengths.Select(_ => OnePole.LowPass(darkness)).ToArray();
        Diffuser first = new(225, 0.6f), second = new(341, 0.6f);
        // A room that rings with bass turns a mix to mud; the tail keeps only what is above the low notes.
        OnePole lowCut = OnePole.HighPass(150);
        int[] positions = new int[lineCount];
        float[] outs = new float[lineCount];
        float[] left = new float[send.Length], right = new float[send.Length];
        for (int i = 0; i < send.Length; i++)
        {
            float input = i >= preDelay ? send[i - preDelay] : 0f;
            input = second.Process(first.Process(lowCut.Process(input))) * norm;
            float l = 0f, r = 0f;
            for (int k = 0; k < lineCount; k++)
            {
                float read = lines[k][positions[k]];
                l += read * s_Left[k];
                r += read * s_Right[k];
                outs[k] = damping[k].Process(read) * gains[k];
            }
            Hadamard(outs);
            for (int k = 0; k < lineCount; k++)
            {
                lines[k][positions[k]] = outs[k] * norm + input * s_Input[k];
                positions[k] = positions[k] + 1 == s_Lengths[k] ? 0 : positions[k] + 1;
            }
            left[i] = l * norm;
            right[i] = r * norm;
        }
        return (left, right);
    }

    /// <summary>An unnormalised 8-point Hadamard transform in place; with a factor of 1/√8 it keeps energy.</summary>
    private static void Hadamard(float[] v)
    {
        for (int width = 1; width < v.Length; width *= 2)
            for (int start = 0; start < v.Length; start += 2 * width)
                for (int i = start; i < start + width; i++)
                    (v[i], v[i + width]) = (v[i] + v[i + width], v[i] - v[i + width]);
    }

    /// <summary>A Schroeder all-pass, which smears an impulse into a burst without colouring it.</summary>
    private sealed class Diffuser(int length, float gain)
    {
        private readonly float[] m_Line = new float[length];
        private int m_Position;

        public float Process(float input)
        {
            float delayed = m_Line[m_Position];
            float written = input + gain * delayed;
            m_Line[m_Position] = written;
            m_Position = m_Position + 1 == m_Line.Length ? 0 : m_Position + 1;
            return delayed - gain * written;
        }
    }
}
