/*
 * Checks CoTask with its TaskManager, and the separate CoroutineManager that runs routines in
 * channels. Counting adds to m_Steps each time its routine is resumed, so the tests read progress
 * from that number while Frames moves the game on. A first step runs inside the call that starts a
 * routine, which is why the counts begin at 1 before any frame has passed.
 */
using System.Collections;
using Kest;
using My.Core;

namespace Quillmere.Tests.Game.Core;

public sealed class TaskTests : FreshRun
{
    private int m_Steps;

    /// <summary>
    /// The default number of steps is endless in practice, so such a task ends only when something
    /// stops it.
    /// </summary>
    private IEnumerator Counting(int steps = int.MaxValue)
    {
        for (int i = 0; i < steps; i++)
        {
            m_Steps++;
            yield return null;
        }
    }

    [Fact]
    public void A_task_starts_once_and_runs_its_first_step_at_once()
    {
        var task = new CoTask(Counting(), start: false);
        Assert.Equal(0, m_Steps);

        Assert.True(task.Start());
        Assert.False(task.Start());
        Assert.Equal(1, m_Steps);
        Frames(2);
        Assert.Equal(3, m_Steps);
    }

    [Fact]
    public void A_timed_wait_holds_the_routine_for_that_many_game_seconds()
    {
        // The constructor starts the task by default, so the first step is already done when Wait
        // is called.
        var task = new CoTask(Counting());
        Assert.True(task.Wait(2f));

        // Two seconds are 120 frames at 60 a second; 119 falls just short and 121 just past.
        Frames(119);
        Assert.Equal(1, m_Steps);
        Frames(2);
        Assert.Equal(2, m_Steps);
        Assert.True(task.Running);
    }

    [Fact]
    public void StartAndWait_holds_the_task_after_its_first_step()
    {
        var task = new CoTask(Counting(), start: false);

        Assert.True(task.StartAndWait(0.5f));
        // Half a second is 30 frames at the same rate, so the checks at 20 and 40 frames lie on
        // either side.
        Frames(20);
        Assert.Equal(1, m_Steps);
        Frames(20);
        Assert.True(m_Steps > 1);
    }

    [Fact]
    public void A_paused_task_stands_until_it_is_resumed()
    {
        var task = new CoTask(Counting());
        // Returns false because the task is not paused, so there is nothing to resume.
        Assert.False(task.Pause(false));

        Assert.True(task.Pause(true));
        Frames(5);
        Assert.Equal(1, m_Steps);
        Assert.True(task.Pause(false));
        Frames(1);

        Assert.Equal(2, m_Steps);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_ended_task_says_so_once_and_leaves_the_list(bool cancel)
    {
        var finished = new List<bool>();
        // Three steps keep the task alive after construction, so a handler attached afterwards
        // still sees the end. The first step runs at once, two more follow in later frames, and
        // one further resume finishes the routine.
        var task = new CoTask(Counting(3));
        task.Finished += e => finished.Add(e.IsCanceled);
        Assert.Contains(task, TaskManager.tasks);

        if (cancel)
            task.Cancel();
        Frames(5);

        Assert.Equal([cancel], finished);
        Assert.DoesNotContain(task, TaskManager.tasks);
        Assert.Equal(cancel ? CoTaskState.Canceled : CoTaskState.Finished, task.State);
        Assert.Equal(cancel ? 1 : 3, m_Steps);
        // An ended task refuses to wait.
        Assert.False(task.Wait(1f));
    }

    [Fact]
    public void A_task_without_a_routine_logs_and_stays_listed()
    {
        var task = new CoTask(null);

        Assert.Equal(CoTaskState.Exception, task.State);
        Assert.Equal("The routine must be not null ... ", Assert.Single(Errors).Message);
        // Unlike a finished or cancelled task, one that failed at the start is not taken off the
        // list.
        Assert.Contains(task, TaskManager.tasks);
    }

    [Fact]
    public void The_task_host_is_made_under_the_shared_root()
    {
        _ = new CoTask(Counting());

        Assert.Equal("__TaskManager__", TaskManager.Instance.SceneObject.Name);
        Assert.Equal("__Singleton__", TaskManager.Instance.Transform.Parent?.SceneObject.Name);
    }

    [Fact]
    public void A_channel_hosts_its_routines_together_and_stops_them_together()
    {
        int audio = 0, temp = 0;
        CoroutineManager.CreateCoroutine(CoroutineManagerType.AUDIO, Forever(() => audio++));
        CoroutineManager.CreateCoroutine(CoroutineManagerType.AUDIO, Forever(() => audio++));
        CoroutineManager.CreateCoroutine(CoroutineManagerType.TEMP, Forever(() => temp++));
        SceneObject host = Assert.IsType<SceneObject>(SceneObject.Find("CoroutineManager"));
        // Three routines need only two components, since those of one channel share a
        // CoroutineScript.
        Assert.Equal(2, host.GetComponents<CoroutineScript>().Count);
        Assert.True(host.Scene.IsPersistent);

        CoroutineManager.DestroyCoroutine([CoroutineManagerType.AUDIO]);
        Frames(3);
        // Both audio routines ran once at creation, 1 + 1 = 2, and then stopped. The other channel
        // ran once at creation and once in each of the three frames, 1 + 3 = 4.
        Assert.Equal((2, 4), (audio, temp));

        CoroutineManager.DestroyAllCoroutine();
        Frames(3);
        Assert.Equal((2, 4), (audio, temp));
        Assert.Empty(host.GetComponents<CoroutineScript>());
    }

    private static IEnumerator Forever(Action step)
    {
        while (true)
        {
            step();
            yield return null;
        }
    }
}
