/*
 * Checks the lathe profiles, lists of points with the radius in X and the height in Y, and the
 * target models revolved from them. Each profile name must have a matching "target_" recipe.
 * RadiusAt links the two: it gives the radius expected at a vertex's height, and the last test
 * pins down its interpolation.
 */
using Mesh = Quillmere.Models.Mesh;
using Quillmere.Models;

namespace Quillmere.Tests.Tools.Models;

public sealed class LatheProfileTests
{
    public static TheoryData<string> ProfileNames => new(LatheProfiles.All.Keys);

    [Theory]
    [MemberData(nameof(ProfileNames))]
    public void A_profile_rises_strictly_within_the_blank_so_a_radial_chisel_reaches_every_point(string name)
    {
        var profile = LatheProfiles.All[name];

        Assert.Equal(0, profile[0].Y);
        Assert.InRange(profile[^1].Y, 1.0f, 3.0f);
        for (int i = 1; i < profile.Count; i++)
            Assert.True(profile[i].Y > profile[i - 1].Y, $"height falls back at point {i}: an overhang");
        // The lower bound keeps the radius above zero, so no profile closes to a point on the
        // axis.
        Assert.All(profile, point => Assert.InRange(point.X, 0.02f, LatheProfiles.MaxRadius));
    }

    [Theory]
    [MemberData(nameof(ProfileNames))]
    public void The_finished_target_is_the_revolve_of_its_profile(string name)
    {
        var profile = LatheProfiles.All[name];
        var mesh = BuiltModels.All["target_" + name].Root.Mesh;

        foreach (var vertex in mesh.Parts.SelectMany(part => part.Vertices))
        {
            var p = vertex.Position;
            float radius = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
            // Flat end caps may have vertices anywhere inside the rim, so they get only an upper
            // limit; side vertices must match the radius.
            bool onCap = MathF.Abs(vertex.Normal.Y) > 0.999f && (p.Y < 1e-4f || p.Y > profile[^1].Y - 1e-4f);
            if (onCap)
                Assert.True(radius <= LatheProfiles.RadiusAt(profile, p.Y) + 1e-4f);
            else
                Assert.Equal(LatheProfiles.RadiusAt(profile, p.Y), radius, 1e-3f);
        }
        Assert.Empty(MeshChecks.OpenEdges(mesh));
    }

    [Fact]
    public void Radius_is_read_off_the_polyline_between_its_points()
    {
        Vector2[] profile = [new(0.5f, 0), new(0.3f, 1), new(0.3f, 2)];

        // Heights outside the profile take the nearest end's radius; halfway up the first segment,
        // 0.5 and 0.3 give 0.4.
        Assert.Equal(0.5f, LatheProfiles.RadiusAt(profile, -1));
        Assert.Equal(0.4f, LatheProfiles.RadiusAt(profile, 0.5f), 1e-6f);
        Assert.Equal(0.3f, LatheProfiles.RadiusAt(profile, 3));
    }
}
