namespace Kest;

public sealed partial class ResultForm
{
    private const int ReplayQuestionTextId = 1021;

    /// <summary>Asks before replaying; OK replays and closes the result and the question, Cancel only the question.</summary>
    public void Replay()
    {
        var alert = new CommonAlertData
        {
            alertContent = LanguageManager.Instance.GetInfoByID(ReplayQuestionTextId),
            needCancelButton = true,
            callBackFunc = () =>
            {
                GameWorldManager.Instance.ReplayWorld();
                GameEntry.UI.CloseUIForm(UIFormId.ResultForm);
                GameEntry.UI.CloseUIForm(UIFormId.CommonAlertForm);
            },
            cancelCallBackFunc = () => GameEntry.UI.CloseUIForm(UIFormId.CommonAlertForm),
        };
        GameEntry.UI.OpenUIForm(UIFormId.CommonAlertForm, alert);
    }

    /// <summary>Closes the result and leaves the completed world for the menu.</summary>
    public void OkHandler()
    {
        GameEntry.UI.CloseUIForm(UIFormId.ResultForm);
        GameWorldManager.Instance.BackToBluePrint();
    }
}
