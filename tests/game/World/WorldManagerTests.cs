/*
 * Follows the world manager through a level visit: starting, changing state, showing and hiding
 * items, and leaving. StartWorld builds a WorkshopScene, sets the level id, starts the world and
 * runs one frame, after which a start that has its form and level is complete. Tests that depend
 * on earlier progress set it on the level before that call. ShowItem and Hidden play the entity
 * system's part by firing its events, since the layout is kept up to date from those.
 */
using Kest;
using Quillmere.Framework.Entity;

namespace Quillmere.Tests.Game.World;

public sealed class WorldManagerTests : WorldTest
{
    /// <summary>
    /// The player owns levels 1, 2, 4 and 5; the null check is waived, so another id fails when the
    /// result is used.
    /// </summary>
    private LevelData Level(int id) => Player.GetLevelDataById(id)!;

    private WorkshopScene StartWorld(int levelId, bool withForm = true)
    {
        // The scene must stand before the world starts, and the level id must be set before
        // StartEditWorld, which takes no argument.
        var scene = new WorkshopScene(withForm);
        World.CurrentLevelId = levelId;
        World.StartEditWorld();
        Frames(1);
        return scene;
    }

    /// <summary>
    /// A finished level goes to Show. Level 4 with open targets opens the form in Turning, and in
    /// Edit once they are all crafted. Level 5 has no targets, so there is nothing to turn and it
    /// goes straight to Edit. In the unfinished cases the world's own state stays NONE while the
    /// form's state moves on.
    /// </summary>
    [Theory]
    [InlineData(2, true, false, WorldState.Show, WorldState.Show)]
    [InlineData(4, false, false, WorldState.NONE, WorldState.Turning)]
    [InlineData(4, false, true, WorldState.NONE, WorldState.Edit)]
    [InlineData(5, false, false, WorldState.NONE, WorldState.Edit)]
    public void The_world_starts_by_the_levels_progress(int levelId, bool finished, bool crafted, WorldState world, WorldState form)
    {
        if (finished)
            Level(levelId).CompleteLevel();
        if (crafted)
            Level(levelId).FinishAllTargets();

        WorkshopScene scene = StartWorld(levelId);

        Assert.Equal(world, World.WorldState);
        Assert.Equal(form, scene.Form!.CurrentState);
        Assert.Same(scene.Camera, World.CombineCamera);
        Assert.True(scene.Rig.IsInited);
        // The finished level shows its diorama, and the form with its end view, from which the level can be left.
        Assert.Equal(world == WorldState.Show, scene.ContainerObject.ActiveSelf);
        Assert.True(scene.Form.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_world_waits_for_its_form_without_limit()
    {
        WorkshopScene scene = StartWorld(4, withForm: false);
        // 120 frames are two seconds of game time; the level data and the rig must still be
        // untouched, and one frame after the form appears the start completes.
        Frames(120);
        Assert.Null(World.CurrentLevelData);
        Assert.False(scene.Rig.IsInited);

        scene.AddForm();
        Frames(1);

        Assert.Same(Level(4), World.CurrentLevelData);
        Assert.Equal(WorldState.Turning, scene.Form!.CurrentState);
    }

    /// <summary>
    /// Level 9 is neither owned nor in the level table, so the start logs an error and sets no
    /// level data.
    /// </summary>
    [Fact]
    public void A_level_the_player_does_not_have_leaves_the_world_waiting_with_an_error()
    {
        StartWorld(9);

        Assert.Null(World.CurrentLevelData);
        Assert.Equal(WorldState.NONE, World.WorldState);
        Assert.Contains(Errors, e => e.Message.Contains("no level 9"));
    }

    [Fact]
    public void Turning_crafts_the_first_unfinished_target_or_none_and_leaving_it_takes_the_piece_off()
    {
        WorkshopScene scene = StartWorld(4);
        // Level 4 asks for 501 and then 502, so finishing 501 makes 502 the piece to turn.
        Level(4).FinishTarget(501);

        World.ChangeState(WorldState.Turning);
        Assert.Equal(502, scene.Play.CurrentItemId);
        Assert.True(scene.Workpiece.ActiveSelf);
        Assert.False(scene.ContainerObject.ActiveSelf);

        // The world has to leave Turning first, because changing to the current state does nothing
        // and the next target would not be picked. With both targets done the id is -1.
        World.ChangeState(WorldState.NONE);
        Assert.False(scene.Workpiece.ActiveSelf);
        Level(4).FinishTarget(502);
        World.ChangeState(WorldState.Turning);
        Assert.Equal(-1, scene.Play.CurrentItemId);
    }

    [Fact]
    public void Changing_to_the_current_state_does_nothing_and_leaving_edit_finishes_the_level_and_plays_the_effect()
    {
        var effect = new SceneObject("Finish effect");
        // The effect's prefab is registered before the state change that plays it.
        PoolManager.Instance.SetPrefab(GameObjType.ParticleSystem, effect);
        WorkshopScene scene = StartWorld(4);

        World.ChangeState(WorldState.Edit);
        WorldOpeateState? edit = World.CurrentOperateState;
        World.ChangeState(WorldState.Edit);
        // The same state object proves that the second change did not leave Edit and enter it
        // again, which would have finished the level.
        Assert.Same(edit, World.CurrentOperateState);
        Assert.False(Level(4).IsFinished);
        Assert.Equal(WorldState.Edit, scene.Container.CombineState);

        World.ChangeState(WorldState.Show);

        Assert.True(Level(4).IsFinished);
        Assert.True(World.IsShowFinishEffect);
        Assert.True(PoolManager.Instance.PoolDic.ContainsKey(GameObjType.ParticleSystem));
        Assert.Equal(WorldState.Show, scene.Container.CombineState);
    }

    [Fact]
    public void World_items_get_the_levels_ids_in_order_and_a_second_start_keeps_counting()
    {
        StartWorld(12);
        // Ids are the level id times 1000 plus a counter, so level 12 begins at 12001. The unknown
        // goods 999 gives -1 and uses up no number, as the next id is 12002 even after a second
        // StartEditWorld.
        Assert.Equal(12001, World.ShowTurnEntity(501));
        Assert.Equal(-1, World.ShowTurnEntity(999));
        World.StartEditWorld();
        // Goods without a default pose show at the origin, unscaled.
        Assert.Equal(12002, World.ShowEntity(Player.GetGoodsItem(502)!));
        Assert.Equal(12003, World.GenerateEntityId());
    }

    [Fact]
    public void Shown_items_join_the_layout_and_leave_it_when_hidden_but_not_once_the_world_is_cleared()
    {
        StartWorld(4);
        WorldStageItem first = ShowItem(4001, 501);
        WorldStageItem second = ShowItem(4002, 502);
        Assert.Equal(2, World.HadShowEntityCount);
        Assert.Equal([501, 502], Level(4).WorldInfo.FinishItem);

        Hidden(first);
        Assert.Equal(1, World.HadShowEntityCount);
        Assert.Equal([502], Level(4).WorldInfo.FinishItem);
        Assert.Single(Level(4).WorldInfo.m_Infos);

        // Clearing comes before the second hide. An item hidden after that no longer leaves the
        // saved layout, so closing a level does not wipe what the player placed.
        World.ClearWorld();
        Hidden(second);
        Assert.Equal([502], Level(4).WorldInfo.FinishItem);
        Assert.Equal(0, World.HadShowEntityCount);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(4, true)]
    public void Leaving_a_completed_world_finishes_the_level_and_unlocks_the_next_from_level_two_on(int levelId, bool unlocks)
    {
        int next = levelId + 1;
        // The stored 0 makes the next level start out locked, so an unlocked result must come from
        // leaving the world. Leaving level 1 keeps level 2 locked; leaving level 4 unlocks level
        // 5.
        Preferences.SetInt("LevelLockInfo_" + next, 0);
        WorkshopScene scene = StartWorld(levelId);

        World.BackToBluePrint();

        Assert.True(Level(levelId).IsFinished);
        Assert.Equal(unlocks, Level(next).IsUnLocked);
        Assert.Equal(-1, World.CurrentLevelId);
        Assert.Null(World.TurningForm);
        Assert.False(scene.Rig.IsInited);
    }

    [Fact]
    public void Quitting_from_edit_completes_nothing_and_the_next_level_starts_clean()
    {
        StartWorld(4);
        World.ChangeState(WorldState.Edit);
        // The flag is set by hand to show that quitting leaves it as it was.
        World.IsShowFinishEffect = true;

        World.QutiToBack();
        Assert.False(Level(4).IsFinished);
        Assert.True(World.IsShowFinishEffect);

        // If the Edit state had survived the quit, this change to Turning would leave it and
        // finish a level. Both levels must stay unfinished.
        StartWorld(2);
        World.ChangeState(WorldState.Turning);
        Assert.False(Level(2).IsFinished);
        Assert.False(Level(4).IsFinished);
    }

    [Fact]
    public void Opening_the_form_starts_each_visits_world_one_level_after_another()
    {
        foreach (int levelId in (int[])[2, 4])
        {
            var scene = new WorkshopScene(withForm: false);
            World.CurrentLevelId = levelId;
            var form = new SceneObject("TurningForm", rect: true).AddComponent<TuringEditForm>();

            // Opening the form starts the world by itself here; the test never calls
            // StartEditWorld.
            form.OnOpen(null);
            Frames(1);

            Assert.Same(Level(levelId), World.CurrentLevelData);
            Assert.Equal(WorldState.Turning, form.CurrentState);
            World.QutiToBack();
            // The old container and lathe are destroyed, and a frame is run, before the next pass
            // builds its own, so that level 4 works with its own scene.
            EngineObject.Destroy(scene.ContainerObject);
            EngineObject.Destroy(scene.Play.SceneObject);
            Frames(1);
        }
    }

    [Fact]
    public void The_result_forms_ok_leaves_the_completed_world()
    {
        StartWorld(4);
        var form = new SceneObject("Result", rect: true).AddComponent<ResultForm>();

        form.OkHandler();

        Assert.True(Level(4).IsFinished);
        Assert.Equal(WorldState.NONE, World.WorldState);
    }

    /// <summary>
    /// 768 is 256 + 512, so the mask for an up decoration contains the main building's bit and one
    /// more.
    /// </summary>
    [Theory]
    [InlineData(WorldItemType.UpDecoration, 768)]
    [InlineData(WorldItemType.MainBuilding, 256)]
    [InlineData(WorldItemType.Floor, -1)]
    [InlineData(WorldItemType.NONE, -1)]
    public void Item_types_stand_on_their_own_layers(WorldItemType type, int mask) =>
        Assert.Equal(mask, GameWorldManager.GetRayLayer(type));

    /// <summary>
    /// The id and logic are set on the entity before the event fires, because the event carries
    /// just the entity. FireNow delivers at once, so callers can check the layout without running a
    /// frame.
    /// </summary>
    private WorldStageItem ShowItem(int entityId, int goodsId)
    {
        var obj = new SceneObject(entityId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Entity entity = obj.AddComponent<Entity>();
        WorldStageItem item = obj.AddComponent<WorldStageItem>();
        entity.Id = entityId;
        entity.Logic = item;
        item.OnInit(null);
        item.OnShow(new WorldStageItemData(entityId, 7, goodsId));
        Events.FireNow(this, new ShowEntitySuccessEventArgs { Entity = entity });
        return item;
    }

    /// <summary>
    /// The hide event carries the id alone, so it must be the one the item was shown with.
    /// </summary>
    private void Hidden(WorldStageItem item) =>
        Events.FireNow(this, new HideEntityCompleteEventArgs { EntityId = item.Entity!.Id });
}
