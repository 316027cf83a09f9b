using Quillmere.Framework.Localization;

namespace Kest;

/// <summary>The launcher's texts in every language, and the set chosen for the device's language.</summary>
public sealed class LaunchLocal
{
    public const string FallbackName = "English";

    public List<LaunchLocalItem> allLocals = [];

    /// <summary>The chosen texts; the built-in ones until a set is chosen, and when no set fits.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public LaunchLocalItem CurrentLocal { get; private set; } = new();

    /// <summary>The launch texts of a "Locals" text; the built-in texts when it is missing, empty or damaged.</summary>
    public static LaunchLocal FromText(string? text) => PlainJson.Read<LaunchLocal>(text) ?? new LaunchLocal();

    public void InitCurrentLocal() => InitCurrentLocal(LocalizationComponent.SystemLanguage.ToString());

    /// <summary>The set named after the language, else the English set, else the built-in texts.</summary>
    public void InitCurrentLocal(string systemLanguage) =>
        CurrentLocal = GetItemByName(systemLanguage) ?? GetItemByName(FallbackName) ?? new LaunchLocalItem();

    public LaunchLocalItem? GetItemByName(string name) => allLocals.FirstOrDefault(i => i?.Name == name);
}
