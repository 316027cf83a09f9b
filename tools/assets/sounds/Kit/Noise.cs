namespace Quillmere.Sounds;

/// <summary>A small seeded source of white noise, so that every render of a recipe gives the same bytes.</summary>
public sealed class Noise
{
    private ulong m_State;

    public Noise(ulong seed) => m_State = (seed + 1) * 0x9E3779B97F4A7C15UL;

    /// <summary>Uniform in [-1, 1).</summary>
    public float Next() => NextUnit() * 2f - 1f;

    /// <summary>Uniform in [0, 1).</summary>
    public float NextUnit()
    {
        // xorshift64*: the top 24 bits of its product are well mixed and fill a float's mantissa exactly.
        m_State ^= m_State >> 12;
        m_State ^= m_State << 25;
        m_State ^= m_State >> 27;
        return ((m_State * 0x2545F4914F6CDD1DUL) >> 40) / 16777216f;
    }

    /// <summary>A buffer of white noise.</summary>
    public float[] Fill(int length)
    {
        float[] samples = new float[length];
        for (int i = 0; i < length; i++)
            samples[i] = Next();
        return samples;
    }
}
