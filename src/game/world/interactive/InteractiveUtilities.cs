namespace Kest;

/// <summary>Dictionary helpers of the interactive registry.</summary>
public static class InteractiveUtilities<TKey, TValue> where TKey : notnull
{
    /// <summary>Puts the value under the key, replacing what was there.</summary>
    public static bool TrySetValue(IDictionary<TKey, TValue> map, TKey key, TValue value)
    {
        map[key] = value;
        return true;
    }

    /// <summary>Adds the value only when the key is absent; says whether it did.</summary>
    public static bool TrySetNewValue(IDictionary<TKey, TValue> map, TKey key, TValue value)
    {
        if (map.ContainsKey(key))
            return false;
        map.Add(key, value);
        return true;
    }
}
