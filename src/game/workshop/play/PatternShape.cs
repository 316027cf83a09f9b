namespace Kest;

/// <summary>
/// The lathe target of a goods item: the outline the piece should be turned to, the reference meshes shown beside the
/// workpiece and the pose that lines them up with it.
/// </summary>
public sealed class PatternShape : Component
{
    private static readonly PerRun<PatternShape?> s_Current = new(() => null);

    public Vector3 offset = Vector3.Zero;
    public Vector3 scale = Vector3.One;

    /// <summary>Euler angles in degrees of the reference mesh in the inner view.</summary>
    public Vector3 m_InRotate = Vector3.Zero;

    /// <summary>Euler angles in degrees of the reference mesh in the outer view.</summary>
    public Vector3 m_OutRotate = Vector3.Zero;

    public Vector2[] points = [];
    public Mesh? m_In;
    public Mesh? m_Out;

    /// <summary>The pattern of the item now on the lathe.</summary>
    public static PatternShape? Current
    {
        get => s_Current.Value;
        set => s_Current.Value = value;
    }

    /// <summary>The outline in the workpiece's frame: each point scaled by the projection's scale and moved by its offset.</summary>
    public Vector2[] TransformedPoints
    {
        get
        {
            var transformed = new Vector2[points.Length];
            for (int i = 0; i < points.Length; i++)
                transformed[i] = points[i] * new Vector2(scale.X, scale.Y) + new Vector2(offset.X, offset.Y);
            return transformed;
        }
    }

    /// <summary>A flat strip between the outline and its mirror in the x axis.</summary>
    public static Mesh BuildMeshFromShape(PatternShape shape)
    {
        Vector2[] outline = shape.TransformedPoints;
        var vertices = new Vector3[outline.Length * 2];
        for (int i = 0; i < outline.Length; i++)
        {
            vertices[2 * i] = new Vector3(outline[i].X, outline[i].Y, 0f);
            vertices[2 * i + 1] = new Vector3(outline[i].X, -outline[i].Y, 0f);
        }
        var triangles = new List<int>(Math.Max(outline.Length - 1, 0) * 6);
        for (int i = 1; i < outline.Length; i++)
            triangles.AddRange([2 * i - 2, 2 * i, 2 * i - 1, 2 * i - 1, 2 * i, 2 * i + 1]);
        var mesh = new Mesh { Vertices = vertices };
        mesh.SetIndices(0, [.. triangles]);
        return mesh;
    }

    public static Mesh? BuildInMeshFromShape(PatternShape shape) => shape.m_In;

    public static Mesh? BuildOutMeshFromShape(PatternShape shape) => shape.m_Out;

    /// <summary>A pattern of the same values that belongs to no object.</summary>
    public PatternShape Copy() => new()
    {
        offset = offset,
        scale = scale,
        m_InRotate = m_InRotate,
        m_OutRotate = m_OutRotate,
        points = [.. points],
        m_In = m_In,
        m_Out = m_Out,
    };
}
