namespace Vostrel.Core;

/// <summary>
/// Turns the application's pause, focus and scene-load notifications into the game events
/// <see cref="Events.ApplicationPaused"/>, <see cref="Events.ApplicationResumed"/> and <see cref="Events.SceneLoaded"/>.
/// </summary>
public sealed class ApplicationManager : Component
{
    /// <summary>Also stops game time on a pause and lets it run again on resume.</summary>
    public bool isNeedToChangeTimeScale;

    protected override void OnCreated()
    {
        SceneObject.KeepAcrossScenes();
        SceneSet.SceneLoaded += OnSceneLoaded;
        ApplicationState.FocusChanged += OnApplicationFocus;
        ApplicationState.PauseChanged += OnApplicationPause;
    }

    protected override void OnDestroyed()
    {
        SceneSet.SceneLoaded -= OnSceneLoaded;
        ApplicationState.FocusChanged -= OnApplicationFocus;
        ApplicationState.PauseChanged -= OnApplicationPause;
    }

    /// <summary>A pause that also takes the focus raises the pause twice.</summary>
    public void OnApplicationFocus(bool hasFocus) => Changed(paused: !hasFocus);

    public void OnApplicationPause(bool paused) => Changed(paused);

    private void Changed(bool paused)
    {
        if (isNeedToChangeTimeScale)
            Time.TimeScale = paused ? 0f : 1f;
        if (paused)
            Events.ApplicationPaused.Call();
        else
            Events.ApplicationResumed.Call();
    }

    private void OnSceneLoaded(Scene scene) => Events.SceneLoaded.Call();
}
