namespace Kest;

/// <summary>Holds a sprite and a mesh renderer for a mesh made from the sprite's shape; it builds nothing itself.</summary>
public sealed class CreateMeshFromTexture : Component
{
    public Sprite? m_Sprite;

    /// <summary>The renderer that would show the mesh.</summary>
    public MeshRenderer? m_MeshFilter;

    public Mesh? m_spriteMesh;
}
