/*
 * Checks how SkinnedMeshRenderer applies blend shape weights to the mesh that its MeshRenderer
 * draws. Tests build a four-vertex Quad, add shapes to it or give a scale shape instead, and wake
 * the renderer through Skinned. They then set weights and step a frame before looking at the drawn
 * mesh, because the blend is read from skinned.Renderer.Mesh after Frames(1). The source mesh is
 * shared, so it must keep its own vertices and shape count throughout.
 */
namespace Quillmere.Tests.Engine.Rendering;

public sealed class BlendShapeTests : RunTest
{
    private static Mesh Quad()
    {
        var mesh = new Mesh
        {
            Name = "mouth",
            Vertices = [new(0, 0, 0), new(1, 0, 0), new(1, 1, 0), new(0, 1, 0)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
        };
        mesh.SetIndices(0, [0, 2, 1, 0, 3, 2]);
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>
    /// The deferred batch holds back the components' creation hooks until the mesh and scale shape
    /// are set. Returning from inside the using block still closes the batch, so the caller
    /// receives a renderer that is already awake. A null scaleShape becomes (1, 1, 1), which adds
    /// no shape.
    /// </summary>
    private static SkinnedMeshRenderer Skinned(Mesh mesh, Vector3? scaleShape = null)
    {
        var obj = new SceneObject("face");
        using (FrameLoop.Current!.DeferCreation())
        {
            obj.AddComponent<MeshRenderer>().Mesh = mesh;
            SkinnedMeshRenderer skinned = obj.AddComponent<SkinnedMeshRenderer>();
            skinned.ScaleShape = scaleShape ?? Vector3.One;
            return skinned;
        }
    }

    /// <summary>
    /// Both shapes move a vertex up by 2 at full weight, and weights are percentages clamped to
    /// 0..100 before the shares are added. So 50 and 100 lift by 1 + 2 = 3, 250 counts as 100 and
    /// lifts by 2, and -10 counts as 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(50f, 0f, 1f)]
    [InlineData(100f, 0f, 2f)]
    [InlineData(50f, 100f, 3f)]
    [InlineData(250f, 0f, 2f)]
    [InlineData(-10f, 100f, 2f)]
    public void Weights_move_vertices_by_their_share_of_each_shape(float open, float wide, float lift)
    {
        Mesh mesh = Quad();
        mesh.AddBlendShape("open", [.. Enumerable.Repeat(new Vector3(0, 2, 0), 4)]);
        mesh.AddBlendShape("wide", [.. Enumerable.Repeat(new Vector3(0, 2, 0), 4)]);
        SkinnedMeshRenderer skinned = Skinned(mesh);

        skinned.SetBlendShapeWeight(0, open);
        skinned.SetBlendShapeWeight(1, wide);
        Frames(1);

        Mesh drawn = skinned.Renderer!.Mesh!;
        Assert.Equal([.. mesh.Vertices.Select(v => v + new Vector3(0, lift, 0))], drawn.Vertices);
        Assert.Equal(mesh.Bounds.Center.Y + lift, drawn.Bounds.Center.Y, 5);
        Assert.Equal(new Vector3(0, 0, 0), mesh.Vertices[0]);
    }

    [Fact]
    public void The_blended_copy_reuses_its_buffers_and_draws_the_plain_mesh_at_rest()
    {
        Mesh mesh = Quad();
        mesh.AddBlendShape("open", [.. Enumerable.Repeat(Vector3.UnitY, 4)], [.. Enumerable.Repeat(-Vector3.UnitZ, 4)]);
        SkinnedMeshRenderer skinned = Skinned(mesh);

        skinned.SetBlendShapeWeight(0, 50f);
        Frames(1);
        Mesh first = skinned.Renderer!.Mesh!;
        Vector3[] buffer = first.Vertices;
        // Copied out now, because the next frame writes into the same buffers. Half of the -Z
        // offset on a +Z normal gives (0, 0, 0.5), so the blended normal is not brought back to
        // unit length.
        Vector3 halfwayNormal = first.Normals[0];
        int version = first.Version;
        skinned.SetBlendShapeWeight(0, 100f);
        Frames(1);
        Mesh second = skinned.Renderer.Mesh!;

        Assert.NotSame(mesh, first);
        Assert.True(first.Dynamic);
        Assert.Equal(new Vector3(0, 0, 0.5f), halfwayNormal);
        Assert.Same(first, second);
        Assert.Same(buffer, second.Vertices);
        Assert.True(second.Version > version);
        Assert.Same(mesh.GetIndices(0), second.GetIndices(0));

        skinned.SetBlendShapeWeight(0, 0f);
        Frames(1);
        Assert.Same(mesh, skinned.Renderer.Mesh);
    }

    [Fact]
    public void A_mesh_without_shapes_opens_by_its_scale_shape_without_changing_the_shared_mesh()
    {
        Mesh mesh = Quad();
        // With no shapes on the mesh, the scale acts as a single shape at index 0. Half weight
        // takes the y scale from 1 to 2, so vertex (1, 1, 0) is drawn at (1, 2, 0).
        SkinnedMeshRenderer skinned = Skinned(mesh, new Vector3(1, 3, 1));

        skinned.SetBlendShapeWeight(0, 50f);
        Frames(1);

        Assert.Equal(1, skinned.BlendShapeCount);
        Assert.Equal(new Vector3(1, 2, 0), skinned.Renderer!.Mesh!.Vertices[2]);
        Assert.Equal(0, mesh.BlendShapeCount);
        Assert.Equal(new Vector3(1, 1, 0), mesh.Vertices[2]);
    }

    [Fact]
    public void A_weight_of_a_missing_shape_is_passed_over()
    {
        SkinnedMeshRenderer skinned = Skinned(Quad());

        skinned.SetBlendShapeWeight(0, 80f);
        Frames(1);

        Assert.Equal(0f, skinned.GetBlendShapeWeight(0));
        Assert.Equal(0, skinned.BlendShapeCount);
    }

    [Theory]
    [InlineData(3, 0)]
    [InlineData(4, 2)]
    public void A_shape_must_fit_the_mesh_and_have_a_name_of_its_own(int vertices, int normals)
    {
        Mesh mesh = Quad();
        mesh.AddBlendShape("open", new Vector3[4]);

        // Offsets need one entry per vertex, and so do normals when given: the first case has
        // three offsets, the second two normals. A refused shape leaves nothing behind, so "other"
        // still has index -1.
        Assert.Throws<ArgumentException>(() => mesh.AddBlendShape("other", new Vector3[vertices], new Vector3[normals]));
        Assert.Throws<ArgumentException>(() => mesh.AddBlendShape("open", new Vector3[4]));
        Assert.Equal((1, 0, -1), (mesh.BlendShapeCount, mesh.GetBlendShapeIndex("open"), mesh.GetBlendShapeIndex("other")));
    }
}
