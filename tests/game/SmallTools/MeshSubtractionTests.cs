/*
 * Cuts circles out of a square board mesh and checks what is left, mainly by area. The constructor
 * adds the board component and runs one frame before each test, since the tests read the mesh
 * straight away. FrontArea sums the signed triangles of the current mesh, and PolygonArea gives
 * the amount a cut should take away.
 */
using Kest;
using Quillmere.Tests.Game.Interface;

namespace Quillmere.Tests.Game.SmallTools;

public sealed class MeshSubtractionTests : InterfaceTest
{
    private readonly MeshBool2d m_Demo;

    public MeshSubtractionTests()
    {
        var obj = new SceneObject("Board");
        m_Demo = obj.AddComponent<MeshBool2d>();
        Frames(1);
    }

    /// <summary>
    /// Looked up on each use, so a mesh replaced by a cut is not missed.
    /// </summary>
    private Mesh Mesh => m_Demo.m_mesh!;

    /// <summary>The mesh's area, each triangle counted positive when it faces -z, toward a camera in front.</summary>
    private double FrontArea()
    {
        Vector3[] v = Mesh.Vertices;
        int[] index = Mesh.GetIndices(0);
        double area = 0;
        // A triangle wound the wrong way subtracts its area, so a total of 100 checks the winding
        // as well as the size.
        for (int i = 0; i < index.Length; i += 3)
            area -= Vector3.Cross(v[index[i + 1]] - v[index[i]], v[index[i + 2]] - v[index[i]]).Z / 2.0;
        return area;
    }

    /// <summary>
    /// A cut removes a regular polygon, not a true circle: 30 corners at radius 1 give 15·sin 12° ≈
    /// 3.119 instead of 3.142.
    /// </summary>
    private static double PolygonArea(int count, float radius) =>
        0.5 * count * radius * radius * System.Math.Sin(2 * System.Math.PI / count);

    [Fact]
    public void The_board_starts_as_a_ten_unit_square_facing_the_front()
    {
        Assert.Equal(100.0, FrontArea(), 3);
        Assert.Equal(new Bounds(new Vector3(5f, 5f, 0f), new Vector3(10f, 10f, 0f)), Mesh.Bounds);
        Assert.All(Mesh.Normals, n => Assert.Equal(-1f, n.Z, 4));
    }

    [Fact]
    public void A_circle_cut_from_the_middle_leaves_a_square_with_a_hole_and_no_triangle_inside_it()
    {
        m_Demo.RemoveCircle(new Vector2(5f, 5f), 1f, 30);

        Assert.Equal(100.0 - PolygonArea(30, 1f), FrontArea(), 2);
        Assert.Equal(2, m_Demo.m_polys.Count);
        Assert.True(m_Demo.m_polyTree[0][0].IsHole);
        Vector3[] v = Mesh.Vertices;
        // Each three vertices in a row form one triangle. The hole's sides come no nearer its
        // centre than cos 6° ≈ 0.995, so 0.9 leaves room for rounding.
        for (int i = 0; i < v.Length; i += 3)
            Assert.True(Vector2.Distance(((v[i] + v[i + 1] + v[i + 2]) / 3f).XY, new Vector2(5f, 5f)) > 0.9f);
    }

    [Fact]
    public void Cuts_at_an_edge_and_over_an_earlier_hole_remove_only_what_is_left()
    {
        m_Demo.RemoveCircle(new Vector2(5f, 5f), 1f, 30);
        m_Demo.RemoveCircle(new Vector2(5f, 5f), 0.5f, 30);
        // Only a quarter of this circle lies on the board, as its centre is the corner. The circle
        // before it falls wholly inside the first hole and takes nothing.
        m_Demo.RemoveCircle(new Vector2(0f, 0f), 1f, 32);

        Assert.Equal(100.0 - PolygonArea(30, 1f) - PolygonArea(32, 1f) / 4, FrontArea(), 2);
    }

    [Fact]
    public void Holding_the_pointer_cuts_where_it_points_on_the_boards_plane()
    {
        // The board stands 20 units in front of the camera, moved so that its middle is in the middle of the view.
        Camera camera = new SceneObject("Eye").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 0f, -20f);
        m_Demo.Transform.Position = new Vector3(-5f, -5f, 0f);

        Frames(2);
        Assert.Equal(100.0, FrontArea(), 3);
        Press();
        Frames(1);
        double once = FrontArea();
        // Holding still for three more frames must cut nothing further.
        Frames(3);
        Release();
        Frames(1);
        int version = Mesh.Version;
        Frames(2);

        Assert.Equal(100.0 - PolygonArea(30, 1f), once, 2);
        Assert.Equal(once, FrontArea(), 6);
        Assert.Equal(version, Mesh.Version);
        // The polygons are kept in whole numbers, 100000 to a unit: the middle, 5, is 500000 and
        // the radius is 100000, with 1 allowed for rounding.
        Assert.All(m_Demo.m_polyTree[0][0].Polygon!, p => Assert.InRange(System.Math.Abs(p.X - 500000), 0, 100001));
    }
}
