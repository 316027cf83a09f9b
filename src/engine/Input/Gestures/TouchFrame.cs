namespace Quillmere.Engine.Input;

/// <summary>What the fingers of one frame come to: how many are down, where they stand and how far they moved.</summary>
internal readonly struct TouchFrame
{
    public TouchFrame(IReadOnlyList<Touch> touches)
    {
        Touches = touches;
        Vector2 sum = Vector2.Zero, moved = Vector2.Zero;
        int down = 0;
        // Read by every gesture in every frame: by index, as enumerating the list through its interface allocates.
        for (int i = 0; i < touches.Count; i++)
        {
            Touch t = touches[i];
            if (!IsDown(t))
                continue;
            down++;
            sum += t.Position;
            moved += t.DeltaPosition;
        }
        DownCount = down;
        Focus = down == 0 ? Vector2.Zero : sum / down;
        Delta = down == 0 ? Vector2.Zero : moved / down;
    }

    public IReadOnlyList<Touch> Touches { get; }

    /// <summary>Fingers on the screen at the end of the frame.</summary>
    public int DownCount { get; }

    /// <summary>The mean position of the fingers that are down, in pixels.</summary>
    public Vector2 Focus { get; }

    /// <summary>The mean movement of the fingers that are down since the last frame, in pixels.</summary>
    public Vector2 Delta { get; }

    /// <summary>A finger that lifted in this frame, whether or not it was seen going down.</summary>
    public bool AnyLifted
    {
        get
        {
            for (int i = 0; i < Touches.Count; i++)
            {
                if (!IsDown(Touches[i]))
                    return true;
            }
            return false;
        }
    }

    public static bool IsDown(Touch t) => t.Phase is not (TouchPhase.Ended or TouchPhase.Canceled);

    /// <summary>The distance between the first two fingers that are down, now and a frame ago; zero without two.</summary>
    public (float Now, float Before) Spread()
    {
        if (FirstTwo() is not ({ } first, { } second))
            return (0f, 0f);
        float now = Vector2.Distance(first.Position, second.Position);
        float before = Vector2.Distance(first.Position - first.DeltaPosition, second.Position - second.DeltaPosition);
        return (now, before);
    }

    /// <summary>
    /// Degrees the line from the first finger that is down to the second turned since a frame ago, anticlockwise
    /// on the screen as seen, within ±180; zero without two.
    /// </summary>
    public float Turn()
    {
        if (FirstTwo() is not ({ } first, { } second))
            return 0f;
        Vector2 now = second.Position - first.Position;
        Vector2 before = second.Position - second.DeltaPosition - (first.Position - first.DeltaPosition);
        if (now == Vector2.Zero || before == Vector2.Zero)
            return 0f;
        // Screen y grows upwards, so a positive cross product is an anticlockwise turn.
        float radians = MathF.Atan2(before.X * now.Y - before.Y * now.X, Vector2.Dot(before, now));
        return radians * (180f / MathF.PI);
    }

    private (Touch? First, Touch? Second) FirstTwo()
    {
        Touch? a = null, b = null;
        for (int i = 0; i < Touches.Count; i++)
        {
            Touch t = Touches[i];
            if (!IsDown(t))
                continue;
            if (a == null)
                a = t;
            else
            {
                b = t;
                break;
            }
        }
        return b == null ? (null, null) : (a, b);
    }
}
