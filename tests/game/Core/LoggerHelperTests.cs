/*
 * Checks the helper that carries log lines from other threads to the main one and forwards engine
 * errors into the game log. Queued lines wait until a frame runs, and Startup or the first queued
 * line brings the helper into being.
 */
using System.Globalization;
using Kest;

namespace Quillmere.Tests.Game.Core;

public sealed class LoggerHelperTests : FreshRun
{
    [Fact]
    public void Lines_queued_on_a_worker_thread_are_written_in_order_at_the_next_frame()
    {
        LoggerHelper.Instance.Startup();
        var worker = new Thread(() =>
        {
            Logger.LogToMainThread("made {0}", 3);
            Logger.LogErrorToMainThread("lost {0}", "lid");
            Logger.LogToMainThread("{0} left as is");
        });
        worker.Start();
        // Join makes sure all three lines are queued, so an empty log here shows that they are
        // waiting for a frame.
        worker.Join();
        Assert.Empty(Logged);

        Frames(1);

        string stamp = Time.LocalNow.ToString(CultureInfo.CurrentCulture) + " -- ";
        Assert.Equal(
            [(LogLevel.Info, stamp + "made 3"), (LogLevel.Error, "lost lid"), (LogLevel.Info, stamp + "{0} left as is")],
            Logged.Select(e => (e.Level, e.Message)));
        // A second frame must add nothing, which shows that the queue was emptied by the first.
        Frames(1);
        Assert.Equal(3, Logged.Count);
    }

    [Fact]
    public void The_first_queued_line_makes_the_helper_under_boot()
    {
        Logger.LogToMainThread("hello");

        Assert.Equal("Boot", LoggerHelper.Instance.Transform.Parent?.SceneObject.Name);
        Assert.True(LoggerHelper.Instance.SceneObject.Scene.IsPersistent);
    }

    [Fact]
    public void Engine_errors_and_exceptions_are_forwarded_once_and_warnings_and_game_errors_are_not()
    {
        LoggerHelper.Instance.Startup();

        Logger.LogError("game");
        Log.Warning("soft");
        Log.Error("hard");
        Log.Exception(new InvalidOperationException("boom"));

        // Four direct entries plus one forwarded copy each for the error and the exception make
        // six. A forwarded copy is the message, a space, a line break and the stack trace, which
        // is empty for the plain error.
        string[] messages = [.. Logged.Select(e => e.Message)];
        Assert.Equal(6, messages.Length);
        Assert.Equal(["game", "soft", "hard", "hard \n"], messages[..4]);
        Assert.Equal("InvalidOperationException: boom", messages[4]);
        Assert.StartsWith("InvalidOperationException: boom \nSystem.InvalidOperationException: boom", messages[5]);
    }

    [Fact]
    public void Disposing_drops_lines_not_yet_written_and_destroying_unhooks_the_log()
    {
        LoggerHelper helper = LoggerHelper.Instance;
        helper.LogToMainThread(LoggerHelper.LOG_TYPE.LOG, "dropped");
        helper.DestroySelf();
        Frames(1);

        // With the helper destroyed, the error appears once, with no forwarded copy.
        Log.Error("alone");

        Assert.Equal(["alone"], Logged.Select(e => e.Message));
    }
}
