using System.Reflection;

namespace Quillmere.Desktop.Rendering;

/// <summary>The shaders the game ships, compiled once the window's context exists, by name.</summary>
internal sealed class ShaderLibrary : IDisposable
{
    private readonly Dictionary<string, ShaderProgram> m_Programs = new(StringComparer.Ordinal);

    public ShaderLibrary()
    {
        foreach (string name in new[] { "lit", "unlit", "interface", "backdrop", "depth" })
            m_Programs[name] = new ShaderProgram(name, Source(name + ".vert"), Source(name + ".frag"));
        // A turned piece is lit like every surface, but paints its own wood from the data in its vertex colours.
        m_Programs["turned"] = new ShaderProgram("turned", Source("lit.vert"), Source("turned.frag"));
    }

    public ShaderProgram this[string name] => m_Programs[name];

    /// <summary>The program for a material's shader name; surfaces without a program of their own are lit.</summary>
    public ShaderProgram ForMaterial(string shader) =>
        m_Programs.TryGetValue(shader, out ShaderProgram? program) && shader is not ("interface" or "backdrop" or "depth")
            ? program
            : m_Programs["lit"];

    private static string Source(string file)
    {
        Assembly assembly = typeof(ShaderLibrary).Assembly;
        using Stream stream = assembly.GetManifestResourceStream("shaders/" + file)
            ?? throw new FileNotFoundException("The shader source " + file + " is missing from the build.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public void Dispose()
    {
        foreach (ShaderProgram p in m_Programs.Values)
            p.Dispose();
    }
}
