/*
 * Covers inner turning, where the piece is shown as a flat cross-section, and a second piece built
 * beside the rig's own. Areas are summed from the mesh triangles, so a hole shows as missing area.
 */
using Kest;
using Quillmere.Engine.Rendering;

namespace Quillmere.Tests.Game.Workshop;

public sealed class InnerTurningTests : LatheRig
{
    [Fact]
    public void The_cross_section_is_the_profile_turned_and_mirrored_and_a_cut_leaves_a_triangulated_hole()
    {
        Controller.ChangeToInnerState();

        Assert.Equal(6, Controller.Polygon!.Count);
        Assert.Empty(Controller.Edge);
        Assert.Equal(6, Controller.Bounds.Count);
        // The block is 1 wide and reaches 1 to either side of the axis.
        Assert.Equal(2f, Area(Controller.InnerMesh), 1e-3f);
        Assert.Same(Controller.InnerMesh, Workpiece.GetComponent<MeshRenderer>()!.Mesh);

        Controller.ClipInner(Grid((-0.2f, -0.1f), (0.2f, -0.1f), (0.2f, 0.1f), (-0.2f, 0.1f)));

        Assert.Equal(2f - 0.4f * 0.2f, Area(Controller.InnerMesh), 1e-3f);
    }

    [Fact]
    public void A_piece_with_another_segment_count_still_builds_whole_rings_from_the_table_filled_first()
    {
        var piece = new SceneObject("Piece");
        piece.AddComponent<MeshRenderer>();
        TurningController controller = piece.AddComponent<TurningController>();
        // The rig's piece has already been built with 50 segments, and that count is the one
        // expected here: 206 = 2 rings of 51 + 2 caps of 52.
        controller.circumferenceSegmentCount = 64;
        TurningMeshBuilder builder = piece.AddComponent<TurningMeshBuilder>();
        Frames();

        Assert.Equal(206, builder.Mesh.VertexCount);
        LatheMeshCheck.IsSoundBodyOf(builder.Mesh, controller.Edge, 50);
    }

    private static float Area(Mesh mesh)
    {
        int[] indices = mesh.GetIndices(0);
        float area = 0f;
        for (int t = 0; t < indices.Length; t += 3)
        {
            Vector3 a = mesh.Vertices[indices[t]], b = mesh.Vertices[indices[t + 1]], c = mesh.Vertices[indices[t + 2]];
            // Unsigned, so winding does not matter, but overlapping triangles would count twice.
            area += Vector3.Cross(b - a, c - a).Length() / 2f;
        }
        return area;
    }
}
