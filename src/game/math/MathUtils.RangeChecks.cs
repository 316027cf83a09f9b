/*
 * Decides whether a number lies in a range, on which side it falls out and by how much, for int
 * and float through shared generic cores. Three families differ in how they treat the bounds:
 * InBounds and OutOfBounds take them as passed, InOrderedBounds sorts them, and InOptionalBounds
 * accepts null for an open side. The overloads with outsideBy run the test first and then feed its
 * result and wasBelow to the matching distance method. The public GetOutsideBy and DoesBorder
 * methods sit on top of the same cores.
 */
namespace Kest;

public static partial class MathUtils
{
    // The cores of the range tests. Result-only tests take the bounds as passed; tests that report a side order them first.

    private static bool InBounds<T>(T value, T lower, T upper, bool inclusive) where T : INumber<T> =>
        inclusive ? lower <= value && value <= upper : lower < value && value < upper;

    /// <summary>
    /// For ordinary numbers this is the exact opposite of InBounds, reversed bounds included. NaN
    /// fails every comparison, so both methods return false for it.
    /// </summary>
    private static bool OutOfBounds<T>(T value, T lower, T upper, bool inclusive) where T : INumber<T> =>
        inclusive ? value < lower || value > upper : value <= lower || value >= upper;

    /// <summary>
    /// A false wasBelow alone does not mean above: it is also false when the value is inside, so
    /// read it together with the result.
    /// </summary>
    private static bool InOrderedBounds<T>(T value, T first, T second, bool inclusive, out bool wasBelow) where T : INumber<T>
    {
        // Sorting lets 5 pass for bounds 10 and 0, where InBounds would reject it.
        T lower = first < second ? first : second;
        T upper = first < second ? second : first;
        // In an exclusive test a value equal to the lower bound counts as below.
        wasBelow = inclusive ? value < lower : value <= lower;
        return InBounds(value, lower, upper, inclusive);
    }

    private static bool InOrderedBounds<T>(T value, T first, T second, bool inclusive, out bool wasBelow, out T outsideBy)
        where T : INumber<T>
    {
        bool result = InOrderedBounds(value, first, second, inclusive, out wasBelow);
        outsideBy = OutsideBy(value, first, second, result, wasBelow);
        return result;
    }

    // Measured from the same ordered bounds that decided wasBelow, so a reversed range reports its true distance.
    private static T OutsideBy<T>(T value, T first, T second, bool result, bool wasBelow) where T : INumber<T>
    {
        // Without this exit an inside value would give a negative distance: 5 in 0 to 10 would be
        // 5 - 10 = -5.
        if (result)
            return T.Zero;
        T lower = first < second ? first : second;
        T upper = first < second ? second : first;
        // The distance is zero when an exclusive test fails on the bound itself, so zero does not
        // prove the value is inside.
        return wasBelow ? lower - value : value - upper;
    }

    // Optional bounds: an absent bound does not limit its side, and the bounds are never reordered.
    private static bool InOptionalBounds<T>(T value, T? minimum, T? maximum, bool inclusive, out bool wasBelow)
        where T : struct, INumber<T>
    {
        wasBelow = minimum is { } lower && (inclusive ? value < lower : value <= lower);
        // The lower side is settled first, so with bounds 10 and 0 the value 5 is reported as
        // below, although it is over the maximum too.
        if (wasBelow)
            return false;
        // A missing maximum accepts whatever passed the lower bound.
        return maximum is not { } upper || (inclusive ? value <= upper : value < upper);
    }

    private static bool InOptionalBounds<T>(T value, T? minimum, T? maximum, bool inclusive, out bool wasBelow, out T outsideBy)
        where T : struct, INumber<T>
    {
        bool result = InOptionalBounds(value, minimum, maximum, inclusive, out wasBelow);
        outsideBy = OptionalOutsideBy(value, minimum, maximum, result, wasBelow);
        return result;
    }

    /// <summary>Reads the bound on the side that failed; that bound must be present.</summary>
    private static T OptionalOutsideBy<T>(T value, T? minimum, T? maximum, bool result, bool wasBelow) where T : struct,
        INumber<T> =>
        result ? T.Zero : wasBelow ? minimum!.Value - value : value - maximum!.Value;

    private static bool Borders<T>(T value, T? minimum, T? maximum) where T : struct, INumber<T> =>
        minimum is { } lower && value == lower || maximum is { } upper && value == upper;

    /// <summary>
    /// Expects result and wasBelow from a test of the same value and bounds; they are not checked
    /// again.
    /// </summary>
    public static int GetOutsideBy(int value, int minimum, int maximum, bool result, bool wasBelow) =>
        OutsideBy(value, minimum, maximum, result, wasBelow);

    public static float GetOutsideBy(float value, float minimum, float maximum, bool result, bool wasBelow) =>
        OutsideBy(value, minimum, maximum, result, wasBelow);

    /// <summary>
    /// Chosen when a bound is nullable. Flags from InOptionalBounds point to a bound that is
    /// present; flags that point to a null one make Value throw InvalidOperationException.
    /// </summary>
    public static int GetOutsideBy(int value, int? minimum, int? maximum, bool result, bool wasBelow) =>
        OptionalOutsideBy(value, minimum, maximum, result, wasBelow);

    public static float GetOutsideBy(float value, float? minimum, float? maximum, bool result, bool wasBelow) =>
        OptionalOutsideBy(value, minimum, maximum, result, wasBelow);

    public static bool DoesBorder(int value, int minimum, int maximum) => value == minimum || value == maximum;
    public static bool DoesNotBorder(int value, int minimum, int maximum) => !DoesBorder(value, minimum, maximum);
    /// <summary>
    /// Only equality with either end counts, so the order of x and y does not matter.
    /// </summary>
    public static bool DoesBorder(int value, IntPair range) => DoesBorder(value, range.x, range.y);
    public static bool DoesNotBorder(int value, IntPair range) => !DoesBorder(value, range);
    public static bool DoesBorder(int value, RangeInt range) => DoesBorder(value, range.Min, range.Max);
    public static bool DoesNotBorder(int value, RangeInt range) => !DoesBorder(value, range);
    public static bool DoesBorder01(int value) => DoesBorder(value, 0, 1);
    public static bool DoesNotBorder01(int value) => !DoesBorder01(value);
    public static bool DoesBorder11(int value) => DoesBorder(value, -1, 1);
    public static bool DoesNotBorder11(int value) => !DoesBorder11(value);
    /// <summary>
    /// A null bound equals nothing, so with both absent no value borders.
    /// </summary>
    public static bool DoesBorder(int value, int? minimum, int? maximum) => Borders(value, minimum, maximum);
    public static bool DoesNotBorder(int value, int? minimum, int? maximum) => !Borders(value, minimum, maximum);
    /// <summary>
    /// Equality is exact, without tolerance, so a computed float that is off by its last bit does
    /// not border.
    /// </summary>
    public static bool DoesBorder(float value, float? minimum, float? maximum) => Borders(value, minimum, maximum);
    public static bool DoesNotBorder(float value, float? minimum, float? maximum) => !Borders(value, minimum, maximum);
}
