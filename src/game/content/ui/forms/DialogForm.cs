/*
 * Fills a dialog from a DialogParams and runs the action of the button that is pressed. OnOpen
 * copies the parameters into fields and labels, picks the button layout and pauses the game if
 * asked; the button methods close the dialog and then call the stored action with the user data.
 * OnClose resumes the game and returns texts and fields to their defaults, so that a reused form
 * carries nothing over.
 */
namespace Kest;

/// <summary>A dialog of a title, a message and up to three buttons, as its <see cref="DialogParams"/> say.</summary>
public sealed class DialogForm : UGuiForm
{
    [Serialized] private Text? m_TitleText;
    [Serialized] private Text? m_MessageText;
    /// <summary>
    /// One object for each layout; mode n is at index n - 1.
    /// </summary>
    [Serialized] private SceneObject[] m_ModeObjects = [];
    /// <summary>
    /// All labels in an array get the same text, so the layout that shows has the right caption
    /// whichever it is.
    /// </summary>
    [Serialized] private Text[] m_ConfirmTexts = [];
    [Serialized] private Text[] m_CancelTexts = [];
    [Serialized] private Text[] m_OtherTexts = [];

    private int m_DialogMode = 1;
    private bool m_PauseGame;
    private object? m_UserData;
    private Action<object?>? m_OnClickConfirm;
    private Action<object?>? m_OnClickCancel;
    private Action<object?>? m_OnClickOther;

    public int DialogMode => m_DialogMode;

    public bool PauseGame => m_PauseGame;

    public object? UserData => m_UserData;

    public void OnConfirmButtonClick()
    {
        Close();
        // The action and its argument are read after Close() returns, so this relies on OnClose,
        // which clears both, not having run by then.
        m_OnClickConfirm?.Invoke(m_UserData);
    }

    public void OnCancelButtonClick()
    {
        Close();
        m_OnClickCancel?.Invoke(m_UserData);
    }

    public void OnOtherButtonClick()
    {
        Close();
        m_OnClickOther?.Invoke(m_UserData);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Without parameters the form keeps the default texts and has no actions.
        if (userData == null)
            return;
        var dialogParams = (DialogParams)userData;
        m_DialogMode = dialogParams.Mode;
        RefreshDialogMode();
        if (m_TitleText != null)
            m_TitleText.Value = dialogParams.Title ?? "";
        if (m_MessageText != null)
            m_MessageText.Value = dialogParams.Message ?? "";
        m_PauseGame = dialogParams.PauseGame;
        RefreshPauseGame();
        m_UserData = dialogParams.UserData;
        RefreshConfirmText(dialogParams.ConfirmText);
        m_OnClickConfirm = dialogParams.OnClickConfirm;
        RefreshCancelText(dialogParams.CancelText);
        m_OnClickCancel = dialogParams.OnClickCancel;
        RefreshOtherText(dialogParams.OtherText);
        m_OnClickOther = dialogParams.OnClickOther;
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        // Has to come before m_PauseGame is cleared below, since the flag tells whether this
        // dialog paused the game and owes it a resume.
        if (m_PauseGame)
            GameEntry.Base?.ResumeGame();
        m_DialogMode = 1;
        if (m_TitleText != null)
            m_TitleText.Value = "";
        if (m_MessageText != null)
            m_MessageText.Value = "";
        m_PauseGame = false;
        m_UserData = null;
        // Null brings back the localized default caption, not an empty one.
        RefreshConfirmText(null);
        m_OnClickConfirm = null;
        RefreshCancelText(null);
        m_OnClickCancel = null;
        RefreshOtherText(null);
        m_OnClickOther = null;
        base.OnClose(isShutdown, userData);
    }

    private void RefreshDialogMode()
    {
        // Mode 2 of three shows only the object at index 1; a mode of 0 or above the array length
        // hides them all.
        for (int i = 1; i <= m_ModeObjects.Length; i++)
            m_ModeObjects[i - 1].SetActive(i == m_DialogMode);
    }

    private void RefreshPauseGame()
    {
        if (m_PauseGame)
            GameEntry.Base?.PauseGame();
    }

    private static void Fill(Text[] labels, string? text, string defaultKey)
    {
        // A null or empty text falls back to the localized string for the key, and to an empty
        // label when there is no localization component.
        if (string.IsNullOrEmpty(text))
            text = GameEntry.Localization?.GetString(defaultKey) ?? "";
        foreach (Text label in labels)
            label.Value = text;
    }

    private void RefreshConfirmText(string? confirmText) => Fill(m_ConfirmTexts, confirmText, "Dialog.ConfirmButton");

    private void RefreshCancelText(string? cancelText) => Fill(m_CancelTexts, cancelText, "Dialog.CancelButton");

    private void RefreshOtherText(string? otherText) => Fill(m_OtherTexts, otherText, "Dialog.OtherButton");
}
