using System.Collections;

namespace Kest;

/// <summary>Hosts the waiting routine of every running <see cref="MonoTimer"/> on one persistent object.</summary>
public sealed class MonoTimerManager : Component
{
    public const string NAME = "TimerManager";

    private Dictionary<MonoTimer, Routine>? m_Routines;

    /// <summary>The manager in the loaded scenes, made on first use.</summary>
    public static MonoTimerManager Instance
    {
        get
        {
            if (SceneObject.FindComponent<MonoTimerManager>() is { } found)
                return found;
            var manager = new SceneObject(NAME).AddComponent<MonoTimerManager>();
            if (!manager.IsActiveAndEnabled)
                throw new InvalidOperationException("Get TimerManager failed.");
            return manager;
        }
    }

    /// <summary>Starts the timer's routine, replacing any recorded for it.</summary>
    public void StartTimer(MonoTimer timer)
    {
        m_Routines ??= [];
        Routine routine = StartRoutine(Run(timer));
        if (routine.IsRunning)
            m_Routines[timer] = routine;
    }

    /// <summary>Timers whose routine is recorded as running.</summary>
    internal int RunningCount => m_Routines?.Count ?? 0;

    public void StopTimer(MonoTimer timer)
    {
        if (m_Routines == null || !m_Routines.Remove(timer, out Routine? routine))
            return;
        routine.Stop();
    }

    protected override void OnCreated() => SceneObject.KeepAcrossScenes();

    protected override void OnDestroyed()
    {
        if (m_Routines == null)
            return;
        foreach ((MonoTimer timer, Routine routine) in m_Routines.ToArray())
        {
            routine.Stop();
            timer.StopInternal();
        }
        m_Routines.Clear();
    }

    private IEnumerator Run(MonoTimer timer)
    {
        while (true)
        {
            yield return Wait.RealSeconds(timer.Interval);
            if (timer.StartedIn is { IsLoaded: false })
            {
                // Whoever started it has gone with its scene: there is nobody left to tell.
                StopTimer(timer);
                timer.Disable();
                yield break;
            }
            timer.RaiseElapsed();
            if (!timer.Repeat)
            {
                Instance.StopTimer(timer);
                timer.Disable();
                yield break;
            }
        }
    }
}
