/*
 * Checks the path of a kitchen level from start to leaving. CookWorldManager waits for a
 * CookSystem to register, raises the start panel event a second later, and resets the kitchen on
 * the way back. CookSystem itself moves through its steps by Enter and SwitchNextState. The tests
 * follow both through the Journal, the state index and the saved preferences.
 */
using Kest;

namespace Quillmere.Tests.Game.Kitchen;

public sealed class KitchenFlowTests : KitchenFixture
{
    [Fact]
    public void The_kitchen_starts_once_and_shows_the_start_panel_a_game_second_after_the_kitchen_registers()
    {
        Listen(GUIEventID.ShowStartUI);
        CookWorldManager manager = CookWorldManager.Instance;
        manager.StartEditWorld();
        // Called twice on purpose: a second start routine would put a second ShowStartUI in the
        // Journal.
        manager.StartEditWorld();
        Frames(120);
        Assert.Empty(Journal);

        RegisterLevel(6);
        manager.CurrentLevelId = 6;
        MakeKitchen(1);
        // 55 frames fall short of the second and 65 in all pass it, which brackets the delay
        // without relying on the exact frame.
        Frames(55);
        Assert.Empty(Journal);
        Frames(10);

        Assert.Equal(["ShowStartUI"], Journal);
        Assert.Equal(6, manager.CurrentLevelData!.Id);
        Assert.True(manager.IsStarted);
    }

    [Fact]
    public void Steps_run_in_order_and_the_last_one_stays_current()
    {
        CookSystem system = MakeKitchen(2);
        int started = 0;
        Vostrel.Events.GameStart += () => started++;

        system.Enter();
        Assert.False(system.IsEnd());
        system.SwitchNextState();
        system.SwitchNextState();

        Assert.Equal(1, started);
        // Moving on resets a step before its exit. The second switch adds no entry, because the
        // last step has nowhere to go and is neither left nor entered again.
        Assert.Equal(["Step0 enter", "Step0 reset", "Step0 exit", "Step1 enter"], Journal);
        Assert.True(system.IsEnd());
        Assert.Equal(1, system.StateIndex);
    }

    [Fact]
    public void An_empty_kitchen_raises_the_start_and_plays_nothing()
    {
        CookSystem system = MakeKitchen(0);
        int started = 0;
        Vostrel.Events.GameStart += () => started++;

        system.Enter();

        Assert.Equal(1, started);
        Assert.Null(system.CurrentState);
        // An index of -1 means that no step is current.
        Assert.Equal(-1, system.StateIndex);
    }

    [Fact]
    public void Leaving_marks_the_level_finished_resets_the_kitchen_and_keeps_the_scores()
    {
        RegisterLevel(4);
        CookWorldManager manager = CookWorldManager.Instance;
        manager.CurrentLevelId = 4;
        manager.StartEditWorld();
        CookSystem system = MakeKitchen(2);
        // Lets the one-second start finish, so that leaving happens from a started world.
        Frames(70);
        system.Enter();
        system.SliceScore = 210;
        system.BakeScore = 90;

        manager.BackToBluePrint();

        Assert.Equal(1, Preferences.GetInt("LevelFinishInfo_4"));
        Assert.Equal(-1, system.StateIndex);
        // Here the exit comes before the reset, the reverse of a normal switch. Step1 was never
        // entered and gets no call.
        Assert.Equal(["Step0 enter", "Step0 exit", "Step0 reset"], Journal);
        Assert.Equal((210, 90), (system.SliceScore, system.BakeScore));
        Assert.Null(manager.CookController);
        Assert.False(manager.IsStarted);
    }

    [Fact]
    public void A_second_kitchen_in_a_scene_removes_itself()
    {
        CookSystem first = MakeKitchen(0);
        CookSystem second = new SceneObject("Another").AddComponent<CookSystem>();
        // Gives the removal of the second object a frame to take effect.
        Frames(1);

        Assert.False(second.IsAlive);
        Assert.Same(first, CookSystem.Instance);
        Assert.Same(first, CookWorldManager.Instance.CookController);
    }
}
