namespace Kest;

/// <summary>The line at the top of the lathe that says what to do now: carve while turning, go on once evaluated.</summary>
public sealed class WorkshopHint : Component
{
    public const int CarveTextId = 2203;
    public const int DoneTextId = 2204;

    [Serialized] private Text? m_Text;

    protected override void OnCreated()
    {
        GUIEventDispatcher.Instance.RegisterEvent(GUIEventID.EnterTurning, _ => Say(CarveTextId));
        GUIEventDispatcher.Instance.RegisterEvent(GUIEventID.StartEvaluating, _ => Say(DoneTextId));
    }

    private void Say(int languageId)
    {
        if (m_Text != null)
            m_Text.Value = LanguageManager.Instance.GetInfoByID(languageId);
    }
}
