using System.Globalization;

namespace Kest;

/// <summary>
/// Text and integer settings kept in the preference store with key and value both DES-encrypted, so that neither
/// can be read or edited in the clear. The fixed IV makes a key's cipher text the same every time, which is what
/// finds an entry again.
/// </summary>
public static class EncodeConfig
{
    /// <summary>Stores the value; when either part cannot be encrypted, nothing is stored.</summary>
    public static void setConfig(string key, string values)
    {
        CipherSettings settings = SystemSafety.Settings;
        if (SystemSafety.TryEncryptByDES(key, settings.StoreKey, settings.StoreIv, out string storedKey)
            && SystemSafety.TryEncryptByDES(values, settings.StoreKey, settings.StoreIv, out string storedValue))
            Preferences.SetString(storedKey, storedValue);
    }

    public static string getConfig(string key, string defaultValue = "")
    {
        if (!TryFind(key, out string storedKey))
            return defaultValue;
        return SystemSafety.StringDecryptByDES(Preferences.GetString(storedKey));
    }

    public static void clearConfig(string key)
    {
        if (TryFind(key, out string storedKey))
            Preferences.DeleteKey(storedKey);
    }

    public static void setInt(string key, int values) => setConfig(key, values.ToString(CultureInfo.InvariantCulture));

    public static int getInt(string key, int defaultValue = 0) =>
        TryFind(key, out _) && int.TryParse(getConfig(key), NumberStyles.Integer, CultureInfo.InvariantCulture, out int value)
            ? value
            : defaultValue;

    private static bool TryFind(string key, out string storedKey)
    {
        CipherSettings settings = SystemSafety.Settings;
        return SystemSafety.TryEncryptByDES(key, settings.StoreKey, settings.StoreIv, out storedKey)
            && Preferences.HasKey(storedKey);
    }
}
