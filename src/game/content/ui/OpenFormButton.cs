namespace Kest;

/// <summary>Opens a form by its number; an interface button binds its click to <see cref="Open"/>.</summary>
public sealed class OpenFormButton : Component
{
    public UIFormId Form { get; set; } = UIFormId.Undefined;

    public void Open() => GameEntry.UI.OpenUIForm(Form);
}
