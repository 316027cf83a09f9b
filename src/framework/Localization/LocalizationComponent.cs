using System.Globalization;

namespace Quillmere.Framework.Localization;

/// <summary>The languages the framework knows by name.</summary>
public enum Language
{
    Unspecified,
    Arabic,
    ChineseSimplified,
    ChineseTraditional,
    Dutch,
    English,
    French,
    German,
    Indonesian,
    Italian,
    Japanese,
    Korean,
    Polish,
    Portuguese,
    Russian,
    Spanish,
    Thai,
    Turkish,
    Vietnamese,
}

/// <summary>
/// The framework's localization: the current language (at first the system's), and texts by key from the
/// dictionaries read into it. The game's own texts come from its language tables instead.
/// </summary>
public sealed class LocalizationComponent : FrameworkComponent
{
    private static readonly PerRun<string?> s_SystemLanguageOverride = new();
    private readonly Dictionary<string, string> m_Dictionary = new(StringComparer.Ordinal);
    private Language m_Language = Language.Unspecified;

    /// <summary>The host sets this to stand in for the system language (a name such as "de" or "German").</summary>
    public static string? SystemLanguageOverride
    {
        get => s_SystemLanguageOverride.Value;
        set => s_SystemLanguageOverride.Value = value;
    }

    public Language Language
    {
        get => m_Language == Language.Unspecified ? SystemLanguage : m_Language;
        set => m_Language = value;
    }

    /// <summary>The language of the system, or of the host's stand-in for it; one the framework does not know is English.</summary>
    public static Language SystemLanguage =>
        Parse(SystemLanguageOverride ?? CultureInfo.CurrentUICulture.Name) is var language && language != Language.Unspecified
            ? language
            : Language.English;

    /// <summary>A language from a culture name ("fr-CA", "zh-Hant", "pt") or an enumerator name ("French").</summary>
    public static Language Parse(string name)
    {
        if (Enum.TryParse(name, ignoreCase: true, out Language byName) && byName != Language.Unspecified)
            return byName;
        string lower = name.ToLowerInvariant().Replace('_', '-');
        if (lower.StartsWith("zh", StringComparison.Ordinal))
            return lower.Contains("hant") || lower.EndsWith("-tw") || lower.EndsWith("-hk") || lower.EndsWith("-mo")
                ? Language.ChineseTraditional
                : Language.ChineseSimplified;
        string code = lower.Split('-')[0];
        return code switch
        {
            "ar" => Language.Arabic,
            "nl" => Language.Dutch,
            "en" => Language.English,
            "fr" => Language.French,
            "de" => Language.German,
            "id" or "in" => Language.Indonesian,
            "it" => Language.Italian,
            "ja" => Language.Japanese,
            "ko" => Language.Korean,
            "pl" => Language.Polish,
            "pt" => Language.Portuguese,
            "ru" => Language.Russian,
            "es" => Language.Spanish,
            "th" => Language.Thai,
            "tr" => Language.Turkish,
            "vi" => Language.Vietnamese,
            _ => Language.Unspecified,
        };
    }

    public bool HasRawString(string key) => m_Dictionary.ContainsKey(key);

    public void AddRawString(string key, string value) => m_Dictionary[key] = value;

    /// <summary>The text of a key; a key the dictionary lacks comes back marked so it shows as missing.</summary>
    public string GetString(string key) => m_Dictionary.TryGetValue(key, out string? value) ? value : $"<NoKey>{key}";

    public string GetString(string key, params object?[] args) =>
        m_Dictionary.TryGetValue(key, out string? value) ? string.Format(CultureInfo.CurrentCulture, value, args) : $"<NoKey>{key}";
}
