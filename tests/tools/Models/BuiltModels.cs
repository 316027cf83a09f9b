using Mesh = Quillmere.Models.Mesh;
using Quillmere.Models;

namespace Quillmere.Tests.Tools.Models;

/// <summary>Every recipe's model, built once for all the tests that only look at it.</summary>
internal static class BuiltModels
{
    private static readonly Lazy<IReadOnlyDictionary<string, Model>> Models =
        new(() => ModelRecipes.All.ToDictionary(pair => pair.Key, pair => pair.Value()));

    public static IReadOnlyDictionary<string, Model> All => Models.Value;

    /// <summary>The model's meshes placed in its own space and merged.</summary>
    public static Mesh Flattened(Model model) =>
        Mesh.Merge(model.Root.Walk().Select(entry => entry.Node.Mesh.Clone().Transform(entry.World)));
}
