using Kest;

namespace Quillmere.Tests.Game.Launcher;

/// <summary>A run with a launch form and its dialog, stepped in real time while loopback downloads complete.</summary>
public abstract class LauncherTest : RunTest
{
    protected static LaunchUIForm LaunchForm()
    {
        LaunchUIForm form = new SceneObject("LaunchForm").AddComponent<LaunchUIForm>();
        var dialogObject = new SceneObject("Dialog");
        dialogObject.SetActive(false);
        form.lauchDialog = dialogObject.AddComponent<LaunchDialogController>();
        return form;
    }

    protected void Until(Func<bool> condition)
    {
        for (int i = 0; i < 5000 && !condition(); i++)
        {
            Frames();
            Thread.Sleep(1);
        }
        Assert.True(condition(), "The launcher did not reach the expected point.");
    }
}
