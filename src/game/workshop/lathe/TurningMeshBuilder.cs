namespace Kest;

/// <summary>
/// Builds the turned body of a workpiece from its edge after every shape change: one ring of vertices around the
/// turning axis (local x) per edge point, hard edges at sharp corners, a flat cap at each end, texture coordinates
/// for the painter and vertex colours that tell the wood shader how deep each ring lies under the bark.
/// </summary>
public sealed class TurningMeshBuilder : Component
{
    /// <summary>Corners whose raw segment vectors have a smaller dot product than this may be split into a hard edge.</summary>
    private const float SplitDotBelow = 0.75f;

    /// <summary>...but only when the two segments together are longer than this, in units.</summary>
    private const float SplitLengthAbove = 0.5f;

    /// <summary>How deep, in units, the bark goes: a ring cut deeper than this shows only fresh wood.</summary>
    public const float BarkThickness = 0.02f;

    private readonly List<EdgeVertexProp> m_Rings = [];
    private readonly LatheMeshBuffers m_Buffers = new();
    private Mesh mesh = new() { Dynamic = true };
    private TurningController? controller;
    private MeshRenderer? m_Filter;

    /// <summary>One ring of the body: its direction across the edge, its edge point, and whether it starts a hard edge.</summary>
    public record struct EdgeVertexProp(Vector2 baseNormal, int edgeIndex, bool skip);

    public Mesh Mesh => mesh;

    /// <summary>A ring's vertex colour: red is its radius as a share of the block height, green the bark left on it.</summary>
    public static Color32 WoodColor(float radius, float blockHeight)
    {
        float share = blockHeight > 0f ? Math.Clamp(radius / blockHeight, 0f, 1f) : 0f;
        float bark = Math.Clamp(1f - (blockHeight - radius) / BarkThickness, 0f, 1f);
        return new Color32((byte)MathF.Round(share * 255f), (byte)MathF.Round(bark * 255f), 255);
    }

    protected override void OnCreated()
    {
        controller = GetComponent<TurningController>();
        controller?.AddPostShapeChangeAction(UpdateMesh);
        m_Filter = GetComponent<MeshRenderer>();
        if (m_Filter != null)
            m_Filter.Mesh = mesh;
        if (controller != null)
            SinCosTable.Calculate(controller.circumferenceSegmentCount);
    }

    public void UpdateMesh()
    {
        if (controller == null)
            return;
        IReadOnlyList<Vector2> edge = controller.Edge;
        if (edge.Count < 2)
        {
            mesh.Clear();
            return;
        }
        // The table was filled once for the whole run: its size, not this controller's count, is what can be read.
        int n = SinCosTable.sinValues!.Length - 1;
        Vector3 origin = Transform.LocalPosition;
        BuildRings(edge);
        int ringVertices = m_Rings.Count * (n + 1);
        m_Buffers.Reserve(ringVertices + 2 * n + 4, 6 * n * edge.Count, surface: true);
        int used = WriteRings(edge, n, new Vector2(origin.X, origin.Y));
        int firstCap = ringVertices;
        used = WriteCap(firstCap, 0, edge[0].X - origin.X, new Vector2(0.1f, 0.9f), -1f, n, used);
        WriteCap(firstCap + n + 2, (m_Rings.Count - 1) * (n + 1), edge[^1].X - origin.X, new Vector2(0.9f, 0.9f), 1f, n, used);
        m_Buffers.Commit(mesh, ringVertices + 2 * n + 4, 6 * n * edge.Count, firstCap);
    }

    private void BuildRings(IReadOnlyList<Vector2> edge)
    {
        m_Rings.Clear();
        m_Rings.Add(new EdgeVertexProp(MathExtension.CrossWithNormalization(edge[1] - edge[0]), 0, false));
        for (int j = 1; j < edge.Count - 1; j++)
        {
            Vector2 v = edge[j] - edge[j - 1];
            Vector2 u = edge[j + 1] - edge[j];
            // Raw vectors: short segments pass the dot test at any angle, so only their length sum decides.
            if (Vector2.Dot(v, u) < SplitDotBelow && v.Length() + u.Length() > SplitLengthAbove)
            {
                m_Rings.Add(new EdgeVertexProp(MathExtension.Cross(v), j, false));
                m_Rings.Add(new EdgeVertexProp(MathExtension.Cross(u), j, true));
            }
            else
            {
                m_Rings.Add(new EdgeVertexProp(MathExtension.Cross(v), j, false));
            }
        }
        m_Rings.Add(new EdgeVertexProp(MathExtension.CrossWithNormalization(edge[^1] - edge[^2]), edge.Count - 1, false));
    }

    /// <summary>Writes every ring and the bands between them; returns the number of indices written.</summary>
    private int WriteRings(IReadOnlyList<Vector2> edge, int n, Vector2 origin)
    {
        Vector3[] positions = m_Buffers.Positions;
        Vector3[] normals = m_Buffers.Normals;
        Vector2[] uv = m_Buffers.Uv;
        Color32[] colors = m_Buffers.Colors;
        int[] indices = m_Buffers.Indices;
        float w = controller!.Width, h = controller.Height;
        float left = edge[0].X;
        int t = 0;
        for (int k = 0; k < m_Rings.Count; k++)
        {
            EdgeVertexProp ring = m_Rings[k];
            Vector2 e = edge[ring.edgeIndex];
            float r = e.Y - origin.Y;
            float u = 0.1f + (e.X - left) / w * 0.8f;
            Color32 color = WoodColor(r, h);
            int first = k * (n + 1);
            for (int i = 0; i <= n; i++)
            {
                float sin = SinCosTable.GetSinValue(i), cos = SinCosTable.GetCosValue(i);
                positions[first + i] = new Vector3(e.X - origin.X, r * sin, r * cos);
                normals[first + i] = new Vector3(ring.baseNormal.X, ring.baseNormal.Y * sin, ring.baseNormal.Y * cos).Normalized;
                uv[first + i] = new Vector2(u, (float)i / n * 0.8f);
                colors[first + i] = color;
            }
            if (k == 0 || ring.skip)
                continue;
            for (int i = 0; i < n; i++)
            {
                int a = first + i, c = a - (n + 1);
                indices[t++] = a;
                indices[t++] = a + 1;
                indices[t++] = c;
                indices[t++] = c;
                indices[t++] = a + 1;
                indices[t++] = c + 1;
            }
        }
        return t;
    }

    /// <summary>A flat disc closing one end, its rim on the given ring; faces -x or +x by <paramref name="facing"/>.</summary>
    private int WriteCap(int centre, int ringStart, float x, Vector2 uvCentre, float facing, int n, int t)
    {
        Vector3[] positions = m_Buffers.Positions;
        Vector3[] normals = m_Buffers.Normals;
        Vector2[] uv = m_Buffers.Uv;
        Color32[] colors = m_Buffers.Colors;
        int[] indices = m_Buffers.Indices;
        var normal = new Vector3(facing, 0f, 0f);
        // End grain: no radius and no bark, as fresh as the wood gets.
        var endGrain = new Color32(0, 0, 255);
        positions[centre] = new Vector3(x, 0f, 0f);
        normals[centre] = normal;
        uv[centre] = uvCentre;
        colors[centre] = endGrain;
        for (int i = 0; i <= n; i++)
        {
            int rim = centre + 1 + i;
            positions[rim] = positions[ringStart + i];
            normals[rim] = normal;
            uv[rim] = uvCentre + new Vector2(SinCosTable.GetCosValue(i), SinCosTable.GetSinValue(i)) * 0.09f;
            colors[rim] = endGrain;
        }
        for (int i = 0; i < n; i++)
        {
            indices[t++] = centre;
            // Wound so that the left cap faces -x and the right cap +x.
            indices[t++] = facing < 0f ? centre + 1 + i : centre + 2 + i;
            indices[t++] = facing < 0f ? centre + 2 + i : centre + 1 + i;
        }
        return t;
    }
}
