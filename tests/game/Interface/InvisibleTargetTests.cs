/*
 * Places a target with no image over a larger clickable image and checks which of the two receives
 * a tap. The target is created later under the same canvas, and each object counts its own clicks.
 */
using Kest;

namespace Quillmere.Tests.Game.Interface;

public sealed class InvisibleTargetTests : InterfaceTest
{
    private sealed class Clicks : Component, IPointerClickHandler
    {
        public int Count;

        public void OnPointerClick(PointerEventData eventData) => Count++;
    }

    /// <summary>
    /// The target reaches 100 from the middle and the image behind it 250, so an offset of 150
    /// misses the first and still hits the second.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1, 0)]
    [InlineData(150f, 0f, 0, 1)]
    public void An_invisible_target_takes_taps_over_its_rectangle_from_what_lies_behind(float x, float y, int caught, int behind)
    {
        Clicks back = AddImage("Behind").AddComponent<Clicks>();
        back.SceneObject.RectTransform!.SizeDelta = new Vector2(500f, 500f);
        var target = new SceneObject("Catcher", rect: true);
        target.Transform.SetParent(CanvasObject.Transform, keepWorldPose: false);
        target.RectTransform!.SizeDelta = new Vector2(200f, 200f);
        RaycastUI invisible = target.AddComponent<RaycastUI>();
        Clicks front = target.AddComponent<Clicks>();
        var material = new Material("unlit");
        invisible.material = material;
        Frames(1);

        Tap(Middle + new Vector2(x, y));

        Assert.Equal((caught, behind), (front.Count, back.Count));
        Assert.Same(material, invisible.material);
        // The material assigned to the instance reads back unchanged, while the static rendering
        // material stays null.
        Assert.Null(RaycastUI.materialForRendering);
    }
}
