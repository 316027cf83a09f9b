namespace My.Core;

/// <summary>The persistent host on which every task's routine runs, and the list of tasks not yet finished.</summary>
public sealed class TaskManager : MonoSingleton<TaskManager>
{
    private static readonly PerRun<List<ITask>> s_Tasks = new(() => []);

    public static List<ITask> tasks => s_Tasks.Value;

    public static void AddTask(ITask task)
    {
        s_Tasks.Value.Add(task);
        task.Finished += RemoveFinished;
    }

    private static void RemoveFinished(TaskFinishedEventArgs e) => s_Tasks.Value.Remove(e.Task);
}
