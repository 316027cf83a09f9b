/*
 * Turns one YAML material source into a JSON asset. Compile rejects unknown keys first, then reads
 * the shader and flags, merges colours and numbers into one set of four-float vectors, and
 * resolves textures to prefixed package paths. Colour and Number do the value parsing and report
 * bad values at their own node. The texture paths also become the asset's references, so they are
 * gathered before the result is built.
 */
using System.Globalization;
using System.Text.Json;
using Quillmere.AssetCompiler.Build;
using Quillmere.AssetCompiler.Trees;
using YamlDotNet.RepresentationModel;

namespace Quillmere.AssetCompiler.Materials;

/// <summary>
/// Compiles "*.material.yaml" into a material: a shader by name, flags, colours and numbers, and textures by
/// package path, each checked to exist. The game reads the result as the asset kind "material".
/// </summary>
public static class MaterialCompiler
{
    public const string Suffix = ".material.yaml";

    /// <summary>
    /// The spellings a source may use at the top level. A new key must be added here as well as
    /// read in Compile, or the check below rejects it.
    /// </summary>
    private static readonly string[] s_Keys = ["shader", "transparent", "double_sided", "render_queue", "colors", "floats", "textures"];

    public static CompiledAsset Compile(string file, string source, CompileContext context)
    {
        YamlNode root = Yaml.Load(file);
        if (root is not YamlMappingNode map)
            throw Yaml.Error(file, root, ErrorCodes.BadSource, "A material is a mapping of shader, flags, colours, numbers and textures.");
        // Runs before anything is read because the lookups below treat an absent key as a default,
        // so a misspelled "transparant" would otherwise just compile as opaque.
        foreach (YamlNode key in map.Children.Keys)
        {
            string name = ((YamlScalarNode)key).Value ?? "";
            if (!s_Keys.Contains(name))
                throw Yaml.Error(file, key, ErrorCodes.UnknownMember, $"A material has no \"{name}\"; it takes {string.Join(", ", s_Keys)}.");
        }
        // Missing keys fall back to the "lit" shader and to false for both flags. Output names can
        // differ from source names: "double_sided" is written as "doubleSided".
        var json = new Dictionary<string, object>(StringComparer.Ordinal)
        {
            ["shader"] = Yaml.Get(map, "shader") is { } shader ? Yaml.Text(file, shader, "a shader name") : "lit",
            ["transparent"] = Yaml.Get(map, "transparent") is { } t && Yaml.Bool(file, t),
            ["doubleSided"] = Yaml.Get(map, "double_sided") is { } d && Yaml.Bool(file, d),
        };
        // Written only when the source gives it, so the reader can tell an unset queue from a
        // chosen one.
        if (Yaml.Get(map, "render_queue") is { } queue)
            json["renderQueue"] = int.Parse(Yaml.Text(file, queue, "a whole number"), CultureInfo.InvariantCulture);
        // Colours and numbers share this one name space, sorted ordinally so the output does not
        // depend on source order. Floats are read second, so a float replaces a colour of the same
        // name.
        var vectors = new SortedDictionary<string, float[]>(StringComparer.Ordinal);
        if (Yaml.Get(map, "colors") is YamlMappingNode colors)
        {
            foreach ((YamlNode key, YamlNode value) in colors.Children)
                vectors[((YamlScalarNode)key).Value!] = Colour(file, value);
        }
        if (Yaml.Get(map, "floats") is YamlMappingNode floats)
        {
            // A number fills the first component and the rest are zero: 0.5 becomes [0.5, 0, 0,
            // 0].
            foreach ((YamlNode key, YamlNode value) in floats.Children)
                vectors[((YamlScalarNode)key).Value!] = [Number(file, value), 0f, 0f, 0f];
        }
        json["vectors"] = vectors;
        var textures = new SortedDictionary<string, string>(StringComparer.Ordinal);
        if (Yaml.Get(map, "textures") is YamlMappingNode texturesNode)
        {
            foreach ((YamlNode key, YamlNode value) in texturesNode.Children)
            {
                string path = Yaml.Text(file, value, "a texture's package path");
                // The prefix is optional in a source. It is stripped for the HasAsset lookup and
                // put back for the stored value, so both spellings give the same output.
                string packagePath = path.StartsWith(Quillmere.Engine.Assets.ContentLibrary.PackagePrefix, StringComparison.Ordinal)
                    ? path[Quillmere.Engine.Assets.ContentLibrary.PackagePrefix.Length..]
                    : path;
                if (!context.HasAsset(packagePath))
                    throw Yaml.Error(file, value, ErrorCodes.MissingAsset, $"There is no texture {packagePath}.");
                textures[((YamlScalarNode)key).Value!] = Quillmere.Engine.Assets.ContentLibrary.PackagePrefix + packagePath;
            }
        }
        json["textures"] = textures;
        // Requires source to end in Suffix, since its length is cut off unchecked:
        // "ui/a.material.yaml" becomes "ui/a.material".
        string compiled = source[..^Suffix.Length] + ".material";
        var meta = new SortedDictionary<string, string>(StringComparer.Ordinal);
        if (textures.Count > 0)
            meta["references"] = string.Join(",", textures.Values);
        // Meta carries the prefixed paths joined by commas, or is null without textures, while
        // References holds the same paths with the prefix removed.
        return new CompiledAsset(compiled, "material", JsonSerializer.SerializeToUtf8Bytes(json))
        {
            Meta = meta.Count > 0 ? meta : null,
            References = textures.Values.Select(p => p[Quillmere.Engine.Assets.ContentLibrary.PackagePrefix.Length..]).ToList(),
        };
    }

    private static float Number(string file, YamlNode node) =>
        float.TryParse(Yaml.Text(file, node, "a number"), NumberStyles.Float, CultureInfo.InvariantCulture, out float f)
            ? f
            : throw Yaml.Error(file, node, ErrorCodes.WrongShape, "This is not a number.");

    private static float[] Colour(string file, YamlNode node)
    {
        if (node is YamlSequenceNode list)
        {
            float[] c = list.Children.Select(n => Number(file, n)).ToArray();
            // Alpha defaults to 1, so [1, 0.5, 0] gives [1, 0.5, 0, 1]. Any other length is an
            // error.
            return c.Length is 3 or 4 ? [c[0], c[1], c[2], c.Length == 4 ? c[3] : 1f]
                : throw Yaml.Error(file, node, ErrorCodes.WrongShape, "A colour has three or four parts.");
        }
        if (Color.TryParse(Yaml.Text(file, node, "a colour"), out Color colour))
            return [colour.R, colour.G, colour.B, colour.A];
        throw Yaml.Error(file, node, ErrorCodes.WrongShape, "A colour is \"#RRGGBB\", \"#RRGGBBAA\" or a list of numbers.");
    }
}
