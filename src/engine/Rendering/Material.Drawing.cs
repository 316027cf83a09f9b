namespace Quillmere.Engine.Rendering;

public sealed partial class Material
{
    private Dictionary<string, Matrix4x4>? m_Matrices;
    private Dictionary<string, RenderTexture>? m_RenderTextures;

    public MaterialValues<Matrix4x4> Matrices => new(m_Matrices ?? s_NoMatrices);

    /// <summary>Textures drawn on the graphics card, shown by this material under their property names.</summary>
    public MaterialValues<RenderTexture> RenderTextures => new(m_RenderTextures ?? s_NoRenderTextures);

    private static readonly Dictionary<string, Matrix4x4> s_NoMatrices = [];
    private static readonly Dictionary<string, RenderTexture> s_NoRenderTextures = [];

    /// <summary>A matrix in the engine's row-vector order; a shader reads it as the usual column-vector matrix.</summary>
    public void SetMatrix(string name, in Matrix4x4 value)
    {
        m_Matrices ??= new Dictionary<string, Matrix4x4>(StringComparer.Ordinal);
        m_Matrices[name] = value;
        Version++;
    }

    public RenderTexture? GetRenderTexture(string name) => m_RenderTextures?.GetValueOrDefault(name);

    /// <summary>Shows a render texture under the property; it takes the place of an image of the same name.</summary>
    public void SetTexture(string name, RenderTexture? texture)
    {
        if (texture == null)
        {
            m_RenderTextures?.Remove(name);
        }
        else
        {
            m_Textures.Remove(name);
            m_RenderTextures ??= new Dictionary<string, RenderTexture>(StringComparer.Ordinal);
            m_RenderTextures[name] = texture;
        }
        Version++;
    }

    /// <summary>Makes this material's pass the one that immediate drawing uses.</summary>
    public bool SetPass(int pass)
    {
        Graphics.SetPass(this, pass);
        return true;
    }

    private void CopyDrawing(Material other)
    {
        if (other.m_Matrices != null)
            m_Matrices = new Dictionary<string, Matrix4x4>(other.m_Matrices, StringComparer.Ordinal);
        if (other.m_RenderTextures != null)
            m_RenderTextures = new Dictionary<string, RenderTexture>(other.m_RenderTextures, StringComparer.Ordinal);
    }
}
