namespace Kest;

/// <summary>
/// The lathe scene of the test panel: a top starts turning on the lathe, and buttons put it into colour painting, on
/// to the decals, or into turning its inside.
/// </summary>
public sealed class LatheDemo : Component
{
    /// <summary>The spinning top's level, whose chisels the lathe takes.</summary>
    public const int LevelId = 2;

    /// <summary>The spinning top, whose pattern the lathe shows.</summary>
    public const int ItemId = 2001;

    public Text? m_Status;

    private int m_LevelBefore;
    private bool m_Started;

    protected override void OnCreated()
    {
        m_LevelBefore = GameWorldManager.Instance.CurrentLevelId;
        GameWorldManager.Instance.CurrentLevelId = LevelId;
    }

    // The lathe takes its piece off when it starts, so the turning begins on the first frame after.
    protected override void OnFrame()
    {
        if (m_Started)
            return;
        m_Started = true;
        PlaySystem.Instance.Enter(ItemId);
    }

    protected override void OnDestroyed() => GameWorldManager.Instance.CurrentLevelId = m_LevelBefore;

    /// <summary>Colour painting, from whatever the lathe was doing.</summary>
    public void Paint() => Say(PlaySystem.Instance.BeginPainting() ? "Drag over the piece to paint it" : "This lathe cannot paint");

    /// <summary>On from colour painting to the decals; straight to them when the piece was not being painted.</summary>
    public void Decals()
    {
        PlaySystem play = PlaySystem.Instance;
        if (play.GetState() is DecalPaintingState)
            return;
        if (play.GetState() is not ColorPaintingState && !play.BeginPainting())
        {
            Say("This lathe cannot paint");
            return;
        }
        play.CreateOrChangeToNextState();
        Say("Tap the piece to stamp a decal");
    }

    /// <summary>Turning the inside: a fresh piece is put on the lathe first unless the outside is being turned.</summary>
    public void Inside()
    {
        PlaySystem play = PlaySystem.Instance;
        if (play.GetState() is not TurningState { CurrentStep: TurningStep.Turing_Out })
            play.Enter(ItemId);
        Say(play.BeginInnerTurning() ? "Drag a chisel through the cross-section" : "Only a piece being turned can be turned inside");
    }

    private void Say(string text)
    {
        if (m_Status != null)
            m_Status.Value = text;
    }
}
