namespace Kest;

public static partial class BrakUtils
{
    /// <summary>Moves part of the way to a target on a circle of circumference 1, taking the short way round.</summary>
    public static float LerpAround01(float from, float target, float delta) =>
        Wrap01(from + (ShortTarget(from, target) - from) * Math.Clamp(delta, 0f, 1f));

    /// <summary>Moves at most <paramref name="delta"/> towards a target on a circle of circumference 1, the short way.</summary>
    public static float MoveTowardsAround01(float from, float target, float delta)
    {
        float to = ShortTarget(from, target);
        return Wrap01(MathF.Abs(to - from) <= delta ? to : from + MathF.Sign(to - from) * delta);
    }

    /// <summary>A prize count from 5 to 10, the small ones more likely.</summary>
    public static int GetLotteryNum() => Chance.Range(1, 100) switch
    {
        <= 40 => 5,
        <= 60 => 6,
        <= 80 => 7,
        <= 90 => 8,
        <= 95 => 9,
        _ => 10,
    };

    public static bool CompareArrays<T>(T[] a, T[] b) =>
        a.Length == b.Length && a.Zip(b).All(pair => EqualityComparer<T>.Default.Equals(pair.First, pair.Second));

    public static bool ArrayIsNullOrEmpty<T>(T[]? array) => array == null || array.Length == 0;

    public static bool ListIsNullOrEmpty<T>(IList<T>? list) => list == null || list.Count == 0;

    public static int ListCounts<T>(IList<T>? list) => list?.Count ?? 0;

    public static List<T>? ConvertIListToList<T>(IList<T>? list) =>
        list == null || list.Count == 0 ? null : [.. list.Where(item => item != null)];

    private static float ShortTarget(float from, float target) =>
        MathF.Abs(target - from) > 0.5f ? (target < from ? target + 1f : target - 1f) : target;

    // Exactly 1 stays 1: only values above it wrap.
    private static float Wrap01(float value)
    {
        if (value > 1f)
            value -= 1f;
        if (value < 0f)
            value += 1f;
        return value;
    }
}
