/*
 * Fills the places of a combine container by name, checking the result code, flicker index and
 * world state on the way, and then checks which operate state the result view picks for a level.
 * The constructor hangs the places under an edit node, sets the level and starts edit mode before
 * one frame runs, and both tests build on that world.
 */
using Kest;
using Quillmere.Engine.Physics;

namespace Quillmere.Tests.Game.World;

/// <summary>The diorama's places, filled one at a time in their order, and the form's one button that goes on.</summary>
public sealed class CombineContainerTests : WorldTest
{
    private readonly WorkshopScene m_Scene;

    public CombineContainerTests()
    {
        m_Scene = new WorkshopScene();
        var edit = new SceneObject("Edit");
        edit.Transform.SetParent(m_Scene.ContainerObject.Transform);
        // Child order gives the index that FlickIndex reports: top is 0, pin 1 and buoy 2.
        foreach (string name in new[] { "top", "pin", "buoy" })
        {
            var slot = new SceneObject(name);
            slot.Transform.SetParent(edit.Transform);
            slot.AddComponent<BoxCollider>();
            CombineItemController place = slot.AddComponent<CombineItemController>();
            WorkshopScene.SetField(place, "m_Collier", slot.GetComponent<BoxCollider>());
        }
        WorkshopScene.SetField(m_Scene.Container, "m_EditContent", edit.Transform);
        World.CurrentLevelId = 4;
        World.StartEditWorld();
        Frames(1);
    }

    [Fact]
    public void Places_fill_in_order_and_the_last_one_shows_the_finished_diorama()
    {
        m_Scene.Container.SwitchCobineState(WorldState.Edit);
        Assert.Equal(0, m_Scene.Container.FlickIndex);

        // The result tells three cases apart: 0 for a name without a place, 1 for a place just
        // filled, -1 for one filled before.
        Assert.Equal(0, m_Scene.Container.ShowItemByName("boat"));
        Assert.Equal(1, m_Scene.Container.ShowItemByName("top"));
        Assert.Equal(-1, m_Scene.Container.ShowItemByName("top"));
        Assert.Equal(1, m_Scene.Container.FlickIndex);
        // A later place filled out of turn still moves the flicker to the place after it.
        Assert.Equal(1, m_Scene.Container.ShowItemByName("buoy"));
        // Pin, at index 1, is still empty, so the index stays there and Show is not reached yet.
        Assert.Equal(1, m_Scene.Container.FlickIndex);
        Assert.NotEqual(WorldState.Show, World.WorldState);

        Assert.Equal(1, m_Scene.Container.ShowItemByName("pin"));
        Assert.Equal(WorldState.Show, World.WorldState);
    }

    /// <summary>
    /// Level 4 needs both 501 and 502: with 501 alone the state stays 0, with both it is 1. Level 2
    /// goes from 0 to 2 once 501 is turned, and level 5 is at 2 with nothing turned.
    /// </summary>
    [Theory]
    [InlineData(2, new int[0], 0)]
    [InlineData(2, new[] { 501 }, 2)]
    [InlineData(4, new[] { 501 }, 0)]
    [InlineData(4, new[] { 501, 502 }, 1)]
    [InlineData(5, new int[0], 2)]
    public void The_form_offers_to_create_until_every_piece_is_turned_then_to_build_or_show(int level, int[] turned, int expected)
    {
        foreach (int goods in turned)
            Player.GetLevelDataById(level)!.FinishTarget(goods);
        var view = new SceneObject("Result", rect: true).AddComponent<TurningResultController>();
        World.CurrentLevelId = level;

        view.Init(level);

        Assert.Equal(expected, view.OperateState);
        // A button press after Clear must not bring a state back, so -1 is read after both calls.
        view.Clear();
        view.OperateBtnHandler();
        Assert.Equal(-1, view.OperateState);
    }
}
