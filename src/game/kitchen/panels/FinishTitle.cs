namespace Kest;

/// <summary>
/// The finish panel's title: the dish's own text, or another one when the food burnt on the hob in this play.
/// </summary>
public sealed class FinishTitle : Component
{
    /// <summary>The text shown instead when a baking step of the kitchen burnt its food.</summary>
    public int m_BurntLanguageId;

    private int m_DishLanguageId = -1;

    protected override void OnEnabled()
    {
        if (GetComponent<CustomText>() is not { } title)
            return;
        if (m_DishLanguageId < 0)
            m_DishLanguageId = title.LanguageId;
        bool burnt = CookSystem.Instance.m_States.Any(step => step is CookBakeState { IsBurnt: true });
        title.SetContent(burnt && m_BurntLanguageId > 0 ? m_BurntLanguageId : m_DishLanguageId);
    }
}
