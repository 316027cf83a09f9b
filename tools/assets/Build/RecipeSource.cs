namespace Quillmere.AssetCompiler.Build;

/// <summary>A file that code makes, such as a model or a sound from a recipe, at its package path.</summary>
public sealed record GeneratedFile(string PackagePath, Func<byte[]> Make);

/// <summary>
/// Content made by code: each file is made when the build needs it and compiled like a copied source of its
/// extension. The recipes' code is part of the compiler, so changing one rebuilds the content.
/// </summary>
public sealed class RecipeSource(IEnumerable<GeneratedFile> files) : IContentSource
{
    public IEnumerable<string> InputFiles() => [];

    public IEnumerable<PlannedAsset> Plan() =>
        files.Select(f => new PlannedAsset(f.PackagePath, null,
            _ => new CompiledAsset(f.PackagePath, Quillmere.Engine.Assets.ContentLibrary.KindOfLoose(f.PackagePath), f.Make())));
}
