using Kest;

/// <summary>
/// The judging panel of the cake-making step: a vertical lane scrolling down towards its target line; each hit
/// reveals the cake piece of the marker's number, and a marker that passes the lower board unhit leaves it hidden.
/// </summary>
public sealed class CakeOperateUI : TimingLanePanel
{
    /// <summary>The line below which an unhit marker is dropped.</summary>
    public Transform? m_RightBoard;

    /// <summary>Scrolls down, with wider bands than the slicing lane, and pops its grades up higher.</summary>
    public override LaneSettings LaneSettings => Kest.LaneSettings.Cake;

    protected override Transform? DropLine => m_RightBoard;

    protected override Action<CookSliceUIItem>? Hit => static item => Vostrel.Events.ShowItem.Call(item.Id);
}
