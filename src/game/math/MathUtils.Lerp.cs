/*
 * Blends linearly between two numbers, or two array elements picked by index, with the other
 * overloads built on the float form.
 */
namespace Kest;

public static partial class MathUtils
{
    /// <summary>Blends from <paramref name="first"/> to <paramref name="second"/> with the weight held to 0..1.</summary>
    public static float Lerp(float first, float second, float weight)
    {
        float w = Clamp01(weight);
        return (1f - w) * first + w * second;
    }

    /// <summary>
    /// The blend is truncated toward zero, not rounded: 0 to 3 at weight 0.5 gives 1.
    /// </summary>
    public static int Lerp(int first, int second, float weight) => (int)Lerp((float)first, second, weight);

    public static int Lerp(int[] array, int firstIndex, int secondIndex, float weight) =>
        Lerp(array[firstIndex], array[secondIndex], weight);

    public static float Lerp(float[] array, int firstIndex, int secondIndex, float weight) =>
        Lerp(array[firstIndex], array[secondIndex], weight);
}
