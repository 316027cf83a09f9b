using System.Globalization;

namespace Kest;

/// <summary>
/// The lathe's heads-up display: shows and hides the tool groups, the state buttons, the evaluation and the finish
/// button purely in answer to the workshop's interface events.
/// </summary>
public sealed class CanvasController : Component
{
    [Serialized] private SceneObject? turningToolsGroup;
    [Serialized] private SceneObject? colorPaintingToolsGroup;
    [Serialized] private SceneObject? decalPaintingToolsGroup;
    [Serialized] private SceneObject? nextStateButton;
    [Serialized] private SceneObject? resetStateButton;
    [Serialized] private SceneObject? resultText;
    [Serialized] private EvaluatingPanel? evaluatingPanel;
    [Serialized] private SceneObject? tryAgain;
    [Serialized] private Text? moneyText;
    [Serialized] private SceneObject? m_FinishBtn;

    protected override void OnCreated()
    {
        GUIEventDispatcher events = GUIEventDispatcher.Instance;
        events.RegisterEvent(GUIEventID.StartLevel, OnStartLevel);
        // For an event with two handlers the tool group answers before the buttons.
        events.RegisterEvent(GUIEventID.EnterTurning, _ => SetActiveTarget(turningToolsGroup, true));
        events.RegisterEvent(GUIEventID.EnterColorPainting, _ => SetActiveTarget(colorPaintingToolsGroup, true));
        events.RegisterEvent(GUIEventID.EnterDecalPainting, _ => SetActiveTarget(decalPaintingToolsGroup, true));
        events.RegisterEvent(GUIEventID.ExitTurning, _ => SetActiveTarget(turningToolsGroup, false));
        events.RegisterEvent(GUIEventID.ExitColorPainting, _ => SetActiveTarget(colorPaintingToolsGroup, false));
        events.RegisterEvent(GUIEventID.ExitDecalPainting, _ => SetActiveTarget(decalPaintingToolsGroup, false));
        foreach (GUIEventID enter in (GUIEventID[])[GUIEventID.EnterTurning, GUIEventID.EnterColorPainting, GUIEventID.EnterDecalPainting])
            events.RegisterEvent(enter, _ => EnableStateButtons(true));
        foreach (GUIEventID exit in (GUIEventID[])[GUIEventID.ExitTurning, GUIEventID.ExitColorPainting, GUIEventID.ExitDecalPainting])
            events.RegisterEvent(exit, _ => EnableStateButtons(false));
        events.RegisterEvent(GUIEventID.StartEvaluating, _ => { });
        events.RegisterEvent(GUIEventID.StartEvaluating, _ => { });
        events.RegisterEvent(GUIEventID.UpdateMoney, money => SetText(moneyText, "$" + Convert.ToString(money, CultureInfo.InvariantCulture)));
        events.RegisterEvent(GUIEventID.CanRestartOrGoNext, _ => EnableStateButtons(true));
        events.RegisterEvent(GUIEventID.LetTryAgain, _ => SetActiveTarget(tryAgain, true));
        events.RegisterEvent(GUIEventID.FinishLevel, _ =>
        {
            SetActiveTarget(nextStateButton, false);
            SetActiveTarget(m_FinishBtn, true);
        });
        events.RegisterEvent(GUIEventID.Hide_TurngTools, _ => SetActiveTarget(turningToolsGroup, false));
        events.RegisterEvent(GUIEventID.Show_TurngTools, _ => SetActiveTarget(turningToolsGroup, true));
        events.RegisterEvent(GUIEventID.UI_Button_Enable, _ => EnableStateButtons(true));
        events.RegisterEvent(GUIEventID.UI_Button_Disable, _ => EnableStateButtons(false));
        events.RegisterEvent(GUIEventID.Hide_UIButton, _ => ShowStateButtons(false));
        events.RegisterEvent(GUIEventID.Show_UIButton, _ => ShowStateButtons(true));
        events.RegisterEvent(GUIEventID.Show_OperateUI, _ => SceneObject.SetActive(true));
        events.RegisterEvent(GUIEventID.Hide_OpreateUI, _ => SceneObject.SetActive(false));
        events.RegisterEvent(GUIEventID.Init_Chisel, _ => turningToolsGroup?.GetComponent<ChiselButtonGroup>()?.Init());
    }

    // Forgets every registration of the game, the kitchen's too: the next scene's listeners register afresh.
    protected override void OnDestroyed() => GUIEventDispatcher.Instance.ClearEvent();

    /// <summary>A new craft begins: every tool, button and result is put away but the state buttons.</summary>
    public void OnStartLevel(object? param)
    {
        SetActiveTarget(turningToolsGroup, false);
        SetActiveTarget(colorPaintingToolsGroup, false);
        SetActiveTarget(decalPaintingToolsGroup, false);
        ShowStateButtons(true);
        SetActiveTarget(resultText, false);
        SetActiveTarget(evaluatingPanel?.SceneObject, false);
        SetActiveTarget(tryAgain, false);
        SetActiveTarget(m_FinishBtn, false);
    }

    public void EnableStateButtons(bool flag)
    {
        foreach (SceneObject? button in (SceneObject?[])[nextStateButton, resetStateButton])
        {
            if (button?.GetComponent<Button>() is { } b)
                b.Interactable = flag;
        }
    }

    public void SetActiveTarget(SceneObject? target, bool flag) => target?.SetActive(flag);

    public void SetText(Text? text, string str)
    {
        if (text != null)
            text.Value = str;
    }

    /// <summary>The finish button: completes the level and returns to the menu.</summary>
    public void FinishLevelHandler() => GameWorldManager.Instance.BackToBluePrint();

    /// <summary>The back button at the lathe: leaves the level unfinished, keeping what was crafted.</summary>
    public void BackHandler() => PlaySystem.Instance.BackToMenu();

    /// <summary>The next button: the craft moves on to its next state.</summary>
    public void NextStateHandler() => PlaySystem.Instance.CreateOrChangeToNextState();

    /// <summary>The reset button: the current state starts over.</summary>
    public void ResetStateHandler() => PlaySystem.Instance.ResetState();

    private void ShowStateButtons(bool show)
    {
        SetActiveTarget(nextStateButton, show);
        SetActiveTarget(resetStateButton, show);
    }
}
