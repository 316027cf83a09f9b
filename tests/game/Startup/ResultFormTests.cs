/*
 * Opens the result form over the menu of a headless game and checks its title, stars and button
 * text, then presses the replay button and expects a question. `FramesUntil` carries the host from
 * one form to the next.
 */
using Kest;
using Quillmere.Desktop;

namespace Quillmere.Tests.Game.Startup;

public sealed class ResultFormTests : IDisposable
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("player").FullName + "/";

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    private static void FramesUntil(GameHost host, Func<bool> done)
    {
        // Gives up after 600 frames, so a form that never opens fails the test.
        for (int i = 0; i < 600 && !done(); i++)
            host.Frame();
        Assert.True(done());
    }

    [Fact]
    public void The_shipped_result_form_shows_three_stars_and_asks_before_a_replay()
    {
        using GameHost host = GameHost.Open(new HostOptions { DataDir = m_Folder, Headless = true, Language = "en", Seed = 1 }, null, out _)!;
        Assert.True(host.StartRun());
        FramesUntil(host, () => GameEntry.UI.GetUIForm(UIFormId.MenuForm) != null);

        GameEntry.UI.OpenUIForm(UIFormId.ResultForm);
        // Waits for the form to be available, not merely present, before its children are read.
        FramesUntil(host, () => GameEntry.UI.GetUIForm(UIFormId.ResultForm) is { Available: true });
        UGuiForm result = GameEntry.UI.GetUIForm(UIFormId.ResultForm)!;
        Transform card = result.Transform.Find("Card")!;
        Assert.Equal("Well made!", card.Find("Title")!.SceneObject.GetComponent<Text>()!.Value);
        Assert.Equal(3, card.Find("Stars")!.ChildCount);
        Assert.Equal("Play again", card.Find("Buttons/Replay/Label")!.SceneObject.GetComponent<Text>()!.Value);

        card.Find("Buttons/Replay")!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        FramesUntil(host, () => GameEntry.UI.GetUIForm(UIFormId.CommonAlertForm) is { Available: true });
        // The result form is still open beneath the alert, so the press alone has not closed it.
        Assert.NotNull(GameEntry.UI.GetUIForm(UIFormId.ResultForm));
    }
}
