/*
 * Measures that a drag over a panel with a layout group and three gesture recognisers allocates no
 * managed memory once it is under way.
 */
namespace Quillmere.Tests.Game.Interface;

public sealed class SteadyInterfaceTests : InterfaceTest
{
    [Fact]
    public void Dragging_over_a_panel_that_arranges_its_row_with_gestures_watching_allocates_nothing_per_frame()
    {
        var pan = new PanGesture();
        GestureDispatcher.Add(pan);
        GestureDispatcher.Add(new PinchGesture());
        GestureDispatcher.Add(new RotateGesture());
        SceneObject row = AddImage("Chisels", new Vector2(0f, 400f));
        row.AddComponent<LayoutGroup>();
        for (int i = 0; i < 3; i++)
            AddImage("Chisel", parent: row);
        DragCounter handle = AddImage("Handle").AddComponent<DragCounter>();
        Press();
        void Drag(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                // The side alternates, so the pointer really moves in each frame. Thirty is even,
                // so the second run also begins with a move.
                MoveTo(Middle + new Vector2(i % 2 == 0 ? 40f : -40f, 0f));
                Frames(1);
            }
        }
        // This run absorbs one-time costs such as JIT compilation, which would otherwise count as
        // allocations in the measured run.
        Drag(30);

        int drags = handle.Drags;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Drag(30);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Without this check the run could allocate nothing simply because no drag arrived.
        Assert.Equal(drags + 30, handle.Drags);
        Assert.True(pan.IsRunning);
        Assert.Equal(0, allocated);
    }

    private sealed class DragCounter : Component, IDragHandler
    {
        public int Drags { get; private set; }

        public void OnDrag(PointerEventData data) => Drags++;
    }
}
