/*
 * Builds one GL program from a pair of GLSL sources and sets its uniforms by name. The constructor
 * does all the building and throws with the driver's log if compiling or linking fails. The Set
 * overloads find their target through Location, which caches its answers. GL writes uniforms to
 * the program in use, so Gl.UseProgram(Id) has to come before Set.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Quillmere.Desktop.Rendering;

/// <summary>A linked vertex and fragment shader, with its uniform locations looked up once each.</summary>
internal sealed unsafe partial class ShaderProgram : IDisposable
{
    private readonly Dictionary<string, int> m_Locations = new(StringComparer.Ordinal);
    private readonly HashSet<string> m_Floats = new(StringComparer.Ordinal);

    public ShaderProgram(string name, string vertexSource, string fragmentSource)
    {
        Name = name;
        // Scans the text without asking GL, and only the plain form counts: "uniform float a;"
        // adds a, while an array or a comma list does not match. The newline keeps the two sources
        // from running together.
        foreach (Match m in FloatUniform().Matches(vertexSource + "\n" + fragmentSource))
            m_Floats.Add(m.Groups[1].Value);
        uint vs = Compile(GlConst.VertexShader, vertexSource);
        uint fs = Compile(GlConst.FragmentShader, fragmentSource);
        Id = Gl.CreateProgram();
        Gl.AttachShader(Id, vs);
        Gl.AttachShader(Id, fs);
        Gl.LinkProgram(Id);
        int ok;
        Gl.GetProgramiv(Id, GlConst.LinkStatus, &ok);
        // An attached shader is only marked here; GL frees it when the program is deleted in
        // Dispose.
        Gl.DeleteShader(vs);
        Gl.DeleteShader(fs);
        if (ok == 0)
            throw new InvalidOperationException($"The shader {name} does not link: {ProgramLog(Id)}");
    }

    public string Name { get; }

    public uint Id { get; }

    /// <summary>
    /// A name that is not an active uniform gives -1, which is cached as well; GL ignores writes to
    /// location -1.
    /// </summary>
    public int Location(string uniform)
    {
        if (m_Locations.TryGetValue(uniform, out int location))
            return location;
        // GL reads the name up to a zero byte, which GetBytes does not add by itself.
        byte[] bytes = Encoding.ASCII.GetBytes(uniform + "\0");
        fixed (byte* p = bytes)
            location = Gl.GetUniformLocation(Id, p);
        m_Locations[uniform] = location;
        return location;
    }

    /// <summary>Whether the sources declare the uniform as a single float.</summary>
    public bool IsFloat(string uniform) => m_Floats.Contains(uniform);

    [GeneratedRegex(@"uniform\s+float\s+(\w+)\s*;")]
    private static partial Regex FloatUniform();

    public void Set(string uniform, int value) => Gl.Uniform1i(Location(uniform), value);

    public void Set(string uniform, float value) => Gl.Uniform1f(Location(uniform), value);

    public void Set(string uniform, Vector2 v) => Gl.Uniform2f(Location(uniform), v.X, v.Y);

    public void Set(string uniform, Vector3 v) => Gl.Uniform3f(Location(uniform), v.X, v.Y, v.Z);

    public void Set(string uniform, Vector4 v) => Gl.Uniform4f(Location(uniform), v.X, v.Y, v.Z, v.W);

    /// <summary>A row-vector matrix, passed as it lies: the shader reads it as the column-vector transpose.</summary>
    public void Set(string uniform, in Matrix4x4 m)
    {
        // With the transpose flag at 0, M11 to M14 become the shader's first column, and a
        // translation in M41 to M43 lands in its fourth.
        Matrix4x4 copy = m;
        Gl.UniformMatrix4fv(Location(uniform), 1, 0, (float*)&copy);
    }

    private static uint Compile(uint kind, string source)
    {
        uint shader = Gl.CreateShader(kind);
        byte[] bytes = Encoding.UTF8.GetBytes(source);
        fixed (byte* p = bytes)
        {
            byte* ptr = p;
            int length = bytes.Length;
            Gl.ShaderSource(shader, 1, &ptr, &length);
        }
        Gl.CompileShader(shader);
        int ok;
        Gl.GetShaderiv(shader, GlConst.CompileStatus, &ok);
        if (ok == 0)
        {
            // GL cuts a longer log to fit the buffer; len is the count written, without the
            // closing zero.
            byte* log = stackalloc byte[2048];
            int len;
            Gl.GetShaderInfoLog(shader, 2048, &len, log);
            throw new InvalidOperationException("A shader does not compile: " + Encoding.UTF8.GetString(log, len));
        }
        return shader;
    }

    private static string ProgramLog(uint program)
    {
        byte* log = stackalloc byte[2048];
        int len;
        Gl.GetProgramInfoLog(program, 2048, &len, log);
        return Encoding.UTF8.GetString(log, len);
    }

    public void Dispose() => Gl.DeleteProgram(Id);
}
