using System.Reflection;

namespace Quillmere.Desktop.Rendering;

/// <summary>The shaders the game ships, compiled once the window's context exists, by name.</summary>
internal sealed class ShaderLibrary : IDisposable
{
    private readonly Dictionary<string, ShaderProgram> m_Programs = new(StringComparer.Ordinal);

    public ShaderLibrary()
    {
        foreach (string name in new[] { "lit", "unlit", "interface", "backdrop", "depth", "outline" })
            m_Programs[name] = new ShaderProgram(name, Source(name + ".vert"), Source(name + ".frag"));
        // A turned piece is lit like every surface, but paints its own wood from the data in its vertex colours.
        m_Programs["turned"] = new ShaderProgram("turned", Source("lit.vert"), Source("turned.frag"));
        // Wooden goods: lit, with a grain under their colours and paint over them. A slot waiting for its piece
        // glows and breathes.
        m_Programs["wood"] = new ShaderProgram("wood", Source("lit.vert"), Variant(Source("lit.frag"), "WOOD"));
        m_Programs["flicker"] = new ShaderProgram("flicker", Source("lit.vert"), Variant(Source("lit.frag"), "FLICKER"));
        // The painter's brush draws a piece into its own texture layout.
        m_Programs["brush"] = new ShaderProgram("brush", Source("brush.vert"), Source("brush.frag"));
    }

    /// <summary>The source with a switch defined right after its version line.</summary>
    private static string Variant(string source, string define)
    {
        int line = source.IndexOf('\n', StringComparison.Ordinal);
        return source[..(line + 1)] + "#define " + define + "\n" + source[(line + 1)..];
    }

    public ShaderProgram this[string name] => m_Programs[name];

    /// <summary>The program for a material's shader name; surfaces without a program of their own are lit.</summary>
    public ShaderProgram ForMaterial(string shader) =>
        m_Programs.TryGetValue(Alias(shader), out ShaderProgram? program) && shader is not ("interface" or "backdrop" or "depth")
            ? program
            : m_Programs["lit"];

    /// <summary>The program for a shader name that content gives in its long form.</summary>
    private static string Alias(string shader) => shader == "Hidden/VertoOutline" ? "outline" : shader;

    /// <summary>A shader's source, with each line <c>#include "file"</c> replaced by that file's source.</summary>
    internal static string Source(string file)
    {
        Assembly assembly = typeof(ShaderLibrary).Assembly;
        using Stream stream = assembly.GetManifestResourceStream("shaders/" + file)
            ?? throw new FileNotFoundException("The shader source " + file + " is missing from the build.");
        using var reader = new StreamReader(stream);
        var source = new System.Text.StringBuilder();
        while (reader.ReadLine() is { } line)
        {
            string trimmed = line.Trim();
            if (trimmed.StartsWith("#include \"", StringComparison.Ordinal) && trimmed.EndsWith('"') && trimmed.Length > 11)
                source.Append(Source(trimmed[10..^1]));
            else
                source.Append(line).Append('\n');
        }
        return source.ToString();
    }

    public void Dispose()
    {
        foreach (ShaderProgram p in m_Programs.Values)
            p.Dispose();
    }
}
