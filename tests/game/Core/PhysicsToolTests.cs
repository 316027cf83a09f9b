/*
 * Checks ray and line casts against colliders picked by layer, and a few small extension methods.
 * The cast tests stack a roof at height 5 on layer 9 over a floor at height 0 on layer 13 and look
 * down from height 20. For pointer casts, CameraAbove must run first, as it sets both the camera
 * and the pointer position.
 */
using Kest;
using Quillmere.Engine.Physics;

namespace Quillmere.Tests.Game.Core;

public sealed class PhysicsToolTests : FreshRun
{
    private sealed class FixedPointer(Vector2 at) : IPointerSource
    {
        public void Drain(List<PointerEvent> into) => into.Add(new PointerEvent(PointerAction.Move, at));
    }

    private static BoxCollider Box(string name, Vector3 position, int layer)
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        return obj.AddComponent<BoxCollider>();
    }

    private void CameraAbove()
    {
        var eye = new SceneObject("Eye") { Tag = "MainCamera" };
        eye.AddComponent<Camera>();
        eye.Transform.Position = new Vector3(0f, 20f, 0f);
        // The view runs straight down, so the up direction must not be the y axis; z is used
        // instead.
        eye.Transform.LookAt(Vector3.Zero, Vector3.UnitZ);
        // The screen centre sends the ray down the camera's axis, through both boxes.
        Pointer.Source = new FixedPointer(Screen.Size / 2f);
        // One frame lets the pointer take in the new source.
        Frames(1);
    }

    /// <summary>
    /// Layer 41 wraps to 41 &amp; 31 = 9 and so finds the roof. Layer 13 sees the floor through the
    /// roof, but from height 20 a distance of 10 ends well above it.
    /// </summary>
    [Theory]
    [InlineData(9, 30f, "Roof")]
    [InlineData(13, 30f, "Floor")]
    [InlineData(41, 30f, "Roof")]
    [InlineData(12, 30f, null)]
    [InlineData(13, 10f, null)]
    public void The_pointer_ray_sees_one_layer_within_its_distance(int layer, float distance, string? expected)
    {
        Box("Roof", new Vector3(0f, 5f, 0f), 9);
        Box("Floor", Vector3.Zero, 13);
        CameraAbove();

        Assert.Equal(expected, PhysicsTool.RayCastLayer(distance, layer)?.Collider!.SceneObject.Name);
        Assert.Equal(expected, PhysicsTool.RayCastLayers(distance, 1 << (layer & 31))?.Collider!.SceneObject.Name);
        Assert.Equal(expected, PhysicsTool.LineCastLayer(new Vector3(0f, 20f, 0f), -Vector3.UnitY, distance, layer)
            ?.Collider!.SceneObject.Name);
    }

    [Fact]
    public void Casts_without_a_camera_or_a_hit_give_nothing_and_a_segment_finds_its_first_collider()
    {
        Box("Roof", new Vector3(0f, 5f, 0f), 9);
        Box("Floor", Vector3.Zero, 13);
        Assert.Null(PhysicsTool.RayCastLayers(100f, -1));
        // A mask of -1 has every layer bit set, so this misses only because x = 3 lies beside the
        // boxes.
        Assert.Null(PhysicsTool.LineCastLayers(new Vector3(3f, 20f, 0f), -Vector3.UnitY, 100f, -1));

        Assert.True(PhysicsTool.Linecast(new Vector3(0f, 20f, 0f), new Vector3(0f, -20f, 0f), out RaycastHit hit));
        Assert.Equal("Roof", hit.Collider!.SceneObject.Name);
        Assert.False(PhysicsTool.Linecast(new Vector3(0f, 20f, 0f), new Vector3(0f, 6f, 0f), out _));
    }

    [Fact]
    public void Small_extensions_remap_find_rectangles_and_see_destroyed_objects_as_null()
    {
        Assert.Equal(150f, 5f.Remap(0f, 10f, 100f, 200f));
        // Values outside the source range are not clamped: -5 gives 100 - 50. An empty source
        // range gives the lower target bound.
        Assert.Equal(50f, (-5f).Remap(0f, 10f, 100f, 200f));
        Assert.Equal(100f, 7f.Remap(3f, 3f, 100f, 200f));

        var panel = new SceneObject("Panel", rect: true).AddComponent<Camera>();
        var solid = new SceneObject("Solid").AddComponent<Camera>();
        Assert.Same(panel.RectTransform, panel.rectTransform());
        Assert.Null(solid.rectTransform());

        Assert.False(solid.IsNull());
        EngineObject.Destroy(solid.SceneObject);
        Frames(1);
        // The variable still holds a reference; IsNull reports that the object behind it was
        // destroyed.
        Assert.True(solid.IsNull());
        Assert.True(((EngineObject?)null).IsNull());
    }
}
