namespace Quillmere.Engine.Rendering;

public sealed partial class Material
{
    private Dictionary<string, string>? m_Tags;
    private HashSet<string>? m_Keywords;

    /// <summary>
    /// A tag of this material: one set with <see cref="SetOverrideTag"/>, else the shader's own ("RenderType" is
    /// "Transparent" for a blending material and "Opaque" otherwise), else <paramref name="fallback"/>.
    /// </summary>
    public string GetTag(string name, string fallback = "")
    {
        if (m_Tags != null && m_Tags.TryGetValue(name, out string? value))
            return value;
        return name == "RenderType" ? (Transparent ? "Transparent" : "Opaque") : fallback;
    }

    public void SetOverrideTag(string name, string value)
    {
        m_Tags ??= new Dictionary<string, string>(StringComparer.Ordinal);
        m_Tags[name] = value;
        Version++;
    }

    public void EnableKeyword(string name)
    {
        m_Keywords ??= new HashSet<string>(StringComparer.Ordinal);
        if (m_Keywords.Add(name))
            Version++;
    }

    public void DisableKeyword(string name)
    {
        if (m_Keywords?.Remove(name) == true)
            Version++;
    }

    public bool IsKeywordEnabled(string name) => m_Keywords?.Contains(name) == true;

    private void CopyTagsAndKeywords(Material other)
    {
        if (other.m_Tags != null)
            m_Tags = new Dictionary<string, string>(other.m_Tags, StringComparer.Ordinal);
        if (other.m_Keywords != null)
            m_Keywords = new HashSet<string>(other.m_Keywords, StringComparer.Ordinal);
    }
}
