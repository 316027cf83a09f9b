/*
 * Turns presses and drags along a track into a number between two bounds, and shows it by moving
 * anchors. MoveTo makes the pointer position a fraction, which passes through NormalizedValue and
 * Value into Set; that stores the number, redraws and raises the change event. Changing a bound or
 * a rectangle redraws nothing by itself: the display catches up at the next Set.
 */
namespace Quillmere.Engine.UI;

/// <summary>A value between two bounds that the player drags along a track.</summary>
public sealed class Slider : Selectable, IDragHandler, IBeginDragHandler
{
    private float m_Value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    public bool WholeNumbers { get; set; }

    /// <summary>The track's filled part, stretched from the start up to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>The knob, placed at the value.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>The rectangle the handle moves across; the slider's own when unset.</summary>
    public RectTransform? TrackRect { get; set; }

    public bool Vertical { get; set; }

    public UIEvent<float> OnValueChanged { get; set; } = new();

    public float Value
    {
        get => m_Value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // Equal bounds would divide by zero, so they read as 0. Reversed bounds work too: from 10
        // down to 0, a value of 2.5 gives -7.5 / -10 = 0.75.
        get => MaxValue == MinValue ? 0f : (m_Value - MinValue) / (MaxValue - MinValue);
        set => Value = float.Lerp(MinValue, MaxValue, Scalar.Clamp01(value));
    }

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its minimum exceeds its maximum, so the bounds are sorted first.
        value = Math.Clamp(value, MathF.Min(MinValue, MaxValue), MathF.Max(MinValue, MaxValue));
        if (WholeNumbers)
            value = MathF.Round(value);
        bool changed = value != m_Value;
        // Stored before the event is raised, so a listener that reads Value sees the new number.
        m_Value = value;
        ShowValue();
        if (changed && notify)
            OnValueChanged.Invoke(value);
    }

    public override void OnPointerDown(PointerEventData data)
    {
        base.OnPointerDown(data);
        if (IsInteractable)
            MoveTo(data.Position);
    }

    public void OnBeginDrag(PointerEventData data) { }

    public void OnDrag(PointerEventData data)
    {
        if (IsInteractable)
            MoveTo(data.Position);
    }

    private void MoveTo(Vector2 screen)
    {
        RectTransform? track = TrackRect ?? RectTransform;
        if (track == null)
            return;
        Rect r = track.Rect;
        Vector2 local = track.WorldToLocalPoint(screen);
        // With a track starting at x -100 and 200 wide, a local x of 50 gives 150 / 200 = 0.75.
        // Positions past the ends are clamped by NormalizedValue.
        float t = Vertical ? (local.Y - r.Y) / MathF.Max(r.Height, 1e-4f) : (local.X - r.X) / MathF.Max(r.Width, 1e-4f);
        NormalizedValue = t;
    }

    private void ShowValue()
    {
        // Clamped because a bound may have moved past the stored value since it was set.
        float t = Scalar.Clamp01(NormalizedValue);
        if (FillRect != null)
        {
            FillRect.AnchorMin = Vector2.Zero;
            FillRect.AnchorMax = Vertical ? new Vector2(1f, t) : new Vector2(t, 1f);
        }
        if (HandleRect != null)
        {
            HandleRect.AnchorMin = Vertical ? new Vector2(0f, t) : new Vector2(t, 0f);
            HandleRect.AnchorMax = Vertical ? new Vector2(1f, t) : new Vector2(t, 1f);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        ShowValue();
    }
}
