namespace Quillmere.Engine.Rendering;

/// <summary>
/// Blends a mesh towards its blend shapes by weights from 0 to 100 and hands the result to the
/// <see cref="MeshRenderer"/> of its object, which draws it. The blend is worked out on the CPU before drawing, in a
/// frame in which a weight changed, into one copy of the mesh whose buffers are reused.
/// </summary>
public sealed class SkinnedMeshRenderer : Component
{
    private static readonly PerRun<List<SkinnedMeshRenderer>> s_Changed = new(() => []);

    private float[] m_Weights = [];
    private Mesh? m_Source;
    private Mesh? m_SourceOf;
    private Vector3 m_SourceScale = Vector3.One;
    private Mesh? m_Blended;
    private int m_StillVersion;
    private bool m_Queued;

    /// <summary>The mesh to blend; when none is set, the mesh its renderer draws as the component is created.</summary>
    public Mesh? SharedMesh { get; set; }

    /// <summary>
    /// For a mesh that has no blend shapes but opens by scaling, such as a mouth: when not one, the blended mesh gets
    /// one shape, "scale", which is the mesh scaled about its origin by this much at weight 100.
    /// </summary>
    public Vector3 ScaleShape { get; set; } = Vector3.One;

    /// <summary>The renderer that draws the blend; made on the object when it has none.</summary>
    public MeshRenderer? Renderer { get; private set; }

    /// <summary>How many weights there are: one per blend shape of the mesh.</summary>
    public int BlendShapeCount => Source()?.BlendShapeCount ?? 0;

    /// <summary>The weight of a shape, 0 when there is no such shape.</summary>
    public float GetBlendShapeWeight(int index) => (uint)index < (uint)m_Weights.Length ? m_Weights[index] : 0f;

    /// <summary>Sets the weight of a shape, kept within 0..100; an index with no shape is passed over.</summary>
    public void SetBlendShapeWeight(int index, float weight)
    {
        Source();
        if ((uint)index >= (uint)m_Weights.Length)
            return;
        weight = float.IsFinite(weight) ? Math.Clamp(weight, 0f, 100f) : 0f;
        if (m_Weights[index] == weight)
            return;
        m_Weights[index] = weight;
        Queue();
    }

    /// <summary>Brings the drawn mesh up to date with the weights now, rather than just before drawing.</summary>
    public void Refresh()
    {
        m_Queued = false;
        if (Renderer == null || Source() is not { } source)
            return;
        bool blended = false;
        foreach (float w in m_Weights)
            blended |= w > 0f;
        if (!blended)
        {
            Renderer.Mesh = source;
            return;
        }
        Renderer.Mesh = Blend(source);
    }

    internal static void RefreshChanged()
    {
        List<SkinnedMeshRenderer> changed = s_Changed.Value;
        for (int i = 0; i < changed.Count; i++)
        {
            if (changed[i].IsAlive && changed[i].m_Queued)
                changed[i].Refresh();
        }
        changed.Clear();
    }

    protected override void OnCreated()
    {
        Renderer = SceneObject.GetOrAddComponent<MeshRenderer>();
        SharedMesh ??= Renderer.Mesh;
        Queue();
    }

    private void Queue()
    {
        if (m_Queued)
            return;
        m_Queued = true;
        s_Changed.Value.Add(this);
    }

    /// <summary>The mesh the weights apply to, made again when the shared mesh or the scale shape changed.</summary>
    private Mesh? Source()
    {
        if (!ReferenceEquals(m_SourceOf, SharedMesh) || m_SourceScale != ScaleShape)
        {
            m_SourceOf = SharedMesh;
            m_SourceScale = ScaleShape;
            m_Source = SharedMesh is { BlendShapeCount: 0 } plain && ScaleShape != Vector3.One ? WithScaleShape(plain) : SharedMesh;
            m_Blended = null;
        }
        int count = m_Source?.BlendShapeCount ?? 0;
        if (m_Weights.Length != count)
            Array.Resize(ref m_Weights, count);
        return m_Source;
    }

    private Mesh WithScaleShape(Mesh plain)
    {
        Mesh copy = plain.Duplicate(plain.Name + " (scaled)");
        var deltas = new Vector3[plain.VertexCount];
        var normalDeltas = new Vector3[plain.Normals.Length == plain.VertexCount ? plain.VertexCount : 0];
        for (int i = 0; i < deltas.Length; i++)
            deltas[i] = plain.Vertices[i] * ScaleShape - plain.Vertices[i];
        // Normals of a scaled surface lean against the scale.
        for (int i = 0; i < normalDeltas.Length; i++)
            normalDeltas[i] = (plain.Normals[i] / ScaleShape).Normalized - plain.Normals[i];
        copy.AddBlendShape("scale", deltas, normalDeltas);
        return copy;
    }

    private Mesh Blend(Mesh source)
    {
        if (m_Blended == null)
        {
            m_Blended = new Mesh { Name = source.Name + " (blended)", Dynamic = true };
            m_StillVersion = 0;
        }
        Mesh blended = m_Blended;
        if (m_StillVersion != source.Version || blended.SubMeshCount != source.SubMeshCount)
        {
            blended.TakeStillStreams(source);
            m_StillVersion = source.Version;
        }
        int n = source.VertexCount;
        Vector3[] vertices = blended.Vertices.Length == n ? blended.Vertices : new Vector3[n];
        bool hasNormals = source.Normals.Length == n;
        Vector3[] normals = !hasNormals ? [] : blended.Normals.Length == n ? blended.Normals : new Vector3[n];
        source.Vertices.CopyTo(vertices, 0);
        if (hasNormals)
            source.Normals.CopyTo(normals, 0);
        IReadOnlyList<BlendShape> shapes = source.BlendShapes;
        for (int s = 0; s < shapes.Count; s++)
        {
            float w = m_Weights[s] / 100f;
            if (w == 0f)
                continue;
            Vector3[] dv = shapes[s].DeltaVertices;
            for (int i = 0; i < n; i++)
                vertices[i] += dv[i] * w;
            Vector3[] dn = shapes[s].DeltaNormals;
            if (hasNormals && dn.Length == n)
            {
                for (int i = 0; i < n; i++)
                    normals[i] += dn[i] * w;
            }
        }
        blended.Vertices = vertices;
        blended.Normals = normals;
        blended.RecalculateBounds();
        blended.Apply();
        return blended;
    }
}
