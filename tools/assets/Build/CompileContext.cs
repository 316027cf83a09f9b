namespace Quillmere.AssetCompiler.Build;

/// <summary>What compiling one asset may know of the others: which package paths exist and where sources are.</summary>
public sealed class CompileContext
{
    private readonly Dictionary<string, PlannedAsset> m_Planned;
    private readonly Dictionary<string, string> m_SourceByRelative;
    private readonly Dictionary<string, object> m_Cache = new(StringComparer.Ordinal);

    public CompileContext(IEnumerable<PlannedAsset> planned, IReadOnlyDictionary<string, string> sourcesByPackagePath)
    {
        m_Planned = planned.ToDictionary(p => p.PackagePath, StringComparer.Ordinal);
        m_SourceByRelative = new Dictionary<string, string>(sourcesByPackagePath, StringComparer.Ordinal);
    }

    public bool HasAsset(string packagePath) => m_Planned.ContainsKey(packagePath);

    public IEnumerable<string> PackagePaths => m_Planned.Keys;

    /// <summary>The file of a source by its own package path (such as "UI/Card.template.yaml"), or null.</summary>
    public string? SourceFile(string packageSourcePath) => m_SourceByRelative.GetValueOrDefault(packageSourcePath);

    /// <summary>Something worked out once per build and shared, such as a parsed table that others check against.</summary>
    public T Shared<T>(string key, Func<T> make) where T : class
    {
        lock (m_Cache)
        {
            if (m_Cache.TryGetValue(key, out object? found))
                return (T)found;
            T made = make();
            m_Cache[key] = made;
            return made;
        }
    }
}
