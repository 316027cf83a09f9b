namespace SliceFramework;

/// <summary>
/// One triangle of a mesh being sliced, with whichever vertex attributes its mesh has; a flag says whether each
/// attribute is set. Colours are the mesh's vertex colours as fractions of a byte.
/// </summary>
public partial struct Triangle(Vector3 posa, Vector3 posb, Vector3 posc)
{
    public Vector3 m_pos_a = posa;
    public Vector3 m_pos_b = posb;
    public Vector3 m_pos_c = posc;

    public bool m_uv_set;
    public Vector2 m_uv_a;
    public Vector2 m_uv_b;
    public Vector2 m_uv_c;

    public bool m_nor_set;
    public Vector3 m_nor_a;
    public Vector3 m_nor_b;
    public Vector3 m_nor_c;

    public bool m_tan_set;
    public Vector4 m_tan_a;
    public Vector4 m_tan_b;
    public Vector4 m_tan_c;

    public bool m_col_set;
    public Vector4 m_col_a;
    public Vector4 m_col_b;
    public Vector4 m_col_c;

    public void SetUV(Vector2 uvA, Vector2 uvB, Vector2 uvC)
    {
        m_uv_a = uvA;
        m_uv_b = uvB;
        m_uv_c = uvC;
        m_uv_set = true;
    }

    public void SetNormal(Vector3 norA, Vector3 norB, Vector3 norC)
    {
        m_nor_a = norA;
        m_nor_b = norB;
        m_nor_c = norC;
        m_nor_set = true;
    }

    public void SetTangent(Vector4 tanA, Vector4 tanB, Vector4 tanC)
    {
        m_tan_a = tanA;
        m_tan_b = tanB;
        m_tan_c = tanC;
        m_tan_set = true;
    }

    public void SetColor(Vector4 colA, Vector4 colB, Vector4 colC)
    {
        m_col_a = colA;
        m_col_b = colB;
        m_col_c = colC;
        m_col_set = true;
    }

    /// <summary>Splits this triangle by the plane into the result; true when it was cut in two.</summary>
    public readonly bool Split(Plane pl, IntersectionResult result)
    {
        Intersector.Intersect(pl, this, result);
        return result.is_success;
    }

    /// <summary>Whether the corners, read as the rows of a matrix, have a positive determinant.</summary>
    public readonly bool IsCW() => SignedSquare(m_pos_a, m_pos_b, m_pos_c) >= float.Epsilon;

    /// <summary>The determinant of the matrix whose rows are a, b and c.</summary>
    public static float SignedSquare(Vector3 a, Vector3 b, Vector3 c) => Vector3.Dot(a, Vector3.Cross(b, c));
}
