/*
 * Gathers licence texts into the stage's "licences" folder, one subfolder per package or font
 * family, and lists them in README.txt. The package list comes from the published dependency file,
 * and each package's files are read from the local NuGet package folder. For each package the
 * licence files it carries are tried first; the text is built from its nuspec only when there are
 * none. A package that neither way can serve throws, which ends the run before the index is
 * written.
 */
using System.Text;
using System.Text.Json;
using System.Xml.Linq;

namespace Quillmere.Release;

/// <summary>
/// Puts the licence of every package that a published folder holds into its "licences" folder, with an index. A
/// package's own licence and notice files are copied as they are; where a package names its licence only by its
/// identifier, the standard text is written with the package's copyright line. A package whose licence cannot be
/// found stops the release.
/// </summary>
internal static class Licences
{
    /// <summary>The fonts in assets/fonts by the prefix of their licence files, with their line in the index.</summary>
    private static readonly (string Family, string Line)[] s_Fonts =
    [
        ("Roboto", "Roboto (the font): Apache-2.0"),
        ("NotoSans", "Noto Sans CJK and Noto Sans Arabic (the fonts for Chinese, Japanese, Korean and Arabic, cut down): OFL-1.1"),
    ];

    /// <summary>
    /// The stage must already hold the published game, since its dependency file is read here, and
    /// must not be archived until this returns.
    /// </summary>
    public static void Write(string repo, string stage, string rid)
    {
        string folder = Path.Combine(stage, "licences");
        Directory.CreateDirectory(folder);
        var index = new StringBuilder();
        index.AppendLine("Quillmere holds these parts, each under its own licence; the files in this folder are their texts.");
        index.AppendLine();

        foreach ((string name, string version, string path) in Packages(Path.Combine(stage, "Quillmere.deps.json"), rid))
        {
            string source = Path.Combine(PackagesRoot(), path);
            string target = Path.Combine(folder, name);
            Directory.CreateDirectory(target);
            // The index line depends on which way succeeded: "see its files" after a copy,
            // otherwise the licence identifier that the nuspec gives.
            string licence = CopyOwnFiles(source, target) ? "see its files" : WriteStandardText(source, target, name);
            index.AppendLine($"{name} {version}: {licence}");
        }

        string fonts = Path.Combine(repo, "assets", "fonts");
        foreach ((string family, string line) in s_Fonts)
        {
            string fontTarget = Path.Combine(folder, family);
            Directory.CreateDirectory(fontTarget);
            // The hyphen ends the family name, so "Roboto-" can't pick up the files of a family
            // whose name merely starts with Roboto.
            foreach (string file in Directory.EnumerateFiles(fonts, family + "-*.txt"))
                File.Copy(file, Path.Combine(fontTarget, Path.GetFileName(file)), overwrite: true);
            index.AppendLine(line);
        }
        File.WriteAllText(Path.Combine(folder, "README.txt"), index.ToString());
    }

    /// <summary>The packages that the published program loads, from its dependency file.</summary>
    private static IEnumerable<(string Name, string Version, string Path)> Packages(string depsFile, string rid)
    {
        using JsonDocument deps = JsonDocument.Parse(File.ReadAllBytes(depsFile));
        foreach (JsonProperty library in deps.RootElement.GetProperty("libraries").EnumerateObject())
        {
            string type = library.Value.GetProperty("type").GetString() ?? "";
            // Library keys have the form name/version: "Some.Package/1.2.3" gives "Some.Package"
            // and "1.2.3".
            string[] parts = library.Name.Split('/');
            if (type == "package")
                yield return (parts[0], parts[1], library.Value.GetProperty("path").GetString()!);
            else if (type == "runtimepack")
            {
                // The folder of a runtime pack is worked out from its key:
                // "runtimepack.Some.Runtime/1.2.3" gives the name "Some.Runtime" and the path
                // "some.runtime/1.2.3". The lower case matches NuGet's folder names, which matters
                // where the file system tells cases apart.
                string name = parts[0].Replace("runtimepack.", "", StringComparison.Ordinal);
                yield return (name, parts[1], $"{name.ToLowerInvariant()}/{parts[1]}");
            }
        }
    }

    /// <summary>
    /// A non-empty NUGET_PACKAGES wins, as it does for NuGet itself; unset or empty falls back to
    /// .nuget/packages in the user's home.
    /// </summary>
    private static string PackagesRoot() =>
        Environment.GetEnvironmentVariable("NUGET_PACKAGES") is { Length: > 0 } root
            ? root
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".nuget", "packages");

    /// <summary>
    /// Looks at the package's top folder only, and returns whether anything was copied, which
    /// decides if the standard text is needed.
    /// </summary>
    private static bool CopyOwnFiles(string source, string target)
    {
        bool any = false;
        foreach (string file in Directory.EnumerateFiles(source))
        {
            string name = Path.GetFileName(file).ToLowerInvariant();
            // "licen" covers both spellings, license and licence. The name is lowered just for
            // this test; the copy keeps its own case.
            if (name.Contains("licen", StringComparison.Ordinal) || name.Contains("notice", StringComparison.Ordinal) ||
                name.Contains("copying", StringComparison.Ordinal))
            {
                File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
                any = true;
            }
        }
        return any;
    }

    private static string WriteStandardText(string source, string target, string name)
    {
        string nuspec = Directory.EnumerateFiles(source, "*.nuspec").FirstOrDefault()
            ?? throw new InvalidOperationException($"{name} has neither licence files nor a package description");
        // Elements are matched by local name because the XML namespace of a nuspec differs between
        // schema versions.
        XElement metadata = XDocument.Load(nuspec).Root!.Elements().First(e => e.Name.LocalName == "metadata");
        // Gives null for a missing element and an empty string for an empty one.
        string? Field(string field) => metadata.Elements().FirstOrDefault(e => e.Name.LocalName == field)?.Value.Trim();

        string expression = Field("license") ?? throw new InvalidOperationException($"{name} names no licence");
        // The whole expression is the file name, so "MIT" needs licences/MIT.txt beside the tool,
        // and a compound expression needs a file named after all of it.
        string text = Path.Combine(AppContext.BaseDirectory, "licences", expression + ".txt");
        if (!File.Exists(text))
            throw new InvalidOperationException($"{name} is under {expression}, whose text this tool does not hold");
        var notice = new StringBuilder();
        notice.AppendLine($"{name}, by {Field("authors")}");
        if (Field("copyright") is { Length: > 0 } copyright)
            notice.AppendLine(copyright);
        if (Field("projectUrl") is { Length: > 0 } url)
            notice.AppendLine(url);
        notice.AppendLine($"Licence: {expression}");
        notice.AppendLine();
        notice.Append(File.ReadAllText(text));
        File.WriteAllText(Path.Combine(target, "LICENSE.txt"), notice.ToString());
        return expression;
    }
}
