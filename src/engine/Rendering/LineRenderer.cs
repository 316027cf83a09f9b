namespace Quillmere.Engine.Rendering;

/// <summary>
/// Draws a polyline as a flat strip of constant width that turns to face the main camera. The strip is rebuilt each
/// late frame into a dynamic mesh, which a mesh renderer on the same object draws with an unlit material.
/// </summary>
public sealed class LineRenderer : Component
{
    private readonly List<Vector3> m_Points = [];
    private Mesh? m_Mesh;
    private MeshRenderer? m_Renderer;
    private Color m_Color = Color.White;

    /// <summary>Across the strip, in world units.</summary>
    public float Width { get; set; } = 0.1f;

    public Color Color
    {
        get => m_Color;
        set
        {
            m_Color = value;
            if (m_Renderer?.Material is { } material)
                material.Color = value;
        }
    }

    /// <summary>Points are world positions when set, else positions in this object's space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>Growing adds points at the origin; shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => m_Points.Count;
        set
        {
            value = Math.Max(0, value);
            if (value < m_Points.Count)
                m_Points.RemoveRange(value, m_Points.Count - value);
            while (m_Points.Count < value)
                m_Points.Add(Vector3.Zero);
        }
    }

    /// <summary>The strip as last built; empty until the first build.</summary>
    public Mesh Mesh => m_Mesh ??= new Mesh { Name = "Line", Dynamic = true };

    public Vector3 GetPosition(int index) => m_Points[index];

    public void SetPosition(int index, Vector3 position) => m_Points[index] = position;

    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        m_Points.Clear();
        foreach (Vector3 p in positions)
            m_Points.Add(p);
    }

    protected override void OnCreated()
    {
        m_Renderer = SceneObject.GetOrAddComponent<MeshRenderer>();
        m_Renderer.Mesh = Mesh;
        m_Renderer.CastsShadows = false;
        m_Renderer.ReceivesShadows = false;
        m_Renderer.Material = new Material("unlit") { Name = "Line", Color = m_Color, DoubleSided = true };
    }

    protected override void OnLateFrame() => Rebuild(Camera.Main);

    /// <summary>Builds the strip as seen from a camera; with none, it faces along -z.</summary>
    public void Rebuild(Camera? camera)
    {
        Mesh mesh = Mesh;
        mesh.Clear();
        int n = m_Points.Count;
        if (n < 2)
        {
            mesh.Apply();
            return;
        }
        var local = new Vector3[n];
        for (int i = 0; i < n; i++)
            local[i] = UseWorldSpace ? Transform.InverseTransformPoint(m_Points[i]) : m_Points[i];
        Vector3 eye = camera == null ? Vector3.Zero : Transform.InverseTransformPoint(camera.Transform.Position);
        Vector3 fallbackView = Transform.InverseTransformDirection(-Vector3.UnitZ);

        var vertices = new Vector3[2 * n];
        for (int i = 0; i < n; i++)
        {
            Vector3 along = (local[Math.Min(i + 1, n - 1)] - local[Math.Max(i - 1, 0)]).Normalized;
            Vector3 toEye = camera == null ? fallbackView : (eye - local[i]).Normalized;
            Vector3 side = Vector3.Cross(along, toEye).Normalized;
            if (side == Vector3.Zero)
                side = Vector3.Cross(along, MathF.Abs(along.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX).Normalized;
            // Width is in world units; the object's scale would otherwise stretch it.
            Vector3 half = Transform.InverseTransformVector(Transform.TransformDirection(side)) * (Width / 2f);
            vertices[2 * i] = local[i] - half;
            vertices[2 * i + 1] = local[i] + half;
        }
        var indices = new int[6 * (n - 1)];
        for (int i = 0; i < n - 1; i++)
        {
            // Both triangles of a quad face the eye: (a, a+1) is across the strip, (a, a+2) along it.
            int a = 2 * i, k = 6 * i;
            (indices[k], indices[k + 1], indices[k + 2]) = (a, a + 1, a + 2);
            (indices[k + 3], indices[k + 4], indices[k + 5]) = (a + 1, a + 3, a + 2);
        }
        mesh.Vertices = vertices;
        mesh.SetIndices(0, indices);
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        mesh.Apply();
    }
}
