/*
 * Checks the mesh cutter itself, mostly by properties that must hold for random planes across
 * several solids. PlanesAcross generates the planes, Slicer.Slice cuts, and MeshMeasures examines
 * the halves for open edges, volume and finite numbers. The cap goes to the submesh whose index is
 * passed to Slice, here the one after the source's last. Remaining tests use fixed cuts whose
 * area, colours or triangles can be worked out by hand.
 */
using CsCheck;
using SliceFramework;
using Plane = SliceFramework.Plane;

namespace Quillmere.Tests.Game.Kitchen;

public sealed class SlicerTests
{
    /// <summary>
    /// Short vectors are filtered out before normalising, since one of length zero would become
    /// NaN.
    /// </summary>
    private static readonly Gen<Vector3> AnyDirection = Gen.Select(Gen.Float[-1f, 1f], Gen.Float[-1f, 1f], Gen.Float[-1f, 1f],
        (x, y, z) => new Vector3(x, y, z)).Where(v => v.Length() > 0.1f).Select(Vector3.Normalize);

    private static readonly Gen<Vector3> AxisDirection = Gen.OneOf(Vector3.UnitX, -Vector3.UnitY, Vector3.UnitZ,
        Vector3.Normalize(new Vector3(1f, 1f, 0f)), Vector3.Normalize(new Vector3(1f, -1f, 1f)));

    public static TheoryData<string> Solids => new(["box", "sphere", "sphere in two parts", "food"]);

    /// <summary>
    /// Any name not listed falls through to the food, so a misspelt entry in Solids would test the
    /// food again without failing.
    /// </summary>
    private static Mesh Solid(string name) => name switch
    {
        "box" => TestSolids.Box(new Vector3(1f, 0.6f, 0.8f)),
        "sphere" => TestSolids.UvSphere(0.7f, 10, 14),
        "sphere in two parts" => TestSolids.UvSphere(0.7f, 8, 12, subMeshes: 2),
        _ => TestSolids.Food(),
    };

    /// <summary>
    /// Planes anywhere across the solid, and planes through one of its vertices (along the axes too, so that whole
    /// rows of vertices lie on them).
    /// </summary>
    private static Gen<Plane> PlanesAcross(Mesh mesh) =>
        Gen.Select(Gen.OneOf(AnyDirection, AxisDirection), Gen.Float[-0.95f, 0.95f], Gen.Int[0, mesh.VertexCount - 1], Gen.Bool,
            (normal, offset, vertex, throughVertex) => throughVertex
                ? new Plane(mesh.Vertices[vertex], normal)
                : new Plane(mesh.Bounds.Center + offset * 0.5f * Vector3.Dot(Vector3.Abs(normal), mesh.Bounds.Size) * normal,
                    normal));

    [Theory]
    [MemberData(nameof(Solids))]
    public void A_closed_convex_mesh_cut_anywhere_gives_two_closed_halves_whose_volumes_add_up(string solid)
    {
        Mesh whole = Solid(solid);
        double volume = MeshMeasures.Volume(whole);

        PlanesAcross(whole).Sample(pl =>
        {
            SlicedHull? hull = Slicer.Slice(whole, pl, TextureRegion.Full, whole.SubMeshCount);

            if (hull == null)
            {
                // Null is accepted when the plane merely touches or misses. With vertices beyond
                // the tolerance on both sides, it would mean a lost cut.
                Assert.False(whole.Vertices.Any(v => Above(pl, v) > Plane.Tolerance)
                    && whole.Vertices.Any(v => Above(pl, v) < -Plane.Tolerance), "a plane through the mesh gave nothing");
                return;
            }
            Mesh upper = hull.upperHull!, lower = hull.lowerHull!;
            // No open edges means the cap meets the cut rim exactly; the volume below also needs
            // closed halves to mean anything.
            Assert.Empty(MeshMeasures.OpenEdges(upper));
            Assert.Empty(MeshMeasures.OpenEdges(lower));
            // The allowed error is one ten-thousandth of the whole, so it scales with the solid.
            Assert.Equal(volume, MeshMeasures.Volume(upper) + MeshMeasures.Volume(lower), volume * 1e-4);
            Assert.All(upper.Vertices, v => Assert.True(Above(pl, v) >= -Plane.Tolerance));
            Assert.All(lower.Vertices, v => Assert.True(Above(pl, v) <= Plane.Tolerance));
            Assert.True(MeshMeasures.AllFinite(upper) && MeshMeasures.AllFinite(lower));
        }, iter: 400);
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void Each_cap_faces_away_from_its_half_and_is_lit_that_way(string solid)
    {
        Mesh whole = Solid(solid);
        int capIndex = whole.SubMeshCount;

        PlanesAcross(whole).Sample(pl =>
        {
            // A miss has no cap to look at; whether null was justified is checked by the test
            // above.
            if (Slicer.Slice(whole, pl, TextureRegion.Full, capIndex) is not { } hull)
                return;
            // The upper half lies on the normal's side, so its cap looks the opposite way, and the
            // lower half's cap looks along the normal.
            foreach ((Mesh half, float outward) in new[] { (hull.upperHull!, -1f), (hull.lowerHull!, 1f) })
            {
                Assert.Equal(capIndex + 1, half.SubMeshCount);
                int[] cap = half.GetIndices(capIndex);
                Assert.NotEmpty(cap);
                foreach (int i in cap)
                    Assert.Equal(outward * pl.m_normal, half.Normals[i]);
                // The corner order decides which side is drawn, so it is checked apart from the
                // stored normals. The strict comparison also rejects cap triangles without area.
                foreach ((Vector3 a, Vector3 b, Vector3 c) in MeshMeasures.Triangles(half, capIndex))
                    Assert.True(outward * Vector3.Dot(Vector3.Cross(b - a, c - a), pl.m_normal) > 0f,
                        "a cap triangle faces its own half");
            }
        }, iter: 150);
    }

    [Theory]
    [InlineData(true, 0f, 0f, 1f, 1f)]
    [InlineData(true, 0.5f, 0.25f, 1f, 0.75f)]
    [InlineData(false, 0.125f, 0.5f, 0.375f, 1f)]
    public void A_cap_is_coloured_white_and_spreads_its_texture_over_the_region(bool sourceHasUvs, float x0, float y0, float x1,
        float y1)
    {
        Mesh box = TestSolids.Box(new Vector3(1f, 0.6f, 0.8f));
        // Even a source without texture coordinates must get them in its halves, one per vertex,
        // because the cap needs them.
        if (!sourceHasUvs)
            box.Uv = [];
        var region = new TextureRegion(x0, y0, x1, y1);

        SlicedHull hull = Slicer.Slice(box, new Plane(new Vector3(0.2f, 0f, 0f), new Vector3(1f, 0.3f, 0.1f)), region, 1)!;

        foreach (Mesh half in new[] { hull.upperHull!, hull.lowerHull! })
        {
            Assert.Equal(half.VertexCount, half.Uv.Length);
            Assert.Equal(half.VertexCount, half.Colors.Length);
            int[] cap = half.GetIndices(1);
            Vector2[] uvs = [.. cap.Select(i => half.Uv[i])];
            // The smallest and largest coordinates of the cap must reach the region's corners: the
            // cap fills the region, not just stays within it.
            Assert.Equal(new Vector2(x0, y0), uvs.Aggregate(Vector2.Min), new Vector2Comparer(1e-5f));
            Assert.Equal(new Vector2(x1, y1), uvs.Aggregate(Vector2.Max), new Vector2Comparer(1e-5f));
            Assert.All(cap, i => Assert.Equal(new Color32(255, 255, 255), half.Colors[i]));
            // Some vertices keep a colour other than white, so the white belongs to the cap and
            // did not overwrite the source's colours.
            Assert.Contains(half.Colors, c => c.R != 255);
        }
    }

    [Fact]
    public void A_cut_through_a_box_caps_exactly_its_cross_section()
    {
        Mesh box = TestSolids.Box(new Vector3(1f, 0.6f, 0.8f));

        SlicedHull hull = Slicer.Slice(box, new Plane(new Vector3(0.3f, 0f, 0f), Vector3.UnitX), TextureRegion.Full, 1)!;

        foreach (Mesh half in new[] { hull.upperHull!, hull.lowerHull! })
        {
            // Half the length of the cross product is a triangle's area. The box's half-sizes 0.6
            // and 0.8 make a section of 1.2 by 1.6, or 1.92.
            float area = MeshMeasures.Triangles(half, 1).Sum(t => Vector3.Cross(t.B - t.A, t.C - t.A).Length() / 2f);
            Assert.Equal(1.2f * 1.6f, area, 1e-4f);
        }
        // The upper half reaches from x = 0.3 to 1, so its volume is 0.7 * 1.92 = 1.344.
        Assert.Equal(0.7f * 1.2f * 1.6f, (float)MeshMeasures.Volume(hull.upperHull!), 1e-4f);
    }

    [Fact]
    public void A_plane_that_misses_or_only_touches_the_mesh_gives_nothing()
    {
        Mesh box = TestSolids.Box(Vector3.One);

        Assert.Null(Slicer.Slice(box, new Plane(new Vector3(0f, 3f, 0f), Vector3.UnitY), TextureRegion.Full, 1));
        // This plane meets the box in the single corner (1, 1, 1).
        Assert.Null(Slicer.Slice(box, new Plane(Vector3.One, Vector3.Normalize(Vector3.One)), TextureRegion.Full, 1));
        Assert.Null(Slicer.Slice(null, new Plane(Vector3.Zero, Vector3.UnitY), TextureRegion.Full, 1));
    }

    [Fact]
    public void A_triangle_lying_in_the_plane_joins_the_upper_half()
    {
        var mesh = new Mesh { Vertices = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f), new(0f, 0f, -1f), new(0f, 0f, 1f)] };
        // The first triangle lies in z = 0. The second runs from z = -1 to 1, giving the plane
        // something to cut; without it there would be no halves to inspect.
        mesh.SetIndices(0, [0, 1, 2, 3, 1, 4]);

        SlicedHull hull = Slicer.Slice(mesh, new Plane(Vector3.Zero, Vector3.UnitZ), TextureRegion.Full, 1)!;

        Assert.Contains((mesh.Vertices[0], mesh.Vertices[1], mesh.Vertices[2]), MeshMeasures.Triangles(hull.upperHull!, 0));
        Assert.DoesNotContain(MeshMeasures.Triangles(hull.lowerHull!, 0), t => t.A.Z == 0f && t.B.Z == 0f && t.C.Z == 0f);
    }

    [Fact]
    public void Degenerate_triangles_and_texture_coordinates_still_give_finite_halves()
    {
        Mesh sphere = TestSolids.UvSphere(0.7f, 8, 10);
        // Giving all vertices one texture coordinate leaves triangles with no texture area, where
        // a tangent calculation could divide by zero.
        sphere.Uv = [.. sphere.Uv.Select(_ => new Vector2(0.5f, 0.5f))];
        // Slivers: a repeated corner, three corners in a row, and a corner repeated with its neighbour's position.
        int n = sphere.VertexCount;
        // All per-vertex arrays grow by the same three entries, to keep one per vertex.
        sphere.Vertices = [.. sphere.Vertices, new(-0.5f, 0f, 0f), new(0f, 0f, 0f), new(0.5f, 0f, 0f)];
        sphere.Normals = [.. sphere.Normals, Vector3.Zero, Vector3.Zero, Vector3.Zero];
        sphere.Uv = [.. sphere.Uv, Vector2.Zero, Vector2.Zero, Vector2.Zero];
        sphere.Tangents = [.. sphere.Tangents, default, default, default];
        sphere.Colors = [.. sphere.Colors, default, default, default];
        // The slivers fill a submesh of their own, so the cap index below is 2.
        sphere.SetIndices(1, [n, n, n + 2, n, n + 1, n + 2, n + 2, n + 1, n]);

        PlanesAcross(sphere).Sample(pl =>
        {
            if (Slicer.Slice(sphere, pl, TextureRegion.Full, 2) is not { } hull)
                return;
            Assert.True(MeshMeasures.AllFinite(hull.upperHull!) && MeshMeasures.AllFinite(hull.lowerHull!));
        }, iter: 200);
    }

    /// <summary>
    /// Signed distance to the plane, positive on the side of the normal; it relies on m_normal
    /// having length 1.
    /// </summary>
    private static float Above(Plane pl, Vector3 p) => Vector3.Dot(pl.m_normal, p) - pl.m_dist;

    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash, which a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
