using Kest;

/// <summary>
/// The judging panel of the cake-making step: a vertical lane scrolling down towards its target line; each hit
/// reveals the cake piece of the marker's number, and a marker that passes the lower board unhit leaves it hidden.
/// </summary>
public sealed class CakeOperateUI : TimingLanePanel
{
    /// <summary>Scrolls down, with wider bands than the slicing lane, and pops its grades up higher.</summary>
    public static readonly LaneSettings Settings =
        new(-Vector3.UnitY, new GradeBands(50f, 80f, 95f), GUIEventID.HideCakeOperateUI, new Vector3(400f, 295f, 0f));

    /// <summary>The line below which an unhit marker is dropped.</summary>
    public Transform? m_RightBoard;

    protected override LaneSettings LaneSettings => Settings;

    protected override Transform? DropLine => m_RightBoard;

    protected override Action<CookSliceUIItem>? Hit => static item => Vostrel.Events.ShowItem.Call(item.Id);
}
