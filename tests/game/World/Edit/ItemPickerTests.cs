/*
 * Checks the item picker, which groups a level's goods into steps and follows what stands in the
 * world through entity events. The constructor adds two test levels and builds the panel with its
 * templates; Open then selects a level and fills the panel. Shown and Hidden fire the entity
 * events that tell the panel an item was placed or taken away, and the tests read the open step,
 * the cells and the tabs' finish states straight after.
 */
using Kest;
using Quillmere.Framework.Entity;

namespace Quillmere.Tests.Game.World.Edit;

public sealed class ItemPickerTests : WorldTest
{
    private readonly WorldItemSelectPanel m_Panel;

    public ItemPickerTests()
    {
        // Open picks these levels by id, so they must exist before Init reads the level.
        Player.AddLevel(6);
        Player.AddLevel(7);
        var panelObject = new SceneObject("Picker", rect: true);
        m_Panel = panelObject.AddComponent<WorldItemSelectPanel>();
        var tabs = Child("Tabs", panelObject);
        var cells = Child("Cells", panelObject);
        var tab = Child("Tab", panelObject);
        Text name = tab.AddComponent<Text>();
        // This text shows through on a tab whose name is never set, which the naming test relies
        // on.
        name.Value = "Template";
        WorldItemGroupUIController group = tab.AddComponent<WorldItemGroupUIController>();
        group.m_GoupName = name;
        group.m_FinishFlag = Child("Done", tab);
        var cell = Child("Cell", panelObject);
        (m_Panel.m_GropuTemplate, m_Panel.m_ItemTemplate) = (group, cell.AddComponent<WorldItemUIController>());
        (m_Panel.m_GroupContent, m_Panel.m_Content) = (tabs.Transform, cells.Transform);
        Frames(1);
    }

    private static SceneObject Child(string name, SceneObject parent)
    {
        var obj = new SceneObject(name, rect: true);
        obj.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return obj;
    }

    private void Open(int level)
    {
        // Init takes no level of its own, so the current one has to be set first.
        World.CurrentLevelId = level;
        m_Panel.Init();
    }

    /// <summary>
    /// Searches the cells of all steps, open or not, and throws if no cell holds the goods.
    /// </summary>
    private WorldItemUIController Cell(int goods) => m_Panel.Cells.Values.SelectMany(c => c).First(c => c.Data!.Id == goods);

    private void Shown(int entityId, int goods)
    {
        var obj = new SceneObject("item " + entityId);
        Entity entity = obj.AddComponent<Entity>();
        WorldStageItem item = obj.AddComponent<WorldStageItem>();
        (entity.Id, entity.Logic) = (entityId, item);
        item.OnInit(null);
        item.OnShow(new WorldStageItemData(entityId, 7, goods));
        Events.FireNow(this, new ShowEntitySuccessEventArgs { Entity = entity });
    }

    /// <summary>
    /// The event names just the entity id, so the goods must be known from an earlier Shown with
    /// the same id.
    /// </summary>
    private void Hidden(int entityId) => Events.FireNow(this, new HideEntityCompleteEventArgs { EntityId = entityId });

    [Fact]
    public void Using_the_last_cell_of_a_step_moves_on_to_the_next_and_marks_the_step_done()
    {
        Open(6);
        Assert.Equal((0, 1), (m_Panel.CurrentGroup, m_Panel.CurrentPageIndex));

        // Step 0 of level 6 holds 501 and 502, and step 1 holds 503. One placed item leaves the
        // step open, the second moves on to step 1, and after 503 there is no further step, so 1
        // stays open.
        Shown(9001, 501);
        int afterOne = m_Panel.CurrentGroup;
        Shown(9002, 502);
        int afterStep = m_Panel.CurrentGroup;
        Shown(9003, 503);

        Assert.Equal((0, 1), (afterOne, afterStep));
        Assert.Equal(1, m_Panel.CurrentGroup);
        Assert.Equal([1, 1], m_Panel.Groups.Values.Select(t => t.FinishState));
        Assert.True(Cell(503).SceneObject.ActiveSelf is false);
    }

    [Fact]
    public void A_taken_away_item_comes_back_only_while_its_step_is_open_and_its_step_is_no_longer_done()
    {
        Open(6);
        Shown(9001, 501);
        Shown(9002, 502);

        // Step 1 is open by now, so taking 501 away resets the finish state of step 0 but must not
        // show its cell among those of step 1.
        Hidden(9001);

        Assert.Equal(1, m_Panel.CurrentGroup);
        Assert.False(Cell(501).SceneObject.ActiveSelf);
        Assert.Equal(0, m_Panel.Groups[0].FinishState);
        m_Panel.ShowGroupSubContent(0);
        // With step 0 open again, the cell of 502 comes back at once.
        Hidden(9002);
        Assert.True(Cell(502).SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_placed_item_stays_hidden_when_its_step_opens_and_opening_the_open_step_does_nothing()
    {
        Open(6);
        // The goods are marked as placed after Init and without an event, so the step has to look
        // at the level data when it opens.
        Player.GetLevelDataById(6)!.WorldInfo.FinishItem.Add(503);

        m_Panel.ShowGroupSubContent(1);
        m_Panel.Groups[0].SceneObject.SetActive(false);
        m_Panel.ShowGroupSubContent(1);

        Assert.False(Cell(503).SceneObject.ActiveSelf);
        Assert.False(Cell(501).SceneObject.ActiveSelf);
    }

    [Fact]
    public void Steps_are_named_up_to_the_fourth_and_clearing_removes_every_tab_and_cell()
    {
        Open(7);
        // The names are copied out first, because Clear empties the groups.
        string[] names = [.. m_Panel.Groups.Values.Select(t => t.m_GoupName!.Value)];

        m_Panel.Clear();
        Frames(1);

        // Level 7 has six steps but only four names, so the last two tabs keep the template's
        // text.
        Assert.Equal(["Step1", "Step2", "Step3", "Step4", "Template", "Template"], names);
        Assert.Empty(m_Panel.Groups);
        Assert.Empty(m_Panel.Cells);
        Assert.Equal(-1, m_Panel.CurrentGroup);
    }

    [Fact]
    public void The_pickers_toggle_hides_it_first_then_shows_it()
    {
        WorldEditForm form = new SceneObject("Form", rect: true).AddComponent<WorldEditForm>();
        form.m_ItemSelectPanel = m_Panel;

        // The form counts the panel as open from the start, so the first click hides it.
        form.OpenWorldItemSelectPanlClickHandler();
        bool afterFirst = m_Panel.SceneObject.ActiveSelf;
        form.OpenWorldItemSelectPanlClickHandler();

        Assert.False(afterFirst);
        Assert.True(m_Panel.SceneObject.ActiveSelf);
        Assert.Equal(1, form.ItemSelectPanelShowState);
    }
}
