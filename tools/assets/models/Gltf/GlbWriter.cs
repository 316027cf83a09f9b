/*
 * Turns a model's node tree into a glTF scene and returns it as GLB bytes. Write creates the scene
 * and its top node, then Fill descends the tree, setting transforms and giving each non-empty mesh
 * part its own primitive through AddPrimitive. MaterialFor and one dictionary shared across the
 * whole walk keep each material from being written twice. The change of handedness must be applied
 * alike to transforms, positions, normals and winding, or the parts would no longer fit together.
 */
using SharpGLTF.Schema2;
using GltfMaterial = SharpGLTF.Schema2.Material;
using GltfNode = SharpGLTF.Schema2.Node;

namespace Quillmere.Models;

/// <summary>
/// Writes a model as binary glTF. The game's space is left-handed and glTF's is right-handed, so z is negated and
/// every triangle's winding reversed; texture v is flipped because glTF measures it from the top.
/// </summary>
public static class GlbWriter
{
    public static byte[] Write(Model model)
    {
        var root = ModelRoot.CreateModel();
        // Material is a record, so keys compare by value: two separate instances with equal fields
        // share one glTF material.
        var materials = new Dictionary<Material, GltfMaterial>();
        var scene = root.UseScene(model.Name);
        var top = scene.CreateNode(model.Root.Name);
        Fill(root, top, model.Root, materials);
        // Spare materials are written even when no part uses them; one that a part already brought
        // in is found in the dictionary and not repeated.
        foreach (var spare in model.SpareMaterials)
            MaterialFor(root, spare, materials);
        using var stream = new MemoryStream();
        // Strict validation makes a model that breaks the glTF rules fail here instead of yielding
        // a bad file.
        root.WriteGLB(stream, new WriteSettings { Validation = SharpGLTF.Validation.ValidationMode.Strict });
        return stream.ToArray();
    }

    private static void Fill(ModelRoot root, GltfNode target, ModelNode source, Dictionary<Material, GltfMaterial> materials)
    {
        var t = source.Translation;
        var r = source.Rotation;
        // Mirroring z reverses turns about x and y but leaves turns about z alone, hence the signs
        // of the quaternion. A translation of (1, 2, 3) becomes (1, 2, -3). The null leaves scale
        // at its default.
        target.LocalTransform = new SharpGLTF.Transforms.AffineTransform(null, new Quaternion(-r.X, -r.Y, r.Z, r.W),
            new Vector3(t.X, t.Y, -t.Z));
        // glTF does not allow empty accessors, so parts without triangles are left out. A node
        // with no parts left is still written, because its children depend on its transform.
        var parts = source.Mesh.Parts.Where(part => part.TriangleCount > 0).ToList();
        if (parts.Count > 0)
        {
            var mesh = root.CreateMesh(source.Name);
            foreach (var part in parts)
                AddPrimitive(root, mesh, part, MaterialFor(root, part.Material, materials));
            target.Mesh = mesh;
        }
        foreach (var child in source.Children)
            Fill(root, target.CreateNode(child.Name), child, materials);
    }

    private static void AddPrimitive(ModelRoot root, SharpGLTF.Schema2.Mesh mesh, MeshPart part, GltfMaterial material)
    {
        var primitive = mesh.CreatePrimitive();
        var vertices = part.Vertices;
        primitive.SetVertexAccessor("POSITION", Vectors(root, vertices.Select(v => Mirror(v.Position)).ToArray()));
        // glTF requires unit normals; mirroring keeps their length, so normalizing covers those
        // that arrive with another length.
        primitive.SetVertexAccessor("NORMAL", Vectors(root, vertices.Select(v => Vector3.Normalize(Mirror(v.Normal))).ToArray()));
        primitive.SetVertexAccessor("COLOR_0", Colors(root, vertices.Select(v => v.Color).ToArray()));
        if (part.Material.NeedsUv)
            primitive.SetVertexAccessor("TEXCOORD_0",
                Coordinates(root, vertices.Select(v => new Vector2(v.Uv.X, 1 - v.Uv.Y)).ToArray()));
        var indices = new uint[part.Indices.Count];
        // Swapping the last two corners turns 0, 1, 2 into 0, 2, 1, which undoes the inside-out
        // effect of the mirror. The index count must be a multiple of three, or the last step
        // reads past the end.
        for (int i = 0; i < indices.Length; i += 3)
        {
            indices[i] = (uint)part.Indices[i];
            indices[i + 1] = (uint)part.Indices[i + 2];
            indices[i + 2] = (uint)part.Indices[i + 1];
        }
        var view = root.UseBufferView(Bytes<uint>(indices), 0, null, 0, BufferMode.ELEMENT_ARRAY_BUFFER);
        var accessor = root.CreateAccessor();
        accessor.SetIndexData(view, 0, indices.Length, IndexEncodingType.UNSIGNED_INT);
        primitive.SetIndexAccessor(accessor);
        primitive.Material = material;
    }

    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    private static Accessor Vectors(ModelRoot root, Vector3[] values)
    {
        var accessor = root.CreateAccessor();
        // The stride is the size of one tightly packed element: 12 bytes for three floats here, 16
        // for a colour and 8 for a texture coordinate.
        accessor.SetVertexData(VertexView(root, Bytes<Vector3>(values), 12), 0, values.Length,
            new SharpGLTF.Memory.AttributeFormat(DimensionType.VEC3, EncodingType.FLOAT, false));
        return accessor;
    }

    private static Accessor Colors(ModelRoot root, Vector4[] values)
    {
        var accessor = root.CreateAccessor();
        accessor.SetVertexData(VertexView(root, Bytes<Vector4>(values), 16), 0, values.Length,
            new SharpGLTF.Memory.AttributeFormat(DimensionType.VEC4, EncodingType.FLOAT, false));
        return accessor;
    }

    private static Accessor Coordinates(ModelRoot root, Vector2[] values)
    {
        var accessor = root.CreateAccessor();
        accessor.SetVertexData(VertexView(root, Bytes<Vector2>(values), 8), 0, values.Length,
            new SharpGLTF.Memory.AttributeFormat(DimensionType.VEC2, EncodingType.FLOAT, false));
        return accessor;
    }

    private static BufferView VertexView(ModelRoot root, byte[] bytes, int stride) =>
        root.UseBufferView(bytes, 0, null, stride, BufferMode.ARRAY_BUFFER);

    /// <summary>
    /// Reinterprets the array's memory as bytes and copies it, so T must have exactly the layout
    /// the accessor declares.
    /// </summary>
    private static byte[] Bytes<T>(T[] values) where T : unmanaged =>
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(values.AsSpan()).ToArray();

    private static GltfMaterial MaterialFor(ModelRoot root, Material material, Dictionary<Material, GltfMaterial> made)
    {
        if (made.TryGetValue(material, out var existing))
            return existing;
        var written = root.CreateMaterial(material.Name);
        // This must come before the FindChannel calls, since it creates the channels they look up.
        written.InitializePBRMetallicRoughness();
        var baseColor = written.FindChannel("BaseColor")!.Value;
        baseColor.Color = material.BaseColor;
        var metallicRoughness = written.FindChannel("MetallicRoughness")!.Value;
        metallicRoughness.SetFactor("MetallicFactor", material.Metallic);
        metallicRoughness.SetFactor("RoughnessFactor", material.Roughness);
        written.Alpha = material.Blend ? AlphaMode.BLEND : AlphaMode.OPAQUE;
        // Back faces are not drawn, so a triangle with the wrong winding would vanish from its
        // outer side.
        written.DoubleSided = false;
        made[material] = written;
        return written;
    }
}
