/*
 * Checks how a scroll list glides a chosen child to its centre after a drag or on request, and how
 * a page turns clip events into open and close events. The constructor builds a 400-unit view over
 * 1200-unit content that scrolls along x, and each scroll test then places children with
 * AddChildren. Choosing a child happens at once, while the glide advances frame by frame, so tests
 * run frames and watch IsCentering for its end.
 */
using Kest;
using Quillmere.Engine.Motion;
using Quillmere.Tests.Game.Interface;

namespace Quillmere.Tests.Game.SmallTools;

public sealed class ScrollSnappingTests : InterfaceTest
{
    private readonly ScrollRect m_Scroll;
    private readonly UGUICenterOnChild m_Snap;
    private readonly RectTransform m_Content;
    private readonly List<SceneObject> m_Children = [];

    public ScrollSnappingTests()
    {
        SceneObject view = AddImage("List");
        view.RectTransform!.SizeDelta = new Vector2(400f, 400f);
        var content = new SceneObject("Content", rect: true);
        content.Transform.SetParent(view.Transform, keepWorldPose: false);
        m_Content = content.RectTransform!;
        m_Content.SizeDelta = new Vector2(1200f, 400f);
        m_Scroll = view.AddComponent<ScrollRect>();
        m_Scroll.Content = m_Content;
        m_Scroll.Horizontal = true;
        m_Scroll.Vertical = false;
        m_Snap = view.AddComponent<UGUICenterOnChild>();
    }

    /// <summary>Children 200 × 200 at these x (and y) in the content, which starts centred in the view.</summary>
    private void AddChildren(params (float X, float Y)[] at)
    {
        foreach ((float x, float y) in at)
        {
            SceneObject child = AddImage("Item" + m_Children.Count, new Vector2(x, y), m_Content.SceneObject);
            m_Children.Add(child);
        }
    }

    [Fact]
    public void A_drag_that_ends_glides_the_nearest_child_to_the_middle_along_x_only()
    {
        AddChildren((-400f, 0f), (-200f, 0f), (0f, 0f), (200f, 60f), (400f, 0f));
        var chosen = new List<string>();
        var finished = new List<string>();
        m_Snap.onCenterCallBack = o => chosen.Add(o.Name);
        m_Snap.onCenterFinshed = o => finished.Add(o.Name);

        Press();
        MoveTo(Middle - new Vector2(20f, 0f));
        Frames(1);
        // With the content some 110 to 130 to the left, Item3 is 90 to 70 from the middle along x
        // and Item2 is 110 to 130 away.
        MoveTo(Middle - new Vector2(130f, -50f));
        Frames(1);
        Release();
        Frames(1);
        Assert.Equal(["Item3"], chosen);
        // The choice is reported on release, the finish only when the glide has ended.
        Assert.Empty(finished);

        FramesUntil(() => !m_Snap.IsCentering);
        // The extra frames would show a second finish call or a content that drifts on.
        Frames(5);

        Assert.Equal(["Item3"], finished);
        // Item3 sits 60 up, yet y stays 0 because vertical scrolling is off.
        Assert.Equal(new Vector2(-200f, 0f), m_Content.AnchoredPosition);
        Assert.Same(m_Children[3], m_Snap.centeredObject);
    }

    [Fact]
    public void Each_frame_covers_a_sixth_of_the_way_and_the_end_snaps_exactly()
    {
        AddChildren((0f, 0f), (300f, 0f));

        m_Snap.CenterOn(m_Children[1].Transform);
        Frames(1);
        // The content has to travel to -300, so the first step is 300/6 = 50 and the next 250/6 ≈
        // 41.67.
        Assert.Equal(-50f, m_Content.AnchoredPosition.X, 3);
        Frames(1);
        Assert.Equal(-50f - 250f / 6f, m_Content.AnchoredPosition.X, 3);

        // The remaining way shrinks by 5/6 a frame: from 300 to under 0.01 takes 57 frames in all.
        Frames(54);
        // After 56 frames about 0.011 is left, so the glide still runs; the 57th leaves about
        // 0.009, which is dropped by setting the target exactly.
        Assert.True(m_Snap.IsCentering);
        Frames(1);
        Assert.False(m_Snap.IsCentering);
        Assert.Equal(-300f, m_Content.AnchoredPosition.X);
    }

    /// <summary>
    /// The first two cases swap a tie to show that order decides, not side. In the third the child
    /// at 0 is inactive, so 150 beats -160. With none active, expected -1 stands for no choice and
    /// no glide.
    /// </summary>
    [Theory]
    [InlineData(new[] { -100f, 100f }, new[] { true, true }, 1)]
    [InlineData(new[] { 100f, -100f }, new[] { true, true }, 1)]
    [InlineData(new[] { 0f, 150f, -160f }, new[] { false, true, true }, 1)]
    [InlineData(new[] { 0f, 300f }, new[] { false, false }, -1)]
    public void The_later_of_equally_near_children_wins_and_inactive_ones_never_do(float[] xs, bool[] active, int expected)
    {
        AddChildren([.. xs.Select(x => (x, 0f))]);
        for (int i = 0; i < xs.Length; i++)
            m_Children[i].SetActive(active[i]);

        m_Snap.reCenter();

        Assert.Equal(expected < 0 ? null : m_Children[expected], m_Snap.centeredObject);
        Assert.Equal(expected >= 0, m_Snap.IsCentering);
    }

    [Fact]
    public void Centring_on_the_item_cell_aims_at_a_first_child_sized_cell_in_the_top_left_corner()
    {
        m_Snap.centerMode = CenterMode.centerOnItem;
        m_Scroll.Vertical = true;
        m_Content.SizeDelta = new Vector2(1200f, 1200f);
        // Item1 is about 41 from the cell's middle and Item0 about 141. Moving (-60, 90) to (-100,
        // 100) shifts the content by -40 and 10.
        AddChildren((0f, 0f), (-60f, 90f));

        m_Snap.reCenter();
        FramesUntil(() => !m_Snap.IsCentering);

        // The cell's middle is 100 in from the view's left and top edges: (-100, 100) from the view's middle.
        Assert.Same(m_Children[1], m_Snap.centeredObject);
        Assert.Equal(-40f, m_Content.AnchoredPosition.X, 3);
        Assert.Equal(10f, m_Content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void A_drag_that_begins_during_a_glide_stops_it_and_the_next_release_chooses_again()
    {
        AddChildren((-200f, 0f), (0f, 0f), (200f, 0f));
        var chosen = new List<string>();
        m_Snap.onCenterCallBack = o => chosen.Add(o.Name);
        m_Snap.CenterOn(m_Children[2].Transform);
        // Three frames leave 200·(5/6)³ ≈ 116 of the way, so the drag catches the content near
        // -84, well before its target of -200.
        Frames(3);

        Press();
        MoveTo(Middle + new Vector2(40f, 0f));
        Frames(1);
        Assert.False(m_Snap.IsCentering);
        float held = m_Content.AnchoredPosition.X;
        Frames(3);
        Assert.Equal(held, m_Content.AnchoredPosition.X);

        MoveTo(Middle + new Vector2(200f, 0f));
        // The move and the release come with no frame between them, and the pull to the right
        // makes Item0 the nearest.
        Release();
        Frames(1);
        FramesUntil(() => !m_Snap.IsCentering);

        // CenterOn reports its child too, so Item2 comes before the child picked on release.
        Assert.Equal(["Item2", "Item0"], chosen);
        Assert.Equal(200f, m_Content.AnchoredPosition.X, 3);
    }

    [Theory]
    [InlineData("OnPageOpend", "open")]
    [InlineData("OnPageClosed", "close")]
    [InlineData("Other", "")]
    public void A_page_clip_event_raises_the_matching_page_event(string function, string expected)
    {
        var page = CanvasObject.AddComponent<UIBaseAnimation>();
        string heard = "";
        page.onOpen.AddListener(() => heard += "open");
        // Appending makes a repeated event visible, as in "openopen".
        page.onClose.AddListener(() => heard += "close");

        page.OnClipEvent(new ClipEvent { Function = function });

        Assert.Equal(expected, heard);
    }
}
