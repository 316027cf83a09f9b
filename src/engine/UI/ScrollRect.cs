namespace Quillmere.Engine.UI;

/// <summary>
/// A window onto content larger than itself, moved by dragging and by the wheel, with a little inertia and a soft
/// stop at the ends.
/// </summary>
public sealed class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 m_Velocity;
    private bool m_Dragging;
    private Vector2 m_LastNormalized = new(float.NaN);

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; this object's rectangle when unset.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    /// <summary>How far past an end the content may be pulled, and how quickly it springs back (seconds).</summary>
    public float Elasticity { get; set; } = 0.12f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Reference units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 120f;

    public UIEvent<Vector2> OnValueChanged { get; set; } = new();

    public Vector2 Velocity
    {
        get => m_Velocity;
        set => m_Velocity = value;
    }

    public bool IsDragging => m_Dragging;

    private RectTransform? View => Viewport ?? RectTransform;

    /// <summary>0 at the start (left, top) and 1 at the end (right, bottom) of each axis.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            if (Content == null || View == null)
                return Vector2.Zero;
            Vector2 room = Room(), scrolled = Scrolled();
            return new Vector2(room.X > 0f ? scrolled.X / room.X : 0f, room.Y > 0f ? scrolled.Y / room.Y : 0f);
        }
        set
        {
            if (Content == null || View == null)
                return;
            Vector2 room = Room(), scrolled = Scrolled();
            Vector2 target = new Vector2(Scalar.Clamp01(value.X), Scalar.Clamp01(value.Y)) * room;
            Content.AnchoredPosition += new Vector2(-(target.X - scrolled.X), target.Y - scrolled.Y);
        }
    }

    public void OnBeginDrag(PointerEventData data)
    {
        m_Dragging = true;
        m_Velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEventData data)
    {
        if (Content == null)
            return;
        Vector2 delta = ToContentUnits(data.Delta);
        Vector2 correction = Correction();
        // Pulling past an end is harder.
        if (correction.X != 0f)
            delta.X *= 0.4f;
        if (correction.Y != 0f)
            delta.Y *= 0.4f;
        Move(delta);
        if (Time.UnscaledDeltaTime > 0f)
            m_Velocity = Vector2.Lerp(m_Velocity, delta / Time.UnscaledDeltaTime, 0.5f);
    }

    public void OnEndDrag(PointerEventData data) => m_Dragging = false;

    public void OnScroll(PointerEventData data)
    {
        Vector2 delta = new(0f, -data.ScrollDelta.Y * ScrollSensitivity);
        if (!Vertical && Horizontal)
            delta = new Vector2(data.ScrollDelta.Y * ScrollSensitivity, 0f);
        m_Velocity = Vector2.Zero;
        Move(delta);
        Clamp();
    }

    protected override void OnLateFrame()
    {
        if (Content == null || View == null)
            return;
        float dt = Time.UnscaledDeltaTime;
        Vector2 correction = Correction();
        if (!m_Dragging)
        {
            if (correction.LengthSquared() > 0.01f)
            {
                // Spring back towards the end within about the elasticity time.
                float t = Scalar.Clamp01(dt / MathF.Max(Elasticity, 1e-3f) * 3f);
                Move(correction * t);
                m_Velocity = Vector2.Zero;
            }
            else if (correction != Vector2.Zero)
            {
                Move(correction);
            }
            else if (Inertia && m_Velocity.LengthSquared() > 1f)
            {
                Move(m_Velocity * dt);
                m_Velocity *= MathF.Pow(DecelerationRate, dt);
            }
            else
            {
                m_Velocity = Vector2.Zero;
            }
        }
        Vector2 normalized = NormalizedPosition;
        if (normalized != m_LastNormalized)
        {
            m_LastNormalized = normalized;
            OnValueChanged.Invoke(normalized);
        }
    }

    private void Move(Vector2 delta)
    {
        if (!Horizontal)
            delta.X = 0f;
        if (!Vertical)
            delta.Y = 0f;
        if (Content != null && delta != Vector2.Zero)
            Content.AnchoredPosition += delta;
    }

    private void Clamp() => Move(Correction());

    private Vector2 ToContentUnits(Vector2 screenDelta)
    {
        Vector3 scale = (Content?.Parent ?? Transform).LossyScale;
        return new Vector2(screenDelta.X / MathF.Max(scale.X, 1e-4f), screenDelta.Y / MathF.Max(scale.Y, 1e-4f));
    }

    /// <summary>How far the content has scrolled: right along x, down along y, both from 0 at the start.</summary>
    private Vector2 Scrolled()
    {
        Rect view = View!.Rect;
        Rect content = ContentRectInView();
        return new Vector2(view.X - content.X, content.Y + content.Height - (view.Y + view.Height));
    }

    /// <summary>How far the content can move on each axis.</summary>
    private Vector2 Room()
    {
        Rect view = View!.Rect;
        Rect content = ContentRectInView();
        return Vector2.Max(content.Size - view.Size, Vector2.Zero);
    }

    /// <summary>The movement of the content that would bring it back within its ends.</summary>
    private Vector2 Correction()
    {
        Vector2 room = Room(), s = Scrolled();
        float x = s.X < 0f ? s.X : s.X > room.X ? s.X - room.X : 0f;
        float y = s.Y < 0f ? -s.Y : s.Y > room.Y ? room.Y - s.Y : 0f;
        return new Vector2(Horizontal ? x : 0f, Vertical ? y : 0f);
    }

    private Rect ContentRectInView()
    {
        Rect r = Content!.Rect;
        Vector2 a = View!.WorldToLocalPoint(Content.TransformPoint(new Vector3(r.Min, 0f)).XY);
        Vector2 b = View.WorldToLocalPoint(Content.TransformPoint(new Vector3(r.Max, 0f)).XY);
        return Rect.FromCorners(Vector2.Min(a, b), Vector2.Max(a, b));
    }
}
