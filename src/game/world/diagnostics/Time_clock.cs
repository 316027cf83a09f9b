namespace Kest;

/// <summary>An analogue clock whose hands show the local time; a hand left unset is skipped.</summary>
public sealed class Time_clock : Component
{
    public int hour;
    public int minute;
    public int second;
    public int year;
    public int month;
    public int day;

    /// <summary>The second hand.</summary>
    public SceneObject? miao;

    /// <summary>The minute hand.</summary>
    public SceneObject? fen;

    /// <summary>The hour hand.</summary>
    public SceneObject? shi;

    protected override void OnFrame()
    {
        DateTime now = Time.LocalNow;
        (year, month, day, hour, minute, second) = (now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second);
        (float s, float m, float h) = HandAngles(hour, minute, second);
        if (miao != null)
            miao.Transform.LocalEulerAngles = new Vector3(0f, 0f, s);
        if (fen != null)
            fen.Transform.LocalEulerAngles = new Vector3(0f, 0f, m);
        if (shi != null)
            shi.Transform.LocalEulerAngles = new Vector3(0f, 0f, h);
    }

    /// <summary>
    /// Degrees about z of the second, minute and hour hands, clockwise being negative. The hour hand creeps by the
    /// minute in whole degrees.
    /// </summary>
    public static (float Second, float Minute, float Hour) HandAngles(int hour, int minute, int second) =>
        (-6f * second, -6f * minute, -(30 * hour + 6 * minute / 12));
}
