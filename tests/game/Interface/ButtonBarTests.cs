/*
 * Exercises three selection controls and a press-and-hold control by playing pointer gestures on
 * images laid out in a row. Handlers append what they receive to lists, so the assertions cover
 * the number and order of reports as well as the final state. MakeBar builds the three-item bar
 * for the ButtonBar tests, while the UIButtonBar, tab and hold tests build their own objects.
 * Gestures are only queued until a frame runs, so the frame counts between steps matter.
 */
using Kest;

namespace Quillmere.Tests.Game.Interface;

public sealed class ButtonBarTests : InterfaceTest
{
    private static Vector2 At(int i) => Middle + Offset(i);

    /// <summary>
    /// Index 1 sits in the middle, with 0 and 2 at -220 and 220. The images are 200 wide, so a gap
    /// of 20 keeps a tap on one from touching its neighbour.
    /// </summary>
    private static Vector2 Offset(int i) => new((i - 1) * 220f, 0f);

    private (ButtonBar Bar, List<Item> Items, List<int> Chosen) MakeBar()
    {
        ButtonBar bar = CanvasObject.AddComponent<ButtonBar>();
        var items = new List<Item>();
        for (int i = 0; i < 3; i++)
        {
            SceneObject obj = AddImage("Group" + i, Offset(i));
            Item item = obj.AddComponent<Item>();
            item.m_button = obj.AddComponent<Button>();
            items.Add(item);
        }
        bar.m_BarList = [.. items];
        var chosen = new List<int>();
        // Init comes after the item array is filled, and the callback notes each index the bar
        // reports.
        bar.Init(chosen.Add);
        return (bar, items, chosen);
    }

    [Fact]
    public void A_tapped_item_becomes_the_one_selected_and_the_bar_says_which()
    {
        var (bar, items, chosen) = MakeBar();
        Assert.All(items, item => Assert.Equal(ButtonBarState.Common, item.State));

        Tap(At(1));
        Tap(At(1));
        Tap(At(2));

        // The second tap on item 1 adds nothing, since that item is already selected.
        Assert.Equal([1, 2], chosen);
        Assert.Equal(2, bar.CurrentSelectedIndex);
        Assert.Equal([ButtonBarState.Common, ButtonBarState.Common, ButtonBarState.Selected], items.Select(i => i.State));
    }

    /// <summary>
    /// The two values lie just outside the valid range of 0 to 2.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(3)]
    public void An_index_outside_the_bar_is_ignored(int index)
    {
        var (bar, items, chosen) = MakeBar();

        bar.SetItemSelected(index);
        bar.SetItemFinishState(index, 1);

        Assert.Empty(chosen);
        Assert.Equal(-1, bar.CurrentSelectedIndex);
        Assert.Empty(bar.FinishIndes);
        Assert.All(items, item => Assert.Empty(item.Finished));
    }

    [Fact]
    public void Finished_marks_keep_one_entry_per_index_in_the_order_last_marked()
    {
        var (bar, items, _) = MakeBar();

        bar.SetItemFinishState(1, 1);
        bar.SetItemFinishState(2, 1);
        bar.SetItemFinishState(1, 1);
        // The list goes from [1] to [1, 2]; marking 1 again moves it to the end instead of adding
        // a second entry.
        Assert.Equal([2, 1], bar.FinishIndes);

        bar.SetItemFinishState(2, 0);
        Assert.Equal([1], bar.FinishIndes);
        // Clearing the mark reaches the item too, so it sees state 1 and then 0.
        Assert.Equal([1, 0], items[2].Finished);
    }

    [Fact]
    public void A_reset_bar_unbinds_its_items_and_keeps_the_finished_marks()
    {
        var (bar, items, chosen) = MakeBar();
        bar.SetItemSelected(0);
        bar.SetItemFinishState(2, 1);

        bar.Reset();
        Tap(At(1));

        // The single 0 comes from SetItemSelected, which reports through the callback just as a
        // tap does. The tap after Reset adds nothing.
        Assert.Equal([0], chosen);
        Assert.Equal(-1, bar.CurrentSelectedIndex);
        Assert.All(items, item => Assert.Equal((-1, ButtonBarState.NONE, null), (item.Index, item.State, item.Parant)));
        Assert.Equal([2], bar.FinishIndes);
    }

    [Fact]
    public void A_plain_button_bar_shows_the_selected_look_on_one_button_and_labels_them_all()
    {
        UIButtonBar bar = CanvasObject.AddComponent<UIButtonBar>();
        for (int i = 0; i < 3; i++)
        {
            SceneObject button = AddImage("Tab", Offset(i));
            AddImage("normal", parent: button);
            AddImage("selected", parent: button).SetActive(false);
            var label = new SceneObject("Label", rect: true);
            label.Transform.SetParent(button.Transform, keepWorldPose: false);
            bar.buttonList.Add(button);
            bar.labelList.Add(label.AddComponent<Text>());
        }
        var chosen = new List<int>();
        bar.selectHandler = chosen.Add;
        bar.Init(["Wood", "Paint", "Stand"]);

        Tap(At(1));
        Tap(At(1));
        Tap(At(2));

        // The buttons were all created as "Tab"; Init renames each one to its index.
        Assert.Equal(["0", "1", "2"], bar.buttonList.Select(b => b.Name));
        Assert.Equal(["Wood", "Paint", "Stand"], bar.labelList.Select(l => l.Value));
        Assert.Equal([1, 2], chosen);
        Assert.Equal([false, false, true], bar.buttonList.Select(IsSelectedLook));

        bar.Reset();
        Tap(At(0));
        // The count stays at 2 because the tap after Reset no longer reaches the handler.
        Assert.Equal((-1, 2), (bar.GetSelectIndex(), chosen.Count));
        Assert.DoesNotContain(true, bar.buttonList.Select(IsSelectedLook));
    }

    /// <summary>
    /// Both children must exist, and exactly the selected one must be active, so a button showing
    /// both looks or neither does not count.
    /// </summary>
    private static bool IsSelectedLook(SceneObject button) =>
        button.Transform.Find("selected")!.SceneObject.ActiveSelf && !button.Transform.Find("normal")!.SceneObject.ActiveSelf;

    [Fact]
    public void A_tab_selects_its_start_node_when_it_starts_and_then_follows_clicks_on_other_nodes()
    {
        SceneObject[] nodes = [AddImage("A", Offset(0)), AddImage("B", Offset(1)), AddImage("C", Offset(2))];
        // At 400 above the middle the strip covers heights 300 to 500 while the nodes reach only
        // 100, so it cannot intercept their taps.
        SceneObject strip = AddImage("Strip", new Vector2(0f, 400f));
        UITab tab = Assert.IsType<UITab>(UITab.Builder(strip, strip.GetComponent<Image>(), nodes));
        var ranges = new List<(int, bool)>();
        tab.m_onTabRange = (objs, index, smooth) =>
        {
            Assert.Same(nodes, objs);
            ranges.Add((index, smooth));
        };

        Frames(1);
        Tap(At(0));
        Tap(At(2));

        // The first frame selects node 0 without smoothing. Tapping that node again reports
        // nothing, and tapping node 2 reports a smooth change.
        Assert.Equal([(0, false), (2, true)], ranges);
        Assert.Equal(2, tab.CurrentIndex);
        Assert.Equal(new Rect(-100f, -100f, 200f, 200f), tab.GetTabSize());
    }

    [Fact]
    public void A_missing_tab_node_is_logged_and_leaves_the_nodes_after_it_unbound()
    {
        SceneObject strip = AddImage("Strip");
        SceneObject last = AddImage("C", Offset(2));
        UITab tab = UITab.Builder(strip, strip.GetComponent<Image>(), [AddImage("A", Offset(0)), null, last])!;

        Frames(1);

        Assert.Equal("Tab node = null ---->tab Name :Strip, index :1", Assert.Single(Errors).Message);
        // Binding stops at the null node, so the node after it never gets a listener, yet the tab
        // still selects index 0.
        Assert.Null(last.GetComponent<EventTriggerListener>());
        Assert.Null(UITab.Builder(strip, null, []));
        Assert.Equal(0, tab.CurrentIndex);
    }

    /// <summary>
    /// A still pointer fires unless it is released early. When it has moved, the cases fire where
    /// the upward distance exceeds the sideways one: (5, 6) does and (10, 5) does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false, true)]
    [InlineData(0f, 0f, true, false)]
    [InlineData(10f, 5f, false, false)]
    [InlineData(3f, 80f, false, true)]
    [InlineData(5f, 6f, false, true)]
    public void A_press_held_for_a_moment_hands_on_a_still_or_upward_pointer(float dx, float dy, bool releaseEarly, bool fired)
    {
        ButtonExtent extent = AddImage("Level").AddComponent<ButtonExtent>();
        int drags = 0;
        extent.m_VerticalDrag.AddListener(() => drags++);

        Press();
        // The press is handled in a frame before the move is queued, so the control sees a hold
        // that then travels.
        Frames(2);
        MoveTo(Middle + new Vector2(dx, dy));
        if (releaseEarly)
            Release(Middle + new Vector2(dx, dy));
        Frames(30);

        Assert.Equal(fired ? 1 : 0, drags);
    }

    /// <summary>
    /// Stores the select state so that State reflects it, and keeps the whole sequence of finish
    /// states so that repeated calls show up.
    /// </summary>
    public sealed class Item : ButtonBarBaseItem
    {
        public List<int> Finished { get; } = [];

        public override void SetSelectState(ButtonBarState state) => m_State = state;

        public override void SetFinishState(int state) => Finished.Add(state);
    }
}
