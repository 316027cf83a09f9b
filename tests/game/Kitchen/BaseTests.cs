/*
 * Tests the component that moves, scales, fades and times an object through sequences it owns, and
 * the panel class that shows and hides over time. The tests start sequences or delays, step a
 * fixed number of frames at sixty to the second, and read the object's state. Most durations are
 * short enough that a few extra frames cover rounding.
 */
using Quillmere.Engine.Motion;
using Vostrel.Core;
using Vostrel.UI;

namespace Quillmere.Tests.Game.Kitchen;

public sealed class BaseTests : RunTest
{
    /// <summary>
    /// The layer matters, because it decides whether sequences follow game time; rect makes the
    /// piece an interface element placed by its anchored position.
    /// </summary>
    private static Base Piece(string layer = "Default", bool rect = false)
    {
        var obj = new SceneObject("Piece", rect) { Layer = Layers.NameToLayer(layer) };
        return obj.AddComponent<Base>();
    }

    [Theory]
    [InlineData("UI", 3f)]
    [InlineData("Default", 0f)]
    public void Sequences_on_the_interface_layer_play_on_while_game_time_stands_still(string layer, float expectedZ)
    {
        Base piece = Piece(layer);
        Time.TimeScale = 0f;

        // The moves run one after another, so z reaches 3 only if the whole 0.3 seconds were
        // played. The thirty frames below give it 0.5.
        piece.Sequence(piece.MoveX(1f, 0.1f), piece.MoveY(2f, 0.1f), piece.MoveZ(3f, 0.1f));
        Frames(30);

        Assert.Equal(expectedZ, piece.GetPositionZ(), 3);
    }

    [Fact]
    public void Owned_sequences_leave_the_list_when_killed_or_when_they_complete()
    {
        Base piece = Piece();
        piece.Sequence(piece.Scale(2f, 0.1f));
        // The scaling lasts six frames, so it has completed by itself here and nothing had to kill
        // it.
        Frames(10);
        Assert.False(piece.IsAnySequenceRunning());

        piece.Sequence(piece.Scale(3f, 1f));
        piece.Sequence(piece.Delay(1f)).Pause();
        Assert.True(piece.IsAnySequenceRunning());
        piece.KillSequences(false);
        Assert.False(piece.IsAnySequenceRunning());
    }

    [Fact]
    public void Killing_by_id_spares_other_ids_and_sequences_without_one()
    {
        Base piece = Piece();
        piece.Sequence(piece.Delay(1f)).SetId("pulse");
        piece.Sequence(piece.Delay(1f)).SetId("bob");
        piece.Sequence(piece.Delay(1f));

        piece.KillSequence("pulse", complete: false);

        Assert.False(piece.ContainsSequence("pulse"));
        Assert.True(piece.ContainsSequence("bob"));
        // Of the three, "bob" and the one without an id remain.
        Assert.Equal(2, piece.Sequences.Count);
    }

    [Fact]
    public void Switching_the_component_off_kills_its_sequences_without_completing_them()
    {
        Base piece = Piece();
        int finished = 0;
        piece.Sequence(piece.Delay(0.5f), piece.OnFinish(() => finished++));

        piece.Deactivate();
        piece.Activate();
        // The delay would have ended after thirty frames. Running sixty after switching back on
        // shows that the sequence was killed and not merely held.
        Frames(60);

        Assert.Equal(0, finished);
        Assert.False(piece.IsAnySequenceRunning());
    }

    [Fact]
    public void A_sequence_runs_its_pauses_and_callbacks_in_order()
    {
        Base piece = Piece();
        int finished = 0;
        piece.Sequence(piece.Delay(0.25f), piece.OnFinish(() => finished++), piece.Scale(2f, 0.5f));

        // The delay of 0.25 seconds ends at frame 15, so the callback is looked for just before
        // and just after it.
        Frames(14);
        Assert.Equal(0, finished);
        Frames(2);
        Assert.Equal(1, finished);
        Frames(15);
        // At frame 31 the scaling is about 0.27 seconds into its 0.5, a little past half of the
        // way from 1 to 2. It ends at frame 45, before the last check.
        Assert.InRange(piece.GetScaleX(), 1.4f, 1.6f);
        Frames(20);
        Assert.Equal(new Vector3(2f), piece.GetScale());
    }

    [Fact]
    public void An_interface_element_is_placed_by_its_anchored_position_which_has_no_z()
    {
        Base element = Piece("UI", rect: true);
        element.RectTransform!.AnchoredPosition = new Vector2(1f, 2f);

        element.SetPositionX(5f);

        Assert.Equal(new Vector2(5f, 2f), element.RectTransform.AnchoredPosition);
        Assert.Equal(new Vector3(5f, 2f, 0f), element.GetLocalPosition());
        // Refused with an exception, so that a z given to an interface element is not silently
        // lost.
        var error = Assert.Throws<NotImplementedException>(() => element.SetPositionZ(1f));
        Assert.Contains("no z", error.Message);
        Assert.Throws<NotImplementedException>(() => element.MoveZ(1f, 1f));
    }

    [Fact]
    public void Colour_and_fade_need_an_image_or_a_text()
    {
        Base bare = Piece();
        Assert.Throws<NotImplementedException>(() => bare.GetColor());
        Assert.Throws<NotImplementedException>(() => bare.SetFade(0.5f));

        Base painted = Piece("UI", rect: true);
        painted.SceneObject.AddComponent<Image>().Color = new Color(1f, 0f, 0f, 1f);
        // Only alpha changes; the red set above must survive.
        painted.SetFade(0.25f);
        Assert.Equal(new Color(1f, 0f, 0f, 0.25f), painted.GetColor());
    }

    [Fact]
    public void A_delayed_action_of_zero_runs_on_the_next_frame()
    {
        Base piece = Piece();
        int calls = 0;
        // Started inside play, where the starting frame has a length.
        Frames(1);

        piece.DelayAction(0f, () => calls++, true);
        Assert.Equal(0, calls);
        Frames(1);
        Assert.Equal(1, calls);
        // A negative delay runs the action before the call returns, unlike zero, which waits a
        // frame.
        piece.DelayAction(-1f, () => calls++, true);
        Assert.Equal(2, calls);
    }

    /// <summary>
    /// Records the hooks in the order they are called, so the test can see both a missing and an
    /// extra one.
    /// </summary>
    private sealed class Panel : CanvasElement
    {
        public readonly List<string> Hooks = [];

        public override void OnStartShowing() => Hooks.Add("start showing");

        public override void OnFinishShowing() => Hooks.Add("finish showing");

        public override void OnStartHiding() => Hooks.Add("start hiding");

        public override void OnFinishHiding() => Hooks.Add("finish hiding");
    }

    [Fact]
    public void A_panel_shows_and_hides_over_its_times_and_a_show_cancels_a_pending_hide()
    {
        var panel = new SceneObject("Panel", rect: true).AddComponent<Panel>();
        panel.showTime = 0.2f;
        panel.hideTime = 0.2f;
        panel.Deactivate();

        // Hiding a panel that is already inactive must call no hook.
        panel.Hide();
        Assert.Empty(panel.Hooks);

        panel.Show();
        Frames(20);
        // Show follows in the same frame, so this hide starts but must not finish: no "finish
        // hiding" may stand between the two starts, and the panel stays active.
        panel.Hide();
        panel.Show();
        Frames(20);

        Assert.True(panel.SceneObject.ActiveSelf);
        Assert.Equal(["start showing", "finish showing", "start hiding", "start showing", "finish showing"], panel.Hooks);
        panel.Hide();
        Frames(20);
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.Equal("finish hiding", panel.Hooks[^1]);
    }
}
