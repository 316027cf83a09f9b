namespace Quillmere.Engine.UI;

/// <summary>How a selectable shows that the pointer is over it or pressing it.</summary>
public sealed record SelectableLook
{
    public Color Normal { get; init; } = Color.White;
    public Color Hover { get; init; } = new(0.96f, 0.96f, 0.96f);
    public Color Pressed { get; init; } = new(0.85f, 0.85f, 0.85f);
    public Color Disabled { get; init; } = new(0.78f, 0.78f, 0.78f, 0.6f);
    /// <summary>The target grows this much under the pointer and shrinks as much when pressed.</summary>
    public float HoverScale { get; init; } = 1.03f;
    public float PressedScale { get; init; } = 0.96f;
    /// <summary>Seconds for the look to settle.</summary>
    public float FadeDuration { get; init; } = 0.08f;
}

/// <summary>
/// The base of everything the player presses: it tracks hover and press, and tints and scales its target graphic
/// so a button answers the pointer before it does anything.
/// </summary>
public class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private Color m_CurrentTint = Color.White;
    private float m_CurrentScale = 1f;
    private Vector3 m_BaseScale = Vector3.One;
    private bool m_ScaleCaptured;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic that shows the look; the graphic on the same object when unset.</summary>
    public Graphic? TargetGraphic { get; set; }

    public SelectableLook Look { get; set; } = new();

    public bool IsHovered { get; private set; }

    public bool IsPressed { get; private set; }

    /// <summary>Interactable itself and inside interactable groups.</summary>
    public bool IsInteractable => Interactable && CanvasGroup.InteractableAt(Transform);

    public virtual void OnPointerEnter(PointerEventData data) => IsHovered = true;

    public virtual void OnPointerExit(PointerEventData data)
    {
        IsHovered = false;
        IsPressed = false;
    }

    public virtual void OnPointerDown(PointerEventData data) => IsPressed = IsInteractable;

    public virtual void OnPointerUp(PointerEventData data) => IsPressed = false;

    protected override void OnCreated()
    {
        TargetGraphic ??= GetComponent<Graphic>();
    }

    protected override void OnDisabled()
    {
        IsHovered = false;
        IsPressed = false;
        Settle(instantly: true);
    }

    protected override void OnLateFrame() => Settle(instantly: false);

    private void Settle(bool instantly)
    {
        Color tint = !IsInteractable ? Look.Disabled : IsPressed ? Look.Pressed : IsHovered ? Look.Hover : Look.Normal;
        float scale = !IsInteractable ? 1f : IsPressed ? Look.PressedScale : IsHovered ? Look.HoverScale : 1f;
        float t = instantly || Look.FadeDuration <= 0f ? 1f : Scalar.Clamp01(Time.UnscaledDeltaTime / Look.FadeDuration);
        m_CurrentTint = Color.Lerp(m_CurrentTint, tint, t);
        m_CurrentScale = float.Lerp(m_CurrentScale, scale, t);
        if (TargetGraphic != null)
            TargetGraphic.TintColor = m_CurrentTint;
        Transform target = TargetGraphic?.Transform ?? Transform;
        if (!m_ScaleCaptured)
        {
            m_BaseScale = target.LocalScale;
            m_ScaleCaptured = true;
        }
        else if (MathF.Abs(m_CurrentScale - 1f) < 1e-4f && target.LocalScale != m_BaseScale * m_CurrentScale)
        {
            // Someone else set the scale while we were at rest: that is the new rest scale.
            m_BaseScale = target.LocalScale;
        }
        target.LocalScale = m_BaseScale * m_CurrentScale;
    }
}

/// <summary>A button: runs its click event when pressed and released over it.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UIEvent OnClick { get; set; } = new();

    private static readonly PerRun<Action<Button>?> s_AnyClicked = new();

    /// <summary>Raised for every click, before the click event, for sounds and the like.</summary>
    public static event Action<Button>? AnyClicked
    {
        add => s_AnyClicked.Value += value;
        remove => s_AnyClicked.Value -= value;
    }

    private static readonly PerRun<Action<Button>?> s_AnyEntered = new();

    /// <summary>Raised when the pointer comes over a button that can be pressed, for sounds and the like.</summary>
    public static event Action<Button>? AnyEntered
    {
        add => s_AnyEntered.Value += value;
        remove => s_AnyEntered.Value -= value;
    }

    public override void OnPointerEnter(PointerEventData data)
    {
        base.OnPointerEnter(data);
        if (IsInteractable)
            s_AnyEntered.Value?.Invoke(this);
    }

    public virtual void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable)
            return;
        s_AnyClicked.Value?.Invoke(this);
        OnClick.Invoke();
    }
}
