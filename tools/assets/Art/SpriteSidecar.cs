using System.Globalization;
using Quillmere.AssetCompiler.Build;
using Quillmere.AssetCompiler.Trees;
using YamlDotNet.RepresentationModel;

namespace Quillmere.AssetCompiler.Art;

/// <summary>
/// The facts of a picture kept beside it in "name.sprite.yaml": scale, slice border (l, b, r, t) and pivot, and
/// the texture's filter and wrap. They become the strings the engine's sprite and texture decoders read.
/// </summary>
public static class SpriteSidecar
{
    public const string Suffix = ".sprite.yaml";

    /// <summary>The sidecar of a picture, if it has one.</summary>
    public static string SidecarOf(string picture) => Path.ChangeExtension(picture, null) + Suffix;

    /// <summary>The scale a sidecar gives, 1 without one; vector art is drawn at this many pixels per unit of its own.</summary>
    public static float Scale(string picture)
    {
        YamlMappingNode? root = Load(picture, out string file);
        return root == null ? 1f : ScaleOf(root, file);
    }

    /// <summary>
    /// The meta strings of a picture, or null without a sidecar. Borders are in the source's units, so they are
    /// multiplied by <paramref name="rasterScale"/> when vector art is drawn larger.
    /// </summary>
    public static SortedDictionary<string, string>? Read(string picture, float rasterScale)
    {
        YamlMappingNode? root = Load(picture, out string file);
        if (root == null)
            return null;
        var meta = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach ((YamlNode key, YamlNode value) in root.Children)
        {
            string name = ((YamlScalarNode)key).Value ?? "";
            switch (name)
            {
                case "scale":
                    meta["scale"] = Format(ScaleOf(root, file));
                    break;
                case "border":
                    meta["border"] = string.Join(",", Numbers(value, 4, file).Select(n => Format(n * rasterScale)));
                    break;
                case "pivot":
                    meta["pivot"] = string.Join(",", Numbers(value, 2, file).Select(Format));
                    break;
                case "filter":
                    meta["filter"] = Choice(value, file, "point", "bilinear");
                    break;
                case "wrap":
                    meta["wrap"] = Choice(value, file, "repeat", "clamp");
                    break;
                default:
                    throw Yaml.Error(file, key, ErrorCodes.UnknownMember,
                        $"A sprite has no fact \"{name}\"; it may give scale, border, pivot, filter and wrap.");
            }
        }
        return meta;
    }

    private static YamlMappingNode? Load(string picture, out string file)
    {
        file = SidecarOf(picture);
        if (!File.Exists(file))
            return null;
        YamlNode root = Yaml.Load(file);
        return root as YamlMappingNode ?? throw Yaml.Error(file, root, ErrorCodes.WrongShape, "A sprite's facts are a mapping.");
    }

    private static float ScaleOf(YamlMappingNode root, string file)
    {
        if (!root.Children.TryGetValue(new YamlScalarNode("scale"), out YamlNode? node))
            return 1f;
        float scale = Numbers(new YamlSequenceNode(node), 1, file)[0];
        return scale > 0 ? scale : throw Yaml.Error(file, node, ErrorCodes.WrongShape, "A sprite's scale must be above zero.");
    }

    private static float[] Numbers(YamlNode node, int count, string file)
    {
        if (node is not YamlSequenceNode list || list.Children.Count != count)
            throw Yaml.Error(file, node, ErrorCodes.WrongShape, $"Expected a list of {count} number{(count > 1 ? "s" : "")}.");
        return list.Children.Select(n =>
            n is YamlScalarNode s && float.TryParse(s.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f)
                ? f
                : throw Yaml.Error(file, n, ErrorCodes.WrongShape, "Expected a number.")).ToArray();
    }

    private static string Choice(YamlNode node, string file, params string[] choices) =>
        node is YamlScalarNode { Value: { } v } && choices.Contains(v)
            ? v
            : throw Yaml.Error(file, node, ErrorCodes.WrongShape, $"Expected one of {string.Join(", ", choices)}.");

    private static string Format(float f) => f.ToString("R", CultureInfo.InvariantCulture);
}
