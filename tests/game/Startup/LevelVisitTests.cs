/*
 * Drives a headless game host through three level visits in a row to show that a level, once left,
 * disturbs nothing in the next. Progress is counted in frames: a step sets something off, then
 * `FramesUntil` runs the host until the awaited state appears. The order matters, because `Visit`
 * starts from the menu and the step before it must have led back there. Errors are gathered from
 * the log along the way and judged once, at the end.
 */
using Kest;
using Tarnwick.UI;
using Quillmere.Desktop;

namespace Quillmere.Tests.Game.Startup;

/// <summary>What one visit of a level leaves behind for the next, whichever way the level was left.</summary>
public sealed class LevelVisitTests : IDisposable
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("player").FullName + "/";

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    private static void FramesUntil(GameHost host, Func<bool> done, string what)
    {
        // The condition is tested before each frame, so a state already reached costs no frame,
        // and the limit of 900 turns an endless wait into a failure.
        for (int i = 0; i < 900 && !done(); i++)
            host.Frame();
        Assert.True(done(), "never came: " + what);
    }

    private static void Visit(GameHost host, int level)
    {
        // Both conditions are needed: the cast below requires the menu procedure to be current,
        // and the form that is closed afterwards must have finished opening.
        FramesUntil(host, () => GameEntry.Procedure?.CurrentProcedure is ProcedureMenu && GameEntry.UI.GetUIForm(UIFormId.MenuForm) is { Available: true }, "the menu");
        ((ProcedureMenu)GameEntry.Procedure!.CurrentProcedure!).StartGame(level);
        GameEntry.UI.CloseUIForm(UIFormId.MenuForm);
        FramesUntil(host, () => GameEntry.Procedure?.CurrentProcedure is ProcedureMain, $"level {level}");
    }

    /// <summary>
    /// Must be called while a level is running, since the cast fails under any other procedure.
    /// </summary>
    private static void LeavePartWay(GameHost host)
    {
        ((ProcedureMain)GameEntry.Procedure!.CurrentProcedure!).BackToMenu = true;
        FramesUntil(host, () => GameEntry.Procedure?.CurrentProcedure is ProcedureMenu, "the menu after leaving");
    }

    [Fact]
    public void A_kitchen_left_part_way_by_a_result_form_over_it_leaves_the_next_kitchen_and_workshop_a_clean_start()
    {
        using GameHost host = GameHost.Open(new HostOptions { DataDir = m_Folder, Headless = true, Language = "en", Seed = 1 }, null, out _)!;
        Assert.True(host.StartRun());
        var errors = new List<string>();
        // Listening starts after `StartRun`, so only errors logged from the first visit onwards
        // count.
        Log.Written += e =>
        {
            if (e.IsError)
                errors.Add(e.Message);
        };

        Visit(host, 1);
        FramesUntil(host, () => SceneObject.FindComponent<CookStartUI>() is { IsActiveAndEnabled: true }, "the kitchen's start panel");
        SceneObject.FindComponent<CookStartUI>()!.Transform.Find("Card/Go")!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        // Waiting for step 0 makes sure the kitchen is really under way before the result form
        // covers it.
        FramesUntil(host, () => CookSystem.Instance.StateIndex == 0, "the first step");
        // The test panel's result form belongs over the menu; opened over a level any other way, it starts no world.
        Assert.False(TestPanel.OpenForm((int)UIFormId.ResultForm));
        GameEntry.UI.OpenUIForm(UIFormId.ResultForm);
        FramesUntil(host, () => GameEntry.UI.GetUIForm(UIFormId.ResultForm) is { Available: true }, "the result form");
        ((ResultForm)GameEntry.UI.GetUIForm(UIFormId.ResultForm)!).OkHandler();
        FramesUntil(host, () => GameEntry.Procedure?.CurrentProcedure is ProcedureMenu, "the menu after the result form");

        // A tap on the next scene reaches no lane of the kitchen that was left.
        Vostrel.Events.PointerDown.Call();
        Visit(host, 1);
        FramesUntil(host, () => SceneObject.FindComponent<CookStartUI>() is { IsActiveAndEnabled: true }, "the start panel of the kitchen played again");
        LeavePartWay(host);

        Visit(host, 2);
        FramesUntil(host, () => GameEntry.UI.GetUIForm(UIFormId.TurinEditForm) is TuringEditForm { ResultView.OperateState: >= 0 }, "the workshop's Create view");
        // One more frame lets an error that follows the view's appearance reach the list before it
        // is checked.
        host.Frame();
        Assert.Empty(errors);
    }
}
