/*
 * Gives SlicableObjectMaterial its two points one at a time, running a frame after each, and
 * checks that the material gets _Point1 and _Point2 only once both points are assigned.
 */
using Tarnwick;

namespace Quillmere.Tests.Game.Kitchen.Slicing;

public sealed class SlicableObjectMaterialTests : RunTest
{
    [Fact]
    public void The_shader_gets_the_world_positions_of_both_points_once_both_are_set()
    {
        var parent = new SceneObject("Food");
        // The offset parent tells world from local positions: x becomes 1 + 0.5 = 1.5 and 1 - 0.5
        // = 0.5, with y and z from the parent alone.
        parent.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        SceneObject Point(float x)
        {
            var point = new SceneObject("Point");
            point.Transform.SetParent(parent.Transform, keepWorldPose: false);
            point.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            return point;
        }
        var feeder = new SceneObject("Feeder").AddComponent<SlicableObjectMaterial>();
        feeder.material = new Material();
        feeder.firstPoint = Point(0.5f).Transform;
        Frames(1);
        Assert.False(feeder.material.HasProperty("_Point1"));

        feeder.secondPoint = Point(-0.5f).Transform;
        Frames(1);

        Assert.Equal(new Vector4(1.5f, 2f, 3f, 0f), feeder.material.GetVector("_Point1"));
        Assert.Equal(new Vector4(0.5f, 2f, 3f, 0f), feeder.material.GetVector("_Point2"));
    }
}
