namespace Kest;

/// <summary>
/// The bar at the top of the lathe that says what to do now: carve while turning, go on once evaluated. It goes
/// away with the state buttons, when the lathe hands the view back to the world.
/// </summary>
public sealed class WorkshopHint : Component
{
    public const int CarveTextId = 2203;
    public const int DoneTextId = 2204;

    [Serialized] private Text? m_Text;

    protected override void OnCreated()
    {
        GUIEventDispatcher.Instance.RegisterEvent(GUIEventID.EnterTurning, _ =>
        {
            SceneObject.SetActive(true);
            Say(CarveTextId);
        });
        GUIEventDispatcher.Instance.RegisterEvent(GUIEventID.StartEvaluating, _ => Say(DoneTextId));
        GUIEventDispatcher.Instance.RegisterEvent(GUIEventID.Hide_UIButton, _ => SceneObject.SetActive(false));
    }

    private void Say(int languageId)
    {
        if (m_Text != null)
            m_Text.Value = LanguageManager.Instance.GetInfoByID(languageId);
    }
}
