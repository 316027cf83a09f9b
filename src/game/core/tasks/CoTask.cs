using System.Collections;

namespace My.Core;

/// <summary>
/// Wraps a stepwise routine in a task that runs on the <see cref="TaskManager"/>: started once, paused, held for a
/// time in game seconds, or cancelled, with a notice when it ends. Requests made while the routine waits on something
/// take effect when that wait is over.
/// </summary>
public sealed class CoTask : ITask
{
    private readonly IEnumerator? routine;
    private float keepTime;
    private float durationTime;

    public CoTask(IEnumerator? routine, bool start = true)
    {
        State = CoTaskState.Initialized;
        TaskManager.AddTask(this);
        this.routine = routine;
        keepTime = 0f;
        durationTime = 0f;
        if (start)
            Start();
    }

    public CoTaskState State { get; private set; }

    public event TaskFinishedHandler? Finished;

    public bool Living => State is CoTaskState.Running or CoTaskState.Paused;

    public bool Running => State == CoTaskState.Running;

    public bool Paused => State == CoTaskState.Paused;

    /// <summary>Starts the task once; the routine's first step runs inside this call.</summary>
    public bool Start()
    {
        if (State != CoTaskState.Initialized)
            return false;
        State = CoTaskState.Running;
        TaskManager.Instance.StartRoutine(Drive());
        return true;
    }

    public bool Pause(bool pause)
    {
        if (pause)
        {
            if (State != CoTaskState.Running)
                return false;
            State = CoTaskState.Paused;
            return true;
        }
        if (State != CoTaskState.Paused)
            return false;
        keepTime = 0f;
        durationTime = 0f;
        State = CoTaskState.Running;
        return true;
    }

    /// <summary>Holds the task for so many game seconds, then lets it run on.</summary>
    public bool Wait(float keepTime)
    {
        if (!Living)
            return false;
        State = CoTaskState.Paused;
        durationTime = 0f;
        this.keepTime = keepTime;
        return true;
    }

    /// <summary>Starts the task, then holds it after the routine's first step.</summary>
    public bool StartAndWait(float waitTime)
    {
        Start();
        return Wait(waitTime);
    }

    public void Cancel()
    {
        if (Living)
            State = CoTaskState.Canceled;
    }

    private IEnumerator Drive()
    {
        if (routine == null)
        {
            Kest.Logger.LogError("The routine must be not null ... ");
            State = CoTaskState.Exception;
            yield break;
        }
        while (true)
        {
            switch (State)
            {
                case CoTaskState.Running:
                    if (routine.MoveNext())
                    {
                        yield return routine.Current;
                        continue;
                    }
                    if (State != CoTaskState.Canceled)
                        State = CoTaskState.Finished;
                    continue;
                case CoTaskState.Paused when keepTime > 0f:
                    durationTime += Time.DeltaTime;
                    if (durationTime >= keepTime)
                    {
                        keepTime = 0f;
                        durationTime = 0f;
                        State = CoTaskState.Running;
                        continue;
                    }
                    yield return null;
                    continue;
                case CoTaskState.Paused:
                    yield return null;
                    continue;
                case CoTaskState.Canceled:
                case CoTaskState.Finished:
                    // The wrapped routine is stepped only by this driver, so ending here stops it too.
                    Finished?.Invoke(new TaskFinishedEventArgs(this, State == CoTaskState.Canceled));
                    yield break;
                default:
                    yield break;
            }
        }
    }
}
