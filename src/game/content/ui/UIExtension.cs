/*
 * Turns form numbers into calls on the UI component. Opening, finding and testing a form go
 * through Row, which reads the form table, and then through AssetUtility, which makes the asset
 * name the component works with; closing by number first finds the form the same way. The UIFormId
 * overloads only cast and pass on to the int ones. A null component or an unknown number gives
 * null, false or no action instead of an exception. The fades stand apart: both are iterators over
 * Towards.
 */
using System.Collections;
using Quillmere.Framework.UI;
using TableTool;

namespace Kest;

/// <summary>How the game opens, finds and closes interface forms by number, and fades their groups.</summary>
public static class UIExtension
{
    public static IEnumerator FadeToAlpha(CanvasGroup canvasGroup, float alpha, float duration) =>
        Towards(() => canvasGroup.Alpha, a => canvasGroup.Alpha = a, alpha, duration);

    public static IEnumerator SmoothValue(Slider slider, float value, float duration) =>
        Towards(() => slider.Value, v => slider.Value = v, value, duration);

    /// <summary>Moves a value in a straight line to its target over the duration of game time, a step a frame.</summary>
    private static IEnumerator Towards(Func<float> get, Action<float> set, float target, float duration)
    {
        float time = 0f;
        // Read on the first step of the iterator, not when the fade is created, so a change made
        // in between is the starting point.
        float start = get();
        while (time < duration)
        {
            // From 1 to 0 over 0.5 seconds, a time of 0.25 sets 0.5. The clamp stops a long last
            // frame from overshooting, and a duration of zero or less skips the loop and sets the
            // target at once.
            time += Time.DeltaTime;
            set(start + (target - start) * Scalar.Clamp01(time / duration));
            yield return Wait.EndOfFrame;
        }
        set(target);
    }

    /// <summary>
    /// Null when the table component, the form table or the row is missing; callers treat the three
    /// alike.
    /// </summary>
    private static UIForms_uiformTable? Row(int uiFormId) =>
        GameEntry.DataTable?.GetDataTable<UIForms_uiformTable>()?.GetDataRow(uiFormId);

    public static bool HasUIForm(this UIComponent? uiComponent, int uiFormId, string? uiGroupName = null)
    {
        if (uiComponent == null || Row(uiFormId) is not { } row)
            return false;
        string assetName = AssetUtility.GetUIFormAsset(row.AssetName ?? "");
        if (string.IsNullOrEmpty(uiGroupName))
            return uiComponent.HasUIForm(assetName);
        // A named group narrows the search to that group, and a group that does not exist holds no
        // form.
        return uiComponent.GetUIGroup(uiGroupName) is { } group && group.HasUIForm(assetName);
    }

    public static UGuiForm? GetUIForm(this UIComponent? uiComponent, UIFormId uiFormId, string? uiGroupName = null) =>
        uiComponent.GetUIForm((int)uiFormId, uiGroupName);

    public static UGuiForm? GetUIForm(this UIComponent? uiComponent, int uiFormId, string? uiGroupName = null)
    {
        if (uiComponent == null || Row(uiFormId) is not { } row)
            return null;
        string assetName = AssetUtility.GetUIFormAsset(row.AssetName ?? "");
        UIForm? form;
        if (string.IsNullOrEmpty(uiGroupName))
        {
            form = uiComponent.GetUIForm(assetName);
        }
        else
        {
            if (uiComponent.GetUIGroup(uiGroupName) is not { } group)
                return null;
            form = group.GetUIForm(assetName);
        }
        if (form?.Logic == null)
            return null;
        // A form whose logic is of another type throws here; only a missing form or missing logic
        // gives null.
        return (UGuiForm)form.Logic;
    }

    public static void CloseUIForm(this UIComponent? uiComponent, UGuiForm uiForm)
    {
        if (uiComponent != null && uiForm.UIForm is { } form)
            uiComponent.CloseUIForm(form);
    }

    public static void CloseUIFormById(this UIComponent? uiComponent, int uiFormId, string? uiGroupName = null)
    {
        // This is the overload for UGuiForm, which unwraps the form before it calls the component.
        if (uiComponent.GetUIForm(uiFormId, uiGroupName) is { } form)
            uiComponent.CloseUIForm(form);
    }

    public static void CloseUIForm(this UIComponent? uiComponent, UIFormId uiFormId, string? uiGroupName = null) =>
        uiComponent.CloseUIFormById((int)uiFormId, uiGroupName);

    public static int? OpenUIForm(this UIComponent? uiComponent, UIFormId uiFormId, object? userData = null) =>
        uiComponent.OpenUIForm((int)uiFormId, userData);

    public static int? OpenUIForm(this UIComponent? uiComponent, int uiFormId, object? userData = null)
    {
        if (uiComponent == null || Row(uiFormId) is not { } row)
            return null;
        string assetName = AssetUtility.GetUIFormAsset(row.AssetName ?? "");
        if (row.AllowMultiInstance == 1)
        {
            if (uiComponent.IsLoadingUIForm(assetName))
                return null;
            if (uiComponent.HasUIForm(assetName))
                return null;
        }
        // Only the value 1 in the table pauses covered forms; any other number counts as false.
        return uiComponent.OpenUIForm(assetName, row.UiGroupName ?? "", Constant.AssetPriority.UIFormAsset, row.PauseCoveredUIForm == 1,
            userData);
    }

    public static void OpenDialog(this UIComponent? uiComponent, DialogParams dialogParams)
    {
        // Needs a running procedure: the null-forgiving marks check nothing, so without one this
        // method throws.
        var procedure = (ProcedureBase)GameEntry.Procedure!.CurrentProcedure!;
        if (procedure.UseNativeDialog)
            OpenNativeDialog(dialogParams);
        else
            uiComponent.OpenUIForm(UIFormId.DialogForm, dialogParams);
    }

    /// <summary>
    /// Shows nothing: the confirm action runs at once, and the cancel and other actions are not
    /// used.
    /// </summary>
    private static void OpenNativeDialog(DialogParams dialogParams) => dialogParams.OnClickConfirm?.Invoke(dialogParams.UserData);

    /// <summary>
    /// Gives a Lua statement, not a file path: "MenuForm" becomes return
    /// require('UI.Forms.MenuForm').
    /// </summary>
    public static string LuaSciptPath(this UIComponent? uiComponent, string formName) => $"return require('UI.Forms.{formName}')";
}
