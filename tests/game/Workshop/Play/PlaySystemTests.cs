/*
 * Follows the lathe play from entering turning, through inner turning, painting and evaluation,
 * back to the world. Changing the world to Turning gives Scene.Play a TurningState, BeginPainting
 * moves it to colour painting, and CreateOrChangeToNextState advances from whichever state is
 * current. The tests watch GetState, the static LatheHost.CurrentStep, the targets' flags and the
 * Raised list. StartWorld has to run first, since Scene and Controller have nothing to return
 * before it.
 */
using Kest;
using Quillmere.Tests.Game.World;

namespace Quillmere.Tests.Game.Workshop.Play;

public sealed class PlaySystemTests : LathePlayTest
{
    private LevelData Level(int id) => Player.GetLevelDataById(id)!;

    [Fact]
    public void Entering_turns_the_piece_and_entering_again_takes_the_old_chisel_off_first()
    {
        StartWorld(4);
        World.ChangeState(WorldState.Turning);
        var turning = Assert.IsType<TurningState>(Scene.Play.GetState());
        // The filter compares enum values: it keeps events up to Show_UIButton without
        // Hide_OpreateUI, so the order of these three is fixed while later-valued events are
        // ignored.
        Assert.Equal([GUIEventID.StartLevel, GUIEventID.EnterTurning, GUIEventID.Show_UIButton],
            Raised.Where(e => e <= GUIEventID.Show_UIButton && e != GUIEventID.Hide_OpreateUI));
        Assert.Equal(TurningStep.Turing_Out, LatheHost.CurrentStep);
        turning.ReplaceChisel(ChiselTemplate("Flat"));
        SceneObject chisel = turning.Chisel!;

        // Entering the same target again must build a new state, and leaving the old one must
        // destroy its chisel and raise ExitTurning.
        Scene.Play.Enter(501);

        Assert.False(chisel.IsAlive);
        Assert.NotSame(turning, Scene.Play.GetState());
        Assert.Contains(GUIEventID.ExitTurning, Raised);
    }

    [Fact]
    public void A_frame_of_turning_spins_the_piece_twenty_degrees()
    {
        StartWorld(4);
        World.ChangeState(WorldState.Turning);
        Quaternion before = Scene.Workpiece.Transform.Rotation;
        Frames(1);
        // The rotation from before to after. W of a unit quaternion is the cosine of half the
        // angle, so 20 degrees gives about 0.985 and twice the arc cosine gives the angle back.
        // Abs is needed because q and -q are the same rotation, and the clamp keeps rounding above
        // 1 from turning Acos into NaN.
        Quaternion turn = Quaternion.Inverse(before) * Scene.Workpiece.Transform.Rotation;
        Assert.Equal(20f, 2f * MathF.Acos(System.Math.Clamp(MathF.Abs(turn.W), 0f, 1f)) * 180f / MathF.PI, 0.1f);
        // A 20 degree turn about X has an X part of sin 10°, about 0.17, so this rules out a spin
        // about Y or Z.
        Assert.True(MathF.Abs(turn.X) > 0.1f);
    }

    [Fact]
    public void The_same_chisel_stays_and_another_takes_its_place()
    {
        StartWorld(4);
        World.ChangeState(WorldState.Turning);
        var turning = (TurningState)Scene.Play.GetState()!;
        turning.ReplaceChisel(ChiselTemplate("Flat"));
        SceneObject flat = turning.Chisel!;
        flat.Transform.Position = new Vector3(0.4f, 0.2f, 0f);

        // This template is a new object with the same name and parts, so the chisel on the lathe
        // cannot be recognised by template reference.
        turning.ReplaceChisel(ChiselTemplate("Flat"));
        Assert.Same(flat, turning.Chisel);

        turning.ReplaceChisel(ChiselTemplate("Round"));
        Assert.False(flat.IsAlive);
        Assert.Equal("Round", turning.Chisel!.Name);
        // The new chisel takes over the place of the one it replaces, and its cutter must already
        // point at the workpiece.
        Assert.Equal(new Vector3(0.4f, 0.2f, 0f), turning.Chisel.Transform.Position);
        Assert.Same(Controller, turning.ChiselCutter!.Subject);
    }

    [Fact]
    public void Reset_brings_back_the_block_and_exit_without_a_chisel_still_hides_and_tells()
    {
        StartWorld(4);
        World.ChangeState(WorldState.Turning);
        float fresh = Controller.ProfileArea;
        // These are raw grid units with the axis at Y 0 and the wood below it, so the box removes
        // wood from the axis to 1000 units deep.
        Controller.Clip([new(-100000, 100000), new(100000, 100000), new(100000, -1000), new(-100000, -1000)]);
        Assert.True(Controller.ProfileArea < fresh);

        Scene.Play.ResetState();
        Assert.Equal(fresh, Controller.ProfileArea, 4);

        Scene.Play.End();
        Assert.Contains(GUIEventID.ExitTurning, Raised);
        Assert.Null(LatheHost.CurrentStep);
    }

    [Fact]
    public void Inner_turning_shows_the_cross_section_where_the_piece_stands_and_a_reset_brings_back_its_turned_body()
    {
        StartWorld(4);
        // The piece stands away from the origin, so the bounds check below fails if the cross
        // section is built in world coordinates instead of the piece's own.
        Scene.Workpiece.Transform.Position = new Vector3(0.5f, 1f, 0f);
        MeshRenderer renderer = Scene.Workpiece.AddComponent<MeshRenderer>();
        var outer = new Material("turned");
        renderer.Material = outer;
        TurningMeshBuilder builder = Scene.Workpiece.AddComponent<TurningMeshBuilder>();
        Controller.m_TuningInMaterial = new Material("unlit");
        World.ChangeState(WorldState.Turning);

        Assert.True(Scene.Play.BeginInnerTurning());
        // Inner turning passes through Turing_Rotate first and reaches Turing_In some frames
        // later, hence the wait with a limit.
        FramesUntil(() => LatheHost.CurrentStep == TurningStep.Turing_In, limit: 60);
        Assert.Same(Controller.m_TuningInMaterial, renderer.Material);
        Assert.Same(Controller.InnerMesh, renderer.Mesh);
        Assert.True(Vector3.Distance(Vector3.Zero, renderer.Mesh!.Bounds.Center) < 1e-3f, $"{renderer.Mesh.Bounds.Center}");

        Scene.Play.ResetState();
        Assert.Equal(TurningStep.Turing_Out, LatheHost.CurrentStep);
        Assert.Same(outer, renderer.Material);
        Assert.Same(builder.Mesh, renderer.Mesh);
        Assert.True(builder.Mesh.VertexCount > 0);
    }

    [Fact]
    public void A_Lua_button_starts_inner_turning_and_then_painting_on_the_lathe()
    {
        StartPaintableWorld();
        World.ChangeState(WorldState.Turning);

        QuorlManager.Instance.SafeDoString("import('Quillmere.Game', 'Kest')\nPlaySystem.Instance:BeginInnerTurning()");
        Assert.Equal(TurningStep.Turing_Rotate, ((TurningState)Scene.Play.GetState()!).CurrentStep);
        // This script has no import of its own and relies on the Lua state keeping the one made
        // above.
        QuorlManager.Instance.SafeDoString("PlaySystem.Instance:BeginPainting()");

        Assert.IsType<ColorPaintingState>(Scene.Play.GetState());
    }

    [Fact]
    public void Colour_painting_left_during_its_entrance_never_announces_itself_afterwards()
    {
        StartPaintableWorld();
        Assert.True(Scene.Play.BeginPainting());
        // Advancing without a frame in between leaves colour painting before its entrance is over.
        // The 30 frames that follow give a late EnterColorPainting time to show up; only its exit
        // may be recorded.
        Scene.Play.CreateOrChangeToNextState();
        Frames(30);

        Assert.IsType<DecalPaintingState>(Scene.Play.GetState());
        Assert.Equal([GUIEventID.ExitColorPainting, GUIEventID.EnterDecalPainting],
            Raised.Where(e => e is >= GUIEventID.EnterColorPainting and <= GUIEventID.ExitDecalPainting));
    }

    private void StartPaintableWorld()
    {
        StartWorld(4);
        Scene.Workpiece.AddComponent<MeshRenderer>();
        Scene.Workpiece.AddComponent<PaintingController>();
        var painterObject = new SceneObject("Painter");
        painterObject.AddComponent<Painter>();
        // Scene.Play exists only after StartWorld, so the painter is handed over last, before any
        // test begins painting.
        WorkshopScene.SetField(Scene.Play, "painterGo", painterObject);
    }

    /// <summary>
    /// Turning always finishes 501. That is enough in level 2, which goes on to Show; level 4 needs
    /// 502 as well to reach Edit, and with 502 open it returns to NONE.
    /// </summary>
    [Theory]
    [InlineData(2, new int[0], WorldState.Show)]
    [InlineData(4, new[] { 502 }, WorldState.Edit)]
    [InlineData(4, new int[0], WorldState.NONE)]
    public void After_the_evaluation_the_next_advance_returns_to_the_world(int levelId, int[] alsoFinished, WorldState expected)
    {
        StartWorld(levelId);
        World.ChangeState(WorldState.Turning);
        foreach (int id in alsoFinished)
            Level(levelId).FinishTarget(id);

        Scene.Play.CreateOrChangeToNextState();
        Assert.IsType<EvaluatingState>(Scene.Play.GetState());
        Frames(2);
        Assert.True(Level(levelId).TargetIsFinished(501));

        // Hidden by hand so that the last check can tell whether the advance itself shows the
        // result view again, which it does only for an unfinished level.
        Scene.ResultView!.SetActive(false);
        Scene.Play.CreateOrChangeToNextState();

        Assert.Equal(expected, World.WorldState);
        Assert.Null(Scene.Play.GetState());
        Assert.Equal(expected == WorldState.NONE, Scene.ResultView.ActiveSelf);
    }

    [Fact]
    public void Without_a_pattern_the_piece_fails_but_is_still_crafted_and_unlocks_the_next_target()
    {
        StartWorld(4);
        World.ChangeState(WorldState.Turning);
        Scene.Play.CreateOrChangeToNextState();
        var evaluating = (EvaluatingState)Scene.Play.GetState()!;
        Frames(2);

        // Passing and finishing are separate: the verdict is a failure, yet 501 counts as finished
        // and 502 is unlocked.
        Assert.False(evaluating.PlayerPassed);
        Assert.Single(Raised, GUIEventID.CanRestartOrGoNext);
        Assert.True(Level(4).TargetIsFinished(501));
        Assert.True(Level(4).TargetIsUnLocked(502));
    }

    /// <summary>
    /// In level 4, 501 is followed by 502 and unlocks it; 502 is the last and 503 is not listed, so
    /// neither has a next target to unlock.
    /// </summary>
    [Theory]
    [InlineData(501, true)]
    [InlineData(502, false)]
    [InlineData(503, false)]
    public void Only_a_listed_target_before_the_last_unlocks_the_next(int crafting, bool unlocks)
    {
        StartWorld(4);
        Scene.Play.Enter(crafting);
        Scene.Play.UnLockNextTarget();
        Assert.Equal(unlocks, Level(4).TargetIsUnLocked(502));
    }

    [Fact]
    public void A_second_lathe_play_destroys_itself_and_leaves_the_first_registered()
    {
        StartWorld(4);
        PlaySystem second = new SceneObject("Another").AddComponent<PlaySystem>();
        // One frame lets the newcomer find the registered play and destroy itself.
        Frames(1);

        Assert.False(second.IsAlive);
        Assert.Same(Scene.Play, PlaySystem.Instance);
        Assert.Same(Scene.Play, World.PlaySetem);
    }
}
