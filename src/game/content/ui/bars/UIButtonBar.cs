/*
 * Keeps one button of a list selected and reports each change to selectHandler. Init names the
 * buttons by index and subscribes to their clicks; a click parses the name back and goes through
 * SetSelectIndex, the same path code uses. Reset undoes the subscriptions, so call it before
 * another Init.
 */
using System.Globalization;

namespace Kest;

/// <summary>
/// A bar over plain button objects: the selected one shows its child "selected", the others their child "normal".
/// Each button is named after its index, which is how a click finds its way back to the bar.
/// </summary>
public sealed class UIButtonBar : Component
{
    private const string SelectedLook = "selected";
    private const string NormalLook = "normal";

    public List<SceneObject> buttonList = [];

    /// <summary>
    /// Runs parallel to buttonList: Init needs a label here, and a string, for each button, or it
    /// throws part of the way through.
    /// </summary>
    public List<Text> labelList = [];

    [NotSerialized] public Action<int>? selectHandler;

    /// <summary>
    /// -1 while nothing is selected.
    /// </summary>
    private int selectIndex = -1;
    private SceneObject? selectedButton;

    public void Init(IReadOnlyList<string> labels)
    {
        for (int i = 0; i < buttonList.Count; i++)
        {
            SceneObject button = buttonList[i];
            button.Name = i.ToString(CultureInfo.InvariantCulture);
            labelList[i].Value = labels[i];
            EventTriggerListener.Get(button).onClick += OnClickButton;
        }
    }

    public void SetSelectIndex(int index)
    {
        // Selecting the current button again changes nothing and does not call the handler.
        if (index == selectIndex)
            return;
        if (EngineObject.Exists(selectedButton))
            ShowLook(selectedButton, selected: false);
        selectIndex = index;
        selectedButton = buttonList[index];
        if (EngineObject.Exists(selectedButton))
            ShowLook(selectedButton, selected: true);
        // Called last, so a handler that asks GetSelectIndex gets the new index.
        selectHandler?.Invoke(selectIndex);
    }

    public int GetSelectIndex() => selectIndex;

    public void Reset()
    {
        foreach (SceneObject button in buttonList)
        {
            if (button.GetComponent<EventTriggerListener>() is { } listener)
                listener.onClick -= OnClickButton;
        }
        // The selection is cleared without a call to selectHandler, which stays set.
        selectIndex = -1;
        if (EngineObject.Exists(selectedButton))
            ShowLook(selectedButton, selected: false);
        selectedButton = null;
    }

    /// <summary>
    /// Relies on the name Init gave; renaming a button afterwards breaks the parse.
    /// </summary>
    private void OnClickButton(SceneObject go) => SetSelectIndex(int.Parse(go.Name, CultureInfo.InvariantCulture));

    private static void ShowLook(SceneObject button, bool selected)
    {
        // A button without one of the two children just skips that look.
        button.Transform.Find(NormalLook)?.SceneObject.SetActive(!selected);
        button.Transform.Find(SelectedLook)?.SceneObject.SetActive(selected);
    }
}
