namespace Kest;

/// <summary>
/// What sets one timing lane apart from another: the way its content scrolls (a unit vector in the content's parent
/// space), its grade bands, the panel event that hides it and where its grade pop-ups start.
/// </summary>
public sealed record LaneSettings(Vector3 Direction, GradeBands Bands, GUIEventID HideEvent, Vector3 PopupStart)
{
    public static readonly LaneSettings Slice =
        new(Vector3.UnitX, GradeBands.Slice, GUIEventID.HideSliceOperateUI, new Vector3(400f, -65f, 0f));
}
