/*
 * Checks slicing at the level of scene objects: SliceInstantiate and Slice turn a world-space
 * plane into the food's own space, cut its mesh and build halves that stand where the food stands.
 * Food makes the object to cut, with the skin material and, if asked, the flesh material as well.
 * A plane that misses gives null silently, whereas an object unfit for slicing gives null and one
 * logged warning.
 */
using SliceFramework;
using Plane = SliceFramework.Plane;

namespace Quillmere.Tests.Game.Kitchen;

public sealed class SliceInstantiateTests : RunTest
{
    private readonly Material m_Skin = new() { Name = "food_skin" };
    private readonly Material m_Flesh = new() { Name = "food_flesh" };

    /// <summary>
    /// The mesh's submesh count and the material list are kept equal in length, because slicing
    /// refuses an object in which they differ.
    /// </summary>
    private SceneObject Food(Vector3 position, Vector3 euler, Vector3 scale, bool fleshAmongMaterials = false)
    {
        var food = new SceneObject("cucumber");
        food.Transform.LocalPosition = position;
        food.Transform.LocalEulerAngles = euler;
        food.Transform.LocalScale = scale;
        Mesh mesh = TestSolids.Food();
        List<Material> materials = [m_Skin];
        if (fleshAmongMaterials)
        {
            // The second submesh gives the flesh material a slot of its own before the cut, so the
            // cap can join it instead of adding a third.
            mesh.SetSubMeshCount(2);
            materials.Add(m_Flesh);
        }
        food.AddComponent<MeshRenderer>().Mesh = mesh;
        food.GetComponent<MeshRenderer>()!.Materials = materials;
        return food;
    }

    /// <summary>
    /// Besides equal scales there is an uneven one, 2 by 0.5 by 1. Under it a plane's normal does
    /// not transform like an ordinary direction, so a conversion that ignored this would tilt the
    /// cut.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, false)]
    [InlineData(1.5f, 1.5f, 1.5f, true)]
    [InlineData(2f, 0.5f, 1f, false)]
    public void The_halves_take_the_foods_place_and_lie_on_their_sides_of_the_knifes_world_plane(float sx, float sy, float sz,
        bool fleshAmongMaterials)
    {
        SceneObject food = Food(new Vector3(1f, 2f, 3f), new Vector3(10f, 40f, 25f), new Vector3(sx, sy, sz),
            fleshAmongMaterials);
        Vector3 point = new(1.2f, 2.1f, 3f), normal = Vector3.Normalize(new Vector3(1f, 0.3f, -0.2f));

        SceneObject[] halves = food.SliceInstantiate(point, normal, m_Flesh)!;

        Assert.Equal(["Upper_Hull", "Lower_Hull"], halves.Select(h => h.Name));
        // The upper half lies on the side the normal points to, so its signed distances are
        // positive; the factor -1 lets the same check serve the lower half.
        foreach ((SceneObject half, float side) in halves.Zip([1f, -1f]))
        {
            Assert.Equal(food.Transform.LocalToWorld, half.Transform.LocalToWorld);
            MeshRenderer renderer = half.GetComponent<MeshRenderer>()!;
            // The outcome is the same whether or not the food already had the flesh material: two
            // materials, two submeshes, and the cap's triangles in submesh 1.
            Assert.Equal([m_Skin, m_Flesh], renderer.Materials);
            Assert.Equal(2, renderer.Mesh!.SubMeshCount);
            Assert.NotEmpty(renderer.Mesh.GetIndices(1));
            // Measured in the world after the half's own transform, with a thousandth of slack for
            // rounding in the conversion there and back.
            Assert.All(renderer.Mesh.Vertices, v =>
                Assert.True(side * Vector3.Dot(half.Transform.TransformPoint(v) - point, normal) >= -1e-3f));
        }
        // Slicing leaves the source object in place; removing it is up to the caller.
        Assert.True(food.IsAlive);
    }

    [Fact]
    public void A_half_made_under_the_foods_parent_keeps_its_place_in_the_world()
    {
        var board = new SceneObject("board");
        board.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        board.Transform.LocalEulerAngles = new Vector3(0f, 30f, 0f);
        SceneObject food = Food(new Vector3(0.5f, 0.2f, 0f), Vector3.Zero, Vector3.One);
        // With keepWorldPose false the food's position counts from the board, which is raised and
        // turned, so its world and local poses differ.
        food.Transform.SetParent(board.Transform, keepWorldPose: false);

        SlicedHull hull = food.Slice(food.Transform.Position, board.Transform.Right, m_Flesh)!;
        SceneObject upper = hull.CreateUpperHull(food, m_Flesh, isSetParent: true)!;
        // Without a cap material or the parent flag, the half carries just the food's own
        // materials and stands at the root of the scene.
        SceneObject lower = hull.CreateLowerHull(food)!;

        Assert.Same(board.Transform, upper.Transform.Parent);
        Assert.Equal(food.Transform.LocalToWorld, upper.Transform.LocalToWorld);
        Assert.Null(lower.Transform.Parent);
        Assert.Equal([m_Skin], lower.GetComponent<MeshRenderer>()!.Materials);
    }

    [Fact]
    public void A_knife_that_misses_makes_nothing()
    {
        SceneObject food = Food(Vector3.Zero, Vector3.Zero, Vector3.One);

        Assert.Null(food.SliceInstantiate(new Vector3(0f, 5f, 0f), Vector3.UnitY, m_Flesh));
        Assert.Null(food.SliceInstantiate(new Plane(new Vector3(0f, -5f, 0f), Vector3.UnitY)));
        // A miss is an ordinary result, so no warning is logged for it.
        Assert.Empty(Logged);
    }

    /// <summary>
    /// Each fault is paired with a fragment of its warning; the fault's text also selects the case
    /// in the switch of the test below, so the two must be changed together.
    /// </summary>
    public static TheoryData<string, string> Unsliceable => new()
    {
        { "no renderer", "must have a MeshRenderer component" },
        { "no mesh", "must have a mesh that is not null" },
        { "a material too many", "Material array must match the length of submeshes" },
    };

    [Theory]
    [MemberData(nameof(Unsliceable))]
    public void An_object_that_cannot_be_sliced_is_reported_and_left_alone(string fault, string warning)
    {
        SceneObject food = Food(Vector3.Zero, Vector3.Zero, Vector3.One);
        MeshRenderer renderer = food.GetComponent<MeshRenderer>()!;
        switch (fault)
        {
            case "no renderer":
                food = new SceneObject("bare");
                break;
            case "no mesh":
                renderer.Mesh = null;
                break;
            default:
                // Two materials now face a single submesh.
                renderer.Materials.Add(m_Flesh);
                break;
        }

        // The plane runs through the food's origin across its X axis, a cut that yields two halves
        // for a sound food, so null here comes from the fault and not from a miss.
        Assert.Null(food.SliceInstantiate(Vector3.Zero, Vector3.UnitX, m_Flesh));

        LogEntry entry = Assert.Single(Logged);
        Assert.Equal(LogLevel.Warning, entry.Level);
        Assert.StartsWith("SliceFramework::Slice -> Provided ", entry.Message);
        Assert.Contains(warning, entry.Message);
    }
}
