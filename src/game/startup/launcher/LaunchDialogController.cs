/*
 * Holds the texts, callbacks and scene parts of a one- or two-button dialog and turns button
 * clicks into those callbacks. A caller runs an Init overload and then Show: the long overload
 * fills the labels and picks the visible buttons, the short one replaces only the purpose and the
 * two plain callbacks. Both click handlers hide the dialog before they call out, so a callback can
 * show it again without it being closed behind its back. A label or button that is not bound is
 * skipped.
 */
using Quillmere.Engine.Text;

namespace Kest;

/// <summary>The launch form's built-in dialog with one or two buttons, usable before any framework form exists.</summary>
public sealed class LaunchDialogController : Component
{
    public Action? sureBtnCB;
    public Action? cancleBtnCB;
    public CommonDialogEnum DialogType = CommonDialogEnum.None;
    public Action<object?>? OnClickYesByPassthroughParameters;
    public Action<object?>? OnClickNoByPassthroughParameters;
    public object? YesPassthroughParameters;
    public object? NoPassthroughParameters;
    public SceneObject? LabelContentObj;
    public SceneObject? YesBtnObj;
    public SceneObject? CancleBtnObj;
    public SceneObject? CancleTextObj;
    public SceneObject? YesTextObj;
    public Text? yesLabel;
    public Text? cancleLabel;
    public Text? bodyLabel;
    public Text? subtitleText;
    public Text? titleText;
    /// <summary>
    /// The layout given to the long Init. A cancel click reads it to choose its path and then sets
    /// it back to None, except in a Retry_Window; a confirm click leaves it alone.
    /// </summary>
    private CommonDialogEnumType _currentCommonDialogEnumType = CommonDialogEnumType.None;

    public string yesText { get; private set; } = "";

    public string cancleText { get; private set; } = "";

    public string bodyInfoText { get; private set; } = "";

    public bool IsShown => SceneObject.ActiveSelf;

    public CommonDialogEnumType Layout => _currentCommonDialogEnumType;

    /// <summary>
    /// Texts, layout, button visibility and passthrough actions keep what an earlier Init gave
    /// them.
    /// </summary>
    public void Init(CommonDialogEnum purpose, Action? yes, Action? no)
    {
        DialogType = purpose;
        sureBtnCB = yes;
        cancleBtnCB = no;
    }

    /// <summary>
    /// Sets up the buttons, their texts and actions, the subtitle and title (an empty one is hidden), and the body:
    /// its text sized to fit between the two font sizes, its spacing, alignment and height. The layout decides which
    /// buttons show; with <paramref name="replaceLineBreaks"/> a written "\n" in the body or subtitle breaks the line.
    /// </summary>
    public void Init(CommonDialogEnumType type, string yes, string no, string body, Action? yesAction, Action? noAction,
        string subtitle, float subtitleFontSize, string title, bool hideBody, bool replaceLineBreaks, float bodyHeight,
        float bodyMaxFontSize, float bodyMinFontSize, float lineSpacing, TextAlignment alignment,
        Action<object?>? yesPassthrough = null, Action<object?>? noPassthrough = null, object? yesValue = null, object? noValue = null)
    {
        OnClickYesByPassthroughParameters = yesPassthrough;
        OnClickNoByPassthroughParameters = noPassthrough;
        YesPassthroughParameters = yesValue;
        NoPassthroughParameters = noValue;
        // Clears a purpose left by the short overload; a leftover Retry_Window would turn the
        // cancel button into a second confirm button.
        DialogType = CommonDialogEnum.None;
        sureBtnCB = yesAction;
        cancleBtnCB = noAction;
        if (replaceLineBreaks)
        {
            body = body.Replace("\\n", "\n", StringComparison.Ordinal);
            subtitle = subtitle.Replace("\\n", "\n", StringComparison.Ordinal);
        }
        // The texts are kept even when no label is bound. The body is stored after its line breaks
        // were replaced.
        yesText = yes;
        cancleText = no;
        bodyInfoText = body;
        _currentCommonDialogEnumType = type;
        if (yesLabel != null)
            yesLabel.Value = yes;
        if (cancleLabel != null)
            cancleLabel.Value = no;
        if (bodyLabel != null)
        {
            bodyLabel.Value = body;
            // Best fit works between MinSize and FontSize, so equal limits, such as 26 and 26 from
            // the launch form, fix the size.
            bodyLabel.BestFit = true;
            bodyLabel.FontSize = bodyMaxFontSize;
            bodyLabel.MinSize = bodyMinFontSize;
            bodyLabel.LineSpacing = lineSpacing;
            bodyLabel.Alignment = alignment;
            // Only the height changes; the width set in the scene stays.
            if (bodyLabel.RectTransform is { } rect)
                rect.SizeDelta = new Vector2(rect.SizeDelta.X, bodyHeight);
        }
        if (subtitleText != null)
        {
            subtitleText.SceneObject.SetActive(subtitle.Length > 0);
            subtitleText.Value = subtitle;
            subtitleText.FontSize = subtitleFontSize;
            // Keeps the minimum from exceeding the font size: with a size of 20, a minimum of 24
            // drops to 20 and one of 10 stays.
            if (subtitleText.MinSize >= subtitleFontSize)
                subtitleText.MinSize = subtitleFontSize;
        }
        if (titleText != null)
        {
            titleText.SceneObject.SetActive(title.Length > 0);
            titleText.Value = title;
        }
        LabelContentObj?.SetActive(!hideBody);
        // A layout other than OnlyYes and YesAndNo, such as None, shows neither button.
        YesBtnObj?.SetActive(type is CommonDialogEnumType.OnlyYes or CommonDialogEnumType.YesAndNo);
        CancleBtnObj?.SetActive(type == CommonDialogEnumType.YesAndNo);
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>
    /// The plain callback runs before the passthrough one. The cancel handler also comes through
    /// here when cancelling counts as confirming.
    /// </summary>
    public void OnClickSureBtnCallBack()
    {
        Hide();
        sureBtnCB?.Invoke();
        OnClickYesByPassthroughParameters?.Invoke(YesPassthroughParameters);
    }

    public void OnClickCancleBtnCallBack()
    {
        // In a retry window cancelling is confirming and nothing more: the return skips the "no"
        // passthrough below.
        if (DialogType == CommonDialogEnum.Retry_Window)
        {
            OnClickSureBtnCallBack();
            return;
        }
        // With a single button, cancelling runs both confirm actions and then the "no" passthrough
        // as well, but not cancleBtnCB.
        if (_currentCommonDialogEnumType == CommonDialogEnumType.OnlyYes)
        {
            OnClickSureBtnCallBack();
        }
        else
        {
            Hide();
            cancleBtnCB?.Invoke();
        }
        OnClickNoByPassthroughParameters?.Invoke(NoPassthroughParameters);
        _currentCommonDialogEnumType = CommonDialogEnumType.None;
    }
}
