/*
 * Keeps named settings as text and converts them to the asked type on each lookup. ReadData has
 * the resource service load a text asset, hands its text to ParseData and reports the outcome as a
 * success or failure event. Parsed lines and AddConfig write to the same case-sensitive
 * dictionary, so the latest write to a name wins.
 */
using System.Globalization;
using Quillmere.Framework.Events;
using Quillmere.Framework.Resource;

namespace Quillmere.Framework.Config;

public sealed class LoadConfigSuccessEventArgs : GameEventArgs<LoadConfigSuccessEventArgs>
{
    public string ConfigAssetName { get; init; } = "";
    public object? UserData { get; init; }
}

public sealed class LoadConfigFailureEventArgs : GameEventArgs<LoadConfigFailureEventArgs>
{
    public string ConfigAssetName { get; init; } = "";
    public string ErrorMessage { get; init; } = "";
    public object? UserData { get; init; }
}

/// <summary>
/// The framework's configuration: named values read from a text asset of lines "Name = Value" ('#' starts a
/// comment line), looked up as integers, floats, flags or texts.
/// </summary>
public sealed class ConfigComponent : FrameworkComponent
{
    private readonly Dictionary<string, string> m_Values = new(StringComparer.Ordinal);

    public int Count => m_Values.Count;

    /// <summary>Loads and reads a configuration asset; raises the success or failure event when done.</summary>
    public void ReadData(string configAssetName, object? userData = null) => ReadData(configAssetName, 100, userData);

    public void ReadData(string configAssetName, int priority, object? userData)
    {
        ResourceComponent? resources = Framework.Get<ResourceComponent>();
        EventComponent? events = Framework.Get<EventComponent>();
        if (resources == null)
        {
            events?.Fire(this, new LoadConfigFailureEventArgs { ConfigAssetName = configAssetName, ErrorMessage = "No resource service.", UserData = userData });
            return;
        }
        resources.LoadAsset(configAssetName, typeof(TextAsset), priority, new LoadAssetCallbacks(
            (name, asset, _, data) =>
            {
                string? error = ParseData(((TextAsset)asset).Text);
                // ParseData has already put what it needs into m_Values, so the asset can be let
                // go before listeners run.
                resources.UnloadAsset(asset);
                events?.Fire(this, error == null
                    ? new LoadConfigSuccessEventArgs { ConfigAssetName = name, UserData = data }
                    : new LoadConfigFailureEventArgs { ConfigAssetName = name, ErrorMessage = error, UserData = data });
            },
            (name, _, message, data) => events?.Fire(this,
                new LoadConfigFailureEventArgs { ConfigAssetName = name, ErrorMessage = message, UserData = data })), userData);
    }

    /// <summary>Reads configuration lines; returns the first problem, or null.</summary>
    public string? ParseData(string text)
    {
        // Counts blank and comment lines too, so the number in an error matches the line in the
        // text, starting from 1.
        int number = 0;
        foreach (string raw in text.Replace("\r\n", "\n").Split('\n'))
        {
            number++;
            string line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            int eq = line.IndexOf('=');
            // Refuses a line with no '=' (-1) or with nothing before it (0). Parsing stops here,
            // and the values of earlier lines stay in m_Values.
            if (eq <= 0)
                return $"line {number} is not 'Name = Value'";
            // Splits at the first '=' only: "Path = a=b" gives the name "Path" and the value
            // "a=b".
            m_Values[line[..eq].Trim()] = line[(eq + 1)..].Trim();
        }
        return null;
    }

    public void AddConfig(string name, string value) => m_Values[name] = value;

    public string GetString(string name, string defaultValue = "") => m_Values.GetValueOrDefault(name, defaultValue);

    /// <summary>
    /// A missing name and an unreadable value both give the default: "12" gives 12, but "1.5" gives
    /// defaultValue.
    /// </summary>
    public int GetInt(string name, int defaultValue = 0) =>
        m_Values.TryGetValue(name, out string? v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i) ? i : defaultValue;

    /// <summary>
    /// The invariant culture makes "0.5" read the same on every system; "0,5" gives the default.
    /// </summary>
    public float GetFloat(string name, float defaultValue = 0f) =>
        m_Values.TryGetValue(name, out string? v) && float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) ? f : defaultValue;

    /// <summary>
    /// Takes only "true" or "false", in any letter case; "1" gives the default.
    /// </summary>
    public bool GetBool(string name, bool defaultValue = false) =>
        m_Values.TryGetValue(name, out string? v) && bool.TryParse(v, out bool b) ? b : defaultValue;
}
