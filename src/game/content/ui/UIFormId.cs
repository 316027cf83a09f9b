namespace Kest;

/// <summary>The interface forms by number: each is the id of its row in the form table.</summary>
public enum UIFormId : byte
{
    Undefined = 0,
    MenuForm = 2,
    DialogForm = 3,
    SettingForm = 4,
    AboutForm = 5,
    CommonAlertForm = 6,
    LoadingForm = 7,
    WorldEditForm = 8,
    ResultForm = 9,
    TurinEditForm = 10,
}

/// <summary>What the dialog form shows and does.</summary>
public sealed class DialogParams
{
    /// <summary>Which button layout the dialog shows, from 1.</summary>
    public int Mode { get; set; }

    public string? Title { get; set; }

    public string? Message { get; set; }

    public bool PauseGame { get; set; }

    public string? ConfirmText { get; set; }

    public Action<object?>? OnClickConfirm { get; set; }

    public string? CancelText { get; set; }

    public Action<object?>? OnClickCancel { get; set; }

    public string? OtherText { get; set; }

    public Action<object?>? OnClickOther { get; set; }

    public string? UserData { get; set; }
}
