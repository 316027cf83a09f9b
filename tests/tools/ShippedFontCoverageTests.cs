/*
 * Loads the .ttf and .otf files from the fonts folder, then reads the package's text files
 * character by character and collects those that none of the fonts draws. The set is checked once
 * at the end, so a failure lists each missing character with its file.
 */
using System.Text;
using Quillmere.AssetCompiler.Build;
using Quillmere.Engine.Text;

namespace Quillmere.Tests.Tools;

/// <summary>The fonts in assets/fonts draw every character of the game's texts, so no machine shows a missing glyph.</summary>
public sealed class ShippedFontCoverageTests
{
    private static readonly string[] s_TextSources = [".csv", ".txt", ".yaml", ".json"];

    [Fact]
    public void Every_character_of_the_games_texts_is_in_a_font_it_ships()
    {
        string fonts = Path.Combine(Repository.Root, "assets", "fonts");
        Font[] shipped = Directory.EnumerateFiles(fonts).Where(f => f.EndsWith(".ttf", StringComparison.Ordinal)
            || f.EndsWith(".otf", StringComparison.Ordinal)).Select(f => Font.FromBytes(File.ReadAllBytes(f), f)).ToArray();

        var lacking = new SortedSet<string>(StringComparer.Ordinal);
        string package = Path.Combine(Repository.Root, "assets", ContentSources.PackageFolder);
        foreach (string file in Directory.EnumerateFiles(package, "*", SearchOption.AllDirectories)
            .Where(f => s_TextSources.Contains(Path.GetExtension(f))))
        {
            // Runes keep a character above U+FFFF whole, where chars would give two surrogate
            // halves that no font could draw.
            foreach (Rune rune in File.ReadAllText(file).EnumerateRunes())
            {
                // Line breaks, tabs and the byte order mark U+FEFF need no glyph.
                if (!Rune.IsControl(rune) && rune.Value != 0xFEFF && !shipped.Any(font => font.Draws(rune.Value)))
                    lacking.Add($"U+{rune.Value:X4} {rune} in {Path.GetRelativePath(package, file)}");
            }
        }

        Assert.Empty(lacking);
    }
}
