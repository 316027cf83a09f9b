/*
 * Joins the recipe tables and single-model builders into one dictionary from name to build
 * function. Gathering builds no models: Glb looks up a name, runs its function and writes the
 * result as bytes. Nothing is cached, so each call builds again.
 */
namespace Quillmere.Models;

/// <summary>Every model of the game by file name (without ".glb"); each recipe builds its model afresh, occlusion
/// baked.</summary>
public static class ModelRecipes
{
    /// <summary>
    /// Filled once, when the class is first used. Names are case-sensitive, and an unknown one
    /// makes Glb throw.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<Model>> All { get; } = Gather();

    /// <summary>The binary glTF of the named model.</summary>
    public static byte[] Glb(string name) => GlbWriter.Write(All[name]());

    private static Dictionary<string, Func<Model>> Gather()
    {
        var recipes = new Dictionary<string, Func<Model>>(StringComparer.Ordinal);
        // Wraps the recipe so that baking runs on each new model, just after it is built. The
        // reach is passed to the bake, and is set per table to suit its models.
        void Add(string name, Func<Model> recipe, float reach = 0.6f) => recipes.Add(name, () =>
        {
            var model = recipe();
            Occlusion.Bake(model, reach);
            return model;
        });
        foreach (var (name, recipe) in Foods.Recipes)
            Add(name, recipe, 0.3f);
        foreach (var (name, recipe) in KitchenTools.Recipes)
            Add(name, recipe);
        foreach (var (name, recipe) in Cake.Recipes)
            Add(name, recipe, 0.3f);
        foreach (var (name, recipe) in KitchenRoom.Recipes)
            Add(name, recipe);
        foreach (var (name, recipe) in KitchenSettings.Recipes)
            Add(name, recipe);
        foreach (var (name, recipe) in Workshop.Recipes)
            Add(name, recipe);
        foreach (var (name, recipe) in WorkshopWall.Recipes)
            Add(name, recipe, 0.25f);
        Add("nursery_corner", NurseryCorner.Build, 1.2f);
        Add("skittle_alley", SkittleAlley.Build, 1.2f);
        foreach (var (name, recipe) in Harbour.Recipes)
            Add(name, recipe, 1.0f);
        Add("village_square", VillageSquare.Build, 1.2f);
        Add("clock", Clock.Build);
        Add("carpenter", Carpenter.Build, 0.25f);
        foreach (var (name, recipe) in Targets.Recipes)
            Add(name, recipe, 0.4f);
        // Cards and patterns are added directly, without the wrapper, so no occlusion is baked
        // into them.
        foreach (var (name, recipe) in Cards.Recipes)
            recipes.Add(name, recipe);
        foreach (var (name, recipe) in Patterns.Recipes)
            recipes.Add(name, recipe);
        return recipes;
    }
}
