using Quillmere.Engine.Motion;

/// <summary>
/// The cake's turntable: spins about its own up axis at a set speed, or turns by a given angle in a short tween and
/// says when it is done. Both may act at once on the same rotation.
/// </summary>
public sealed class RoateController : Component
{
    /// <summary>Degrees per second of the continuous spin.</summary>
    public float m_RotateSpeed;

    public bool m_CanRotate;

    public void Begin() => m_CanRotate = true;

    public void End() => m_CanRotate = false;

    public void SetSpeed(float speed) => m_RotateSpeed = speed;

    /// <summary>Turns to upright at the current heading plus <paramref name="stepAngles"/> degrees.</summary>
    public void AutoRote(float stepAngles, float time, Action? CompleteHandler)
    {
        Vector3 current = Transform.EulerAngles;
        // By angles, so that a turn of more than half a circle is not taken the short way round.
        Tween turn = Transform.RotateTo(new Vector3(0f, current.Y + stepAngles, 0f), time, RotateMode.ByAngles).SetLink(this);
        if (CompleteHandler != null)
            turn.OnComplete(CompleteHandler);
    }

    /// <summary>Sets the world Euler angles at once.</summary>
    public void SetRoatat(Vector3 rotate) => Transform.EulerAngles = rotate;

    protected override void OnFrame()
    {
        if (m_CanRotate)
            Transform.Rotate(new Vector3(0f, m_RotateSpeed * Time.DeltaTime, 0f));
    }
}
