/*
 * Writes recipe models to GLB bytes, decodes those bytes with the engine's own reader and checks
 * the instantiated objects against the recipe's node tree. StandsAsBuilt does the comparing for
 * the recipes and for one hand-made box: it walks the source nodes with their world matrices,
 * finds each one's counterpart by name through Placed and Names, then compares vertices, normals
 * and indices. The pot test has no source tree to compare with, and instead measures winding and
 * bounds on the decoded result.
 */
using Quillmere.Models;
using GameMesh = Quillmere.Engine.Rendering.Mesh;
using GameModel = Quillmere.Engine.Assets.Model;

namespace Quillmere.Tests.Tools.Models;

public sealed class ModelReadBackTests : RunTest
{
    private static GameModel Read(Model model) => GameModel.Decode(GlbWriter.Write(model), $"Models/{model.Name}.glb");

    private static Model TurnedLid()
    {
        // The lid is shifted on all three axes and turned about a skew axis, so a swapped axis, a
        // lost sign or an inverted rotation would move its vertices visibly.
        var root = new ModelNode("box", RoundedBox.Make(1, 1, 1, 0.2f, Finish.Paint(Palette.Honey), 1));
        root.Add(new ModelNode("lid", RoundedBox.Make(1, 0.2f, 1, 0.05f, Finish.Paint(Palette.Tomato), 1))
        {
            Translation = new Vector3(0.4f, 1.1f, -0.3f),
            Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1, 2, 3)), 0.6f),
        });
        return new Model("box", root);
    }

    public static TheoryData<string> Recipes => new(ModelRecipes.All.Keys.Order());

    [Theory]
    [MemberData(nameof(Recipes))]
    public void A_written_recipe_reads_back_where_the_recipe_built_it(string name) =>
        StandsAsBuilt(BuiltModels.All[name]);

    [Fact]
    public void A_turned_child_reads_back_where_the_recipe_put_it() => StandsAsBuilt(TurnedLid());

    private void StandsAsBuilt(Model model)
    {
        SceneObject instance = Read(model).Instantiate(null);

        foreach ((ModelNode node, Matrix4x4 world) in model.Root.Walk())
        {
            Transform placed = Placed(instance.Transform, model.Root, node)!;
            // Parts without triangles are expected to leave no submesh behind. A node left with no
            // parts may have no renderer at all, which the count below reads as 0.
            var parts = node.Mesh.Parts.Where(part => part.TriangleCount > 0).ToList();
            GameMesh? mesh = placed.SceneObject.GetComponent<MeshRenderer>()?.Mesh;
            Assert.Equal(parts.Count, mesh?.SubMeshCount ?? 0);
            // The parts of a node share one vertex array in the read mesh, laid end to end. With
            // parts of 24 and 10 vertices, first is 0 and then 24, and the second part's indices
            // are raised by 24.
            int first = 0;
            for (int s = 0; s < parts.Count; s++)
            {
                // A sample of every seventh vertex (0, 7, 14 and so on) is compared; the indices
                // further down are compared in full.
                for (int v = 0; v < parts[s].Vertices.Count; v += 7)
                {
                    Vertex built = parts[s].Vertices[v];
                    Vector3 expected = Vector3.Transform(built.Position, world);
                    Vector3 actual = placed.TransformPoint(mesh!.Vertices[first + v]);
                    Assert.True(Vector3.Distance(expected, actual) < 1e-4f,
                        $"{node.Name}: vertex {v} at {actual}, built at {expected}");
                    // Normals are compared in the mesh's own space, without the node's transform.
                    // For unit normals, a dot product of 0.999 allows a turn of about 2.6 degrees.
                    Assert.True(Vector3.Dot(Vector3.Normalize(built.Normal), mesh.Normals[first + v]) > 0.999f,
                        $"{node.Name}: normal {v} turned");
                }
                // The same corners, in the same turn.
                Assert.Equal(parts[s].Indices.Select(i => i + first), mesh!.GetIndices(s));
                first += parts[s].Vertices.Count;
            }
        }
    }

    /// <summary>The instantiated object for a recipe node, found by the names on the way down to it.</summary>
    private static Transform? Placed(Transform instance, ModelNode root, ModelNode target)
    {
        // The path begins with the root's own name, so the instantiated object is a holder above
        // it: the lid is reached by "box", then "lid". A missing name makes the result null, and
        // among siblings of one name the first is taken.
        List<string>? names = Names(root, target);
        Transform? at = instance;
        foreach (string n in names!)
            at = at?.Children.FirstOrDefault(c => c.SceneObject.Name == n);
        return at;
    }

    private static List<string>? Names(ModelNode from, ModelNode target)
    {
        if (from == target)
            return [from.Name];
        foreach (ModelNode child in from.Children)
        {
            // A null from a child means the target is not in that branch, so the search goes on to
            // the next one.
            if (Names(child, target) is { } below)
                return [from.Name, .. below];
        }
        return null;
    }

    [Fact]
    public void The_pot_read_back_faces_outward_and_stands_on_the_table()
    {
        GameModel pot = GameModel.Decode(ModelRecipes.Glb("pot"), "Models/pot.glb");
        SceneObject instance = pot.Instantiate(null);

        int agreeing = 0, triangles = 0;
        Bounds? bounds = null;
        foreach (MeshRenderer renderer in instance.GetComponentsInChildren<MeshRenderer>())
        {
            GameMesh mesh = renderer.Mesh!;
            Matrix4x4 toWorld = renderer.Transform.LocalToWorld;
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                int[] i = mesh.GetIndices(s);
                for (int t = 0; t < i.Length; t += 3)
                {
                    Vector3 a = mesh.Vertices[i[t]], b = mesh.Vertices[i[t + 1]], c = mesh.Vertices[i[t + 2]];
                    Vector3 normal = mesh.Normals[i[t]] + mesh.Normals[i[t + 1]] + mesh.Normals[i[t + 2]];
                    triangles++;
                    // The winding gives the face's direction: corners (0,0,0), (1,0,0), (0,1,0)
                    // give +Z. A triangle with no area gives zero and counts as disagreeing, which
                    // the 2% allowance below has to absorb.
                    if (Vector3.Dot(Vector3.Cross(b - a, c - a), normal) > 0f)
                        agreeing++;
                }
            }
            Bounds world = mesh.Bounds.Transformed(toWorld);
            bounds = bounds?.Including(world) ?? world;
        }

        // This comes first because with no meshes the share below would pass as 0 of 0, and bounds
        // would still be null.
        Assert.True(triangles > 100, $"only {triangles} triangles");
        Assert.True(agreeing >= 0.98 * triangles, $"{triangles - agreeing} of {triangles} triangles face against their normals");
        Assert.Equal(0f, bounds!.Value.Min.Y, 0.02f);
        Assert.True(bounds.Value.Size.Y > 0.5f);
    }
}
