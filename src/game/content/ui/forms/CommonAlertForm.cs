/*
 * Shows an alert described by a CommonAlertData. The form's OnOpen compares the data's showType
 * with GetAlertType of each panel in its list, turns the matching panel on and hands it the data
 * through Init, and hides the others. The panel's buttons then run the callbacks held in the data.
 * Closing the form calls Reset on the current panel, and recycling it calls Release on all of
 * them. No button here closes the form, so a callback has to do that if the alert is to go away.
 */
namespace Kest;

/// <summary>What the common alert shows and does.</summary>
public sealed class CommonAlertData : IPoolObj
{
    /// <summary>Which of the alert's panels show.</summary>
    public enum AlertShowType
    {
        COMMON = 0,
        AD = 1,
        BUY_SHOPITEM = 2,
        UNLOCK = 3,
    }

    /// <summary>
    /// Run by the OK button of the common and unlock panels.
    /// </summary>
    public Action? callBackFunc;
    /// <summary>
    /// Run by the Cancel button of the common panel.
    /// </summary>
    public Action? cancelCallBackFunc;
    /// <summary>
    /// Run by the form's own close button, whichever panel shows.
    /// </summary>
    public Action? closeCallBackFunc;
    public string? alertContent;
    /// <summary>
    /// Caption of the common panel's OK button; null or empty gives "Ok".
    /// </summary>
    public string? lableContent;
    public string? adContent;
    public AlertShowType showType = AlertShowType.COMMON;
    /// <summary>
    /// -1 means not set, here and in the two numbers below; Release puts it back.
    /// </summary>
    public int shopItemId = -1;
    public int iconid = -1;
    public int goodsNum = -1;
    public bool isBuyBySinglePrice;
    public int itemNum;
    /// <summary>
    /// The Cancel button of the common panel is hidden unless this is set.
    /// </summary>
    public bool needCancelButton;
    public string? cancelButtonText;

    public void Init() { }

    public void Release()
    {
        callBackFunc = null;
        closeCallBackFunc = null;
        alertContent = "";
        lableContent = "";
        adContent = "";
        showType = AlertShowType.COMMON;
        shopItemId = -1;
        iconid = -1;
        goodsNum = -1;
        isBuyBySinglePrice = false;
        itemNum = 0;
    }
}

/// <summary>The game's message box: shows the panel that matches the alert's kind, and never closes itself.</summary>
public sealed class CommonAlertForm : UGuiForm
{
    /// <summary>
    /// Holds one panel for each kind of alert. If two panels answered to the same kind, both would
    /// show, but only the later one would become m_currentItem and be reset on close.
    /// </summary>
    [Serialized] private List<CommonAlertItemController> m_itemController = [];
    private CommonAlertData? alertData;
    private CommonAlertItemController? m_currentItem;

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Null is allowed and leaves all panels hidden; an object of another type throws.
        alertData = (CommonAlertData?)userData;
        foreach (CommonAlertItemController item in m_itemController)
        {
            if (alertData != null && item.GetAlertType() == alertData.showType)
            {
                // The panel is made active before Init, so Init works on a live object.
                item.SceneObject.SetActive(true);
                item.Init(alertData);
                m_currentItem = item;
            }
            else
            {
                item.SceneObject.SetActive(false);
            }
        }
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        // Takes the panel's click handlers off again; without this the next opening would add them
        // a second time and one click would run its action twice.
        m_currentItem?.Reset();
        m_currentItem = null;
        alertData = null;
    }

    public override void OnRecycle()
    {
        base.OnRecycle();
        foreach (CommonAlertItemController item in m_itemController)
            item.Release();
    }

    public override void OnCover()
    {
        base.OnCover();
        // Hides the whole form while another covers it; OnReveal turns it back on. The alert data
        // and the current panel are kept in between.
        SceneObject.SetActive(false);
    }

    public override void OnReveal()
    {
        base.OnReveal();
        SceneObject.SetActive(true);
    }

    /// <summary>
    /// Does nothing once OnClose has dropped the data, or when the alert has no close action.
    /// </summary>
    public void CloseBtnClickHandler(SceneObject button) => alertData?.closeCallBackFunc?.Invoke();

    public void AddEventHandler() { }

    public void RemoveEventHandler() { }
}

/// <summary>One panel of the common alert, for one kind of alert.</summary>
public abstract class CommonAlertItemController : Component
{
    /// <summary>
    /// Called at each opening for the panel that matches; what it sets up, Reset has to undo at
    /// closing.
    /// </summary>
    public virtual void Init(CommonAlertData data) { }

    public virtual void Reset() { }

    /// <summary>
    /// Called for every panel in the form's list when the form is recycled, including those that
    /// were never shown.
    /// </summary>
    public virtual void Release() { }

    public abstract CommonAlertData.AlertShowType GetAlertType();
}

/// <summary>The common panel: a message, an OK button and, when asked for, a Cancel button.</summary>
public sealed class CommonAlertItemCommonController : CommonAlertItemController
{
    private CommonAlertData? m_AlertData;
    /// <summary>
    /// The kind this panel answers to is set in content, while the other panels fix theirs in code.
    /// </summary>
    [Serialized] private CommonAlertData.AlertShowType m_showType;
    [Serialized] private Text? m_alertTxt;
    [Serialized] private SceneObject? m_okBtn;
    [Serialized] private SceneObject? m_cancelBtn;
    [Serialized] private Text? m_buttonTxt;
    [Serialized] private Text? m_cancelbuttonTxt;

    public override CommonAlertData.AlertShowType GetAlertType() => m_showType;

    public override void Init(CommonAlertData data)
    {
        AddEventHandler();
        m_AlertData = data;
        if (m_alertTxt != null)
            m_alertTxt.Value = data.alertContent ?? "";
        if (m_buttonTxt != null)
            m_buttonTxt.Value = string.IsNullOrEmpty(data.lableContent) ? "Ok" : data.lableContent;
        if (m_cancelbuttonTxt != null)
            m_cancelbuttonTxt.Value = string.IsNullOrEmpty(data.cancelButtonText) ? "Cancel" : data.cancelButtonText;
        // Only the visibility depends on the data: the click handler is attached to the button
        // either way.
        m_cancelBtn?.SetActive(data.needCancelButton);
    }

    /// <summary>
    /// Adds to the listeners already on the buttons instead of replacing them, so each call needs
    /// one RemoveEventHandler to match.
    /// </summary>
    public void AddEventHandler()
    {
        if (m_okBtn != null)
            EventTriggerListener.Get(m_okBtn).onClick += OkBtnClickHandler;
        if (m_cancelBtn != null)
            EventTriggerListener.Get(m_cancelBtn).onClick += CancelBtnClickHandler;
    }

    /// <summary>
    /// Must name the same buttons and methods as AddEventHandler, as a handler is removed only by
    /// an equal delegate.
    /// </summary>
    public void RemoveEventHandler()
    {
        if (m_okBtn != null)
            EventTriggerListener.Get(m_okBtn).onClick -= OkBtnClickHandler;
        if (m_cancelBtn != null)
            EventTriggerListener.Get(m_cancelBtn).onClick -= CancelBtnClickHandler;
    }

    public void OkBtnClickHandler(SceneObject button)
    {
        // Reads the action at the time of the click, so a change to the data after Init still
        // counts.
        if (m_AlertData != null)
            m_AlertData.callBackFunc?.Invoke();
    }

    public void CancelBtnClickHandler(SceneObject button)
    {
        if (m_AlertData != null)
            m_AlertData.cancelCallBackFunc?.Invoke();
    }

    public override void Reset() => RemoveEventHandler();
}

/// <summary>The advertisement panel: keeps its data.</summary>
public sealed class CommonAlertItemAdController : CommonAlertItemController
{
    private CommonAlertData? m_AlertData;

    public CommonAlertData? AlertData => m_AlertData;

    public override CommonAlertData.AlertShowType GetAlertType() => CommonAlertData.AlertShowType.AD;

    /// <summary>
    /// Stores the data for readers of AlertData and draws nothing itself.
    /// </summary>
    public override void Init(CommonAlertData data) => m_AlertData = data;
}

/// <summary>The purchase panel: keeps its data.</summary>
public sealed class CommonAlertItemBuyController : CommonAlertItemController
{
    private CommonAlertData? m_AlertData;
    private bool m_isReleased;

    public CommonAlertData? AlertData => m_AlertData;

    public bool IsReleased => m_isReleased;

    public override CommonAlertData.AlertShowType GetAlertType() => CommonAlertData.AlertShowType.BUY_SHOPITEM;

    public override void Init(CommonAlertData data) => m_AlertData = data;

    public void ChangePriceColor(int itemPrice) { }

    /// <summary>
    /// Set when the component is destroyed and not by Release, so recycling the form leaves it
    /// false.
    /// </summary>
    protected override void OnDestroyed() => m_isReleased = true;
}

/// <summary>The unlock panel: its OK button runs the alert's OK action.</summary>
public sealed class CommonAlertItemLockController : CommonAlertItemController
{
    private CommonAlertData? m_AlertData;

    public override CommonAlertData.AlertShowType GetAlertType() => CommonAlertData.AlertShowType.UNLOCK;

    public override void Init(CommonAlertData data) => m_AlertData = data;

    /// <summary>
    /// Init attaches no handler here, unlike the common panel, so this runs only when the button is
    /// wired to it elsewhere.
    /// </summary>
    public void OkBtnClickHandler(SceneObject button)
    {
        if (m_AlertData != null)
            m_AlertData.callBackFunc?.Invoke();
    }
}

/// <summary>The update-confirm panel: counts as an advertisement panel and does nothing.</summary>
public sealed class CommonAlertItemUpdateConfirmController : CommonAlertItemController
{
    /// <summary>
    /// Shares its kind with CommonAlertItemAdController, so an alert of kind AD matches both if
    /// both are in the form's list.
    /// </summary>
    public override CommonAlertData.AlertShowType GetAlertType() => CommonAlertData.AlertShowType.AD;
}
