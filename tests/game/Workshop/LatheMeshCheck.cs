using Kest;
using Quillmere.Engine.Rendering;

namespace Quillmere.Tests.Game.Workshop;

/// <summary>What every turned mesh must be: finite, indexed in range, facing out, and as big as its profile turned.</summary>
public static class LatheMeshCheck
{
    public static void IsSoundBodyOf(Mesh mesh, IReadOnlyList<Vector2> edge, int segments)
    {
        Assert.Equal(1, mesh.SubMeshCount);
        int[] indices = mesh.GetIndices(0);
        Assert.Equal(0, indices.Length % 3);
        Assert.Equal(mesh.VertexCount, mesh.Normals.Length);
        Assert.Equal(mesh.VertexCount, mesh.Uv.Length);
        Assert.Equal(mesh.VertexCount, mesh.Colors.Length);
        Assert.All(mesh.Vertices, v => Assert.True(float.IsFinite(v.X + v.Y + v.Z)));
        Assert.All(mesh.Normals, n => Assert.True(float.IsFinite(n.X + n.Y + n.Z)));
        Assert.All(mesh.Uv, u => Assert.True(float.IsFinite(u.X + u.Y)));
        Assert.All(indices, i => Assert.InRange(i, 0, mesh.VertexCount - 1));

        double volume = 0;
        for (int t = 0; t < indices.Length; t += 3)
        {
            Vector3 a = mesh.Vertices[indices[t]], b = mesh.Vertices[indices[t + 1]], c = mesh.Vertices[indices[t + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a);
            volume += Vector3.Dot(a, Vector3.Cross(b, c)) / 6.0;
            if (face.Length() < 1e-9f)
                continue;
            // The triangle's last ring (or its cap centre) carries the normal of the band it closes.
            int newest = System.Math.Max(indices[t], System.Math.Max(indices[t + 1], indices[t + 2]));
            Assert.True(Vector3.Dot(face, mesh.Normals[newest]) > 0f, $"Triangle {t / 3} faces inward.");
        }
        double expected = TurnedVolume(edge) * segments / (2 * System.Math.PI) * System.Math.Sin(2 * System.Math.PI / segments);
        Assert.Equal(expected, volume, expected * 1e-3 + 1e-6);
    }

    /// <summary>The volume of the profile under the edge turned a full circle about the axis (Pappus).</summary>
    public static double TurnedVolume(IReadOnlyList<Vector2> edge)
    {
        var outline = new List<Vector2> { new(edge[0].X, 0f) };
        outline.AddRange(edge);
        outline.Add(new Vector2(edge[^1].X, 0f));
        double momentAboutAxis = 0;
        for (int i = 0; i < outline.Count; i++)
        {
            Vector2 p = outline[i], q = outline[(i + 1) % outline.Count];
            momentAboutAxis += ((double)p.X * q.Y - (double)q.X * p.Y) * (p.Y + q.Y) / 6.0;
        }
        return 2 * System.Math.PI * System.Math.Abs(momentAboutAxis);
    }
}
