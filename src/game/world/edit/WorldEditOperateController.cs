namespace Kest;

/// <summary>
/// The panel that floats over the world item being edited, with a scale slider and a rotation slider that the
/// player moves through step buttons; it follows the item on screen and stays inside the canvas.
/// </summary>
public sealed class WorldEditOperateController : Component
{
    /// <summary>The scale slider runs from -4 (a fifth of the source scale) to 4 (five times it).</summary>
    public const float Max_Scale = 4f;

    private const float RaisedBy = 100f;

    public Slider? m_ScaleSlider;

    public Slider? m_RotationSlider;

    [NotSerialized] public bool isInit;

    private WorldStageItem? m_Target;
    private Canvas? m_canvas;

    /// <summary>The factor of the source scale that a scale slider value stands for.</summary>
    public static float ScaleFactor(float value) => value >= 0f ? 1f + value : (5f - MathF.Abs(value)) / 5f;

    /// <summary>The slider value that gives a factor; the inverse of <see cref="ScaleFactor"/>.</summary>
    public static float ScaleValue(float factor) => factor >= 1f ? factor - 1f : -(5f - 5f * factor);

    public void Show(WorldStageItem target, Canvas canvas)
    {
        SceneObject.SetActive(true);
        (m_Target, m_canvas) = (target, canvas);
        UpdatePostion();
        if (m_ScaleSlider != null)
        {
            (m_ScaleSlider.MinValue, m_ScaleSlider.MaxValue) = (-Max_Scale, Max_Scale);
            m_ScaleSlider.Value = ScaleValue(target.HadScale);
            m_ScaleSlider.Interactable = false;
        }
        if (m_RotationSlider != null)
        {
            m_RotationSlider.Value = target.CurrentRotateY / 360f;
            m_RotationSlider.Interactable = false;
        }
        isInit = true;
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        isInit = false;
    }

    /// <summary>The canvas point over the top of the item at <paramref name="worldPos"/>, as a world point of the canvas.</summary>
    public Vector3 WorldToUISpace(Canvas parentCanvas, Vector3 worldPos)
    {
        float height = m_Target?.AABB_Size.Y ?? 0f, scale = m_Target?.Transform.LocalScale.Y ?? 1f;
        Vector3 anchor = worldPos + new Vector3(0f, height * MathF.Max(scale, 1f), 0f);
        Vector3 screen = Camera.Main?.WorldToScreenPoint(anchor) ?? anchor;
        Transform canvas = parentCanvas.Transform;
        Vector3 local = canvas.InverseTransformPoint(new Vector3(screen.X, screen.Y, 0f)) with { Z = 0f };
        return canvas.TransformPoint(local);
    }

    public void UpdatePostion()
    {
        if (m_Target == null || m_canvas == null || RectTransform is not { } panel)
            return;
        Vector3 p = WorldToUISpace(m_canvas, m_Target.Transform.Position);
        Transform.Position = new Vector3(p.X, p.Y, 0f);
        Vector3 local = Transform.LocalPosition;
        local = new Vector3(local.X, local.Y + RaisedBy, 0f);
        if (m_canvas.RectTransform is { } canvasRect)
        {
            Vector2 whole = canvasRect.Size, own = panel.Size;
            local.X = MathF.Max(MathF.Min(local.X, whole.X / 2f - own.X / 2f), own.X / 2f - whole.X / 2f);
            local.Y = MathF.Max(MathF.Min(local.Y, whole.Y / 2f - own.Y / 2f), own.Y / 2f - whole.Y / 2f);
        }
        Transform.LocalPosition = local;
    }

    public void ScaleSliderChangehandler()
    {
        if (!isInit || m_ScaleSlider == null || m_Target == null)
            return;
        m_Target.Transform.LocalScale = ScaleFactor(m_ScaleSlider.Value) * m_Target.SourceLocalScale;
    }

    public void RotationSliderChangehandler()
    {
        if (!isInit || m_RotationSlider == null || m_Target == null)
            return;
        Vector3 euler = m_Target.Transform.EulerAngles;
        m_Target.Transform.EulerAngles = new Vector3(euler.X, m_RotationSlider.Value * 360f, euler.Z);
    }

    public void RototeFix45Dregee()
    {
        if (m_RotationSlider != null && m_Target != null)
            m_RotationSlider.Value = (m_Target.CurrentRotateY + 45f) % 360f / 360f;
    }

    public void RototeFixDregee(float fixDegree)
    {
        if (m_RotationSlider != null)
            m_RotationSlider.Value += fixDegree / 360f;
    }

    public void ScaleFix(float scaler)
    {
        if (m_ScaleSlider != null)
            m_ScaleSlider.Value += scaler;
    }

    public bool IsPointOnScaleSliderRect(Vector2 screenPos) => Contains(m_ScaleSlider, screenPos);

    public bool IsPointOnRotationSlider(Vector2 screenPos) => Contains(m_RotationSlider, screenPos);

    private static bool Contains(Slider? slider, Vector2 screenPos) => slider?.RectTransform is { } r && r.ContainsWorldPoint(screenPos);

    public void DeleteItemHandler() { }

    public void SureEditItemHandler() { }
}
