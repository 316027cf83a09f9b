/*
 * Records the calls made to fake outside services, so that a test can check which methods ran,
 * with what arguments and in what order. Every fake method adds one line of text to Calls.Made.
 * That list is static and nothing here empties it, so a test must allow for entries from earlier
 * ones.
 */
namespace Quillmere.Tests.Game.Startup.FakeTally
{
    /// <summary>What the fake outside services were asked, in order.</summary>
    public static class Calls
    {
        public static readonly List<string> Made = [];

        public static void Add(string call)
        {
            // Keeps appends from several threads from corrupting the list.
            lock (Made)
                Made.Add(call);
        }
    }

    public static class FakeStats
    {
        public static void Buy(string id, int count, float amount) => Calls.Add($"Buy({id},{count},{amount})");
    }

    public static class FakeTally
    {
        public static void SetLogEnabled(bool on) => Calls.Add($"SetLogEnabled({on})");

        public static void Start() => Calls.Add("Start()");

        /// <summary>
        /// A decoy: its "wrong Event" entry shows when a caller picks the overload by name alone
        /// instead of by parameter types.
        /// </summary>
        public static void Event(string name, int notThisOne) => Calls.Add("wrong Event");

        public static void Event(string name, Dictionary<string, string> info) =>
            Calls.Add($"Event({name},{string.Join(";", info.Select(p => p.Key + "=" + p.Value))})");
    }

    public static class FakeCommon
    {
        /// <summary>
        /// Writes only the key's length and leaves the secret out, so neither value appears in the
        /// recorded text.
        /// </summary>
        public static void Init(string appKey, string channel, int kind, object? secret) =>
            Calls.Add($"Init({appKey.Length},{channel},{kind})");
    }
}

namespace Quillmere.Tests.Game.Startup
{
    using FakeTally;

    public static class FakeTrail
    {
        public static void setIsDebug(bool on) => Calls.Add($"setIsDebug({on})");

        public static void setDevKey(string key) => Calls.Add($"setDevKey({key.Length})");

        public static void init(string key) => Calls.Add($"init({key.Length})");

        /// <summary>
        /// A decoy like the one for Event, here told apart by the number of parameters.
        /// </summary>
        public static void init(string key, object listener) => Calls.Add("wrong init");

        public static void setAppID(string id) => Calls.Add($"setAppID({id.Length})");

        public static void trackRichEvent(string name, Dictionary<string, string> info) =>
            Calls.Add($"trackRichEvent({name},{string.Join(";", info.Select(p => p.Key + "=" + p.Value))})");
    }

    /// <summary>
    /// Lacks the set-up methods of FakeTrail, for trying a caller against a type that offers only
    /// the event method.
    /// </summary>
    public static class FakeTrailWithoutDebug
    {
        public static void trackRichEvent(string name, Dictionary<string, string> info) => Calls.Add("trackRichEvent");
    }

    /// <summary>The native settings of a phone build, from a table.</summary>
    public sealed class FakeNativeSettings(Dictionary<string, string> values) : INativeSettings
    {
        public bool IsContainedKey(string key) => values.ContainsKey(key);

        public string? GetStringObject(string key) => values.GetValueOrDefault(key);
    }
}
