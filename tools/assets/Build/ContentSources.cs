using Quillmere.Models;
using Quillmere.Sounds;

namespace Quillmere.AssetCompiler.Build;

/// <summary>Where the game's content comes from, in one list: add a source here to have it built.</summary>
public static class ContentSources
{
    /// <summary>The package folder, which mirrors "Assets/AssetsPackage/".</summary>
    public const string PackageFolder = "AssetsPackage";

    /// <summary>The effects that the interface plays, which live beside its forms.</summary>
    public static readonly string[] InterfaceSounds = ["button_click", "button_hover", "panel_whoosh", "popup", "star_appear", "finish"];

    /// <summary>The sources written by hand: the package folder alone. Tests build small workspaces from this.</summary>
    public static IReadOnlyList<IContentSource> HandWritten(string assetsFolder) =>
    [
        new PackageFolderSource(Path.Combine(assetsFolder, PackageFolder)),
    ];

    /// <summary>Everything the game ships: the package folder, the music, the font, and what the recipes make.</summary>
    public static IReadOnlyList<IContentSource> Of(string assetsFolder) =>
    [
        .. HandWritten(assetsFolder),
        new PackageFolderSource(Path.Combine(assetsFolder, "music"), "Music"),
        new PackageFolderSource(Path.Combine(assetsFolder, "fonts"), "Fonts"),
        new RecipeSource(ModelRecipes.All.Select(r => new GeneratedFile($"Models/{r.Key}.glb", () => GlbWriter.Write(r.Value())))),
        new RecipeSource(SoundRecipes.All.Select(r => new GeneratedFile($"Sounds/{r.Key}.wav", () => WavWriter.ToBytes(r.Value())))),
        new RecipeSource(InterfaceSounds.Select(name =>
            new GeneratedFile($"UI/UISounds/{name}.wav", () => WavWriter.ToBytes(SoundRecipes.All[name]())))),
        // The decorative fonts that some captions ask for by name are the game's one font under those names.
        new RecipeSource(new[] { "Luminari", "Papyrus" }.Select(name =>
            new GeneratedFile($"Resources/Fonts/{name}.ttf", () => File.ReadAllBytes(Path.Combine(assetsFolder, "fonts", "Roboto-Regular.ttf"))))),
    ];
}
