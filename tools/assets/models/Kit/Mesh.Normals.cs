/*
 * Rebuilds normals after a mesh's shape has changed, one part at a time. It first computes the
 * face vectors and groups them by corner position, then blends the faces around each vertex, and
 * last writes the results back in place.
 */
namespace Quillmere.Models;

public sealed partial class Mesh
{
    /// <summary>
    /// Sets each vertex normal to the area-weighted mean of the faces at its position whose direction lies within
    /// <paramref name="creaseDegrees"/> of its own face, so deformed shapes stay smooth yet keep their sharp seams.
    /// </summary>
    public Mesh RecomputeNormals(float creaseDegrees = 50)
    {
        float creaseCos = MathF.Cos(Radians(creaseDegrees));
        foreach (var part in m_Parts)
        {
            var faces = new Vector3[part.TriangleCount];
            // Grouping by position rather than index lets separate vertices at one spot smooth
            // together. The table is per part, so faces of different parts never blend.
            var facesAt = new Dictionary<(long, long, long), List<int>>();
            for (int t = 0; t < faces.Length; t++)
            {
                var pa = part.Vertices[part.Indices[t * 3]].Position;
                var pb = part.Vertices[part.Indices[t * 3 + 1]].Position;
                var pc = part.Vertices[part.Indices[t * 3 + 2]].Position;
                // Left unnormalized: its length is twice the triangle's area, which provides the
                // weighting in the sum.
                faces[t] = Vector3.Cross(pb - pa, pc - pa);
                for (int k = 0; k < 3; k++)
                {
                    var key = Cell(part.Vertices[part.Indices[t * 3 + k]].Position, 1e-5f);
                    if (!facesAt.TryGetValue(key, out var list))
                        facesAt[key] = list = [];
                    list.Add(t);
                }
            }
            var normals = new Vector3[part.Vertices.Count];
            for (int t = 0; t < faces.Length; t++)
            {
                var own = SafeNormalize(faces[t]);
                for (int k = 0; k < 3; k++)
                {
                    int index = part.Indices[t * 3 + k];
                    // Zero means not yet set, so the first face to use a shared vertex decides its
                    // normal.
                    if (normals[index] != Vector3.Zero)
                        continue;
                    var sum = Vector3.Zero;
                    foreach (int other in facesAt[Cell(part.Vertices[index].Position, 1e-5f)])
                    {
                        // At 50 degrees the limit is about 0.64; cube faces at right angles give 0
                        // and stay sharp.
                        if (Vector3.Dot(SafeNormalize(faces[other]), own) >= creaseCos)
                            sum += faces[other];
                    }
                    normals[index] = SafeNormalize(sum == Vector3.Zero ? own : sum);
                }
            }
            for (int i = 0; i < normals.Length; i++)
            {
                // Vertices that no triangle uses keep their old normal.
                if (normals[i] != Vector3.Zero)
                    part.Vertices[i] = part.Vertices[i] with { Normal = normals[i] };
            }
        }
        return this;
    }

    /// <summary>
    /// Returns +y for a vector of almost no length, so the result is never zero, which the unset
    /// check above relies on.
    /// </summary>
    internal static Vector3 SafeNormalize(Vector3 v)
    {
        float length = v.Length();
        return length > 1e-12f ? v / length : Vector3.UnitY;
    }
}
