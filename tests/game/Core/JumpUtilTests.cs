/*
 * Checks jump progress and height for jumps given by two z values or by two points and a
 * direction. The figures fit height = start height + 4 * peak * p * (1 - p), where p is the
 * progress from begin to end.
 */
using Kest;

namespace Quillmere.Tests.Game.Core;

public sealed class JumpUtilTests : FreshRun
{
    /// <summary>
    /// For z 2.5, p is 0.25 and the height 1 + 4 * 2 * 0.25 * 0.75 = 2.5. Progress is held at 0
    /// before the start but runs on past the end, so z 12 falls below the start height.
    /// </summary>
    [Theory]
    // begin z, end z, z, expected progress, expected height (peak 2 above a start at height 1)
    [InlineData(0f, 10f, 5f, 0.5f, 3f)]
    [InlineData(0f, 10f, 0f, 0f, 1f)]
    [InlineData(0f, 10f, 10f, 1f, 1f)]
    [InlineData(0f, 10f, -3f, 0f, 1f)]
    [InlineData(0f, 10f, 2.5f, 0.25f, 2.5f)]
    [InlineData(0f, 10f, 12f, 1.2f, -0.92f)]
    [InlineData(10f, 0f, 5f, 0.5f, 3f)]
    [InlineData(10f, 0f, 10f, 0f, 1f)]
    public void The_height_follows_the_parabola_along_the_z_axis(float begin, float end, float z, float percent, float height)
    {
        var jump = new JumpUtil(begin, end, 2f, 1f);
        Assert.Equal(height, jump.GetHeightByPosZ(z, out float p), 4);
        Assert.Equal(percent, p, 4);
        Assert.Equal(end > begin ? JumpDirection.forward : JumpDirection.backward, jump.JumpDir);
    }

    [Fact]
    public void A_jump_along_a_direction_measures_progress_along_it_and_keeps_its_set_up()
    {
        Vector3 forward = Vector3.Normalize(new Vector3(1f, 0f, 1f));
        var begin = new Vector3(1f, 0f, 1f);
        var end = begin + forward * 8f;
        var jump = new JumpUtil(begin, end, forward, 4f, 2f);

        // The 9 units straight up are at right angles to the direction, so progress is 4 of 8.
        Assert.Equal(0.5f, jump.GetPercentByPosZ(begin + forward * 4f + new Vector3(0f, 9f, 0f)), 4);
        Assert.Equal(6f, jump.GetHeightByPosZ(begin + forward * 4f, out _), 4);
        Assert.Equal(2f, jump.GetHeightByPosZ(begin - forward, out float clamped), 4);
        Assert.Equal(0f, clamped);
        // This call does not clamp: one unit behind the start is -1/8.
        Assert.Equal(-0.125f, jump.GetPercentByPosZ(begin - forward), 4);
        Assert.Equal(2f, jump.GetHeightByPercent(1f), 4);
        Assert.Equal((begin, end, forward, 4f, 2f),
            (jump.BeginPos, jump.EndPos, jump.JumpNormal, jump.MaxHeight, jump.JumpBeginY));

        jump.SetJumpInfo(begin, end, -forward, 4f, 2f);
        Assert.Equal(JumpDirection.backward, jump.JumpDir);
    }

    [Fact]
    public void A_jump_of_no_length_stays_at_its_start_height()
    {
        // With no length to divide by, progress is 0 and even an explicit half adds no height.
        var jump = new JumpUtil(3f, 3f, 2f, 1f);
        Assert.Equal(JumpDirection.backward, jump.JumpDir);
        Assert.Equal(1f, jump.GetHeightByPosZ(4f, out float p));
        Assert.Equal(0f, p);
        Assert.Equal(1f, jump.GetHeightByPercent(0.5f));
    }
}
