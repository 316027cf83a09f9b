/*
 * Sends presses, moves and releases through the Touchpad, where the other slicing tests mostly
 * raise PointerDown directly with Tap. Input given between frames is handled in the next one,
 * which raises the pointer events and sets InputManager's horizontal value, so each test runs a
 * frame before it looks.
 */
using Kest;
using Tarnwick;

namespace Quillmere.Tests.Game.Kitchen.Slicing;

public sealed class TouchTests : SlicingTest
{
    [Fact]
    public void Grade_sound_and_knife_answer_in_the_frame_of_the_press()
    {
        Food(4);
        Play();
        Spawn();
        PutOldestBeforeLine(10f);
        int pressFrame = Time.FrameCount + 1;
        int judgedIn = -1;
        Vostrel.Events.SliceUIItemRecoce += () => judgedIn = Time.FrameCount;

        Press();
        Frames(1);

        Assert.Equal(pressFrame, judgedIn);
        Assert.Equal(60, Kitchen.SliceScore);
        Assert.Same(GradeClips[(int)CookSliceResult.PERFECT], Panel.m_GradeSound!.Clip);
        Assert.True(Panel.m_GradeSound.IsPlaying);
        Assert.True(Step.m_CutSound!.IsPlaying);
        Assert.True(Knife.GetLocalPositionY() < KnifeHeight);
    }

    [Fact]
    public void Every_press_and_release_over_the_surface_is_raised_once_and_none_elsewhere()
    {
        var heard = new List<string>();
        Vostrel.Events.PointerDown += () => heard.Add("down " + Time.FrameCount);
        Vostrel.Events.PointerUp += () => heard.Add("up " + Time.FrameCount);
        // Shrinks the surface so that the press at (20, 20) falls outside it.
        CanvasObject.GetComponentInChildren<Tarnwick.UI.Touchpad>()!.RectTransform!.SizeDelta = new Vector2(400f, 400f);

        Press();
        Frames(2);
        Release();
        Frames(1);
        Press(new Vector2(20f, 20f));
        Release(new Vector2(20f, 20f));
        Frames(1);

        // The press is handled in frame 1; two frames pass before the release, which is handled in
        // frame 3.
        Assert.Equal(["down 1", "up 3"], heard);
    }

    [Fact]
    public void A_horizontal_drag_is_the_input_of_its_frame_only()
    {
        var touchpad = CanvasObject.GetComponentInChildren<Tarnwick.UI.Touchpad>()!;
        touchpad.sensitivity = 1f;
        Press();
        Frames(1);
        MoveTo(Middle + new Vector2(20f, 0f));
        Frames(1);

        MoveTo(Middle + new Vector2(220f, 30f));
        Frames(1);
        // Only the 200 units moved since the last frame count, at a thousandth each; measured from
        // the press, the 220 would give 0.22.
        Assert.Equal(0.2f, InputManager.GetHorizontal(), 4);
        Frames(1);

        Assert.Equal(0f, InputManager.horizontal);
    }
}
