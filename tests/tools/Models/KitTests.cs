/*
 * Tests the modelling kit piece by piece: solid shapes, mirroring, welding, ear clipping, baked
 * occlusion and noise. Each test builds its own small input and checks a property that can be
 * worked out by hand, such as a volume, an area or a count. MeshChecks supplies the closedness and
 * signed volume tests, and Star supplies concave outlines for extrusion and clipping.
 */
using Material = Quillmere.Models.Material;
using Mesh = Quillmere.Models.Mesh;
using Quillmere.Models;

namespace Quillmere.Tests.Tools.Models;

public sealed class KitTests
{
    private static readonly Finish Paint = Finish.Paint(Palette.Honey);

    /// <summary>
    /// The last value is the ideal volume, or NaN where only closedness and facing are checked. The
    /// capsule is a cylinder of 1.571 plus a ball of 0.524, about 2.094, so a result from 1.675 to
    /// 2.096 passes.
    /// </summary>
    public static TheoryData<string, Mesh, float> ClosedShapes => new()
    {
        { "rounded box", RoundedBox.Make(new Vector3(2, 1, 0.5f), 0.2f, Paint), 2 * 1 * 0.5f },
        { "revolved ball", Solids.Ball(1, Paint, 32), 4 / 3f * MathF.PI },
        { "puck", Solids.Puck(1, 0.5f, 0.1f, Paint, 40), MathF.PI * 0.5f },
        { "capsule", Solids.Capsule(Vector3.Zero, new Vector3(0, 2, 0), 0.5f, Paint, 24),
            MathF.PI * 0.25f * 2 + 4 / 3f * MathF.PI * 0.125f },
        { "bent tube", Tube.Along([new(0, 0, 0), new(1, 0.5f, 0), new(2, 0.5f, 1)], 0.2f, Paint, 16, TubeEnds.Flat), float.NaN },
        { "extruded star", Extrude.Outline(Star(5, 1, 0.45f), 0.3f, 0.08f, Paint), float.NaN },
        { "bent and wobbled box",
            Deform.Wobble(Deform.Bend(RoundedBox.Make(new Vector3(3, 0.5f, 0.5f), 0.1f, Paint, 2, 6), 3), 0.05f, 2, 1),
                float.NaN },
    };

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void A_solid_shape_is_closed_faces_outward_and_encloses_its_volume(string shape, Mesh mesh, float volume)
    {
        Assert.Empty(MeshChecks.OpenEdges(mesh));
        float enclosed = MeshChecks.SignedVolume(mesh);
        Assert.True(enclosed > 0, $"the {shape} faces inward");
        // Rounding and faceting take a little away, never add.
        if (!float.IsNaN(volume))
            Assert.InRange(enclosed, volume * 0.8f, volume * 1.001f);
    }

    [Fact]
    public void Mirroring_a_mesh_keeps_it_facing_outward()
    {
        // A scale of -1 on one axis reverses the winding, so Scale has to swap the triangle order
        // back for the volume to stay positive.
        var mesh = Solids.Leaf(1, 0.4f, 0.1f, Paint).Scale(-1, 1, 1);

        Assert.True(MeshChecks.SignedVolume(mesh) > 0);
    }

    [Fact]
    public void Welding_joins_matching_corners_but_keeps_a_crease()
    {
        var mesh = new Mesh();
        var part = mesh.Part(Material.Paint);
        var up = new Vertex(Vector3.Zero, Vector3.UnitY, Palette.Cream, Vector2.Zero);
        part.Add(up);
        part.Add(up with { Position = new Vector3(2e-6f, 0, 0) });
        part.Add(up with { Normal = Vector3.UnitX });

        // The second vertex lies 2e-6 from the first and merges with it; the third shares the
        // position but has another normal, so two remain.
        mesh.Weld();

        Assert.Equal(2, part.Vertices.Count);
    }

    [Fact]
    public void Ear_clipping_covers_a_concave_outline_exactly()
    {
        var star = Star(6, 1, 0.4f);
        var triangles = EarClipping.Triangulate(star);

        // A simple outline of n corners splits into n - 2 triangles: this star has 12 corners, so
        // 10.
        Assert.Equal(star.Count - 2, triangles.Count);
        float area = triangles.Sum(t => EarClipping.SignedArea([star[t.A], star[t.B], star[t.C]]));
        Assert.Equal(MathF.Abs(EarClipping.SignedArea(star)), area, 1e-4f);
        // With the total area already matched, positive areas rule out a flipped triangle
        // cancelling an overlap.
        Assert.All(triangles, t => Assert.True(EarClipping.SignedArea([star[t.A], star[t.B], star[t.C]]) > 0));
    }

    [Fact]
    public void Occlusion_darkens_a_corner_more_than_an_open_face()
    {
        var floor = RoundedBox.Make(new Vector3(4, 0.2f, 4), 0.05f, Paint, 1, 20);
        var wall = RoundedBox.Make(new Vector3(0.2f, 2, 4), 0.05f, Paint, 1).Translate(0, 1.1f, 0);
        var model = new Model("corner", Mesh.Merge(floor, wall));

        Occlusion.Bake(model, reach: 1, ground: false);

        // The wall's top passes this filter too, but its x stays within 0.1, outside both bands
        // below.
        var top = model.Root.Mesh.Parts[0].Vertices.Where(v => v.Normal.Y > 0.99f && v.Position.Y > 0.09f).ToList();
        float Brightness(Vertex v) => v.Color.X;
        // Average throws on an empty sequence, so the floor must be subdivided finely enough to
        // have vertices in this band.
        var nearWall = top.Where(v => MathF.Abs(v.Position.X) is > 0.1f and < 0.3f).Average(Brightness);
        // Beyond 1.5 the wall's face, at 0.1, is farther away than the bake's reach of 1.
        var farFromWall = top.Where(v => MathF.Abs(v.Position.X) > 1.5f).Average(Brightness);
        Assert.True(nearWall < farFromWall * 0.9f, $"{nearWall} against {farFromWall}");
        Assert.All(model.Root.Mesh.Parts[0].Vertices, v => Assert.InRange(v.Color.X, 0, Palette.Honey.X));
    }

    [Fact]
    public void Noise_is_smooth_bounded_and_the_same_for_the_same_seed()
    {
        var points = Enumerable.Range(0, 500).Select(i => new Vector3(i * 0.37f, i * 0.11f, -i * 0.23f)).ToList();

        Assert.All(points, p => Assert.InRange(Noise.At(p, 7), -1, 1));
        Assert.All(points, p => Assert.Equal(Noise.At(p, 7), Noise.At(p, 7)));
        // The step moves all three axes by 0.001, so a jump at a cell border would show here.
        Assert.All(points, p => Assert.True(MathF.Abs(Noise.At(p, 7) - Noise.At(p + new Vector3(1e-3f), 7)) < 0.02f));
        Assert.Contains(points, p => Noise.At(p, 7) != Noise.At(p, 8));
    }

    /// <summary>
    /// Corners alternate between the outer and inner radius, counter-clockwise from (outer, 0).
    /// Five points give ten corners, 36 degrees apart.
    /// </summary>
    private static List<Vector2> Star(int points, float outer, float inner) =>
        Enumerable.Range(0, points * 2)
            .Select(i => (i % 2 == 0 ? outer : inner) * new Vector2(MathF.Cos(MathF.PI * i / points),
            MathF.Sin(MathF.PI * i / points)))
            .ToList();
}
