namespace Quillmere.Engine;

/// <summary>The run's one source of chance. The host seeds it, so a headless run with the same seed repeats.</summary>
public static class Chance
{
    private static readonly PerRun<Random> s_Random = new(() => new Random(0));

    /// <summary>A fresh generator for the run, seeded as the host chooses.</summary>
    internal static void Seed(int seed) => s_Random.Value = new Random(seed);

    /// <summary>0 inclusive to 1 exclusive.</summary>
    public static float Value => s_Random.Value.NextSingle();

    /// <summary>From <paramref name="min"/> inclusive to <paramref name="max"/> exclusive; <paramref name="min"/> when they meet.</summary>
    public static int Range(int min, int max) => max <= min ? min : s_Random.Value.Next(min, max);

    /// <summary>From <paramref name="min"/> to <paramref name="max"/>, both inclusive as far as floats tell.</summary>
    public static float Range(float min, float max) => min + (max - min) * s_Random.Value.NextSingle();

    /// <summary>Any non-negative integer.</summary>
    public static int Next() => s_Random.Value.Next();

    public static double NextDouble() => s_Random.Value.NextDouble();

    public static void Fill(Span<byte> bytes) => s_Random.Value.NextBytes(bytes);

    /// <summary>A generator seeded from the run's source, for code that needs a stream of its own.</summary>
    public static Random Fork() => new(s_Random.Value.Next());
}
