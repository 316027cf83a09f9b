namespace Quillmere.Engine;

/// <summary>How a host wants a run to begin.</summary>
public sealed record RunOptions
{
    /// <summary>Seeds the run's one source of chance.</summary>
    public int Seed { get; init; }

    /// <summary>The wall-clock moment at which the run's clocks start.</summary>
    public DateTime UtcStart { get; init; } = DateTime.UnixEpoch;

    /// <summary>The drawable size in pixels.</summary>
    public Vector2 ScreenSize { get; init; } = new(720f, 1280f);

    /// <summary>Pixels per layout point; 2 on a dense screen.</summary>
    public float PixelScale { get; init; } = 1f;
}

/// <summary>
/// One run of the game, from start to quit or restart. Beginning a run forgets every piece of run state, so a test
/// and a restart both get a fresh game through the same door.
/// </summary>
public sealed class GameRun : IDisposable
{
    private static readonly Lock s_OneAtATime = new();
    private static GameRun? s_Current;

    private GameRun(RunOptions options)
    {
        Options = options;
        Loop = new FrameLoop();
    }

    public RunOptions Options { get; }

    public FrameLoop Loop { get; }

    public static GameRun? Current => s_Current;

    /// <summary>Starts a run. Only one run exists at a time in a process; a new one ends the old.</summary>
    public static GameRun Begin(RunOptions options)
    {
        lock (s_OneAtATime)
        {
            s_Current?.Dispose();
            PerRun.ForgetAll();
            var run = new GameRun(options);
            FrameLoop.Current = run.Loop;
            Chance.Seed(options.Seed);
            Time.Begin(options.UtcStart);
            Screen.Resize(options.ScreenSize, options.PixelScale);
            s_Current = run;
            Quillmere.Engine.UI.InterfaceSystem.Install();
            Quillmere.Engine.Motion.MotionSystem.Install();
            Quillmere.Engine.Physics.PhysicsSystem.Install();
            Quillmere.Engine.Rendering.RenderingSystem.Install();
            Started?.Invoke(run);
            return run;
        }
    }

    /// <summary>Called at the start of every run, after its state is fresh: engine systems hook in here.</summary>
    public static event Action<GameRun>? Started;

    /// <summary>Called as a run ends, while its objects still exist.</summary>
    public static event Action<GameRun>? Ending;

    public void Tick(double realSeconds) => Loop.Tick(realSeconds);

    public void Dispose()
    {
        lock (s_OneAtATime)
        {
            if (s_Current != this)
                return;
            Ending?.Invoke(this);
            foreach (Scene scene in SceneSet.Loaded.ToArray())
            {
                foreach (SceneObject root in scene.Roots.ToArray())
                    EngineObject.Destroy(root);
            }
            Loop.FlushDestroyed();
            Quillmere.Engine.Physics.PhysicsSystem.Shutdown();
            s_Current = null;
            PerRun.ForgetAll();
        }
    }
}
