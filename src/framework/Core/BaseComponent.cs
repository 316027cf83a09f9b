namespace Quillmere.Framework;

public enum ShutdownType
{
    None,
    /// <summary>Ends the run and starts a fresh one in the same process.</summary>
    Restart,
    Quit,
}

/// <summary>The framework's base service: game speed, pause, and shutting down or restarting the game.</summary>
public sealed class BaseComponent : FrameworkComponent
{
    private static readonly PerRun<Action<ShutdownType>?> s_ShutdownRequested = new();
    private float m_SpeedBeforePause = 1f;

    /// <summary>The framework reads content from loose files rather than bundles.</summary>
    public bool EditorResourceMode { get; set; }

    public float GameSpeed
    {
        get => Time.TimeScale;
        set => Time.TimeScale = MathF.Max(0f, value);
    }

    public bool IsGamePaused => Time.TimeScale <= 0f;

    public void PauseGame()
    {
        if (IsGamePaused)
            return;
        m_SpeedBeforePause = GameSpeed;
        GameSpeed = 0f;
    }

    public void ResumeGame()
    {
        if (IsGamePaused)
            GameSpeed = m_SpeedBeforePause;
    }

    public void ResetNormalGameSpeed() => GameSpeed = 1f;

    /// <summary>The host listens here to end the run, or end it and begin a new one.</summary>
    public static event Action<ShutdownType>? ShutdownRequested
    {
        add => s_ShutdownRequested.Value += value;
        remove => s_ShutdownRequested.Value -= value;
    }

    public void Shutdown(ShutdownType type) => s_ShutdownRequested.Value?.Invoke(type);
}
