using System.Text.Json;

namespace Quillmere.Engine.Data;

/// <summary>
/// Keeps preferences in a flat JSON file, "prefs.json", in the player's folder. Writes happen on a worker thread
/// at most a quarter of a second after a change, each replacing the file whole, so a kill at any moment leaves a
/// readable file. The copy before each write is kept as "prefs.json.bak"; a damaged file is set aside, never
/// overwritten, and the last good copy is read instead. A disk that refuses writes is logged, and play goes on.
/// </summary>
public sealed class PreferenceFile : IPreferenceStore, IDisposable
{
    public const string FileName = "prefs.json";

    /// <summary>The longest a change waits before it reaches the disk.</summary>
    public static readonly TimeSpan WriteDelay = TimeSpan.FromMilliseconds(250);

    private readonly string m_Path;
    private readonly string m_Backup;
    private readonly Lock m_Lock = new();

    // Held from taking the pending values to their landing on disk, so that an older copy never overwrites a newer.
    private readonly Lock m_WriteLock = new();
    private readonly Thread m_Writer;
    private readonly AutoResetEvent m_Wake = new(false);
    private Dictionary<string, PreferenceValue>? m_Pending;
    private bool m_Stopping;
    private bool m_ReportedFailure;

    public PreferenceFile(string folder)
    {
        Directory.CreateDirectory(folder);
        m_Path = Path.Combine(folder, FileName);
        m_Backup = m_Path + ".bak";
        AtomicFile.DeleteLeftovers(m_Path);
        AtomicFile.DeleteLeftovers(m_Backup);
        m_Writer = new Thread(WriteLoop) { IsBackground = true, Name = "Preference writer" };
        m_Writer.Start();
    }

    public string FilePath => m_Path;

    /// <summary>Writes that failed since the file was opened, for tools and tests.</summary>
    public int FailedWrites { get; private set; }

    public IEnumerable<KeyValuePair<string, PreferenceValue>> Load()
    {
        if (TryRead(m_Path, out Dictionary<string, PreferenceValue>? values, out bool damaged))
            return values;
        if (damaged)
            SetAside(m_Path);
        if (TryRead(m_Backup, out values, out _))
        {
            Log.Warning($"The preferences were damaged; the last good copy is used.");
            return values;
        }
        return [];
    }

    public void Changed(IReadOnlyDictionary<string, PreferenceValue> values)
    {
        var copy = new Dictionary<string, PreferenceValue>(values, StringComparer.Ordinal);
        lock (m_Lock)
            m_Pending = copy;
        m_Wake.Set();
    }

    /// <summary>Writes what is pending now, on the calling thread.</summary>
    public void Flush()
    {
        lock (m_WriteLock)
        {
            Dictionary<string, PreferenceValue>? pending;
            lock (m_Lock)
            {
                pending = m_Pending;
                m_Pending = null;
            }
            if (pending != null)
                Write(pending);
        }
    }

    private void WriteLoop()
    {
        while (true)
        {
            m_Wake.WaitOne();
            bool stopping;
            lock (m_Lock)
                stopping = m_Stopping;
            if (!stopping)
                m_Wake.WaitOne(WriteDelay);
            Flush();
            lock (m_Lock)
            {
                if (m_Stopping && m_Pending == null)
                    return;
            }
        }
    }

    private void Write(Dictionary<string, PreferenceValue> values)
    {
        try
        {
            var json = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach ((string key, PreferenceValue value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
                json[key] = value.Kind switch
                {
                    PreferenceKind.Int => JsonSerializer.SerializeToElement(value.Number),
                    PreferenceKind.Float => JsonSerializer.SerializeToElement(value.Real),
                    _ => JsonSerializer.SerializeToElement(value.Text ?? ""),
                };
            byte[] bytes = JsonSerializer.SerializeToUtf8Bytes(json, new JsonSerializerOptions { WriteIndented = true });
            // The file being replaced was readable, or it would have been set aside: it becomes the last good copy.
            if (File.Exists(m_Path))
                AtomicFile.Write(m_Backup, File.ReadAllBytes(m_Path));
            AtomicFile.Write(m_Path, bytes);
            m_ReportedFailure = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FailedWrites++;
            if (!m_ReportedFailure)
                Log.Error($"The preferences could not be saved ({e.Message}); play goes on and saving is tried again.");
            m_ReportedFailure = true;
        }
    }

    private static bool TryRead(string path, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Dictionary<string, PreferenceValue>? values,
        out bool damaged)
    {
        values = null;
        damaged = false;
        if (!File.Exists(path))
            return false;
        try
        {
            using JsonDocument doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the file does not hold an object");
            values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            foreach (JsonProperty p in doc.RootElement.EnumerateObject())
            {
                values[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.String => PreferenceValue.Of(p.Value.GetString()!),
                    JsonValueKind.Number when p.Value.TryGetInt32(out int i) => PreferenceValue.Of(i),
                    JsonValueKind.Number => PreferenceValue.Of((float)p.Value.GetDouble()),
                    _ => throw new JsonException($"the value of {p.Name} is neither a number nor a text"),
                };
            }
            return true;
        }
        // Text that is not UTF-8 passes the parser and fails only when a name or value is read, as an invalid operation.
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or System.Text.DecoderFallbackException
            or InvalidOperationException)
        {
            damaged = e is not (IOException or UnauthorizedAccessException);
            Log.Error($"The preference file {path} cannot be read: {e.Message}");
            return false;
        }
    }

    private static void SetAside(string path)
    {
        string aside = $"{path}.damaged-{Time.UtcNow:yyyyMMdd-HHmmss}";
        for (int n = 1; File.Exists(aside); n++)
            aside = $"{path}.damaged-{Time.UtcNow:yyyyMMdd-HHmmss}-{n}";
        try
        {
            File.Move(path, aside);
            Log.Warning($"The damaged preference file was set aside as {Path.GetFileName(aside)}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The damaged preference file could not be set aside: {e.Message}");
        }
    }

    public void Dispose()
    {
        lock (m_Lock)
            m_Stopping = true;
        m_Wake.Set();
        m_Writer.Join(TimeSpan.FromSeconds(5));
        Flush();
        m_Wake.Dispose();
    }
}
