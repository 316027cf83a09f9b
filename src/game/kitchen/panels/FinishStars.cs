namespace Kest;

/// <summary>A row of stars on the finish panel that fills, when the panel shows, with the stars one score earned.</summary>
public sealed class FinishStars : Component
{
    public CookScoreKind m_Kind;

    /// <summary>The filled star images, in display order.</summary>
    public List<SceneObject> m_starList = [];

    protected override void OnEnabled() => StarRow.Show(m_starList, CookSystem.Instance.StarsOf(m_Kind));
}
