namespace Quillmere.Tests.Game.Kitchen.Slicing;

public sealed class SliceLaneFinishTests : SlicingTest
{
    [Fact]
    public void After_the_last_step_the_finish_panel_follows_once_two_seconds_after_the_last_marker()
    {
        Food(1);
        Play();
        Spawn();
        PutOldestBeforeLine(0f);
        Tap();
        int endFrame = Time.FrameCount;
        // The lane is still shown while it waits, and may be started again; what it uses up then ends nothing.
        Vostrel.Events.GameStart.Call();
        Spawn();
        PutOldestBeforeLine(-1f);

        Frames(119);
        Assert.Empty(Journal);
        Frames(60);

        Assert.Equal(["ShowFinishUI", "HideSliceOperateUI"], Journal.Select(line => line.Split(' ')[0]));
        Assert.InRange(int.Parse(Journal[0].Split(' ')[^1]), endFrame + 119, endFrame + 121);
    }
}
