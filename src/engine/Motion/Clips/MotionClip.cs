namespace Quillmere.Engine.Motion;

/// <summary>What a clip curve drives on its object.</summary>
public enum ClipProperty
{
    PositionX,
    PositionY,
    PositionZ,

    /// <summary>Local Euler angles in degrees.</summary>
    RotationX,
    RotationY,
    RotationZ,
    ScaleX,
    ScaleY,
    ScaleZ,

    /// <summary>Above 0.5 the object is active.</summary>
    Active,

    /// <summary>The colour of the object's interface graphic, else of its renderer's material property.</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,

    /// <summary>A float of the renderer's material, named by <see cref="ClipCurve.MaterialProperty"/>.</summary>
    MaterialFloat,
    AnchoredX,
    AnchoredY,

    /// <summary>The alpha of the object's canvas group.</summary>
    GroupAlpha,
}

/// <summary>One animated value of a clip: which object below the clip's owner, which property, and its curve.</summary>
public sealed class ClipCurve
{
    /// <summary>The object by a path of child names from the owner; empty for the owner itself.</summary>
    public string Path { get; set; } = "";

    public ClipProperty Property { get; set; }

    /// <summary>The material property that colour and float curves drive on a renderer.</summary>
    public string MaterialProperty { get; set; } = "color";

    public Curve Curve { get; set; } = new();
}

/// <summary>A call that a clip makes at a time: components of the owner that hear clip events receive it.</summary>
public sealed class ClipEvent
{
    /// <summary>Seconds into the clip.</summary>
    public float Time { get; set; }

    /// <summary>What the event is called, for the receiver to tell events apart.</summary>
    public string Function { get; set; } = "";

    /// <summary>A text carried to the receiver.</summary>
    public string Argument { get; set; } = "";
}

/// <summary>Heard by components on an object whose animator or clip player passes a clip event.</summary>
public interface IClipEventReceiver
{
    void OnClipEvent(ClipEvent clipEvent);
}

/// <summary>
/// A keyframed animation: curves of poses, colours, material values and activation over time, and events at times.
/// Clips are data, described in code or in content.
/// </summary>
public sealed class MotionClip
{
    public string Name { get; set; } = "";

    /// <summary>Seconds; 0 takes the time of the last key of any curve.</summary>
    public float Length { get; set; }

    public bool Loop { get; set; }

    public List<ClipCurve> Curves { get; set; } = [];

    public List<ClipEvent> Events { get; set; } = [];

    /// <summary>The length in seconds, from <see cref="Length"/> or the curves.</summary>
    public float Duration
    {
        get
        {
            if (Length > 0f)
                return Length;
            float end = 0f;
            foreach (ClipCurve c in Curves)
                end = MathF.Max(end, c.Curve.Length);
            foreach (ClipEvent e in Events)
                end = MathF.Max(end, e.Time);
            return end;
        }
    }

    /// <summary>Where in the clip a time of play falls: wrapped when it loops, held at the end when not.</summary>
    public float Wrap(float time)
    {
        float d = Duration;
        if (d <= 0f)
            return 0f;
        return Loop ? Scalar.Repeat(time, d) : Scalar.Clamp(time, 0f, d);
    }

    /// <summary>Seconds short of the end that count as the end: frames summed in single precision fall a little short.</summary>
    internal const float EndTolerance = 1e-5f;

    /// <summary>A time just before the start, from which a fresh play passes an event at 0.</summary>
    internal const float BeforeStart = -1e-6f;

    /// <summary>
    /// Tells <paramref name="owner"/>'s receivers of the events passed while play moved from one time to a later one,
    /// times counted from the clip's start over all its loops.
    /// </summary>
    internal void FireEvents(SceneObject owner, float from, float to)
    {
        if (Events.Count == 0 || to <= from)
            return;
        float d = Duration;
        if (!Loop || d <= 0f)
        {
            foreach (ClipEvent e in Events)
            {
                if (e.Time > from && e.Time <= to)
                    Send(owner, e);
            }
            return;
        }
        int first = (int)MathF.Floor(from / d), last = (int)MathF.Floor(to / d);
        for (int loop = first; loop <= last; loop++)
        {
            foreach (ClipEvent e in Events)
            {
                float at = loop * d + e.Time;
                if (at > from && at <= to)
                    Send(owner, e);
            }
        }
    }

    private static void Send(SceneObject owner, ClipEvent e)
    {
        foreach (Component c in owner.Components)
        {
            if (c is IClipEventReceiver receiver && c.IsActiveAndEnabled)
                receiver.OnClipEvent(e);
        }
    }
}
