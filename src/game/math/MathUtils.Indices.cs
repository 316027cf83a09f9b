namespace Kest;

public static partial class MathUtils
{
    public static bool IndexIsWithin(int index, int arrayLength) => index >= 0 && index <= arrayLength - 1;
    public static bool IndexIsNotWithin(int index, int arrayLength) => !IndexIsWithin(index, arrayLength);

    /// <summary>False for a missing array.</summary>
    public static bool IndexIsWithin(int index, Array? array) => array != null && IndexIsWithin(index, array.Length);

    /// <summary>False for a missing array as well: a missing array has no indices to be outside of.</summary>
    public static bool IndexIsNotWithin(int index, Array? array) => array != null && IndexIsNotWithin(index, array.Length);

    /// <summary>The mirror position of <paramref name="index"/> in an array of length <paramref name="max"/>.</summary>
    public static int Reversed(int index, int max) => max - 1 - index;

    public static int[] Flipped(int[] array)
    {
        int[] flipped = (int[])array.Clone();
        Array.Reverse(flipped);
        return flipped;
    }

    /// <summary>0 for a missing array, else its number of elements.</summary>
    public static int GetLength(Array? array) => array?.Length ?? 0;

    /// <summary>
    /// The place in a table of entriesNeeded rows and partsPerEntry columns of the parameter each part of each entry uses:
    /// the first parts give every entry a parameter of its own, the others share one. Indices may pass paramsLength.
    /// </summary>
    public static int[,] ToParamsIndices(int paramsLength, int entriesNeeded, int partsPerEntry)
    {
        int own = paramsLength >= entriesNeeded * partsPerEntry ? partsPerEntry
            : paramsLength <= partsPerEntry ? 0
            : FlooredIntDivision(paramsLength, entriesNeeded);

        var table = new int[entriesNeeded, partsPerEntry];
        int next = 0;
        for (int part = 0; part < partsPerEntry; part++)
        {
            bool isOwn = part < own;
            for (int entry = 0; entry < entriesNeeded; entry++)
                table[entry, part] = isOwn ? next + entry : next;
            next += isOwn ? entriesNeeded : 1;
        }
        return table;
    }
}
