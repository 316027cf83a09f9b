
/*
 * Turns scene loads, requests and pointer releases into the PreReset, PostReset, GameStart and
 * GameFinish events that the knife and the display follow. The isGameStarted flag lets only the
 * first release after a reset start a game; later ones are left to the knife.
 */
namespace Tarnwick;

/// <summary>The template game's life: reset on a scene load or when asked, started by the first release, finished when asked.</summary>
public sealed class GameManager : Component
{
    private static readonly PerRun<bool> s_Started = new();

    public static bool isGameStarted { get => s_Started.Value; private set => s_Started.Value = value; }

    protected override void OnCreated()
    {
        Vostrel.Events.SceneLoaded += Reset;
        Vostrel.Events.RequestReset += Reset;
        Vostrel.Events.PointerUp += OnPointerUp;
        Vostrel.Events.RequestFinish += OnRequestFinish;
    }

    protected override void OnDestroyed()
    {
        Vostrel.Events.SceneLoaded -= Reset;
        Vostrel.Events.RequestReset -= Reset;
        Vostrel.Events.PointerUp -= OnPointerUp;
        Vostrel.Events.RequestFinish -= OnRequestFinish;
    }

    public void Reset()
    {
        isGameStarted = false;
        // The order matters to listeners: the display hides on PreReset, then the knife and food
        // return to their start state on PostReset.
        Vostrel.Events.PreReset.Call();
        Vostrel.Events.PostReset.Call();
    }

    public void OnPointerUp()
    {
        if (!isGameStarted)
            StartGame();
    }

    public void StartGame()
    {
        // Set before the event, so GameStart listeners already read the game as started.
        isGameStarted = true;
        Vostrel.Events.GameStart.Call();
    }

    public void OnRequestFinish() => FinishGame();

    public void FinishGame() => Vostrel.Events.GameFinish.Call();
}
