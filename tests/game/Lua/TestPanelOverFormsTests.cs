/*
 * Runs the game headless with the launcher and the test panel on, and checks which button a press
 * reaches where the panel and forms overlap. FramesUntil steps the host until a state holds, and
 * Top finds the button object hit at the middle of a given button. The panel must win over the
 * menu, but the About form's close button must win over the panel.
 */
using Kest;
using Quillmere.Desktop;

namespace Quillmere.Tests.Game.Lua;

public sealed class TestPanelOverFormsTests : IDisposable
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("player").FullName + "/";

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    /// <summary>
    /// The limit of 4000 frames turns an endless wait into a failure that names what was missing.
    /// </summary>
    private static void FramesUntil(GameHost host, Func<bool> done, string what)
    {
        for (int i = 0; i < 4000 && !done(); i++)
            host.Frame();
        Assert.True(done(), "never came: " + what);
    }

    [Fact]
    public void On_a_short_wide_screen_the_test_panel_leaves_a_popup_its_close_button_and_stays_over_the_menu()
    {
        using GameHost host = GameHost.Open(new HostOptions
        {
            DataDir = m_Folder,
            Headless = true,
            Language = "en",
            Seed = 1,
            Launcher = true,
            TestPanel = true,
            WindowSize = new Vector2(800, 600),
        }, null, out _)!;
        Assert.True(host.StartRun());
        // The null-conditional calls and the property pattern give false while the UI, the form or
        // the panel does not exist yet, so the wait can start from the first frame.
        FramesUntil(host, () => GameEntry.UI?.GetUIForm(UIFormId.MenuForm) is { Available: true }
            && SceneObject.Find("LuaTestPanel")?.GetComponentsInChildren<Button>().Count() > 1, "the menu under the test panel");
        Button panelButton = SceneObject.Find("LuaTestPanel")!.GetComponentsInChildren<Button>().First();
        Assert.Same(panelButton.SceneObject, Top(panelButton));

        GameEntry.UI.OpenUIForm(UIFormId.AboutForm);
        FramesUntil(host, () => GameEntry.UI.GetUIForm(UIFormId.AboutForm) is { Available: true }, "the credits");
        host.Frame();
        Button close = GameEntry.UI.GetUIForm(UIFormId.AboutForm)!.Transform.Find("Card/Close")!.SceneObject.GetComponent<Button>()!;

        Assert.Same(close.SceneObject, Top(close));
    }

    /// <summary>The object that a press at the middle of a button reaches: the button's own, or one above it.</summary>
    private static SceneObject? Top(Button button)
    {
        // The ray may hit a label or image inside a button, so the search climbs the parents to
        // the nearest Button. If nothing is hit, or no parent is a button, the result is null and
        // the caller's assertion fails.
        Graphic? hit = EventSystem.Raycast(InterfaceSystem.ScreenRect(button.RectTransform!).Center);
        for (Transform? t = hit?.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<Button>() != null)
                return t.SceneObject;
        }
        return null;
    }
}
