namespace Quillmere.Engine.UI;

/// <summary>One corner of an interface triangle, in screen pixels from the bottom left.</summary>
public struct UIVertex(Vector2 position, Vector2 uv, Color32 color)
{
    public Vector2 Position = position;
    public Vector2 Uv = uv;
    public Color32 Color = color;
}

/// <summary>A run of triangles that share a texture and a clip rectangle.</summary>
public readonly record struct UIDrawCommand(Texture Texture, int FirstIndex, int IndexCount, Rect? Clip, Material? Material);

/// <summary>
/// The triangles of one sorted canvas layer, rebuilt every frame from its graphics and kept in reusable buffers
/// so that a steady interface allocates nothing.
/// </summary>
public sealed class UIDrawList
{
    private UIVertex[] m_Vertices = new UIVertex[1024];
    private int[] m_Indices = new int[1536];
    private readonly List<UIDrawCommand> m_Commands = new();
    private Texture? m_Texture;
    private Rect? m_Clip;
    private Material? m_Material;
    private int m_CommandStart;

    public int SortingOrder { get; internal set; }

    public Canvas? Canvas { get; internal set; }

    public ReadOnlySpan<UIVertex> Vertices => m_Vertices.AsSpan(0, VertexCount);

    public ReadOnlySpan<int> Indices => m_Indices.AsSpan(0, IndexCount);

    public IReadOnlyList<UIDrawCommand> Commands => m_Commands;

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
        m_Commands.Clear();
        m_Texture = null;
        m_Clip = null;
        m_Material = null;
        m_CommandStart = 0;
    }

    /// <summary>Adds a quad; corners go bottom left, top left, top right, bottom right.</summary>
    public void AddQuad(Texture texture, Rect? clip, Material? material, in UIVertex a, in UIVertex b, in UIVertex c, in UIVertex d)
    {
        if (clip is { } r && !Overlaps(r, a.Position, b.Position, c.Position, d.Position))
            return;
        Switch(texture, clip, material);
        Reserve(4, 6);
        int v = VertexCount;
        m_Vertices[v] = a;
        m_Vertices[v + 1] = b;
        m_Vertices[v + 2] = c;
        m_Vertices[v + 3] = d;
        VertexCount += 4;
        int i = IndexCount;
        m_Indices[i] = v;
        m_Indices[i + 1] = v + 1;
        m_Indices[i + 2] = v + 2;
        m_Indices[i + 3] = v;
        m_Indices[i + 4] = v + 2;
        m_Indices[i + 5] = v + 3;
        IndexCount += 6;
    }

    /// <summary>Closes the last run of triangles. Call once all graphics are in.</summary>
    public void Finish()
    {
        if (m_Texture != null && IndexCount > m_CommandStart)
            m_Commands.Add(new UIDrawCommand(m_Texture, m_CommandStart, IndexCount - m_CommandStart, m_Clip, m_Material));
        m_CommandStart = IndexCount;
    }

    private void Switch(Texture texture, Rect? clip, Material? material)
    {
        if (texture == m_Texture && clip == m_Clip && material == m_Material)
            return;
        Finish();
        m_Texture = texture;
        m_Clip = clip;
        m_Material = material;
    }

    private void Reserve(int vertices, int indices)
    {
        if (VertexCount + vertices > m_Vertices.Length)
            Array.Resize(ref m_Vertices, m_Vertices.Length * 2);
        if (IndexCount + indices > m_Indices.Length)
            Array.Resize(ref m_Indices, m_Indices.Length * 2);
    }

    private static bool Overlaps(Rect clip, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        Vector2 min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        Vector2 max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return max.X > clip.X && min.X < clip.X + clip.Width && max.Y > clip.Y && min.Y < clip.Y + clip.Height;
    }
}
