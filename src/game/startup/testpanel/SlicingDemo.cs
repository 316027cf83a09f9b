namespace Kest;

/// <summary>
/// The slicing scene of the test panel: it announces the scene's load to the slicing pieces, which start their game
/// from it, and once a level is finished it offers the next one, which the splash fades in.
/// </summary>
public sealed class SlicingDemo : Component
{
    public SceneObject? m_Next;

    private int m_Finished;

    /// <summary>How many levels have been finished since the scene opened.</summary>
    public int Finished => m_Finished;

    protected override void OnCreated()
    {
        Vostrel.Events.GameFinish += OnGameFinish;
        m_Next?.SetActive(false);
    }

    protected override void OnDestroyed() => Vostrel.Events.GameFinish -= OnGameFinish;

    protected override void OnStarted() => Vostrel.Events.SceneLoaded.Call();

    public void NextLevel()
    {
        m_Next?.SetActive(false);
        Vostrel.Events.RequestSplash.Call();
    }

    private void OnGameFinish()
    {
        m_Finished++;
        m_Next?.SetActive(true);
    }
}
