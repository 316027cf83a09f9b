namespace Quillmere.Engine.Motion;

/// <summary>What a <see cref="TweenAnimation"/> tweens.</summary>
public enum TweenAnimationKind
{
    Move,
    LocalMove,

    /// <summary>World Euler angles in degrees.</summary>
    Rotate,
    LocalRotate,
    Scale,

    /// <summary>An interface rectangle's anchored position (x and y of the end vector).</summary>
    AnchorPosition,

    /// <summary>An interface rectangle's size delta (x and y of the end vector).</summary>
    Size,

    /// <summary>The colour of the object's graphic, else of its renderer's material.</summary>
    Color,

    /// <summary>The alpha of the object's canvas group, else of its graphic.</summary>
    Fade,
    PunchPosition,
    PunchRotation,
    PunchScale,
    ShakePosition,
    ShakeRotation,
    ShakeScale,
}

/// <summary>
/// A tween set up in content on an object: what it tweens, to what, how long and how it eases and loops. It plays
/// when the object starts, pauses while the object is off and can be played, paused, restarted and killed.
/// </summary>
public sealed class TweenAnimation : Component
{
    private Tween? m_Tween;
    private bool m_PausedByDisable;

    public TweenAnimationKind Kind { get; set; }

    /// <summary>The end of moves, turns, scales and rectangles; the knock of punches and the strength of shakes.</summary>
    public Vector3 EndVector { get; set; }

    /// <summary>The end alpha of fades.</summary>
    public float EndFloat { get; set; }

    public Color EndColor { get; set; } = Color.White;

    public float Duration { get; set; } = 1f;

    public float Delay { get; set; }

    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>How many times it plays; -1 for ever.</summary>
    public int Loops { get; set; } = 1;

    public LoopKind LoopKind { get; set; }

    /// <summary>Takes the end as a change from where the object stands when the tween starts.</summary>
    public bool Relative { get; set; }

    /// <summary>Turns by angles, so that a turn past 360 degrees spins round, rather than the shortest way.</summary>
    public bool FullTurns { get; set; }

    public int Vibrato { get; set; } = 10;

    public float Elasticity { get; set; } = 1f;

    public bool PlayOnStarted { get; set; } = true;

    public bool RealTime { get; set; }

    /// <summary>Another object to tween; the own object when null.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>The tween it made, or null before it first plays and after it is killed.</summary>
    public Tween? Tween => m_Tween is { IsActive: true } t ? t : null;

    public bool IsPlaying => Tween?.IsPlaying ?? false;

    /// <summary>Plays the tween, making it first if there is none.</summary>
    public void Play()
    {
        if (Tween is { } tween)
            tween.Play();
        else
            m_Tween = Make();
    }

    public void Pause() => Tween?.Pause();

    /// <summary>Plays from the start again, making the tween if there is none.</summary>
    public void Restart()
    {
        if (Tween is { } tween)
            tween.Restart();
        else
            Play();
    }

    public void Rewind() => Tween?.Rewind();

    public void Complete() => Tween?.Complete();

    public void Kill(bool complete = false)
    {
        Tween?.Kill(complete);
        m_Tween = null;
    }

    protected override void OnStarted()
    {
        if (PlayOnStarted)
            Play();
    }

    protected override void OnEnabled()
    {
        if (m_PausedByDisable)
            Tween?.Play();
        m_PausedByDisable = false;
    }

    protected override void OnDisabled()
    {
        m_PausedByDisable = IsPlaying;
        Pause();
    }

    protected override void OnDestroyed() => Kill();

    private Tween? Make()
    {
        SceneObject obj = EngineObject.Exists(Target) ? Target : SceneObject;
        Transform t = obj.Transform;
        RotateMode turns = FullTurns ? RotateMode.ByAngles : RotateMode.Shortest;
        Tween? tween = Kind switch
        {
            TweenAnimationKind.Move => t.MoveTo(EndVector, Duration).SetRelative(Relative),
            TweenAnimationKind.LocalMove => t.LocalMoveTo(EndVector, Duration).SetRelative(Relative),
            TweenAnimationKind.Rotate => t.RotateTo(EndVector, Duration, turns),
            TweenAnimationKind.LocalRotate => t.LocalRotateTo(EndVector, Duration, turns),
            TweenAnimationKind.Scale => t.ScaleTo(EndVector, Duration).SetRelative(Relative),
            TweenAnimationKind.AnchorPosition => obj.RectTransform?.AnchorTo(EndVector.XY, Duration).SetRelative(Relative),
            TweenAnimationKind.Size => obj.RectTransform?.SizeTo(EndVector.XY, Duration).SetRelative(Relative),
            TweenAnimationKind.Color => obj.GetComponent<Graphic>() is { } g ? g.ColorTo(EndColor, Duration)
                : obj.GetComponent<MeshRenderer>()?.Material?.ColorTo(EndColor, Duration).SetLink(obj),
            TweenAnimationKind.Fade => obj.GetComponent<CanvasGroup>() is { } group ? group.FadeTo(EndFloat, Duration)
                : obj.GetComponent<Graphic>()?.FadeTo(EndFloat, Duration),
            TweenAnimationKind.PunchPosition => t.PunchPosition(EndVector, Duration, Vibrato, Elasticity),
            TweenAnimationKind.PunchRotation => t.PunchRotation(EndVector, Duration, Vibrato, Elasticity),
            TweenAnimationKind.PunchScale => t.PunchScale(EndVector, Duration, Vibrato, Elasticity),
            TweenAnimationKind.ShakePosition => t.ShakePosition(Duration, EndVector, Vibrato),
            TweenAnimationKind.ShakeRotation => t.ShakeRotation(Duration, EndVector, Vibrato),
            _ => t.ShakeScale(Duration, EndVector, Vibrato),
        };
        if (tween == null)
        {
            Log.Warning($"{Name} has nothing for a {Kind} tween to work on.");
            return null;
        }
        bool punchOrShake = Kind >= TweenAnimationKind.PunchPosition;
        if (!punchOrShake)
            tween.SetEase(Ease);
        // Kept after completing, so that it can be played again.
        return tween.SetDelay(Delay).SetLoops(Loops, LoopKind).SetRealTime(RealTime).SetAutoKill(false);
    }
}
