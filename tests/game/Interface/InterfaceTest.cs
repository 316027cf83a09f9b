namespace Quillmere.Tests.Game.Interface;

/// <summary>
/// A fresh run with a screen-sized canvas that catches the pointer, and a pointer that plays queued gestures
/// through the real input path at the next frame.
/// </summary>
public abstract class InterfaceTest : RunTest
{
    /// <summary>The middle of the screen, where <see cref="AddImage"/> puts its images by default.</summary>
    protected static readonly Vector2 Middle = new(360f, 640f);

    private readonly QueuedPointer m_Pointer = new();

    protected InterfaceTest()
    {
        Pointer.Source = m_Pointer;
        CanvasObject = new SceneObject("Canvas", rect: true);
        CanvasObject.AddComponent<Canvas>();
        CanvasObject.AddComponent<CanvasScaler>();
        CanvasObject.AddComponent<GraphicRaycaster>();
    }

    protected SceneObject CanvasObject { get; }

    /// <summary>A 200 × 200 image centred at an offset from the middle of the screen.</summary>
    protected SceneObject AddImage(string name, Vector2 offset = default, SceneObject? parent = null)
    {
        var obj = new SceneObject(name, rect: true);
        obj.Transform.SetParent((parent ?? CanvasObject).Transform, keepWorldPose: false);
        obj.RectTransform!.SizeDelta = new Vector2(200f, 200f);
        obj.RectTransform.AnchoredPosition = offset;
        obj.AddComponent<Image>();
        return obj;
    }

    protected void Press(Vector2? at = null) => m_Pointer.Add(PointerAction.Press, at ?? Middle);

    protected void Release(Vector2? at = null) => m_Pointer.Add(PointerAction.Release, at ?? Middle);

    protected void MoveTo(Vector2 at) => m_Pointer.Add(PointerAction.Move, at);

    /// <summary>Presses and releases in the next frame, and runs it.</summary>
    protected void Tap(Vector2? at = null)
    {
        Press(at);
        Release(at);
        Frames(1);
    }

    private sealed class QueuedPointer : IPointerSource
    {
        private readonly List<PointerEvent> m_Queue = [];

        public void Add(PointerAction action, Vector2 at) => m_Queue.Add(new PointerEvent(action, at));

        public void Drain(List<PointerEvent> into)
        {
            into.AddRange(m_Queue);
            m_Queue.Clear();
        }
    }
}
