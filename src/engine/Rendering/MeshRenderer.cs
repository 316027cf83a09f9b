/*
 * Holds what is drawn for one object: the mesh, its materials, shadow flags and value overrides.
 * Enabling the component adds it to a shared list and disabling removes it; Active exposes that
 * list, which RenderingSystem walks before drawing.
 */
namespace Quillmere.Engine.Rendering;

/// <summary>Draws a mesh at its object's pose, one material per sub-mesh.</summary>
public sealed partial class MeshRenderer : Component
{
    private static readonly PerRun<List<MeshRenderer>> s_All = new(() => []);

    public Mesh? Mesh { get; set; }

    public List<Material> Materials { get; set; } = [];

    public Material? Material
    {
        get => Materials.Count > 0 ? Materials[0] : null;
        set
        {
            // Null empties the whole list, whereas a material replaces only the first entry and
            // leaves those of later sub-meshes.
            if (value == null)
            {
                Materials.Clear();
                return;
            }
            if (Materials.Count == 0)
                Materials.Add(value);
            else
                Materials[0] = value;
        }
    }

    public bool CastsShadows { get; set; } = true;

    public bool ReceivesShadows { get; set; } = true;

    /// <summary>Per-renderer overrides of material values, without copying the material.</summary>
    public Dictionary<string, Vector4> PropertyBlock { get; } = new(StringComparer.Ordinal);

    /// <summary>
    /// The live list, not a snapshot: code that may switch renderers while walking it must copy it
    /// first.
    /// </summary>
    public static IReadOnlyList<MeshRenderer> Active => s_All.Value;

    /// <summary>The mesh's box in world space.</summary>
    public Bounds WorldBounds => Mesh == null ? new Bounds(Transform.Position, Vector3.Zero) : Mesh.Bounds.Transformed(Transform.LocalToWorld);

    protected override void OnEnabled() => s_All.Value.Add(this);

    protected override void OnDisabled() => s_All.Value.Remove(this);
}
