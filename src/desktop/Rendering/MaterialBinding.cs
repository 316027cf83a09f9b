namespace Quillmere.Desktop.Rendering;

/// <summary>
/// Hands a material's own shader properties to a program: values, matrices, images and render textures whose
/// names start with an underscore ("_PaintTex", "_BrushColor") go to the uniforms of the same name.
/// </summary>
internal static class MaterialBinding
{
    /// <summary>Texture units from this one on are the material's; those below belong to the renderer.</summary>
    public const int FirstUnit = 2;

    private const int LastUnit = 14;

    /// <summary>The unit the renderer uses for a stand-in where a material lacks a texture its shader reads.</summary>
    public const int FallbackUnit = 15;

    /// <summary>Binds the properties; returns the next free texture unit.</summary>
    public static int Apply(ShaderProgram program, Material material, GpuResources resources)
    {
        foreach ((string name, Vector4 value) in material.Vectors)
        {
            if (IsShaderProperty(name))
                SetValue(program, name, value);
        }
        foreach ((string name, Matrix4x4 value) in material.Matrices)
        {
            if (IsShaderProperty(name))
                program.Set(name, value);
        }
        int unit = FirstUnit;
        foreach ((string name, Texture texture) in material.Textures)
        {
            if (IsShaderProperty(name) && program.Location(name) >= 0 && unit <= LastUnit)
                Bind(program, name, unit++, texture, resources);
        }
        foreach ((string name, RenderTexture texture) in material.RenderTextures)
        {
            if (IsShaderProperty(name) && program.Location(name) >= 0 && unit <= LastUnit && texture.IsCreated)
            {
                Use(program, name, unit++);
                Gl.BindTexture(GlConst.Texture2D, resources.Target(texture).ColorTexture);
            }
        }
        Gl.ActiveTexture(GlConst.Texture0);
        return unit;
    }

    /// <summary>Binds an image to a sampler on the given unit.</summary>
    public static void Bind(ShaderProgram program, string name, int unit, Texture texture, GpuResources resources)
    {
        Use(program, name, unit);
        Gl.BindTexture(GlConst.Texture2D, resources.Texture(texture).Id);
    }

    /// <summary>
    /// Makes the unit active for the sampler. The card's copy of a texture is looked up only after this: a first
    /// upload binds the texture to the active unit, which must not be another sampler's.
    /// </summary>
    private static void Use(ShaderProgram program, string name, int unit)
    {
        Gl.ActiveTexture(GlConst.Texture0 + (uint)unit);
        program.Set(name, unit);
    }

    private static bool IsShaderProperty(string name) => name.Length > 1 && name[0] == '_';

    private static void SetValue(ShaderProgram program, string name, Vector4 value)
    {
        // Materials keep every value as four floats; a float uniform takes the first.
        if (program.IsFloat(name))
            program.Set(name, value.X);
        else
            program.Set(name, value);
    }
}
