/*
 * Answers whether an int lies inside or outside a range by turning each overload into one call of
 * a shared bounds helper. The overloads vary in how the range is given, whether its ends count
 * (the bool literal in each call), and whether the caller also wants wasBelow or outsideBy. Plain
 * tests on two definite bounds go to InBounds or OutOfBounds, those with out results go to
 * InOrderedBounds, and nullable bounds go to InOptionalBounds. A negated test with out results or
 * nullable bounds is the positive helper call with ! in front. The methods keep no state of their
 * own.
 */
namespace Kest;

public static partial class MathUtils
{
    // The four range tests on int values, in every shape a range comes in: Within is inclusive, Between exclusive.

    public static bool IsWithin(int value, int minimum, int maximum) => InBounds(value, minimum, maximum, true);
    /// <summary>
    /// This overload and the next differ only in the type of the out result, so a caller has to
    /// write out bool or out int; out var or out _ would fit both and not compile.
    /// </summary>
    public static bool IsWithin(int value, int minimum, int maximum, out bool wasBelow) =>
        InOrderedBounds(value, minimum, maximum, true, out wasBelow);
    /// <summary>
    /// The helper call that yields outsideBy has wasBelow as an out parameter too, so the unwanted
    /// one is discarded.
    /// </summary>
    public static bool IsWithin(int value, int minimum, int maximum, out int outsideBy) =>
        InOrderedBounds(value, minimum, maximum, true, out _, out outsideBy);
    /// <summary>
    /// Both results come from a single helper call, so they describe the same comparison.
    /// </summary>
    public static bool IsWithin(int value, int minimum, int maximum, out bool wasBelow, out int outsideBy) =>
        InOrderedBounds(value, minimum, maximum, true, out wasBelow, out outsideBy);
    /// <summary>
    /// x is passed as the minimum and y as the maximum; nothing is swapped or checked here if x is
    /// the larger.
    /// </summary>
    public static bool IsWithin(int value, IntPair range) => InBounds(value, range.x, range.y, true);
    public static bool IsWithin(int value, IntPair range, out bool wasBelow) =>
        InOrderedBounds(value, range.x, range.y, true, out wasBelow);
    /// <summary>
    /// To get outsideBy for a RangeInt, pass its Min and Max to the overload that takes two ints.
    /// </summary>
    public static bool IsWithin(int value, RangeInt range) => InBounds(value, range.Min, range.Max, true);
    public static bool IsWithin(int value, RangeInt range, out bool wasBelow) =>
        InOrderedBounds(value, range.Min, range.Max, true, out wasBelow);
    /// <summary>
    /// The digits in the name are the two ends: 0 and 1 pass, 2 and −1 do not.
    /// </summary>
    public static bool IsWithin01(int value) => InBounds(value, 0, 1, true);
    public static bool IsWithin01(int value, out bool wasBelow) => InOrderedBounds(value, 0, 1, true, out wasBelow);
    /// <summary>
    /// Here the digits mean −1 to 1, so −1, 0 and 1 pass.
    /// </summary>
    public static bool IsWithin11(int value) => InBounds(value, -1, 1, true);
    public static bool IsWithin11(int value, out bool wasBelow) => InOrderedBounds(value, -1, 1, true, out wasBelow);
    /// <summary>
    /// A lone int is the maximum, and the minimum is then 0: with a maximum of 5, the value −1 is
    /// outside.
    /// </summary>
    public static bool IsWithin(int value, int maximum) => InBounds(value, 0, maximum, true);
    /// <summary>
    /// Two plain ints bind to the int overload, which needs no conversion. This one is picked once
    /// either bound is an int? or a null literal, as in IsWithin(5, 0, null).
    /// </summary>
    public static bool IsWithin(int value, int? minimum, int? maximum) => InOptionalBounds(value, minimum, maximum, true, out _);
    public static bool IsWithin(int value, int? minimum, int? maximum, out bool wasBelow) =>
        InOptionalBounds(value, minimum, maximum, true, out wasBelow);
    public static bool IsWithin(int value, int? minimum, int? maximum, out int outsideBy) =>
        InOptionalBounds(value, minimum, maximum, true, out _, out outsideBy);
    public static bool IsWithin(int value, int? minimum, int? maximum, out bool wasBelow, out int outsideBy) =>
        InOptionalBounds(value, minimum, maximum, true, out wasBelow, out outsideBy);

    /// <summary>
    /// The false flag is the only difference from IsWithin. For the range 0 to 10, the value 10
    /// passes IsWithin but fails here, while 9 passes both.
    /// </summary>
    public static bool IsBetween(int value, int minimum, int maximum) => InBounds(value, minimum, maximum, false);
    public static bool IsBetween(int value, int minimum, int maximum, out bool wasBelow) =>
        InOrderedBounds(value, minimum, maximum, false, out wasBelow);
    public static bool IsBetween(int value, int minimum, int maximum, out int outsideBy) =>
        InOrderedBounds(value, minimum, maximum, false, out _, out outsideBy);
    public static bool IsBetween(int value, int minimum, int maximum, out bool wasBelow, out int outsideBy) =>
        InOrderedBounds(value, minimum, maximum, false, out wasBelow, out outsideBy);
    public static bool IsBetween(int value, IntPair range) => InBounds(value, range.x, range.y, false);
    public static bool IsBetween(int value, IntPair range, out bool wasBelow) =>
        InOrderedBounds(value, range.x, range.y, false, out wasBelow);
    public static bool IsBetween(int value, RangeInt range) => InBounds(value, range.Min, range.Max, false);
    public static bool IsBetween(int value, RangeInt range, out bool wasBelow) =>
        InOrderedBounds(value, range.Min, range.Max, false, out wasBelow);
    /// <summary>
    /// With both ends excluded no int is left between 0 and 1, so 0 and 1 themselves count as
    /// outside.
    /// </summary>
    public static bool IsBetween01(int value) => InBounds(value, 0, 1, false);
    public static bool IsBetween01(int value, out bool wasBelow) => InOrderedBounds(value, 0, 1, false, out wasBelow);
    /// <summary>
    /// Excluding −1 and 1 leaves 0 as the one int inside.
    /// </summary>
    public static bool IsBetween11(int value) => InBounds(value, -1, 1, false);
    public static bool IsBetween11(int value, out bool wasBelow) => InOrderedBounds(value, -1, 1, false, out wasBelow);
    /// <summary>
    /// The implied minimum of 0 is excluded as well: with a maximum of 3, only 1 and 2 pass.
    /// </summary>
    public static bool IsBetween(int value, int maximum) => InBounds(value, 0, maximum, false);
    public static bool IsBetween(int value, int? minimum, int? maximum) =>
        InOptionalBounds(value, minimum, maximum, false, out _);
    public static bool IsBetween(int value, int? minimum, int? maximum, out bool wasBelow) =>
        InOptionalBounds(value, minimum, maximum, false, out wasBelow);
    public static bool IsBetween(int value, int? minimum, int? maximum, out int outsideBy) =>
        InOptionalBounds(value, minimum, maximum, false, out _, out outsideBy);
    public static bool IsBetween(int value, int? minimum, int? maximum, out bool wasBelow, out int outsideBy) =>
        InOptionalBounds(value, minimum, maximum, false, out wasBelow, out outsideBy);

    /// <summary>
    /// This goes to OutOfBounds rather than negating InBounds, so the two helpers must agree on how
    /// the ends are treated, or IsWithin and IsNotWithin stop being opposites.
    /// </summary>
    public static bool IsNotWithin(int value, int minimum, int maximum) => OutOfBounds(value, minimum, maximum, true);
    /// <summary>
    /// Only the returned bool is negated. wasBelow arrives as the helper set it, so it is the same
    /// value IsWithin reports for these arguments.
    /// </summary>
    public static bool IsNotWithin(int value, int minimum, int maximum, out bool wasBelow) =>
        !InOrderedBounds(value, minimum, maximum, true, out wasBelow);
    public static bool IsNotWithin(int value, int minimum, int maximum, out int outsideBy) =>
        !InOrderedBounds(value, minimum, maximum, true, out _, out outsideBy);
    public static bool IsNotWithin(int value, int minimum, int maximum, out bool wasBelow, out int outsideBy) =>
        !InOrderedBounds(value, minimum, maximum, true, out wasBelow, out outsideBy);
    public static bool IsNotWithin(int value, IntPair range) => OutOfBounds(value, range.x, range.y, true);
    public static bool IsNotWithin(int value, IntPair range, out bool wasBelow) =>
        !InOrderedBounds(value, range.x, range.y, true, out wasBelow);
    public static bool IsNotWithin(int value, RangeInt range) => OutOfBounds(value, range.Min, range.Max, true);
    public static bool IsNotWithin(int value, RangeInt range, out bool wasBelow) =>
        !InOrderedBounds(value, range.Min, range.Max, true, out wasBelow);
    public static bool IsNotWithin01(int value) => OutOfBounds(value, 0, 1, true);
    public static bool IsNotWithin01(int value, out bool wasBelow) => !InOrderedBounds(value, 0, 1, true, out wasBelow);
    public static bool IsNotWithin11(int value) => OutOfBounds(value, -1, 1, true);
    public static bool IsNotWithin11(int value, out bool wasBelow) => !InOrderedBounds(value, -1, 1, true, out wasBelow);
    /// <summary>
    /// As in IsWithin, the lone int is the maximum over an implied 0: with 5, both −1 and 6 give
    /// true, and 0 and 5 give false.
    /// </summary>
    public static bool IsNotWithin(int value, int maximum) => OutOfBounds(value, 0, maximum, true);
    /// <summary>
    /// Negating the same call that IsWithin makes keeps the two exact opposites, however the helper
    /// treats a null bound.
    /// </summary>
    public static bool IsNotWithin(int value, int? minimum, int? maximum) =>
        !InOptionalBounds(value, minimum, maximum, true, out _);
    public static bool IsNotWithin(int value, int? minimum, int? maximum, out bool wasBelow) =>
        !InOptionalBounds(value, minimum, maximum, true, out wasBelow);
    public static bool IsNotWithin(int value, int? minimum, int? maximum, out int outsideBy) =>
        !InOptionalBounds(value, minimum, maximum, true, out _, out outsideBy);
    public static bool IsNotWithin(int value, int? minimum, int? maximum, out bool wasBelow, out int outsideBy) =>
        !InOptionalBounds(value, minimum, maximum, true, out wasBelow, out outsideBy);

    /// <summary>
    /// The ends do not belong to the range, so they count as outside: for 0 to 10, both 0 and 10
    /// give true and 5 gives false.
    /// </summary>
    public static bool IsNotBetween(int value, int minimum, int maximum) => OutOfBounds(value, minimum, maximum, false);
    public static bool IsNotBetween(int value, int minimum, int maximum, out bool wasBelow) =>
        !InOrderedBounds(value, minimum, maximum, false, out wasBelow);
    public static bool IsNotBetween(int value, int minimum, int maximum, out int outsideBy) =>
        !InOrderedBounds(value, minimum, maximum, false, out _, out outsideBy);
    public static bool IsNotBetween(int value, int minimum, int maximum, out bool wasBelow, out int outsideBy) =>
        !InOrderedBounds(value, minimum, maximum, false, out wasBelow, out outsideBy);
    public static bool IsNotBetween(int value, IntPair range) => OutOfBounds(value, range.x, range.y, false);
    public static bool IsNotBetween(int value, IntPair range, out bool wasBelow) =>
        !InOrderedBounds(value, range.x, range.y, false, out wasBelow);
    public static bool IsNotBetween(int value, RangeInt range) => OutOfBounds(value, range.Min, range.Max, false);
    public static bool IsNotBetween(int value, RangeInt range, out bool wasBelow) =>
        !InOrderedBounds(value, range.Min, range.Max, false, out wasBelow);
    public static bool IsNotBetween01(int value) => OutOfBounds(value, 0, 1, false);
    public static bool IsNotBetween01(int value, out bool wasBelow) => !InOrderedBounds(value, 0, 1, false, out wasBelow);
    /// <summary>
    /// Only 0 gives false, being the sole int strictly between −1 and 1.
    /// </summary>
    public static bool IsNotBetween11(int value) => OutOfBounds(value, -1, 1, false);
    public static bool IsNotBetween11(int value, out bool wasBelow) => !InOrderedBounds(value, -1, 1, false, out wasBelow);
    /// <summary>
    /// 0 is an excluded end here, so a value of 0 gives true even though it passes IsWithin with
    /// the same maximum.
    /// </summary>
    public static bool IsNotBetween(int value, int maximum) => OutOfBounds(value, 0, maximum, false);
    public static bool IsNotBetween(int value, int? minimum, int? maximum) =>
        !InOptionalBounds(value, minimum, maximum, false, out _);
    public static bool IsNotBetween(int value, int? minimum, int? maximum, out bool wasBelow) =>
        !InOptionalBounds(value, minimum, maximum, false, out wasBelow);
    public static bool IsNotBetween(int value, int? minimum, int? maximum, out int outsideBy) =>
        !InOptionalBounds(value, minimum, maximum, false, out _, out outsideBy);
    public static bool IsNotBetween(int value, int? minimum, int? maximum, out bool wasBelow, out int outsideBy) =>
        !InOptionalBounds(value, minimum, maximum, false, out wasBelow, out outsideBy);
}
