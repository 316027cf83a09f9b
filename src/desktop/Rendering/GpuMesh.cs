/*
 * Keeps one mesh on the graphics card, with its vertex streams in separate buffers and the indices
 * of its sub-meshes joined in one. Upload must run before Draw has anything to show; it notes the
 * mesh's version, which GpuResources compares to decide when to upload again. Draw finds a
 * sub-mesh by the offset and count noted during the upload. Vertices and indices alike get their
 * storage through Grow.
 */
using System.Runtime.InteropServices;

namespace Quillmere.Desktop.Rendering;

/// <summary>A mesh's buffers on the graphics card: one vertex array with its streams and one index buffer.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly uint m_Vao;
    /// <summary>
    /// Slots 0 to 3 hold positions, normals, colours and texture coordinates and match the
    /// attribute numbers; slot 4 holds the indices.
    /// </summary>
    private readonly uint[] m_Buffers = new uint[5];
    /// <summary>
    /// Bytes allocated on the card for the buffer in the same slot.
    /// </summary>
    private readonly int[] m_Capacities = new int[5];
    /// <summary>
    /// Offset and Count are in indices, not bytes.
    /// </summary>
    private readonly List<(int Offset, int Count)> m_SubMeshes = new();
    private int m_IndexScratchLength;
    private int[] m_IndexScratch = [];

    public GpuMesh()
    {
        uint vao;
        Gl.GenVertexArrays(1, &vao);
        m_Vao = vao;
        fixed (uint* b = m_Buffers)
            Gl.GenBuffers(5, b);
    }

    public int Version { get; private set; } = -1;

    public int SubMeshCount => m_SubMeshes.Count;

    /// <summary>Copies the mesh's data, growing buffers only when they are too small.</summary>
    public void Upload(Mesh mesh)
    {
        Version = mesh.Version;
        int n = mesh.Vertices.Length;
        Gl.BindVertexArray(m_Vao);
        uint usage = mesh.Dynamic ? GlConst.DynamicDraw : GlConst.StaticDraw;

        Stream(0, MemoryMarshal.AsBytes(mesh.Vertices.AsSpan()), usage);
        Gl.VertexAttribPointer(0, 3, GlConst.Float, 0, 12, 0);
        Gl.EnableVertexAttribArray(0);

        // A stream counts as missing unless it has one entry for each vertex; a constant then
        // serves the whole mesh, here a normal pointing up.
        Optional(1, mesh.Normals.Length == n ? MemoryMarshal.AsBytes(mesh.Normals.AsSpan()) : default, 3, GlConst.Float, 0, 12, usage,
            0f, 1f, 0f, 0f);
        Optional(2, mesh.Colors.Length == n ? MemoryMarshal.AsBytes(mesh.Colors.AsSpan()) : default, 4, GlConst.UnsignedByte, 1, 4,
            usage, 1f, 1f, 1f, 1f);
        Optional(3, mesh.Uv.Length == n ? MemoryMarshal.AsBytes(mesh.Uv.AsSpan()) : default, 2, GlConst.Float, 0, 8, usage,
            0f, 0f, 0f, 0f);

        m_SubMeshes.Clear();
        int total = 0;
        // The total is counted first, so that the scratch array is replaced at most once in an
        // upload.
        for (int s = 0; s < mesh.SubMeshCount; s++)
            total += mesh.GetIndices(s).Length;
        if (m_IndexScratch.Length < total)
            m_IndexScratch = new int[total];
        int offset = 0;
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            int[] indices = mesh.GetIndices(s);
            indices.CopyTo(m_IndexScratch, offset);
            // Sub-meshes of 6 and 12 indices are noted as (0, 6) and (6, 12). The index values are
            // copied unchanged, as all sub-meshes share the same vertices.
            m_SubMeshes.Add((offset, indices.Length));
            offset += indices.Length;
        }
        m_IndexScratchLength = total;
        // A vertex array remembers its index buffer, so binding it here, with m_Vao bound, lets
        // Draw bind the array alone.
        Gl.BindBuffer(GlConst.ElementArrayBuffer, m_Buffers[4]);
        Grow(4, GlConst.ElementArrayBuffer, MemoryMarshal.AsBytes(m_IndexScratch.AsSpan(0, m_IndexScratchLength)), usage);
        // Unbound so that an index buffer bound later by other code is not recorded in this mesh's
        // array.
        Gl.BindVertexArray(0);
    }

    public void Draw(int subMesh)
    {
        if (subMesh >= m_SubMeshes.Count || m_SubMeshes[subMesh].Count == 0)
            return;
        Gl.BindVertexArray(m_Vao);
        (int offset, int count) = m_SubMeshes[subMesh];
        // The offset is passed in bytes: a sub-mesh that begins at index 6 begins at byte 24.
        Gl.DrawElements(GlConst.Triangles, count, GlConst.UnsignedInt, offset * sizeof(int));
    }

    private void Optional(uint slot, ReadOnlySpan<byte> data, int size, uint type, byte normalized, int stride, uint usage,
        float x, float y, float z, float w)
    {
        if (data.IsEmpty)
        {
            Gl.DisableVertexAttribArray(slot);
            // This constant belongs to the context, not to the vertex array, so meshes share it.
            // Each slot must keep the same default for every mesh.
            Gl.VertexAttrib4f(slot, x, y, z, w);
            return;
        }
        Stream((int)slot, data, usage);
        Gl.VertexAttribPointer(slot, size, type, normalized, stride, 0);
        Gl.EnableVertexAttribArray(slot);
    }

    private void Stream(int slot, ReadOnlySpan<byte> data, uint usage)
    {
        Gl.BindBuffer(GlConst.ArrayBuffer, m_Buffers[slot]);
        Grow(slot, GlConst.ArrayBuffer, data, usage);
    }

    private void Grow(int slot, uint target, ReadOnlySpan<byte> data, uint usage)
    {
        fixed (byte* p = data)
        {
            // Static storage is made anew to the exact size at each upload. Dynamic storage is
            // replaced only when outgrown: 4000 bytes get 6000, a later 5000 fit without a new
            // allocation, and 100 bytes get the minimum of 1024.
            if (data.Length > m_Capacities[slot] || usage == GlConst.StaticDraw)
            {
                // Dynamic meshes get room to grow, so a rebuild every frame rarely reallocates.
                int capacity = usage == GlConst.StaticDraw ? data.Length : Math.Max(data.Length * 3 / 2, 1024);
                Gl.BufferData(target, capacity, null, usage);
                m_Capacities[slot] = capacity;
            }
            if (data.Length > 0)
                Gl.BufferSubData(target, 0, data.Length, p);
        }
    }

    public void Dispose()
    {
        uint vao = m_Vao;
        Gl.DeleteVertexArrays(1, &vao);
        fixed (uint* b = m_Buffers)
            Gl.DeleteBuffers(5, b);
    }
}
