namespace Kest;

public static partial class MathUtils
{
    /// <summary>The index wrapped into 0..arrayLength − 1; 0 for an empty array.</summary>
    public static int ToWithin(int index, int arrayLength) => arrayLength <= 0 ? 0 : PositiveRemainder(index, arrayLength);

    /// <summary>The value wrapped into 0..arrayLength − 1; an arrayLength of 0 leaves it as it is.</summary>
    public static int Indexed(int value, int arrayLength) => arrayLength <= 0 ? value : PositiveRemainder(value, arrayLength);

    public static int Indexed(int value, string charactersString) => Indexed(value, charactersString.Length);

    /// <summary>The value wrapped into the range; both bounds belong to it, in either order.</summary>
    public static int Indexed(int value, int minIndex, int maxIndex)
    {
        if (minIndex == maxIndex)
            return minIndex;
        int lower = MinInt(minIndex, maxIndex);
        int upper = MaxInt(minIndex, maxIndex);
        return lower + Indexed(value - lower, upper - lower + 1);
    }

    public static int Indexed(int value, RangeInt range) => Indexed(value, range.Min, range.Max);
    public static int Indexed(int value, Index range) => Indexed(value, range.Min, range.Max);

    /// <summary>Wraps onto the closed interval 0..max: −max gives max and 2·max gives 0.</summary>
    public static float IndexedFloat(float value, float max)
    {
        if (value > max)
            return value - MultiplesAsFloat(max, value) * max;
        if (value < 0f)
            return value + (MultiplesAsFloat(max, -value) + 1f) * max;
        return value;
    }

    public static float IndexedFloat(float value, float min, float max)
    {
        if (min == max)
            return min;
        float lower = Min(min, max);
        float upper = Max(min, max);
        return lower + IndexedFloat(value - lower, upper - lower);
    }

    public static float IndexedFloat(float value, Range range) => IndexedFloat(value, range.Min, range.Max);

    /// <summary>Reflects a value off the bounds, as often as it takes, bounds in either order.</summary>
    public static int Rebounded(int value, int minIndex, int maxIndex)
    {
        if (minIndex == maxIndex)
            return minIndex;
        long lower = MinInt(minIndex, maxIndex);
        long span = (long)MaxInt(minIndex, maxIndex) - lower;
        if (value >= lower && value <= lower + span)
            return value;
        long turn = PositiveRemainder(value - lower, 2 * span);
        return (int)(turn <= span ? lower + turn : lower + 2 * span - turn);
    }

    public static int Rebounded(int value, int arrayLength) => Rebounded(value, 0, arrayLength - 1);
    public static int Rebounded(int value, RangeInt range) => Rebounded(value, range.Min, range.Max);

    public static float ReboundedFloat(float value, float min, float max)
    {
        if (min == max)
            return min;
        float lower = Min(min, max);
        float span = Max(min, max) - lower;
        if (value >= lower && value <= lower + span)
            return value;
        float turn = PositiveRemainder(value - lower, 2f * span);
        return turn <= span ? lower + turn : lower + 2f * span - turn;
    }

    public static float ReboundedFloat(float value, Range range) => ReboundedFloat(value, range.Min, range.Max);

    /// <summary>Orders the bounds and moves them to start at 0; false when they are equal.</summary>
    public static bool RangeShifted(ref float min, ref float max, out float valueShift, out float valueShiftFinal)
    {
        valueShift = 0f;
        valueShiftFinal = 0f;
        if (min == max)
            return false;
        if (min > max)
            Switch(ref min, ref max);
        if (min != 0f)
        {
            valueShift = min;
            max -= min;
            min = 0f;
        }
        return true;
    }

    private static T PositiveRemainder<T>(T value, T divider) where T : INumber<T>
    {
        T remainder = value % divider;
        return remainder < T.Zero ? remainder + divider : remainder;
    }
}
