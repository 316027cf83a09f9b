namespace My.Core;

/// <summary>A stepwise routine that can be started, paused, held for a time and cancelled.</summary>
public interface ITask
{
    event TaskFinishedHandler? Finished;

    bool Living { get; }

    bool Running { get; }

    bool Paused { get; }

    bool Start();

    bool Pause(bool pause);

    bool Wait(float keepTime);

    void Cancel();
}

/// <summary>Says which task has ended and whether it was cancelled.</summary>
public sealed class TaskFinishedEventArgs(ITask task, bool isCanceled) : EventArgs
{
    public ITask Task { get; } = task;

    public bool IsCanceled { get; } = isCanceled;
}

public delegate void TaskFinishedHandler(TaskFinishedEventArgs e);
