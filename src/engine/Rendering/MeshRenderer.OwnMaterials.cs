namespace Quillmere.Engine.Rendering;

public sealed partial class MeshRenderer
{
    private readonly List<Material> m_Copies = [];

    /// <summary>
    /// The renderer's own copies of its materials, made on first use and put in place of the shared ones: a change
    /// to them shows on this renderer only. A material set later is copied when this is next read.
    /// </summary>
    public List<Material> OwnMaterials
    {
        get
        {
            for (int i = 0; i < Materials.Count; i++)
            {
                if (i < m_Copies.Count && ReferenceEquals(Materials[i], m_Copies[i]))
                    continue;
                var copy = new Material(Materials[i]) { Name = Materials[i].Name + " (own)" };
                if (i < m_Copies.Count)
                    m_Copies[i] = copy;
                else
                    m_Copies.Add(copy);
                Materials[i] = copy;
            }
            return Materials;
        }
    }

    /// <summary>The first of <see cref="OwnMaterials"/>, or null when the renderer has no material.</summary>
    public Material? OwnMaterial => OwnMaterials.Count > 0 ? Materials[0] : null;
}
