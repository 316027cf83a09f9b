using Quillmere.AssetCompiler.Build;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Quillmere.AssetCompiler.Trees;

/// <summary>Reads YAML sources with their positions, so every mistake can name its line and column.</summary>
public static class Yaml
{
    public const string RefTag = "!ref";
    public const string AssetTag = "!asset";

    /// <summary>The one document of a file; a syntax error stops with its position.</summary>
    public static YamlNode Load(string file)
    {
        var stream = new YamlStream();
        try
        {
            using var reader = new StreamReader(file);
            stream.Load(reader);
        }
        catch (YamlException e)
        {
            throw new CompileError(new Diagnostic(file, (int)e.Start.Line, (int)e.Start.Column, ErrorCodes.Syntax,
                e.InnerException?.Message ?? e.Message));
        }
        if (stream.Documents.Count != 1)
            throw new CompileError(new Diagnostic(file, 1, 1, ErrorCodes.Syntax, "A source holds exactly one YAML document."));
        return stream.Documents[0].RootNode;
    }

    public static CompileError Error(string file, YamlNode node, string code, string message) =>
        new(new Diagnostic(file, (int)node.Start.Line, (int)node.Start.Column, code, message));

    public static string TagOf(YamlNode node) => node.Tag.IsEmpty ? "" : node.Tag.Value;

    /// <summary>An untagged plain scalar that YAML reads as null: "~", "null" or nothing.</summary>
    public static bool IsNull(YamlNode node) =>
        node is YamlScalarNode { Style: ScalarStyle.Plain or ScalarStyle.Any } s && node.Tag.IsEmpty
        && (s.Value is null or "" or "~" or "null" or "Null" or "NULL");

    /// <summary>The text of a scalar, or an error naming what was expected.</summary>
    public static string Text(string file, YamlNode node, string what) =>
        node is YamlScalarNode { Value: { } v } ? v : throw Error(file, node, ErrorCodes.WrongShape, $"Expected {what}.");

    public static bool Bool(string file, YamlNode node) => Text(file, node, "true or false") switch
    {
        "true" or "True" or "TRUE" => true,
        "false" or "False" or "FALSE" => false,
        _ => throw Error(file, node, ErrorCodes.WrongShape, "Expected true or false."),
    };

    public static YamlNode? Get(YamlMappingNode map, string key) =>
        map.Children.TryGetValue(new YamlScalarNode(key), out YamlNode? node) ? node : null;
}
