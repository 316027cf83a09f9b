/*
 * Checks the finished recipe models against the rules they share and against the names that other
 * tables expect. Soundness is tested on the vertices of a model's whole node tree, and the
 * triangle count against a range chosen by the kind of model. The remaining tests look up named
 * child parts, and make sure that each lathe profile and food section has a recipe.
 */
using Mesh = Quillmere.Models.Mesh;
using Quillmere.Models;

namespace Quillmere.Tests.Tools.Models;

public sealed class RecipeTests
{
    /// <summary>
    /// Names listed here get the upper limit of 16,000 triangles in place of 10,000, so a new stage
    /// has to be added to be allowed the larger budget.
    /// </summary>
    private static readonly string[] Stages =
    [
        "nursery_corner", "skittle_alley", "harbour", "village_square", "garden_table", "hearth_table", "bakery_counter",
        "party_table",
    ];

    public static TheoryData<string> ModelNames => new(ModelRecipes.All.Keys);

    [Theory]
    [MemberData(nameof(ModelNames))]
    public void A_model_is_sound_and_within_its_triangle_budget(string name)
    {
        var model = BuiltModels.All[name];
        var vertices = model.Root.Walk().SelectMany(entry => entry.Node.Mesh.Parts).SelectMany(part => part.Vertices).ToList();

        Assert.Equal(name, model.Name);
        // A stage shares its view with the pieces set on it; anything else is one prop among several. A flat card
        // seen from afar needs only a few triangles, and so does the thinnest wedge of a cake (a 32nd of its round).
        bool card = Cards.Recipes.Any(c => c.Name == name);
        Assert.InRange(model.TriangleCount, card ? 8 : 80, Stages.Contains(name) ? 16_000 : 10_000);
        Assert.All(vertices, v => Assert.Equal(1, v.Normal.Length(), 1e-3f));
        // A NaN or an infinity in one coordinate carries through the sum, so a single test covers
        // all three.
        Assert.All(vertices, v => Assert.True(float.IsFinite(v.Position.X + v.Position.Y + v.Position.Z)));
        Assert.All(vertices, v => Assert.True(v.Color is { X: >= 0 and <= 1, Y: >= 0 and <= 1, Z: >= 0 and <= 1, W: 1 }));
    }

    [Theory]
    [InlineData("pot", "lid")]
    [InlineData("lathe", "spindle", "tailstock")]
    [InlineData("clock", "hour_hand", "minute_hand")]
    [InlineData("carpenter", "head", "mouth", "arm_l", "arm_r", "leg_l", "leg_r")]
    [InlineData("boat", "sail")]
    [InlineData("boat_small", "sail")]
    [InlineData("cake_stand", "turntable")]
    [InlineData("oven", "needle")]
    [InlineData("skittle_alley", "ball")]
    [InlineData("lighthouse_base", "tower_seat")]
    public void A_model_has_the_named_parts_the_game_moves(string name, params string[] parts)
    {
        var model = BuiltModels.All[name];

        Assert.All(parts, part => Assert.NotNull(model.Find(part)));
    }

    [Fact]
    public void Every_workshop_target_and_every_food_has_a_model()
    {
        // A lathe profile's key takes the prefix "target_" to form its recipe name, while a food's
        // key is the recipe name unchanged.
        Assert.All(LatheProfiles.All.Keys, name => Assert.Contains("target_" + name, ModelRecipes.All.Keys));
        Assert.All(FoodSections.All.Keys, name => Assert.Contains(name, ModelRecipes.All.Keys));
    }
}
