/*
 * Checks the geometry and materials of each food in FoodSections.All, whose names must also be
 * recipe keys. Models come from the shared BuiltModels cache, so no test may change them. The
 * surface and cut tests use Flattened, which transforms clones; the last test reads the root mesh
 * directly.
 */
using Material = Quillmere.Models.Material;
using Mesh = Quillmere.Models.Mesh;
using Quillmere.Models;

namespace Quillmere.Tests.Tools.Models;

public sealed class FoodTests
{
    public static TheoryData<string> FoodNames => new(FoodSections.All.Keys);

    [Theory]
    [MemberData(nameof(FoodNames))]
    public void A_food_is_one_closed_outward_facing_surface(string name)
    {
        var mesh = BuiltModels.Flattened(BuiltModels.All[name]);

        Assert.Empty(MeshChecks.OpenEdges(mesh));
        Assert.True(MeshChecks.SignedVolume(mesh) > 0, "the triangles face inward");
    }

    [Theory]
    [MemberData(nameof(FoodNames))]
    public void Every_cut_across_a_food_is_convex(string name)
    {
        var mesh = BuiltModels.Flattened(BuiltModels.All[name]);
        var (min, max) = mesh.Bounds();

        // Nineteen cuts, from 1.013 / 20 (about 5 %) to 19.013 / 20 (about 95 %) of the length,
        // leave out the tips.
        for (int i = 1; i < 20; i++)
        {
            // Offset from the ring positions, so the plane never runs through a row of vertices.
            float x = min.X + (max.X - min.X) * (i + 0.013f) / 20;
            Assert.True(MeshChecks.ConcavityOfCut(mesh, x) < 2e-3f, $"the cut at x = {x} is not convex");
        }
    }

    [Theory]
    [MemberData(nameof(FoodNames))]
    public void A_food_lies_along_x_and_declares_both_skin_and_flesh(string name)
    {
        var model = BuiltModels.All[name];
        var (min, max) = model.Root.Mesh.Bounds();
        var size = max - min;
        // Flesh may be a spare material that no part of the root mesh uses, so both lists count.
        var materials = model.Root.Mesh.Parts.Select(part => part.Material.Name).Concat(model.SpareMaterials.Select(m => m.Name))
            .ToList();

        // Round foods may be a little wider than long, but the cut axis is always x.
        Assert.True(size.Y <= size.X * 1.15f && size.Z <= size.X * 1.15f, $"{name} is {size}");
        Assert.InRange(size.X, 0.5f, 2.6f);
        Assert.Contains("food_skin", materials);
        Assert.Contains("food_flesh", materials);
    }
}
