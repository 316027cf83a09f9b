/*
 * Checks the ribbon mesh that LineRenderer builds from its points. Each point yields two
 * neighbouring vertices, 2i and 2i + 1, lying half a width to either side of it, and the tests
 * rely on that layout to recover centre and width. A stepped frame rebuilds the strip for the
 * scene's camera, while Rebuild can also be called directly without one.
 */
using Quillmere.Engine.Rendering;

namespace Quillmere.Tests.Engine.Rendering;

public sealed class LineRendererTests : RunTest
{
    private static readonly Vector3[] Zigzag = [new(0f, 0f, 0f), new(1f, 1f, 0f), new(2f, 0f, 1f), new(3f, 2f, 1f)];

    /// <summary>
    /// The third eye lies on the positive z side of the line and the others on the negative, so the
    /// facing has to follow the camera and not one fixed side.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -10f)]
    [InlineData(4f, 6f, -3f)]
    [InlineData(-8f, 1f, 5f)]
    public void The_strip_has_the_width_across_each_point_and_faces_the_camera(float cx, float cy, float cz)
    {
        var eye = new SceneObject("Eye");
        eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(cx, cy, cz);
        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        line.Width = 0.25f;
        line.SetPositions(Zigzag);

        Frames(1);

        Mesh mesh = line.Mesh;
        // Four points give 4 * 2 = 8 vertices, and three segments of two triangles give 3 * 2 * 3
        // = 18 indices.
        Assert.Equal((8, 18), (mesh.VertexCount, mesh.GetIndices(0).Length));
        for (int i = 0; i < Zigzag.Length; i++)
        {
            Vector3 a = mesh.Vertices[2 * i], b = mesh.Vertices[2 * i + 1];
            Assert.Equal(0.25f, Vector3.Distance(a, b), 4);
            Assert.True(Vector3.Distance(Zigzag[i], (a + b) / 2f) < 1e-5f);
            Assert.Equal(0f, Vector3.Dot(b - a, eye.Transform.Position - Zigzag[i]), 3);
        }
        int[] index = mesh.GetIndices(0);
        for (int t = 0; t < index.Length; t += 3)
        {
            Vector3 p = mesh.Vertices[index[t]], q = mesh.Vertices[index[t + 1]], r = mesh.Vertices[index[t + 2]];
            // A positive dot product means the triangle's winding normal points towards the eye.
            Assert.True(Vector3.Dot(Vector3.Cross(q - p, r - p), eye.Transform.Position - p) > 0f);
        }
    }

    [Fact]
    public void World_points_are_drawn_where_they_are_whatever_the_objects_pose_and_scale()
    {
        var obj = new SceneObject("Line");
        obj.Transform.Position = new Vector3(5f, 0f, 0f);
        obj.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        obj.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        var line = obj.AddComponent<LineRenderer>();
        line.Width = 0.5f;
        line.SetPositions(Zigzag);

        line.Rebuild(camera: null);

        for (int i = 0; i < Zigzag.Length; i++)
        {
            // Mesh vertices are in the object's local space, so they go through the transform
            // before being compared with world points. With a scale of 2, a world width of 0.5 has
            // to be stored as 0.25.
            Vector3 a = obj.Transform.TransformPoint(line.Mesh.Vertices[2 * i]);
            Vector3 b = obj.Transform.TransformPoint(line.Mesh.Vertices[2 * i + 1]);
            Assert.True(Vector3.Distance(Zigzag[i], (a + b) / 2f) < 1e-4f);
            Assert.Equal(0.5f, Vector3.Distance(a, b), 4);
        }
    }

    [Fact]
    public void A_line_is_drawn_unlit_in_its_colour_and_is_empty_below_two_points()
    {
        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        line.Color = new Color(1f, 0.5f, 0f);
        line.PositionCount = 1;

        Frames(1);

        MeshRenderer renderer = line.SceneObject.GetComponent<MeshRenderer>()!;
        Assert.Same(line.Mesh, renderer.Mesh);
        Assert.Equal(("unlit", new Color(1f, 0.5f, 0f)), (renderer.Material!.Shader, renderer.Material.Color));
        Assert.Equal(0, line.Mesh.VertexCount);

        // Raising the count adds points at the origin. Coinciding points still get their two
        // vertices each, hence 3 * 2 = 6.
        line.PositionCount = 3;
        Frames(1);
        Assert.Equal(6, line.Mesh.VertexCount);
        Assert.Equal(Vector3.Zero, line.GetPosition(2));
    }
}
