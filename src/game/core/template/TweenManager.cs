using Quillmere.Engine.Motion;

namespace Vostrel.Core;

/// <summary>Sets the tweens up for the slicing pieces and pauses and resumes them all with the application.</summary>
public static class TweenManager
{
    private static readonly PerRun<bool> s_Done = new();

    /// <summary>Runs once a run; later calls do nothing.</summary>
    public static void Setup()
    {
        if (s_Done.Value)
            return;
        s_Done.Value = true;
        Events.ApplicationResumed += OnApplicationResumed;
        Events.ApplicationPaused += OnApplicationPaused;
        Tweens.Recycling = false;
        Tweens.DefaultEase = Ease.Linear;
    }

    private static void OnApplicationResumed() => Tweens.PlayAll();

    private static void OnApplicationPaused() => Tweens.PauseAll();
}
