namespace Quillmere.Engine.Input;

/// <summary>
/// A recogniser of one kind of touch gesture. Once added to <see cref="GestureDispatcher"/> it watches the pointer's
/// fingers every frame and tells its listeners when it begins, moves and ends. Positions are in screen pixels; the
/// <c>Units</c> members give the same in distance units, which do not depend on how dense the screen is.
/// </summary>
public abstract class Gesture
{
    private readonly List<Gesture> m_Simultaneous = [];

    /// <summary>Pixels in one distance unit: 160 points, about an inch on a phone.</summary>
    public static float PixelsPerUnit => 160f * Screen.PixelScale;

    public GestureState State { get; private set; } = GestureState.Possible;

    /// <summary>Where the fingers stand, on average.</summary>
    public Vector2 Focus { get; private set; }

    /// <summary>How far the focus moved since the last report.</summary>
    public Vector2 Delta { get; private set; }

    /// <summary>How far the focus has moved since the gesture began to be watched.</summary>
    public Vector2 Distance { get; private set; }

    public Vector2 DeltaUnits => Delta / PixelsPerUnit;

    public Vector2 DistanceUnits => Distance / PixelsPerUnit;

    /// <summary>True while the gesture has begun and not yet ended.</summary>
    public bool IsRunning => State is GestureState.Began or GestureState.Executing;

    /// <summary>Told of every report: read <see cref="State"/> to see which.</summary>
    public event Action<Gesture>? StateUpdated;

    /// <summary>
    /// Lets the two gestures run at once. Otherwise the first to begin claims the fingers, and the other cannot begin
    /// until it has ended.
    /// </summary>
    public void AllowSimultaneous(Gesture other)
    {
        if (!m_Simultaneous.Contains(other))
            m_Simultaneous.Add(other);
        if (!other.m_Simultaneous.Contains(this))
            other.m_Simultaneous.Add(this);
    }

    /// <summary>Cancels the gesture without a report; it waits for every finger to lift before it watches again.</summary>
    public void Reset()
    {
        State = GestureState.Failed;
        Delta = Vector2.Zero;
        OnReset();
    }

    internal bool Allows(Gesture other) => m_Simultaneous.Contains(other);

    /// <summary>Called by the dispatcher with this frame's fingers.</summary>
    internal void Process(IReadOnlyList<Touch> touches)
    {
        var frame = new TouchFrame(touches);
        if (State == GestureState.Failed)
        {
            if (frame.DownCount == 0)
                Restart();
            return;
        }
        if (State == GestureState.Ended)
            Restart();
        Recognise(frame);
    }

    /// <summary>Reads one frame of fingers and reports what it makes of them.</summary>
    private protected abstract void Recognise(in TouchFrame frame);

    private protected virtual void OnReset() { }

    /// <summary>Starts watching from the given focus.</summary>
    private protected void Track(Vector2 focus)
    {
        Focus = focus;
        Distance = Vector2.Zero;
        Delta = Vector2.Zero;
    }

    /// <summary>
    /// Deals with the frames that need no recognising: while running it follows the fingers, and without the number
    /// of fingers it needs it stops watching. True when the frame is dealt with.
    /// </summary>
    private protected bool Settled(in TouchFrame frame, int touchCount, ref bool tracking)
    {
        if (IsRunning)
        {
            FollowWhileRunning(frame, touchCount);
            return true;
        }
        if (frame.DownCount == touchCount)
            return false;
        tracking = false;
        return true;
    }

    /// <summary>While running: ends once the number of fingers is no longer the one it needs, else reports each move.</summary>
    private void FollowWhileRunning(in TouchFrame frame, int touchCount)
    {
        if (frame.DownCount != touchCount)
        {
            Follow(Focus, Vector2.Zero);
            Report(GestureState.Ended);
        }
        else if (frame.Delta != Vector2.Zero)
        {
            Follow(frame.Focus, frame.Delta);
            Report(GestureState.Executing);
        }
    }

    /// <summary>
    /// Before a two-finger gesture begins: without exactly two fingers it stops watching and gives false; else it
    /// follows them, first starting to watch from where they stood a frame ago, which <paramref name="started"/> tells.
    /// </summary>
    private protected bool FollowTwo(in TouchFrame frame, ref bool tracking, out bool started)
    {
        started = false;
        if (frame.DownCount != 2)
        {
            tracking = false;
            return false;
        }
        if (!tracking)
        {
            Track(frame.Focus - frame.Delta);
            tracking = started = true;
        }
        Follow(frame.Focus, frame.Delta);
        return true;
    }

    private protected void Follow(Vector2 focus, Vector2 delta)
    {
        Focus = focus;
        Delta = delta;
        Distance += delta;
    }

    /// <summary>Begins, when no running gesture claims the fingers; otherwise gives up until they lift.</summary>
    private protected bool TryBegin()
    {
        if (GestureDispatcher.ClaimedAgainst(this))
        {
            State = GestureState.Failed;
            return false;
        }
        Report(GestureState.Began);
        return IsRunning;
    }

    private protected void Fail() => State = GestureState.Failed;

    private protected void Report(GestureState state)
    {
        State = state;
        StateUpdated?.Invoke(this);
    }

    private void Restart()
    {
        State = GestureState.Possible;
        Delta = Vector2.Zero;
        OnReset();
    }
}
