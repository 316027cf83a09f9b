/*
 * Checks that the inner mesh the lathe controller builds has its triangles wound to face -z, both
 * when it is first made and after a rectangle is clipped out of it.
 */
using Quillmere.Tests.Game.Workshop;

namespace Quillmere.Tests.Game.SmallTools;

public sealed class FlatCrossSectionTests : LatheRig
{
    [Fact]
    public void The_flat_cross_section_faces_a_camera_in_front_before_and_after_a_cut()
    {
        Controller.ChangeToInnerState();
        AssertFacesFront(Controller.InnerMesh);

        Controller.ClipInner(Grid((-0.2f, -0.1f), (0.2f, -0.1f), (0.2f, 0.1f), (-0.2f, 0.1f)));

        AssertFacesFront(Controller.InnerMesh);
    }

    /// <summary>A camera in front looks along +z, so it sees the faces whose normals point along -z.</summary>
    private static void AssertFacesFront(Mesh mesh)
    {
        int[] indices = mesh.GetIndices(0);
        Assert.NotEmpty(indices);
        for (int t = 0; t < indices.Length; t += 3)
        {
            Vector3 a = mesh.Vertices[indices[t]], b = mesh.Vertices[indices[t + 1]], c = mesh.Vertices[indices[t + 2]];
            // Corners (0,0), (0,1), (1,0) give z = 0·0 - 1·1 = -1 and pass; a triangle without
            // area gives 0 and fails.
            Assert.True(Vector3.Cross(b - a, c - a).Z < 0f, $"Triangle {t / 3} faces away.");
        }
    }
}
