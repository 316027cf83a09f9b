/// <summary>Reads the phone build's native settings of the outside services.</summary>
public static class TevlinMainCfgUtils
{
    public static string getStringObject(string key) => Settings().GetStringObject(key) ?? "";

    public static bool isContainedKey(string key) => Settings().IsContainedKey(key);

    private static INativeSettings Settings() =>
        Device.NativeSettings
            ?? throw new InvalidOperationException("This machine carries no native settings for the outside services.");
}
