using Kest;

/// <summary>
/// The judging panel of the slicing step: a horizontal lane scrolling to the right towards its target line, where
/// each tap is graded, scored, shown as a pop-up and heard; the step ends after its last marker.
/// </summary>
public sealed class SliceOperate : TimingLanePanel
{
    public override LaneSettings LaneSettings => Kest.LaneSettings.Slice;
}
