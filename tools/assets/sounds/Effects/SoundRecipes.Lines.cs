namespace Quillmere.Sounds;

public static partial class SoundRecipes
{
    /// <summary>The carpenter's lines: his syllables strung together, with a short breath between words.</summary>
    private static readonly int[][] s_Lines = [[0, 5, 2, 7, 3], [1, 4, 6, 2], [5, 0, 4, 1, 6, 3]];

    private const double WordGap = 0.05;

    private static Wave BabbleLine(int line)
    {
        var samples = new List<float>();
        foreach (int syllable in s_Lines[line])
        {
            samples.AddRange(Babble(syllable).Channels[0]);
            samples.AddRange(new float[Wave.SamplesIn(WordGap)]);
        }
        return new Wave([.. samples]);
    }
}
