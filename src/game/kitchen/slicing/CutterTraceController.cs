/// <summary>Carries the knife along the food from a start point to an end point at an even speed.</summary>
public sealed class CutterTraceController : Component
{
    public bool m_IsBeginMove;

    /// <summary>Units per second; infinite for a journey of no time, which arrives at once.</summary>
    public float m_Speed;

    public Vector3 m_beginPos;
    public Vector3 m_endPos;

    /// <summary>Seconds the journey takes.</summary>
    public float m_Time;

    public void Reset(Vector3 beginPos, Vector3 endPos, float time)
    {
        Stop();
        m_beginPos = beginPos;
        m_endPos = endPos;
        m_Time = time;
        Transform.LocalPosition = beginPos;
        m_Speed = time > 0f ? Vector3.Distance(beginPos, endPos) / time : float.PositiveInfinity;
    }

    public void Begin() => m_IsBeginMove = true;

    public void Stop() => m_IsBeginMove = false;

    protected override void OnFrame()
    {
        if (!m_IsBeginMove)
            return;
        Vector3 here = Transform.LocalPosition;
        Vector3 left = m_endPos - here;
        float step = m_Speed * Time.DeltaTime;
        float distance = left.Length();
        // An infinite speed times a paused frame's zero would be NaN; a journey of no time simply arrives.
        bool arrives = float.IsPositiveInfinity(m_Speed) || step >= distance;
        Transform.LocalPosition = arrives ? m_endPos : here + left / distance * step;
    }
}
