/*
 * Checks two ways of turning a RoateController: a steady spin between Begin and End, and a timed
 * turn through AutoRote with an optional callback. The tests set a pose, call the controller, let
 * time pass with Frames and compare the rotation reached. Sixty frames make one second, so the
 * frame counts decide which moment of a turn is seen.
 */
namespace Quillmere.Tests.Game.Kitchen.Cake;

public sealed class TurntableTests : RunTest
{
    private static void AssertTurnedTo(Vector3 euler, Transform t)
    {
        Quaternion expected = Rotations.Euler(euler);
        // A quaternion and its negative are the same rotation, hence the absolute value; 0.99999
        // allows about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, t.Rotation)) > 0.99999f, $"{t.EulerAngles} is not {euler}");
    }

    [Fact]
    public void A_started_table_spins_about_its_own_up_axis_at_its_speed_in_game_time()
    {
        var table = new SceneObject("Table").AddComponent<RoateController>();
        table.Transform.EulerAngles = new Vector3(30f, 0f, 0f);
        table.m_RotateSpeed = 30f;
        Frames(30);
        AssertTurnedTo(new Vector3(30f, 0f, 0f), table.Transform);

        table.Begin();
        Frames(60);
        // The spin is multiplied on the right of the tilt, which turns it about the tilted axis,
        // not the world's.
        Quaternion oneSecond = Rotations.Euler(new Vector3(30f, 0f, 0f)) * Rotations.Euler(new Vector3(0f, 30f, 0f));
        Assert.True(MathF.Abs(Quaternion.Dot(oneSecond, table.Transform.Rotation)) > 0.99999f);
        table.End();
        Frames(30);
        Assert.True(MathF.Abs(Quaternion.Dot(oneSecond, table.Transform.Rotation)) > 0.99999f);
    }

    [Theory]
    [InlineData(-120f, -80f, true)]
    [InlineData(240f, 280f, false)]
    public void A_turn_ends_upright_at_the_new_heading_and_reports_once(float step, float heading, bool withHandler)
    {
        var table = new SceneObject("Table").AddComponent<RoateController>();
        table.SetRoatat(new Vector3(10f, 40f, 5f));
        int done = 0;

        table.AutoRote(step, 0.1f, withHandler ? () => done++ : null);
        Frames(3);
        // A turn of 0.1 s takes six frames, so after three the heading is 40 + 240 / 2 = 160.
        Assert.Equal(0, done);
        // Halfway a long turn has gone half its angle, not the short way round.
        if (!withHandler)
            AssertTurnedTo(new Vector3(5f, 160f, 2.5f), table.Transform);
        Frames(10);

        AssertTurnedTo(new Vector3(0f, heading, 0f), table.Transform);
        Assert.Equal(withHandler ? 1 : 0, done);
    }
}
