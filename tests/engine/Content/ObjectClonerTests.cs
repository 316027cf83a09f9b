/*
 * Checks that cloning an object into its own hierarchy ends and copies only what was there before.
 */
namespace Quillmere.Tests.Engine.Content;

public sealed class ObjectClonerTests : RunTest
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_copy_placed_inside_its_original_copies_the_original_once(int depth)
    {
        var original = new SceneObject("Lamp");
        SceneObject inside = original;
        for (int i = 0; i < depth; i++)
        {
            var child = new SceneObject("Part" + i);
            child.Transform.SetParent(inside.Transform);
            inside = child;
        }

        // With depth 2 the chain is Lamp, Part0, Part1, so the copy has three transforms; meeting
        // itself under Part1 would add more.
        SceneObject copy = ObjectCloner.Clone(original, inside.Transform);

        Assert.Same(inside.Transform, copy.Transform.Parent);
        Assert.Equal(depth + 1, copy.GetComponentsInChildren<Transform>().Count);
    }
}
