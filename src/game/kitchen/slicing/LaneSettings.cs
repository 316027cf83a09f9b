namespace Kest;

/// <summary>
/// What sets one timing lane apart from another: the way its content scrolls (a unit vector in the content's parent
/// space), its grade bands, the panel event that hides it, where its grade pop-ups start, and how far before the
/// line, in lane units, the middle of its PERFECT window lies.
/// </summary>
public sealed record LaneSettings(Vector3 Direction, GradeBands Bands, GUIEventID HideEvent, Vector3 PopupStart, float PerfectLead)
{
    /// <summary>A slicing marker is dropped at the line, so its whole PERFECT window lies before it.</summary>
    public static readonly LaneSettings Slice =
        new(Vector3.UnitX, GradeBands.Slice, GUIEventID.HideSliceOperateUI, new Vector3(400f, -65f, 0f), GradeBands.Slice.Perfect / 2f);

    /// <summary>
    /// A cake marker runs on past the line to a board below its GOOD band, so its PERFECT window lies evenly about
    /// the line.
    /// </summary>
    public static readonly LaneSettings Cake =
        new(-Vector3.UnitY, new GradeBands(50f, 80f, 95f), GUIEventID.HideCakeOperateUI, new Vector3(400f, 295f, 0f), 0f);
}
