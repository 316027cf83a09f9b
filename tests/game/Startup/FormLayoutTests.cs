/*
 * Opens forms in a headless game host and checks where their buttons lie at several window sizes.
 * Open and FramesUntil run frames until a form is ready; CheckAtEverySize then resizes the screen,
 * lets the layout follow and measures what Buttons returns. Screen and GameEntry are shared static
 * state, so each check ends by setting the window back to 720x1280.
 */
using Kest;
using Quillmere.Desktop;

namespace Quillmere.Tests.Game.Startup;

public sealed class FormLayoutTests : IDisposable
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("player").FullName + "/";

    /// <summary>
    /// Runs after the test method, whose using has by then closed the host that works in this
    /// folder.
    /// </summary>
    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    /// <summary>
    /// Ranges from a tall phone (720x1560) to a very wide window (1280x540). At 900x1200 the width
    /// is exactly three quarters of the height, the point where the middle column starts to be
    /// narrower than the window.
    /// </summary>
    private static readonly Vector2[] s_Sizes =
    [
        new(360, 640), new(720, 1280), new(720, 1560), new(900, 1200), new(1600, 900), new(270, 480), new(1280, 540),
    ];

    private static void FramesUntil(GameHost host, Func<bool> done)
    {
        // The limit of 600 frames makes a form that never appears fail the assertion below instead
        // of looping for ever.
        for (int i = 0; i < 600 && !done(); i++)
            host.Frame();
        Assert.True(done());
    }

    /// <summary>Every button the form shows, with where it lies on the screen and whether it scrolls in a list.</summary>
    private static List<(string Name, Rect At, bool Scrolls)> Buttons(UGuiForm form) =>
        form.SceneObject.GetComponentsInChildren<Button>()
            .Where(b => b.IsActiveAndEnabled)
            .Select(b => (b.SceneObject.Name, InterfaceSystem.ScreenRect(b.RectTransform!), b.SceneObject.GetComponentInParent<ScrollRect>() != null))
            .ToList();

    /// <summary>
    /// Lets rectangles share up to one pixel, so neighbours that touch or round into each other
    /// pass: if a ends at 100 and b starts at 99.5, they do not overlap.
    /// </summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.X < b.Max.X - 1f && b.X < a.Max.X - 1f && a.Y < b.Max.Y - 1f && b.Y < a.Max.Y - 1f;

    /// <summary>
    /// At each window size every button lies whole on the screen, apart from the others, and within a portrait
    /// column in the middle of a wide window; one in a scrolling list may lie above or below the screen.
    /// </summary>
    private static void CheckAtEverySize(GameHost host, UGuiForm form)
    {
        foreach (Vector2 size in s_Sizes)
        {
            Screen.Resize(size, 1f);
            // Gives the layout a few frames to follow the new size; measured at once, the buttons
            // could still have their old places.
            for (int i = 0; i < 3; i++)
                host.Frame();
            List<(string Name, Rect At, bool Scrolls)> buttons = Buttons(form);
            // Without this, a form with no active buttons would pass every check below.
            Assert.NotEmpty(buttons);
            // The column is three quarters of the height, or the full width if that is less, plus
            // a pixel of tolerance. At 1600x900 it is 675 + 1 = 676 wide, so buttons must lie
            // between 462 and 1138.
            float column = MathF.Min(size.X, size.Y * 0.75f) + 1f;
            foreach ((string name, Rect at, bool scrolls) in buttons)
            {
                string where = $"{form.SceneObject.Name}/{name} at {size.X}x{size.Y}: {at}";
                bool across = at.X >= size.X / 2f - column / 2f && at.Max.X <= size.X / 2f + column / 2f;
                bool upright = scrolls || (at.Y >= -0.5f && at.Max.Y <= size.Y + 0.5f);
                Assert.True(across && upright, where + " leaves the screen or its middle column");
                Assert.True(at.Width >= 24f && at.Height >= 24f, where + " is too small to press");
            }
            // Scrolling buttons are left out of the overlap check, since a list may carry them
            // beneath the fixed ones.
            buttons.RemoveAll(b => b.Scrolls);
            for (int i = 0; i < buttons.Count; i++)
            {
                for (int j = i + 1; j < buttons.Count; j++)
                    Assert.False(Overlap(buttons[i].At, buttons[j].At), $"{buttons[i].Name} and {buttons[j].Name} overlap at {size.X}x{size.Y}");
            }
        }
        Screen.Resize(new Vector2(720, 1280), 1f);
    }

    private static UGuiForm Open(GameHost host, UIFormId id, object? data = null)
    {
        GameEntry.UI.OpenUIForm(id, data);
        FramesUntil(host, () => GameEntry.UI.GetUIForm(id) is { Available: true });
        return GameEntry.UI.GetUIForm(id)!;
    }

    [Fact]
    public void Every_forms_buttons_stay_whole_apart_and_in_a_portrait_column_at_every_window_size()
    {
        using GameHost host = GameHost.Open(new HostOptions { DataDir = m_Folder, Headless = true, Language = "en", Seed = 1 }, null, out _)!;
        Assert.True(host.StartRun());
        FramesUntil(host, () => GameEntry.UI.GetUIForm(UIFormId.MenuForm) != null);
        UGuiForm menu = GameEntry.UI.GetUIForm(UIFormId.MenuForm)!;
        // The menu can exist before its level list is filled, so this waits for an item with a
        // level; otherwise the level buttons might go unmeasured.
        FramesUntil(host, () => menu.SceneObject.GetComponentsInChildren<LevelSelectItem>().Any(i => i.Level != null));

        CheckAtEverySize(host, menu);
        Assert.Equal(["About", "EraseProgress", "Settings"], Buttons(menu).Where(b => !b.Scrolls).Select(b => b.Name).Order());

        foreach (UIFormId id in new[] { UIFormId.SettingForm, UIFormId.AboutForm, UIFormId.ResultForm })
        {
            CheckAtEverySize(host, Open(host, id));
            GameEntry.UI.CloseUIForm(id);
        }
        // Asks for the cancel button so that it is measured beside the other.
        CheckAtEverySize(host, Open(host, UIFormId.CommonAlertForm, new CommonAlertData { alertContent = "Play again?", needCancelButton = true }));
        GameEntry.UI.CloseUIForm(UIFormId.CommonAlertForm);
        CheckAtEverySize(host, Open(host, UIFormId.DialogForm, new DialogParams { Mode = 3, Title = "Update", Message = "Fetch new content?" }));
    }
}
