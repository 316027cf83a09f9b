/*
 * Rolls the credits by raising m_Transform each frame: OnInit works out the start position, OnOpen
 * puts the text there, and OnUpdate moves it and sends it back once it has passed.
 */
namespace Kest;

/// <summary>The credits, rolling upwards over their own tune, again and again.</summary>
public sealed class AboutForm : UGuiForm
{
    [Serialized] private RectTransform? m_Transform;
    [Serialized] private float m_ScrollSpeed = 1f;
    private float m_InitPosition;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // Minus half the screen height in reference units: a reference width of 1920 on a 1280 by
        // 720 screen gives -540. Without a scaler it stays 0.
        if (GetComponentInParent<CanvasScaler>() is { } scaler && Screen.Width > 0)
            m_InitPosition = -0.5f * scaler.ReferenceResolution.X * Screen.Height / Screen.Width;
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        if (m_Transform != null)
            m_Transform.AnchoredPosition = m_Transform.AnchoredPosition with { Y = m_InitPosition };
        GameEntry.Sound.PlayMusic(3);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (m_Transform == null)
            return;
        Vector2 p = m_Transform.AnchoredPosition;
        p.Y += m_ScrollSpeed * elapseSeconds;
        // With a start of -540 and a height of 2000, the roll restarts once Y passes 2540.
        if (p.Y > m_Transform.Rect.Height - m_InitPosition)
            p.Y = m_InitPosition;
        m_Transform.AnchoredPosition = p;
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        GameEntry.Sound.PlayMusic(1);
    }
}
