/*
 * Turns the bytes of a binary glTF file into a Model. Decode parses them and gives failures one
 * exception type, while Read converts materials, then meshes, then the scene's nodes. That order
 * matters, because meshes pick their materials, and nodes their meshes, by the file's logical
 * index into the lists built before. Nothing is kept between calls.
 */
using SharpGLTF.Schema2;
using GltfMaterial = SharpGLTF.Schema2.Material;
using GltfMesh = SharpGLTF.Schema2.Mesh;
using GltfNode = SharpGLTF.Schema2.Node;
using Material = Quillmere.Engine.Rendering.Material;
using Mesh = Quillmere.Engine.Rendering.Mesh;

namespace Quillmere.Engine.Assets;

/// <summary>
/// Reads binary glTF into the game's space. glTF is right-handed, so z is negated (positions, normals, node
/// translations), a node's rotation (x, y, z, w) becomes (−x, −y, z, w) and each triangle's winding is reversed;
/// glTF measures texture v from the top, the game from the bottom.
/// </summary>
internal static class ModelDecoder
{
    /// <summary>The power with which the lit shader turns a stored colour into linear light.</summary>
    private const float DisplayGamma = 2.2f;

    /// <summary>
    /// Material names that choose a shader of the same name in ReadMaterial. The match is exact and
    /// case-sensitive, so "Glass" gets "lit".
    /// </summary>
    private static readonly HashSet<string> s_Jobs =
        new(["paint", "wood", "food_skin", "food_flesh", "glass", "water", "metal", "cream"], StringComparer.Ordinal);

    public static Model Decode(byte[] bytes, string path)
    {
        try
        {
            var settings = new ReadSettings { Validation = SharpGLTF.Validation.ValidationMode.TryFix };
            return Read(ModelRoot.ParseGLB(bytes, settings), path);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // ReadMesh's own InvalidDataException passes through here too, which is how its
            // message gains the path.
            string what = path.Length > 0 ? path : "The model";
            throw new InvalidDataException($"{what} is not a readable glTF binary: {e.Message}", e);
        }
    }

    private static Model Read(ModelRoot file, string path)
    {
        // Made only when a primitive without a material asks for it, then shared by all such
        // primitives.
        var fallback = new Lazy<Material>(() => new Material("lit") { Name = "default" });
        List<Material> materials = file.LogicalMaterials.Select(ReadMaterial).ToList();
        Material MaterialOf(MeshPrimitive p) => p.Material is { } used ? materials[used.LogicalIndex] : fallback.Value;
        // ToList runs MaterialOf for every primitive now, so the later IsValueCreated test sees
        // whether the fallback was needed. Left lazy, the test would come too early.
        List<(Mesh Mesh, Material[] Materials)> meshes =
            file.LogicalMeshes.Select(m => (ReadMesh(m), m.Primitives.Select(MaterialOf).ToArray())).ToList();
        // Without a default scene the first one serves; with no scene at all the model has no
        // roots but still carries its meshes and materials.
        SharpGLTF.Schema2.Scene? scene = file.DefaultScene ?? file.LogicalScenes.FirstOrDefault();
        List<ModelNode> roots = scene?.VisualChildren.Select(n => ReadNode(n, meshes)).ToList() ?? [];
        if (fallback.IsValueCreated)
            materials.Add(fallback.Value);
        return new Model(roots, meshes.Select(m => m.Mesh).ToList(), materials)
        {
            Path = path,
            Name = AssetDecoders.NameOf(path),
        };
    }

    private static ModelNode ReadNode(GltfNode node, List<(Mesh Mesh, Material[] Materials)> meshes)
    {
        SharpGLTF.Transforms.AffineTransform pose = node.LocalTransform.GetDecomposed();
        Quaternion r = pose.Rotation;
        (Mesh Mesh, Material[] Materials)? drawn = node.Mesh is { } m ? meshes[m.LogicalIndex] : null;
        // Scale passes unchanged, since negating z does not alter a stretch along the axes. A
        // quarter turn about y, (0, 0.71, 0, 0.71), becomes (0, −0.71, 0, 0.71).
        return new ModelNode(
            node.Name ?? $"node{node.LogicalIndex}",
            Mirror(pose.Translation),
            new Quaternion(-r.X, -r.Y, r.Z, r.W),
            pose.Scale,
            drawn?.Mesh,
            drawn?.Materials ?? [],
            node.VisualChildren.Select(child => ReadNode(child, meshes)).ToList());
    }

    private static Mesh ReadMesh(GltfMesh source)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var colors = new List<Color32>();
        var uvs = new List<Vector2>();
        bool hasNormals = false, hasColors = false, hasUvs = false;
        var subMeshes = new List<int[]>();
        foreach (MeshPrimitive primitive in source.Primitives)
        {
            // Primitives share one set of vertex arrays but count their indices from 0, so this
            // offset is added to each index. After a primitive of 4 vertices, triangle (0, 1, 2)
            // is stored as (4, 6, 5).
            int first = positions.Count;
            IList<Vector3> p = primitive.GetVertexAccessor("POSITION")?.AsVector3Array()
                ?? throw new InvalidDataException($"a part of the mesh {source.Name} has no positions");
            int count = p.Count;
            positions.AddRange(p.Select(Mirror));

            IList<Vector3>? n = primitive.GetVertexAccessor("NORMAL")?.AsVector3Array();
            hasNormals |= n != null;
            // A primitive lacking an attribute is padded to its vertex count, here and below, so
            // that all four lists stay parallel.
            normals.AddRange(n?.Select(v => Mirror(v)) ?? Enumerable.Repeat(Vector3.Zero, count));

            IList<Vector4>? c = primitive.GetVertexAccessor("COLOR_0")?.AsColorArray();
            hasColors |= c != null;
            colors.AddRange(c?.Select(v => (Color32)ToDisplay(v)) ?? Enumerable.Repeat(new Color32(255, 255, 255), count));

            IList<Vector2>? t = primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array();
            hasUvs |= t != null;
            uvs.AddRange(t?.Select(v => new Vector2(v.X, 1f - v.Y)) ?? Enumerable.Repeat(Vector2.Zero, count));

            var indices = new List<int>();
            foreach ((int a, int b, int third) in primitive.GetTriangleIndices())
                indices.AddRange([first + a, first + third, first + b]);
            subMeshes.Add([.. indices]);
        }

        var mesh = new Mesh
        {
            Name = source.Name ?? $"mesh{source.LogicalIndex}",
            Vertices = [.. positions],
            Normals = hasNormals ? [.. normals] : [],
            Colors = hasColors ? [.. colors] : [],
            Uv = hasUvs ? [.. uvs] : [],
        };
        // Sub-mesh i comes from primitive i, the same order in which Read lists the materials.
        mesh.SetSubMeshCount(subMeshes.Count);
        for (int i = 0; i < subMeshes.Count; i++)
            mesh.SetIndices(i, subMeshes[i]);
        // Runs only when no primitive brought normals, so that normals from the file are not
        // overwritten.
        if (!hasNormals)
            mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    private static Material ReadMaterial(GltfMaterial source)
    {
        string name = source.Name ?? $"material{source.LogicalIndex}";
        var material = new Material(s_Jobs.Contains(name) ? name : "lit") { Name = name };
        material.Color = ToDisplay(source.FindChannel("BaseColor")?.Color ?? Vector4.One);
        float roughness = source.FindChannel("MetallicRoughness")?.GetFactor("RoughnessFactor") ?? 1f;
        // Rougher means less shiny: roughness 0 gives 64, 0.5 gives 34, and 1, also used when the
        // channel is missing, gives 4.
        material.SetFloat("shininess", Scalar.Lerp(64f, 4f, roughness));
        if (source.Alpha == AlphaMode.BLEND)
        {
            material.Transparent = true;
            material.RenderQueue = 3000;
        }
        // Glass and water show both faces whatever the file says.
        material.DoubleSided = source.DoubleSided || name is "glass" or "water";
        return material;
    }

    private static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>A linear colour as the bytes that the shader decodes back to it; alpha is not a light level.</summary>
    private static Color ToDisplay(Vector4 linear) => new Color(Encode(linear.X), Encode(linear.Y), Encode(linear.Z), linear.W);

    /// <summary>
    /// Clamping comes first because a negative base would give NaN. Linear 0.5 becomes about 0.73,
    /// which the power 2.2 turns back into 0.5.
    /// </summary>
    private static float Encode(float linear) => MathF.Pow(Scalar.Clamp01(linear), 1f / DisplayGamma);
}
