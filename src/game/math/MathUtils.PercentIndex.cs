/*
 * Converts between an array index and its place in the array as a fraction, where the first index
 * is 0 and the last is 1. Each method turns the array length into the inclusive upper bound
 * arrayLength - 1 and hands the work to the int percent methods; the shorter overloads only fill
 * in minIndex 0 or inverse false. The way back produces a float first, which the Floored, Ceiled
 * and Rounded variants then turn into an index. ThroughPercentIndex joins both directions to carry
 * an index from one array to another. No array is touched, so nothing checks that an index exists.
 */
namespace Kest;

public static partial class MathUtils
{
    // The index range of an array runs from minIndex (0 when not given) to arrayLength − 1; minIndex follows the length.

    public static float ToPercentIndex(int index, int arrayLength, int minIndex = 0, bool inverse = false) =>
        ToPercentInt(index, minIndex, arrayLength - 1, inverse);

    /// <summary>
    /// Lets a caller pass inverse without naming it or giving minIndex. With 5 elements, index 1 is
    /// 1 / 4 = 0.25, or 0.75 inverted.
    /// </summary>
    public static float ToPercentIndex(int index, int arrayLength, bool inverse) =>
        ToPercentIndex(index, arrayLength, 0, inverse);

    /// <summary>
    /// An index beyond the ends is pulled to 0 or 1: index 6 of 5 elements is 6 / 4 = 1.5 and comes
    /// back as 1.
    /// </summary>
    public static float ToPercentIndex01(int index, int arrayLength, int minIndex = 0, bool inverse = false) =>
        ToPercentInt01(index, minIndex, arrayLength - 1, inverse);

    public static float ToPercentIndex01(int index, int arrayLength, bool inverse) =>
        ToPercentIndex01(index, arrayLength, 0, inverse);

    /// <summary>
    /// Optional parameters cannot stand before a required out parameter, so each combination of
    /// minIndex and inverse has its own overload from here on.
    /// </summary>
    public static float ToPercentIndex01(int index, int arrayLength, out bool wasWithin01) =>
        ToPercentIndex01(index, arrayLength, 0, false, out wasWithin01);

    public static float ToPercentIndex01(int index, int arrayLength, int minIndex, out bool wasWithin01) =>
        ToPercentIndex01(index, arrayLength, minIndex, false, out wasWithin01);

    public static float ToPercentIndex01(int index, int arrayLength, bool inverse, out bool wasWithin01) =>
        ToPercentIndex01(index, arrayLength, 0, inverse, out wasWithin01);

    /// <summary>
    /// The shorter wasWithin01 overloads end here, so a change to the bounds belongs in this one.
    /// </summary>
    public static float ToPercentIndex01(int index, int arrayLength, int minIndex, bool inverse, out bool wasWithin01) =>
        ToPercentInt01(index, minIndex, arrayLength - 1, inverse, out wasWithin01);

    public static float ToPercentIndex01(int index, int arrayLength, out bool wasBelow0, out bool wasAbove1) =>
        ToPercentIndex01(index, arrayLength, 0, false, out wasBelow0, out wasAbove1);

    public static float ToPercentIndex01(int index, int arrayLength, int minIndex, out bool wasBelow0, out bool wasAbove1) =>
        ToPercentIndex01(index, arrayLength, minIndex, false, out wasBelow0, out wasAbove1);

    public static float ToPercentIndex01(int index, int arrayLength, bool inverse, out bool wasBelow0, out bool wasAbove1) =>
        ToPercentIndex01(index, arrayLength, 0, inverse, out wasBelow0, out wasAbove1);

    /// <summary>
    /// The flags follow the inverted percent: index -1 of 5 elements is -0.25, which inverse turns
    /// into 1.25, so wasAbove1 is the flag to expect.
    /// </summary>
    public static float ToPercentIndex01(int index, int arrayLength, int minIndex, bool inverse, out bool wasBelow0,
        out bool wasAbove1) =>
        ToPercentInt01(index, minIndex, arrayLength - 1, inverse, out wasBelow0, out wasAbove1);

    /// <summary>
    /// Keeps the fraction between two indices: 0.5 over 4 elements is 0.5 * 3 = 1.5. The percent is
    /// not clamped, so 2 gives 6, past the last index 3.
    /// </summary>
    public static float FromPercentIndexAsFloat(float percent, int arrayLength, int minIndex = 0, bool inverse = false) =>
        FromPercentInt(percent, minIndex, arrayLength - 1, inverse);

    public static float FromPercentIndexAsFloat(float percent, int arrayLength, bool inverse) =>
        FromPercentIndexAsFloat(percent, arrayLength, 0, inverse);

    /// <summary>
    /// Clamping the percent keeps the result between minIndex and arrayLength - 1 when those are in
    /// order.
    /// </summary>
    public static float FromPercentIndex01AsFloat(float percent, int arrayLength, int minIndex = 0, bool inverse = false) =>
        FromPercentInt01(percent, minIndex, arrayLength - 1, inverse);

    public static float FromPercentIndex01AsFloat(float percent, int arrayLength, bool inverse) =>
        FromPercentIndex01AsFloat(percent, arrayLength, 0, inverse);

    /// <summary>
    /// The plain name means flooring; it gives the same result as FromPercentIndexFloored.
    /// </summary>
    public static int FromPercentIndex(float percent, int arrayLength, int minIndex = 0, bool inverse = false) =>
        FromPercentIndexFloored(percent, arrayLength, minIndex, inverse);

    public static int FromPercentIndex(float percent, int arrayLength, bool inverse) =>
        FromPercentIndex(percent, arrayLength, 0, inverse);

    /// <summary>
    /// Floored as well, so the last index needs a percent of practically 1: over 4 elements 0.99
    /// gives 2.97 and index 2, while 1 gives index 3.
    /// </summary>
    public static int FromPercentIndex01(float percent, int arrayLength, int minIndex = 0, bool inverse = false) =>
        FromPercentIndex01Floored(percent, arrayLength, minIndex, inverse);

    public static int FromPercentIndex01(float percent, int arrayLength, bool inverse) =>
        FromPercentIndex01(percent, arrayLength, 0, inverse);

    public static int FromPercentIndexFloored(float percent, int arrayLength, int minIndex = 0, bool inverse = false) =>
        Floored(FromPercentIndexAsFloat(percent, arrayLength, minIndex, inverse));

    public static int FromPercentIndexFloored(float percent, int arrayLength, bool inverse) =>
        FromPercentIndexFloored(percent, arrayLength, 0, inverse);

    public static int FromPercentIndex01Floored(float percent, int arrayLength, int minIndex = 0, bool inverse = false) =>
        Floored(FromPercentIndex01AsFloat(percent, arrayLength, minIndex, inverse));

    public static int FromPercentIndex01Floored(float percent, int arrayLength, bool inverse) =>
        FromPercentIndex01Floored(percent, arrayLength, 0, inverse);

    /// <summary>
    /// Ceiling favours the higher index: 0.1 over 4 elements is about 0.3, which becomes 1 where
    /// flooring gives 0.
    /// </summary>
    public static int FromPercentIndexCeiled(float percent, int arrayLength, int minIndex = 0, bool inverse = false) =>
        Ceiled(FromPercentIndexAsFloat(percent, arrayLength, minIndex, inverse));

    public static int FromPercentIndexCeiled(float percent, int arrayLength, bool inverse) =>
        FromPercentIndexCeiled(percent, arrayLength, 0, inverse);

    public static int FromPercentIndex01Ceiled(float percent, int arrayLength, int minIndex = 0, bool inverse = false) =>
        Ceiled(FromPercentIndex01AsFloat(percent, arrayLength, minIndex, inverse));

    public static int FromPercentIndex01Ceiled(float percent, int arrayLength, bool inverse) =>
        FromPercentIndex01Ceiled(percent, arrayLength, 0, inverse);

    /// <summary>
    /// The lone bool here is roundDown, whereas in the floored and ceiled variants a bool in the
    /// same position is inverse. Swapping one variant for another still compiles but changes the
    /// meaning.
    /// </summary>
    public static int FromPercentIndexRounded(float percent, int arrayLength, bool roundDown) =>
        FromPercentIndexRounded(percent, arrayLength, 0, false, roundDown);

    public static int FromPercentIndexRounded(float percent, int arrayLength, int minIndex, bool roundDown) =>
        FromPercentIndexRounded(percent, arrayLength, minIndex, false, roundDown);

    public static int FromPercentIndexRounded(float percent, int arrayLength, bool inverse, bool roundDown) =>
        FromPercentIndexRounded(percent, arrayLength, 0, inverse, roundDown);

    /// <summary>
    /// With two bools, inverse comes first and roundDown last; roundDown has no default, so a
    /// caller has to choose.
    /// </summary>
    public static int FromPercentIndexRounded(float percent, int arrayLength, int minIndex, bool inverse, bool roundDown) =>
        Rounded(FromPercentIndexAsFloat(percent, arrayLength, minIndex, inverse), roundDown);

    public static int FromPercentIndex01Rounded(float percent, int arrayLength, bool roundDown) =>
        FromPercentIndex01Rounded(percent, arrayLength, 0, false, roundDown);

    public static int FromPercentIndex01Rounded(float percent, int arrayLength, int minIndex, bool roundDown) =>
        FromPercentIndex01Rounded(percent, arrayLength, minIndex, false, roundDown);

    public static int FromPercentIndex01Rounded(float percent, int arrayLength, bool inverse, bool roundDown) =>
        FromPercentIndex01Rounded(percent, arrayLength, 0, inverse, roundDown);

    /// <summary>
    /// Clamping happens on the percent, before the rounding, so the value being rounded already
    /// lies between the two end indices.
    /// </summary>
    public static int FromPercentIndex01Rounded(float percent, int arrayLength, int minIndex, bool inverse, bool roundDown) =>
        Rounded(FromPercentIndex01AsFloat(percent, arrayLength, minIndex, inverse), roundDown);

    /// <summary>
    /// Takes the two lengths side by side because both minimum indices are 0. Index 2 of 5 elements
    /// onto 9 is 2 / 4 * 8 = 4.
    /// </summary>
    public static int ThroughPercentIndex(int index, int arrayLength, int arrayLengthResult, bool inverse = false,
        bool clamp01 = false) =>
        ThroughPercentIndex(index, arrayLength, 0, arrayLengthResult, 0, inverse, clamp01);

    /// <summary>
    /// The index at the same place of another index range; the length of the result comes before its minimum index.
    /// A one-element source has no extent to measure a place on, so its one index maps to the start of the result.
    /// </summary>
    public static int ThroughPercentIndex(int index, int arrayLength, int minIndex, int arrayLengthResult, int minIndexResult,
        bool inverse = false, bool clamp01 = false)
    {
        int maxIndex = arrayLength - 1;
        // With equal bounds the percent would be a division by zero, NaN for the one valid index,
        // so the place is set by hand. It is 0, or 1 when inverse is set, which leads to the last
        // index of the result instead of its start. The index itself is not looked at here.
        if (maxIndex == minIndex)
            return FromPercentIntFloored(inverse ? 1f : 0f, minIndexResult, arrayLengthResult - 1);

        // Flooring comes last, after the float has crossed both ranges: index 1 of 4 elements onto
        // 3 is 1 / 3 * 2, about 0.67, so 0. Without clamp01, an index past the source lands past
        // the result as well.
        return Floored(ThroughPercentInt(index, minIndex, maxIndex, minIndexResult, arrayLengthResult - 1, inverse, clamp01));
    }

    /// <summary>
    /// Index 5 of 5 elements onto 9 stops at 8 here; unclamped it would be 1.25 * 8 = 10.
    /// </summary>
    public static int ThroughPercentIndex01(int index, int arrayLength, int arrayLengthResult, bool inverse = false) =>
        ThroughPercentIndex(index, arrayLength, 0, arrayLengthResult, 0, inverse, true);

    public static int ThroughPercentIndex01(int index, int arrayLength, int minIndex, int arrayLengthResult, int minIndexResult,
        bool inverse = false) =>
            ThroughPercentIndex(index, arrayLength, minIndex, arrayLengthResult, minIndexResult, inverse, true);
}
