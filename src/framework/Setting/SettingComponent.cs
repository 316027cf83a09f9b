using System.Globalization;
using System.Text.Json;

namespace Quillmere.Framework.Setting;

/// <summary>
/// The framework's settings store: the player's choices (volumes, mutes, language) by key, kept in the player's
/// folder apart from game progress. Values live in memory until <see cref="Save"/> writes them.
/// </summary>
public sealed class SettingComponent : FrameworkComponent
{
    private static readonly PerRun<SettingsFile?> s_File = new();

    private readonly Dictionary<string, string> m_Values = new(StringComparer.Ordinal);

    /// <summary>Where the store persists, set by the host for the run; with none it lives only in memory.</summary>
    public static SettingsFile? File
    {
        get => s_File.Value;
        set => s_File.Value = value;
    }

    public int Count => m_Values.Count;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (File?.Read() is { } stored)
        {
            foreach ((string key, string value) in stored)
                m_Values[key] = value;
        }
    }

    public bool HasSetting(string name) => m_Values.ContainsKey(name);

    public bool GetBool(string name, bool defaultValue = false) =>
        m_Values.TryGetValue(name, out string? v) && bool.TryParse(v, out bool b) ? b : defaultValue;

    public void SetBool(string name, bool value) => m_Values[name] = value ? "true" : "false";

    public int GetInt(string name, int defaultValue = 0) =>
        m_Values.TryGetValue(name, out string? v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) ? i : defaultValue;

    public void SetInt(string name, int value) => m_Values[name] = value.ToString(CultureInfo.InvariantCulture);

    public float GetFloat(string name, float defaultValue = 0f) =>
        m_Values.TryGetValue(name, out string? v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : defaultValue;

    public void SetFloat(string name, float value) => m_Values[name] = value.ToString("R", CultureInfo.InvariantCulture);

    public string GetString(string name, string defaultValue = "") => m_Values.GetValueOrDefault(name, defaultValue);

    public void SetString(string name, string value) => m_Values[name] = value ?? "";

    /// <summary>Writes the store to its file, if it has one.</summary>
    public bool Save() => File?.Write(m_Values) ?? true;
}

/// <summary>The file behind the settings store: a flat JSON object of texts, replaced atomically on each save.</summary>
public sealed class SettingsFile(string path)
{
    public string Path { get; } = path;

    public Dictionary<string, string>? Read()
    {
        try
        {
            if (!System.IO.File.Exists(Path))
                return null;
            return JsonSerializer.Deserialize<Dictionary<string, string>>(System.IO.File.ReadAllBytes(Path));
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings file {Path} could not be read ({e.Message}); the defaults hold.");
            return null;
        }
    }

    public bool Write(IReadOnlyDictionary<string, string> values)
    {
        try
        {
            byte[] json = JsonSerializer.SerializeToUtf8Bytes(values.OrderBy(p => p.Key, StringComparer.Ordinal).ToDictionary(),
                new JsonSerializerOptions { WriteIndented = true });
            AtomicFile.Write(Path, json);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings could not be saved to {Path}: {e.Message}");
            return false;
        }
    }
}
