/*
 * Checks the meshes built from the workpiece's profile: the turned body, its colours and hard
 * edges, the reuse of its arrays, and the flat silhouette. A test changes the profile through
 * Clip, ResetState or Polygon and then reads the mesh. The expected numbers rest on 50 segments,
 * with 51 vertices to a ring and 52 to a cap, and LatheMeshCheck judges the whole body.
 */
using Clipper2Lib;
using Kest;
using Quillmere.Engine.Rendering;
using Quillmere.Tests.Game.Math;

namespace Quillmere.Tests.Game.Workshop;

public sealed class LatheMeshTests : LatheRig
{
    private Mesh Body => Builder.Mesh;

    [Fact]
    public void The_fresh_block_turns_into_two_rings_and_two_caps()
    {
        Assert.Equal(206, Body.VertexCount);
        // The band takes 50 × 2 triangles and the caps 50 each: 300 + 300 indices.
        Assert.Equal(600, Body.GetIndices(0).Length);
        Assert.Same(Body, Workpiece.GetComponent<MeshRenderer>()!.Mesh);
        Assert.True(Body.Dynamic);
        Assert.All(Body.Vertices[..102], v => Assert.Equal(1f, new Vector2(v.Y, v.Z).Length(), 1e-5f));
        Assert.Equal(new Vector3(-0.5f, 0f, 0f), Body.Vertices[102]);
        Assert.Equal(new Vector3(-1f, 0f, 0f), Body.Normals[102]);
        // Cap vertices follow the rings, centre first: the left cap starts at 2 × 51 = 102 and the
        // right one at 102 + 52 = 154.
        Assert.Equal(new Vector3(0.5f, 0f, 0f), Body.Vertices[154]);
        Assert.Equal(new Vector3(1f, 0f, 0f), Body.Normals[154]);
        Assert.Equal(new Vector2(0.1f, 0f), Body.Uv[0]);
        Assert.Equal(new Vector2(0.9f, 0.8f), Body.Uv[101], new ApproximateVector2());
        LatheMeshCheck.IsSoundBodyOf(Body, Controller.Edge, 50);
    }

    [Fact]
    public void Bark_stays_on_the_uncut_surface_and_fresh_wood_shows_where_the_chisel_went_deep()
    {
        Controller.Clip(Grid((-0.1f, -1.5f), (0.1f, -1.5f), (0.1f, -0.7f), (-0.1f, -0.7f)));

        Color32 bark = Body.Colors[0];
        int deepRing = Controller.Edge.ToList().FindIndex(e => e.Y < 0.8f);
        // The right-angled corner at the rim, between sides of 0.4 and 0.3, is split into two
        // rings. Ring numbers therefore run one ahead of edge indices from there on, and 51
        // vertices make a ring.
        Color32 deep = Body.Colors[(deepRing + 1) * 51];
        Assert.Equal(255, bark.R);
        Assert.Equal(255, bark.G);
        Assert.Equal(0, deep.G);
        Assert.InRange(deep.R, 177, 180);
        // A value between bark's 255 and deep wood's 0 shows that the colour fades with depth
        // instead of switching.
        Assert.Equal(191, TurningMeshBuilder.WoodColor(0.995f, 1f).G);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.2f, false)]
    public void A_corner_is_split_into_a_hard_edge_only_between_long_enough_segments(float side, bool split)
    {
        // A V-shaped notch at the centre: both of its sides have the given length and meet at a right angle.
        float half = side / MathF.Sqrt(2f);
        Controller.Clip(Grid((-half, -1.01f), (half, -1.01f), (half, -0.99f), (0f, -1f + half), (-half, -0.99f)));
        // Reverses the vertex count: the two caps take 2 × 50 + 4, and what remains is whole rings
        // of 51.
        int rings = (Body.VertexCount - 2 * 50 - 4) / 51;

        Assert.Equal(Controller.Edge.Count + (split ? 1 : 0), rings);
        LatheMeshCheck.IsSoundBodyOf(Body, Controller.Edge, 50);
    }

    [Fact]
    public void An_edge_of_fewer_than_two_points_leaves_the_body_empty()
    {
        var loose = new SceneObject("Piece");
        loose.AddComponent<MeshRenderer>();
        TurningController controller = loose.AddComponent<TurningController>();
        // Only one corner lies off the axis, so the edge gets a single point and there is no band
        // to turn.
        controller.Polygon = Grid((-0.5f, 0f), (0.1f, -1f), (0.5f, 0f));
        TurningMeshBuilder builder = loose.AddComponent<TurningMeshBuilder>();
        Frames();

        Assert.Single(controller.Edge);
        Assert.Equal(0, builder.Mesh.VertexCount);
    }

    [Fact]
    public void A_rebuild_that_does_not_grow_keeps_the_same_arrays()
    {
        Path64 notch = Grid((-0.3f, -1.5f), (0.3f, -1.5f), (0.2f, -0.8f), (-0.2f, -0.8f));
        // The larger mesh is built first, so the reset and the second cut both fit into the arrays
        // it left.
        Controller.Clip(notch);
        Vector3[] vertices = Body.Vertices;
        int[] indices = Body.GetIndices(0);
        Color32[] colors = Body.Colors;

        Controller.ResetState();
        Assert.Same(vertices, Body.Vertices);
        LatheMeshCheck.IsSoundBodyOf(Body, Controller.Edge, 50);
        Controller.Clip(notch);

        Assert.Same(vertices, Body.Vertices);
        Assert.Same(indices, Body.GetIndices(0));
        Assert.Same(colors, Body.Colors);
        LatheMeshCheck.IsSoundBodyOf(Body, Controller.Edge, 50);
    }

    [Fact]
    public void A_well_worked_piece_passes_sixty_five_thousand_vertices_with_every_index_reaching_its_vertex()
    {
        Controller.width = 20f;
        // The new width is set before the reset, so that the block is rebuilt 20 wide and the
        // notches from -9.8 to about 9.5 all fall on it.
        Controller.ResetState();
        for (int i = 0; i < 440; i++)
        {
            float x = -9.8f + i * 0.044f;
            // Three edge points per notch make 2 + 3 × 440 = 1322 rings, and 1322 × 51 + 104 =
            // 67,526 vertices.
            Controller.Clip(Grid((x - 0.01f, -1.5f), (x + 0.01f, -1.5f), (x, -0.99f)));
        }

        Assert.True(Body.VertexCount > 65_535);
        // Indices cut to 16 bits could not exceed this, so the largest one shows that they are
        // kept whole.
        Assert.True(Body.GetIndices(0).Max() > 65_535);
        LatheMeshCheck.IsSoundBodyOf(Body, Controller.Edge, 50);
    }

    [Fact]
    public void The_silhouette_is_the_band_between_the_profile_and_its_mirror_while_turning_the_outside()
    {
        var projection = new SceneObject("TargetProjection");
        projection.AddComponent<MeshRenderer>();
        TurningMeshProjectionBuilder silhouette = projection.AddComponent<TurningMeshProjectionBuilder>();
        silhouette.controller = Controller;
        Frames();

        Controller.ResetState();
        // Each edge point gives a vertex and its mirror below the axis, and each pair of
        // neighbouring points gives two triangles.
        Assert.Equal([new(-0.5f, 1f, 0f), new(-0.5f, -1f, 0f), new(0.5f, 1f, 0f), new(0.5f, -1f, 0f)], silhouette.Mesh.Vertices);
        Assert.Equal([0, 2, 1, 1, 2, 3], silhouette.Mesh.GetIndices(0));

        Step = TurningStep.Turing_Rotate;
        Controller.Clip(Grid((-0.1f, -1.5f), (0.1f, -1.5f), (0f, -0.5f)));
        // The cut adds points to the profile, so an unchanged count means that the silhouette is
        // not rebuilt in this step.
        Assert.Equal(4, silhouette.Mesh.VertexCount);
    }
}
