/*
 * Checks that a marker taken back from a TimingLane's pool appears at the spawn point again,
 * however far the lane has scrolled, for plain and rect transforms alike.
 */
using Kest;
using Quillmere.Tests.Game.Interface;

namespace Quillmere.Tests.Game.Kitchen.Slicing;

public sealed class LanePoolTests : InterfaceTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_marker_back_from_the_pool_starts_again_at_the_spawn_point(bool rect)
    {
        var lane = new SceneObject("Lane", rect);
        Transform Child(string name, float x, Transform? parent = null)
        {
            var child = new SceneObject(name, rect);
            // Parented first and placed second, so x is measured from the parent.
            child.Transform.SetParent(parent ?? lane.Transform, keepWorldPose: false);
            child.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            return child.Transform;
        }
        Transform pool = Child("Pool", 0f);
        Transform template = Child("Marker", 0f, pool);
        template.SceneObject.AddComponent<CookSliceUIItem>();
        template.SceneObject.SetActive(false);
        var timing = new TimingLane(LaneSettings.Slice)
        {
            Trace = Child("Trace", 0f),
            Template = template.SceneObject.GetComponent<CookSliceUIItem>(),
            BornPoint = Child("Born", -325f),
            Target = Child("Target", 325f),
            ItemPoolParent = pool,
        };

        CookSystem.Instance.TotalSliceRateItemCount = 10;
        timing.ProductSliceItem(0);
        CookSliceUIItem first = timing.CurrentItems.Single();
        // Scrolled past the line, it is dropped into the pool.
        timing.SliceBegin();
        // The marker moves with the trace: -325 + 700 = 375, which is 50 past the target at 325.
        // Tick then gets no time, so this shift alone causes the drop.
        timing.Trace.LocalPosition += new Vector3(700f, 0f, 0f);
        timing.Tick(0f);
        Assert.Empty(timing.CurrentItems);
        // The trace now stands at 1000. A marker reusing its old offset of -325 on the trace would
        // appear at 675 instead of the spawn point.
        timing.Trace.LocalPosition += new Vector3(300f, 0f, 0f);
        timing.ProductSliceItem(0);

        CookSliceUIItem again = timing.CurrentItems.Single();
        // The same object proves the marker was reused, not newly made.
        Assert.Same(first, again);
        Assert.Equal(-325f, lane.Transform.InverseTransformPoint(again.Transform.Position).X, 0.01f);
    }
}
