namespace Quillmere.AssetCompiler.Build;

/// <summary>An asset a source will produce, known by its package path before it is compiled.</summary>
/// <param name="PackagePath">The path below "Assets/AssetsPackage/", such as "UI/UIForms/MenuForm.template".</param>
/// <param name="SourceFile">The file it comes from, for messages and nested templates; null for generated content.</param>
public sealed record PlannedAsset(string PackagePath, string? SourceFile, Func<CompileContext, CompiledAsset> Compile);

/// <summary>An asset ready to be written: its bytes, the kind a decoder reads it as, facts for the decoder, what it refers
/// to.</summary>
public sealed record CompiledAsset(string PackagePath, string Kind, byte[] Bytes)
{
    public SortedDictionary<string, string>? Meta { get; init; }

    /// <summary>Package paths of the assets this one needs loaded with it.</summary>
    public IReadOnlyList<string> References { get; init; } = [];
}

/// <summary>One place content comes from: a folder of sources, or recipes that make assets in code.</summary>
public interface IContentSource
{
    /// <summary>Every file whose change means the content must be built again.</summary>
    IEnumerable<string> InputFiles();

    /// <summary>The assets this source will produce.</summary>
    IEnumerable<PlannedAsset> Plan();

    /// <summary>Source files by their own package paths, for sources that include others (nested templates).</summary>
    IEnumerable<(string PackagePath, string File)> Sources() => [];
}
