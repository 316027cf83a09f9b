namespace Tarnwick;

/// <summary>Measures and small placements the template's knife uses.</summary>
public static class Extensions
{
    /// <summary>Twice the surface area of the mesh: the length of each triangle's cross product, summed.</summary>
    public static float GetArea(Mesh mesh)
    {
        float area = 0f;
        Vector3[] v = mesh.Vertices;
        for (int sub = 0; sub < mesh.SubMeshCount; sub++)
        {
            int[] indices = mesh.GetIndices(sub);
            for (int i = 0; i + 2 < indices.Length; i += 3)
                area += Vector3.Cross(v[indices[i + 1]] - v[indices[i]], v[indices[i + 2]] - v[indices[i]]).Length();
        }
        return area;
    }

    /// <summary>Carries <paramref name="s"/> from the range a1..a2 to the range b1..b2.</summary>
    public static float Map(float s, float a1, float a2, float b1, float b2) => (s - a1) * (b2 - b1) / (a2 - a1) + b1;

    public static void SetPositionY(this Transform transform, float y) => transform.Position = transform.Position with { Y = y };
}
