using System.Globalization;

namespace Kest;

/// <summary>The finish panel's stars and score: those the last step earned, filled in each time the panel shows.</summary>
public sealed class FinishStars : Component
{
    /// <summary>Which score the last step of the level adds to.</summary>
    public CookScoreKind m_Kind;

    public List<SceneObject> m_starList = [];
    public Text? m_ScoreTxt;

    protected override void OnEnabled()
    {
        CookSystem system = CookSystem.Instance;
        // The finish has its own fanfare, which the stars' chimes would only muddle.
        StarRow.Show(m_starList, system.StarsOf(m_Kind), chime: false);
        InterfaceSounds.Play(InterfaceSounds.LevelFinished);
        if (m_ScoreTxt != null)
            m_ScoreTxt.Value = system.ScoreOf(m_Kind).ToString(CultureInfo.InvariantCulture);
    }
}
