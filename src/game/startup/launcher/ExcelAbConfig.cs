namespace Kest;

/// <summary>The language-table bundles, by name without extension, that the launcher keeps resident.</summary>
public sealed class ExcelAbConfig
{
    public List<string> allLanguageAbs = [];
}
