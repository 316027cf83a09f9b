namespace Kest;

public static partial class MathUtils
{
    // A missing array contains nothing.

    public static bool ArrayContains(IntPair[]? array, int queryIValue) => ArrayContains(array, queryIValue, out _);

    /// <summary>Finds the first pair whose x is <paramref name="queryIValue"/>; its y comes back, or −1.</summary>
    public static bool ArrayContains(IntPair[]? array, int queryIValue, out int returnJValue)
    {
        foreach (IntPair pair in array ?? [])
        {
            if (pair.x == queryIValue)
            {
                returnJValue = pair.y;
                return true;
            }
        }
        returnJValue = -1;
        return false;
    }

    public static bool ArrayContainsNot(IntPair[]? array, int queryIValue) => !ArrayContains(array, queryIValue, out _);

    public static bool ArrayContainsNot(IntPair[]? array, int queryIValue, out int returnJValue) =>
        !ArrayContains(array, queryIValue, out returnJValue);

    /// <summary>Compares by the element type's own equality; a missing element equals only a missing query.</summary>
    public static bool ArrayContains<T>(T[]? array, T queryValue) => array != null && Array.IndexOf(array, queryValue) >= 0;

    public static bool ArrayContainsNot<T>(T[]? array, T queryValue) => !ArrayContains(array, queryValue);
}
