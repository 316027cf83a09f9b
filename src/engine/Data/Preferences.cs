using System.Globalization;

namespace Quillmere.Engine.Data;

/// <summary>
/// The player's key-value preference store: whole numbers, floats and texts by key. Writes land in memory at once
/// and reach the disk shortly after, through whatever <see cref="IPreferenceStore"/> the host has given.
/// </summary>
public static class Preferences
{
    private static readonly PerRun<State> s_State = new(() => new State());

    /// <summary>Raised after any change, with the key (null when everything was deleted).</summary>
    public static event Action<string?>? Changed
    {
        add => s_State.Value.Changed += value;
        remove => s_State.Value.Changed -= value;
    }

    /// <summary>Puts the store under a persistent backing and reads what it holds.</summary>
    public static void Attach(IPreferenceStore store)
    {
        State state = s_State.Value;
        state.Store = store;
        state.Values.Clear();
        foreach ((string key, PreferenceValue value) in store.Load())
            state.Values[key] = value;
    }

    public static bool HasKey(string key) => s_State.Value.Values.ContainsKey(key);

    public static int GetInt(string key, int defaultValue = 0) =>
        s_State.Value.Values.TryGetValue(key, out PreferenceValue value) ? value.AsInt(defaultValue) : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        s_State.Value.Values.TryGetValue(key, out PreferenceValue value) ? value.AsFloat(defaultValue) : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        s_State.Value.Values.TryGetValue(key, out PreferenceValue value) ? value.AsString(defaultValue) : defaultValue;

    public static void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public static void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public static void SetString(string key, string value) => Set(key, PreferenceValue.Of(value));

    public static void DeleteKey(string key)
    {
        State state = s_State.Value;
        if (state.Values.Remove(key))
            Touch(state, key);
    }

    public static void DeleteAll()
    {
        State state = s_State.Value;
        state.Values.Clear();
        Touch(state, null);
    }

    /// <summary>Asks the backing to write what it holds now rather than shortly.</summary>
    public static void Save() => s_State.Value.Store?.Flush();

    /// <summary>Every key and value, for the backing and for tools.</summary>
    public static IReadOnlyDictionary<string, PreferenceValue> Snapshot() => new Dictionary<string, PreferenceValue>(s_State.Value.Values);

    private static void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        State state = s_State.Value;
        if (state.Values.TryGetValue(key, out PreferenceValue old) && old == value)
            return;
        state.Values[key] = value;
        Touch(state, key);
    }

    private static void Touch(State state, string? key)
    {
        state.Store?.Changed(state.Values);
        state.Changed?.Invoke(key);
    }

    private sealed class State
    {
        public readonly Dictionary<string, PreferenceValue> Values = new(StringComparer.Ordinal);
        public IPreferenceStore? Store;
        public Action<string?>? Changed;
    }
}

/// <summary>One stored preference: a whole number, a float or a text.</summary>
public readonly record struct PreferenceValue(PreferenceKind Kind, long Number, double Real, string? Text)
{
    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0, null);

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);

    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0, value);

    public int AsInt(int fallback) => Kind == PreferenceKind.Int ? (int)Number : fallback;

    public float AsFloat(float fallback) => Kind == PreferenceKind.Float ? (float)Real : fallback;

    public string AsString(string fallback) => Kind == PreferenceKind.String ? Text ?? fallback : fallback;

    public override string ToString() => Kind switch
    {
        PreferenceKind.Int => Number.ToString(CultureInfo.InvariantCulture),
        PreferenceKind.Float => Real.ToString("R", CultureInfo.InvariantCulture),
        _ => Text ?? "",
    };
}

public enum PreferenceKind
{
    Int,
    Float,
    String,
}

/// <summary>Where preferences persist. Called on the main thread; a backing must not block it.</summary>
public interface IPreferenceStore
{
    IEnumerable<KeyValuePair<string, PreferenceValue>> Load();

    /// <summary>The values changed; the backing takes a copy and writes it when it likes.</summary>
    void Changed(IReadOnlyDictionary<string, PreferenceValue> values);

    void Flush();
}
