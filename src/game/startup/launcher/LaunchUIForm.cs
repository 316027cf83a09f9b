namespace Kest;

/// <summary>The launch form: the title, the progress of the update and the dialog through which it asks the player.</summary>
public sealed class LaunchUIForm : Component
{
    public LaunchDialogController? lauchDialog;

    public string Title { get; private set; } = "";

    public float Progress { get; private set; }

    public string ProgressText { get; private set; } = "";

    public bool ProgressShown { get; private set; }

    public void ShowTitle(string text) => Title = text;

    public void ShowProgress(float progress, string text)
    {
        ProgressShown = true;
        Progress = Math.Clamp(progress, 0f, 1f);
        ProgressText = text;
    }

    public void HideProgress() => ProgressShown = false;

    /// <summary>Shows the two-button dialog; a form without a dialog ignores it.</summary>
    public void ShowCommonDialog(string yes, string no, string body, Action? yesAction, Action? noAction)
    {
        if (lauchDialog == null)
            return;
        lauchDialog.Init(CommonDialogEnumType.YesAndNo, yes, no, body, yesAction, noAction);
        lauchDialog.Show();
    }

    public void HideCommonDialog() => lauchDialog?.Hide();
}
