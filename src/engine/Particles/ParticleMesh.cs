/*
 * Turns a system's living particles into camera-facing quads. Build first has Grow make room, then
 * writes four corners and one colour per particle, taking each corner through world space into the
 * owner's local space. Texture coordinates, normals and indices depend only on a quad's slot, so
 * Grow fills them when it allocates and Build leaves them alone.
 */
namespace Quillmere.Engine.Particles;

/// <summary>
/// Writes particles as quads that face a camera into a mesh in the system's local space. The mesh's buffers grow
/// by doubling and are reused; quads past the living count collapse to a point, so a steady effect allocates nothing.
/// </summary>
internal sealed class ParticleMesh
{
    private int m_Quads;

    public Mesh Mesh { get; } = new() { Dynamic = true, Name = "particles" };

    public void Build(ReadOnlySpan<Particle> particles, ParticleSystem system, Camera camera)
    {
        // Has to come before the arrays are fetched below, since growing replaces them.
        Grow(particles.Length);
        Transform owner = system.Transform;
        Matrix4x4 toLocal = owner.WorldToLocal;
        Matrix4x4 toWorld = owner.LocalToWorld;
        bool world = system.Space == SimulationSpace.World;
        Vector3 right = camera.Transform.Right, up = camera.Transform.Up;
        Vector3[] v = Mesh.Vertices;
        Color32[] colors = Mesh.Colors;
        Vector3 min = new(float.MaxValue), max = new(float.MinValue);

        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly Particle p = ref particles[i];
            float life = p.Life;
            float half = 0.5f * p.StartSize * (system.SizeOverLife?.Evaluate(life) ?? 1f);
            Color color = system.ColorOverLife is { } gradient ? p.StartColor * gradient.Evaluate(life) : p.StartColor;
            Vector3 center = world ? p.Position : Vector3.Transform(p.Position, toWorld);
            float turn = p.Rotation * Scalar.DegToRad;
            (float sin, float cos) = MathF.SinCos(turn);
            // These offsets are in world units, so the owner's scale moves the centres of local
            // particles without stretching their quads. At a turn of 90 degrees r becomes up *
            // half and u becomes -right * half.
            Vector3 r = (right * cos + up * sin) * half, u = (up * cos - right * sin) * half;
            int k = i * 4;
            v[k] = Vector3.Transform(center - r - u, toLocal);
            v[k + 1] = Vector3.Transform(center - r + u, toLocal);
            v[k + 2] = Vector3.Transform(center + r + u, toLocal);
            v[k + 3] = Vector3.Transform(center + r - u, toLocal);
            Color32 c = color;
            colors[k] = colors[k + 1] = colors[k + 2] = colors[k + 3] = c;
            for (int j = 0; j < 4; j++)
            {
                min = Vector3.Min(min, v[k + j]);
                max = Vector3.Max(max, v[k + j]);
            }
        }
        // The indices still cover the whole buffer, so slots left from a fuller frame must shrink
        // to triangles without area.
        for (int k = particles.Length * 4; k < v.Length; k++)
            v[k] = Vector3.Zero;
        // With no particles min and max still hold their inverted start values, which make no
        // valid box.
        Mesh.Bounds = particles.Length == 0 ? default : Bounds.FromCorners(min, max);
        Mesh.Apply();
    }

    private void Grow(int count)
    {
        if (count <= m_Quads && Mesh.SubMeshCount == 1)
            return;
        int quads = Math.Max(16, m_Quads);
        // For 40 particles this goes 16, 32, 64, which gives 256 vertices and 384 indices.
        while (quads < count)
            quads *= 2;
        m_Quads = quads;
        Mesh.Vertices = new Vector3[quads * 4];
        Mesh.Colors = new Color32[quads * 4];
        var uv = new Vector2[quads * 4];
        var normals = new Vector3[quads * 4];
        var indices = new int[quads * 6];
        for (int q = 0; q < quads; q++)
        {
            int k = q * 4;
            uv[k] = new Vector2(0f, 0f);
            uv[k + 1] = new Vector2(0f, 1f);
            uv[k + 2] = new Vector2(1f, 1f);
            uv[k + 3] = new Vector2(1f, 0f);
            for (int j = 0; j < 4; j++)
                normals[k + j] = -Vector3.UnitZ;
            int n = q * 6;
            // Both triangles share the diagonal from k to k + 2, following the corner order that
            // Build writes: around the quad from -r - u.
            indices[n] = k;
            indices[n + 1] = k + 1;
            indices[n + 2] = k + 2;
            indices[n + 3] = k;
            indices[n + 4] = k + 2;
            indices[n + 5] = k + 3;
        }
        Mesh.Uv = uv;
        Mesh.Normals = normals;
        Mesh.SetIndices(0, indices);
    }
}
