using SharpGLTF.Schema2;
using GltfMaterial = SharpGLTF.Schema2.Material;

namespace Quillmere.Tests.Engine.Models;

/// <summary>A game-space triangle with its normal, linear colour and texture coordinates.</summary>
internal sealed record Triangle(Vector3 A, Vector3 B, Vector3 C, Vector4 LinearColor, Vector2 Uv)
{
    public Vector3 Normal => Vector3.Normalize(Vector3.Cross(B - A, C - A));
}

/// <summary>
/// Writes a small .glb the way the game's model writer does: from the game's left-handed space into glTF's by
/// negating z, turning a rotation (x, y, z, w) into (−x, −y, z, w), reversing the winding and storing v as 1 − v.
/// </summary>
internal static class TinyGlb
{
    // Nothing here is symmetric in x, y or z, so negating the wrong axis shows.
    public static readonly Triangle Pane = new(new(0.5f, 0f, 2f), new(0.5f, 1f, 2.5f), new(1.5f, 0f, 2f),
        new(0.5f, 0.25f, 1f, 0.5f), new(0.25f, 0.125f));

    public static readonly Triangle Rim = new(new(-1f, 0.2f, -0.5f), new(-1f, 1.2f, 0.1f), new(-2f, 0.3f, 0.4f),
        new(0.04f, 0.8f, 0.2f, 1f), new(0.75f, 0.9f));

    public static readonly Vector3 LidPosition = new(0.3f, 1.7f, -0.9f);

    public static readonly Quaternion LidRotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new(1f, 2f, 3f)), 0.7f);

    /// <summary>
    /// Scene "tiny" → node "box" (a mesh of two parts: <see cref="Pane"/> in the first material, <see cref="Rim"/>
    /// in "paint") → children "lid" (at <see cref="LidPosition"/>, turned by <see cref="LidRotation"/>, drawing the
    /// same mesh) and the empty marker "seat".
    /// </summary>
    public static byte[] Write(string firstMaterial = "glass", bool blend = true, float roughness = 0.25f)
    {
        var root = ModelRoot.CreateModel();
        GltfMaterial first = MaterialOf(root, firstMaterial, blend, roughness, alpha: 0.5f);
        GltfMaterial paint = MaterialOf(root, "paint", blend: false, roughness: 1f, alpha: 1f);
        SharpGLTF.Schema2.Mesh mesh = root.CreateMesh("box");
        AddTriangle(root, mesh, Pane, first);
        AddTriangle(root, mesh, Rim, paint);

        Node box = root.UseScene("tiny").CreateNode("box");
        box.Mesh = mesh;
        Node lid = box.CreateNode("lid");
        Quaternion r = LidRotation;
        Vector3 t = LidPosition;
        lid.LocalTransform = new SharpGLTF.Transforms.AffineTransform(null, new Quaternion(-r.X, -r.Y, r.Z, r.W),
            new Vector3(t.X, t.Y, -t.Z));
        lid.Mesh = mesh;
        box.CreateNode("seat");
        using var stream = new MemoryStream();
        root.WriteGLB(stream);
        return stream.ToArray();
    }

    private static GltfMaterial MaterialOf(ModelRoot root, string name, bool blend, float roughness, float alpha)
    {
        GltfMaterial material = root.CreateMaterial(name);
        material.InitializePBRMetallicRoughness();
        MaterialChannel baseColor = material.FindChannel("BaseColor")!.Value;
        baseColor.Color = new Vector4(1f, 1f, 1f, alpha);
        MaterialChannel metallicRoughness = material.FindChannel("MetallicRoughness")!.Value;
        metallicRoughness.SetFactor("MetallicFactor", 0f);
        metallicRoughness.SetFactor("RoughnessFactor", roughness);
        material.Alpha = blend ? AlphaMode.BLEND : AlphaMode.OPAQUE;
        return material;
    }

    private static void AddTriangle(ModelRoot root, SharpGLTF.Schema2.Mesh mesh, Triangle triangle, GltfMaterial material)
    {
        static Vector3 Mirror(Vector3 v) => new(v.X, v.Y, -v.Z);
        MeshPrimitive primitive = mesh.CreatePrimitive();
        Vector3 n = Mirror(triangle.Normal);
        primitive.SetVertexAccessor("POSITION", Accessor(root, [Mirror(triangle.A), Mirror(triangle.B), Mirror(triangle.C)],
            DimensionType.VEC3));
        primitive.SetVertexAccessor("NORMAL", Accessor(root, [n, n, n], DimensionType.VEC3));
        Vector4 color = triangle.LinearColor;
        primitive.SetVertexAccessor("COLOR_0", Accessor(root, [color, color, color], DimensionType.VEC4));
        var uv = new Vector2(triangle.Uv.X, 1f - triangle.Uv.Y);
        primitive.SetVertexAccessor("TEXCOORD_0", Accessor(root, [uv, uv, uv], DimensionType.VEC2));
        uint[] indices = [0, 2, 1];
        BufferView view = root.UseBufferView(Bytes(indices), 0, null, 0, BufferMode.ELEMENT_ARRAY_BUFFER);
        Accessor accessor = root.CreateAccessor();
        accessor.SetIndexData(view, 0, indices.Length, IndexEncodingType.UNSIGNED_INT);
        primitive.SetIndexAccessor(accessor);
        primitive.Material = material;
    }

    private static Accessor Accessor<T>(ModelRoot root, T[] values, DimensionType dimensions) where T : unmanaged
    {
        int stride = System.Runtime.CompilerServices.Unsafe.SizeOf<T>();
        BufferView view = root.UseBufferView(Bytes(values), 0, null, stride, BufferMode.ARRAY_BUFFER);
        Accessor accessor = root.CreateAccessor();
        var format = new SharpGLTF.Memory.AttributeFormat(dimensions, EncodingType.FLOAT, false);
        accessor.SetVertexData(view, 0, values.Length, format);
        return accessor;
    }

    private static byte[] Bytes<T>(T[] values) where T : unmanaged =>
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(values.AsSpan()).ToArray();
}
