namespace Quillmere.Playtest;

/// <summary>The pointer of a program playing the game: events it queues reach the game as the mouse's would.</summary>
internal sealed class ScriptedPointer : IPointerSource
{
    private readonly Queue<PointerEvent> m_Queue = new();

    public Vector2 Position { get; private set; } = new(1, 1);

    public void Move(Vector2 to)
    {
        Position = to;
        m_Queue.Enqueue(new PointerEvent(PointerAction.Move, to));
    }

    public void Press(int button = 0) => m_Queue.Enqueue(new PointerEvent(PointerAction.Press, Position, button));

    public void Release(int button = 0) => m_Queue.Enqueue(new PointerEvent(PointerAction.Release, Position, button));

    public void Wheel(float notches) => m_Queue.Enqueue(new PointerEvent(PointerAction.Wheel, Position, 0, notches));

    public void Drain(List<PointerEvent> into)
    {
        while (m_Queue.TryDequeue(out PointerEvent e))
            into.Add(e);
    }
}
