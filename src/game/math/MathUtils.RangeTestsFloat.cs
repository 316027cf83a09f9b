/*
 * Offers the range tests for floats under four names: IsWithin, IsBetween and their negative forms
 * IsNotWithin and IsNotBetween. Each overload only unpacks its kind of range and picks a core plus
 * the inclusive flag; the comparisons happen in InBounds, OutOfBounds, InOrderedBounds and
 * InOptionalBounds. The choice of overload matters, because with plain float, Vector2 or Range
 * bounds, asking for an out value switches to the core that sorts the bounds. Nullable bounds are
 * not sorted in either case.
 */
namespace Kest;

public static partial class MathUtils
{
    // The four range tests on float values, in every shape a range comes in: Within is inclusive, Between exclusive.

    public static bool IsWithin(float value, float minimum, float maximum) => InBounds(value, minimum, maximum, true);
    /// <summary>
    /// Sorted bounds make this differ from the overload above for a reversed range: 5 with bounds
    /// 10 and 0 is within here, but not there.
    /// </summary>
    public static bool IsWithin(float value, float minimum, float maximum, out bool wasBelow) =>
        InOrderedBounds(value, minimum, maximum, true, out wasBelow);
    /// <summary>
    /// The distance carries no sign or side: with bounds 0 and 10, both 12 and -2 give 2. As this
    /// overload differs from the previous one only in the out type, a discard must be written as
    /// out float _ or out bool _ to compile.
    /// </summary>
    public static bool IsWithin(float value, float minimum, float maximum, out float outsideBy) =>
        InOrderedBounds(value, minimum, maximum, true, out _, out outsideBy);
    public static bool IsWithin(float value, float minimum, float maximum, out bool wasBelow, out float outsideBy) =>
        InOrderedBounds(value, minimum, maximum, true, out wasBelow, out outsideBy);
    /// <summary>
    /// X is read as the minimum and Y as the maximum, so a vector with X above Y contains nothing
    /// here.
    /// </summary>
    public static bool IsWithin(float value, Vector2 range) => InBounds(value, range.X, range.Y, true);
    public static bool IsWithin(float value, Vector2 range, out bool wasBelow) =>
        InOrderedBounds(value, range.X, range.Y, true, out wasBelow);
    /// <summary>
    /// Range is a type with Min and Max, not System.Range, whose ends are Start and End.
    /// </summary>
    public static bool IsWithin(float value, Range range) => InBounds(value, range.Min, range.Max, true);
    public static bool IsWithin(float value, Range range, out bool wasBelow) =>
        InOrderedBounds(value, range.Min, range.Max, true, out wasBelow);
    public static bool IsWithin01(float value) => InBounds(value, 0f, 1f, true);
    public static bool IsWithin01(float value, out bool wasBelow) => InOrderedBounds(value, 0f, 1f, true, out wasBelow);
    /// <summary>
    /// The 11 in the name stands for the bounds -1 and 1, both included.
    /// </summary>
    public static bool IsWithin11(float value) => InBounds(value, -1f, 1f, true);
    public static bool IsWithin11(float value, out bool wasBelow) => InOrderedBounds(value, -1f, 1f, true, out wasBelow);
    /// <summary>
    /// A single bound is the maximum and the minimum is 0, so negative values fail, and a negative
    /// maximum lets nothing through.
    /// </summary>
    public static bool IsWithin(float value, float maximum) => InBounds(value, 0f, maximum, true);
    /// <summary>
    /// Null leaves that side open: 5 with null and 10 passes, and two nulls accept everything.
    /// Plain float arguments prefer the non-nullable overload, so one nullable argument is enough
    /// to move a call here.
    /// </summary>
    public static bool IsWithin(float value, float? minimum, float? maximum) =>
        InOptionalBounds(value, minimum, maximum, true, out _);
    /// <summary>
    /// Unlike the non-nullable form, a reversed pair stays reversed: 5 with bounds 10 and 0 fails
    /// with wasBelow true.
    /// </summary>
    public static bool IsWithin(float value, float? minimum, float? maximum, out bool wasBelow) =>
        InOptionalBounds(value, minimum, maximum, true, out wasBelow);
    /// <summary>
    /// Zero on success; otherwise the distance to the bound that failed, which cannot be a null
    /// one.
    /// </summary>
    public static bool IsWithin(float value, float? minimum, float? maximum, out float outsideBy) =>
        InOptionalBounds(value, minimum, maximum, true, out _, out outsideBy);
    public static bool IsWithin(float value, float? minimum, float? maximum, out bool wasBelow, out float outsideBy) =>
        InOptionalBounds(value, minimum, maximum, true, out wasBelow, out outsideBy);

    /// <summary>
    /// Both ends are excluded, so equal bounds contain nothing: 3 with bounds 3 and 3 fails here
    /// but passes IsWithin.
    /// </summary>
    public static bool IsBetween(float value, float minimum, float maximum) => InBounds(value, minimum, maximum, false);
    /// <summary>
    /// Touching an end is a failure with a side: with bounds 0 and 1, the value 0 gives wasBelow
    /// true and the value 1 gives false.
    /// </summary>
    public static bool IsBetween(float value, float minimum, float maximum, out bool wasBelow) =>
        InOrderedBounds(value, minimum, maximum, false, out wasBelow);
    /// <summary>
    /// A failure may come with distance 0, when the value sits on a bound, so test the return value
    /// and not outsideBy.
    /// </summary>
    public static bool IsBetween(float value, float minimum, float maximum, out float outsideBy) =>
        InOrderedBounds(value, minimum, maximum, false, out _, out outsideBy);
    public static bool IsBetween(float value, float minimum, float maximum, out bool wasBelow, out float outsideBy) =>
        InOrderedBounds(value, minimum, maximum, false, out wasBelow, out outsideBy);
    public static bool IsBetween(float value, Vector2 range) => InBounds(value, range.X, range.Y, false);
    public static bool IsBetween(float value, Vector2 range, out bool wasBelow) =>
        InOrderedBounds(value, range.X, range.Y, false, out wasBelow);
    public static bool IsBetween(float value, Range range) => InBounds(value, range.Min, range.Max, false);
    public static bool IsBetween(float value, Range range, out bool wasBelow) =>
        InOrderedBounds(value, range.Min, range.Max, false, out wasBelow);
    /// <summary>
    /// Exactly 0 and exactly 1 both fail.
    /// </summary>
    public static bool IsBetween01(float value) => InBounds(value, 0f, 1f, false);
    public static bool IsBetween01(float value, out bool wasBelow) => InOrderedBounds(value, 0f, 1f, false, out wasBelow);
    public static bool IsBetween11(float value) => InBounds(value, -1f, 1f, false);
    public static bool IsBetween11(float value, out bool wasBelow) => InOrderedBounds(value, -1f, 1f, false, out wasBelow);
    /// <summary>
    /// Zero itself is excluded, so only values above 0 and under maximum pass.
    /// </summary>
    public static bool IsBetween(float value, float maximum) => InBounds(value, 0f, maximum, false);
    /// <summary>
    /// Only bounds that are present exclude their own value: 0 with 0 and null fails, while 0 with
    /// null and 1 passes.
    /// </summary>
    public static bool IsBetween(float value, float? minimum, float? maximum) =>
        InOptionalBounds(value, minimum, maximum, false, out _);
    public static bool IsBetween(float value, float? minimum, float? maximum, out bool wasBelow) =>
        InOptionalBounds(value, minimum, maximum, false, out wasBelow);
    public static bool IsBetween(float value, float? minimum, float? maximum, out float outsideBy) =>
        InOptionalBounds(value, minimum, maximum, false, out _, out outsideBy);
    /// <summary>
    /// The value 0 with bounds 0 and null fails with wasBelow true and outsideBy 0.
    /// </summary>
    public static bool IsBetween(float value, float? minimum, float? maximum, out bool wasBelow, out float outsideBy) =>
        InOptionalBounds(value, minimum, maximum, false, out wasBelow, out outsideBy);

    /// <summary>
    /// With reversed bounds every ordinary number counts as outside: 5 with 10 and 0 is already
    /// less than 10.
    /// </summary>
    public static bool IsNotWithin(float value, float minimum, float maximum) => OutOfBounds(value, minimum, maximum, true);
    /// <summary>
    /// Negates only the returned answer; wasBelow keeps the meaning it has in IsWithin. True
    /// together with wasBelow false therefore points to the upper side.
    /// </summary>
    public static bool IsNotWithin(float value, float minimum, float maximum, out bool wasBelow) =>
        !InOrderedBounds(value, minimum, maximum, true, out wasBelow);
    public static bool IsNotWithin(float value, float minimum, float maximum, out float outsideBy) =>
        !InOrderedBounds(value, minimum, maximum, true, out _, out outsideBy);
    /// <summary>
    /// The distance is not negated either: for 12 with bounds 0 and 10 this returns true, wasBelow
    /// false and outsideBy 2.
    /// </summary>
    public static bool IsNotWithin(float value, float minimum, float maximum, out bool wasBelow, out float outsideBy) =>
        !InOrderedBounds(value, minimum, maximum, true, out wasBelow, out outsideBy);
    public static bool IsNotWithin(float value, Vector2 range) => OutOfBounds(value, range.X, range.Y, true);
    public static bool IsNotWithin(float value, Vector2 range, out bool wasBelow) =>
        !InOrderedBounds(value, range.X, range.Y, true, out wasBelow);
    public static bool IsNotWithin(float value, Range range) => OutOfBounds(value, range.Min, range.Max, true);
    public static bool IsNotWithin(float value, Range range, out bool wasBelow) =>
        !InOrderedBounds(value, range.Min, range.Max, true, out wasBelow);
    public static bool IsNotWithin01(float value) => OutOfBounds(value, 0f, 1f, true);
    public static bool IsNotWithin01(float value, out bool wasBelow) => !InOrderedBounds(value, 0f, 1f, true, out wasBelow);
    public static bool IsNotWithin11(float value) => OutOfBounds(value, -1f, 1f, true);
    public static bool IsNotWithin11(float value, out bool wasBelow) => !InOrderedBounds(value, -1f, 1f, true, out wasBelow);
    /// <summary>
    /// True for negative values as well as for those over maximum, since the implied minimum is 0.
    /// </summary>
    public static bool IsNotWithin(float value, float maximum) => OutOfBounds(value, 0f, maximum, true);
    /// <summary>
    /// With both bounds null nothing can be outside, so the answer is false.
    /// </summary>
    public static bool IsNotWithin(float value, float? minimum, float? maximum) =>
        !InOptionalBounds(value, minimum, maximum, true, out _);
    public static bool IsNotWithin(float value, float? minimum, float? maximum, out bool wasBelow) =>
        !InOptionalBounds(value, minimum, maximum, true, out wasBelow);
    public static bool IsNotWithin(float value, float? minimum, float? maximum, out float outsideBy) =>
        !InOptionalBounds(value, minimum, maximum, true, out _, out outsideBy);
    public static bool IsNotWithin(float value, float? minimum, float? maximum, out bool wasBelow, out float outsideBy) =>
        !InOptionalBounds(value, minimum, maximum, true, out wasBelow, out outsideBy);

    /// <summary>
    /// The ends count as outside here: 0 with bounds 0 and 1 gives true, while IsNotWithin gives
    /// false.
    /// </summary>
    public static bool IsNotBetween(float value, float minimum, float maximum) => OutOfBounds(value, minimum, maximum, false);
    /// <summary>
    /// Sorting applies again, so 5 with bounds 10 and 0 gives false here but true in the overload
    /// without an out value.
    /// </summary>
    public static bool IsNotBetween(float value, float minimum, float maximum, out bool wasBelow) =>
        !InOrderedBounds(value, minimum, maximum, false, out wasBelow);
    public static bool IsNotBetween(float value, float minimum, float maximum, out float outsideBy) =>
        !InOrderedBounds(value, minimum, maximum, false, out _, out outsideBy);
    public static bool IsNotBetween(float value, float minimum, float maximum, out bool wasBelow, out float outsideBy) =>
        !InOrderedBounds(value, minimum, maximum, false, out wasBelow, out outsideBy);
    public static bool IsNotBetween(float value, Vector2 range) => OutOfBounds(value, range.X, range.Y, false);
    public static bool IsNotBetween(float value, Vector2 range, out bool wasBelow) =>
        !InOrderedBounds(value, range.X, range.Y, false, out wasBelow);
    public static bool IsNotBetween(float value, Range range) => OutOfBounds(value, range.Min, range.Max, false);
    public static bool IsNotBetween(float value, Range range, out bool wasBelow) =>
        !InOrderedBounds(value, range.Min, range.Max, false, out wasBelow);
    /// <summary>
    /// True for 0 and 1 themselves and for everything beyond them.
    /// </summary>
    public static bool IsNotBetween01(float value) => OutOfBounds(value, 0f, 1f, false);
    public static bool IsNotBetween01(float value, out bool wasBelow) => !InOrderedBounds(value, 0f, 1f, false, out wasBelow);
    public static bool IsNotBetween11(float value) => OutOfBounds(value, -1f, 1f, false);
    public static bool IsNotBetween11(float value, out bool wasBelow) => !InOrderedBounds(value, -1f, 1f, false, out wasBelow);
    /// <summary>
    /// True for 0 and for maximum themselves, besides the values beyond them.
    /// </summary>
    public static bool IsNotBetween(float value, float maximum) => OutOfBounds(value, 0f, maximum, false);
    /// <summary>
    /// Being exactly on a present bound gives true; a null bound never does.
    /// </summary>
    public static bool IsNotBetween(float value, float? minimum, float? maximum) =>
        !InOptionalBounds(value, minimum, maximum, false, out _);
    public static bool IsNotBetween(float value, float? minimum, float? maximum, out bool wasBelow) =>
        !InOptionalBounds(value, minimum, maximum, false, out wasBelow);
    public static bool IsNotBetween(float value, float? minimum, float? maximum, out float outsideBy) =>
        !InOptionalBounds(value, minimum, maximum, false, out _, out outsideBy);
    /// <summary>
    /// For 10 with bounds null and 10 this returns true, with wasBelow false and outsideBy 0: the
    /// upper end is excluded, yet no distance lies between.
    /// </summary>
    public static bool IsNotBetween(float value, float? minimum, float? maximum, out bool wasBelow, out float outsideBy) =>
        !InOptionalBounds(value, minimum, maximum, false, out wasBelow, out outsideBy);
}
