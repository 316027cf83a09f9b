namespace Kest;

/// <summary>Empties the caches of the pooled data structures, and shortens type names for their messages.</summary>
public static class Helper
{
    /// <summary>Makes the persistent component that empties the caches after every scene load.</summary>
    public static void Startup() => MonoSingleton<CustomDataStructHelper>.Instance.Startup();

    public static void Cleanup()
    {
        ValueObject.Cleanup();
        TypeObjPools.ClearAll();
    }

    /// <summary>
    /// A type's full name without its libraries, versions, cultures and key tokens, as
    /// "List`1[[System.Int32]]" for a list of ints.
    /// </summary>
    public static string HandleTypeFullName(string name)
    {
        string[] parts = name.Split(',');
        var kept = new List<string>(parts.Length);
        for (int i = 0; i < parts.Length; i++)
        {
            string part = parts[i];
            string trimmed = part.TrimStart();
            if (trimmed.StartsWith("PublicKeyToken", StringComparison.Ordinal))
            {
                int bracket = part.IndexOf(']', StringComparison.Ordinal);
                if (bracket >= 0)
                    kept.Add(part[bracket..]);
            }
            else if (i == 0 || trimmed.StartsWith('['))
            {
                kept.Add(part);
            }
            // What remains names a library, its version or its culture.
        }
        return string.Concat(kept);
    }
}
