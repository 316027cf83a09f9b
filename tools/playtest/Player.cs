using System.Collections;

namespace Quillmere.Playtest;

/// <summary>
/// What a scripted player can do: look at the screen's objects, as a person would look at the screen, and act
/// only through the pointer. Each step is a routine the runner advances one frame at a time.
/// </summary>
internal sealed class Player(ScriptedPointer pointer, Action<string> shot)
{
    /// <summary>Frames a wait may take before the run counts as stuck.</summary>
    public const int Patience = 900;

    private readonly List<Action> m_Watchers = [];

    public List<string> Screens { get; } = [];

    /// <summary>The levels played through from their card back to the menu.</summary>
    public List<int> Levels { get; } = [];

    /// <summary>What each kitchen step played came to, in order.</summary>
    public List<StepResult> Steps { get; } = [];

    /// <summary>Whether a played level brought the player back to the menu with the level marked finished.</summary>
    public bool BackAtMenu { get; set; }

    public string? Failure { get; private set; }

    /// <summary>The run's seed, for a player that plays at random.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>A live, visible component of the type that the test accepts, anywhere in the loaded scenes.</summary>
    public static T? Find<T>(Func<T, bool>? accept = null) where T : Component =>
        FindAll(accept).FirstOrDefault();

    /// <summary>Every live, visible component of the type that the test accepts, in the loaded scenes' order.</summary>
    public static IEnumerable<T> FindAll<T>(Func<T, bool>? accept = null) where T : Component
    {
        foreach (Scene scene in SceneSet.Loaded.ToList())
        {
            foreach (SceneObject root in scene.Roots.ToList())
            {
                if (!root.IsAlive || !root.ActiveInHierarchy)
                    continue;
                foreach (T c in root.GetComponentsInChildren<T>())
                {
                    if (c.IsActiveAndEnabled && (accept == null || accept(c)))
                        yield return c;
                }
            }
        }
    }

    /// <summary>The button under an object found by its path of names below a form, such as "Card/Close".</summary>
    public static Button? ButtonAt(Component form, string path) =>
        form.Transform.Find(path)?.SceneObject.GetComponent<Button>() is { IsActiveAndEnabled: true } b ? b : null;

    /// <summary>A visible component that must be there now; the play stops when it is not.</summary>
    public T Require<T>(string what, Func<T, bool>? accept = null) where T : Component =>
        Find(accept) ?? throw Stop("there is no " + what);

    /// <summary>Taps the button at a path below a form, such as "Card/Go"; the play stops when there is none.</summary>
    public IEnumerator Press(Component form, string path, string what) =>
        Tap(ButtonAt(form, path) ?? throw Stop($"{what} has no button {path}"));

    /// <summary>Runs an action after every frame from now on, to note what the game shows while a routine plays.</summary>
    public void Watch(Action watcher) => m_Watchers.Add(watcher);

    /// <summary>Called by the runner after each frame.</summary>
    public void AfterFrame()
    {
        foreach (Action watcher in m_Watchers)
            watcher();
    }

    public static Vector2 Centre(Component c) => InterfaceSystem.ScreenRect(c.RectTransform!).Center;

    /// <summary>Waits until the condition holds, or gives up and records what was awaited.</summary>
    public IEnumerator Until(Func<bool> condition, string what)
    {
        for (int i = 0; i < Patience; i++)
        {
            if (condition())
                yield break;
            yield return null;
        }
        throw Stop("timed out waiting for " + what);
    }

    /// <summary>
    /// Waits on what takes real time, such as a download or a tune's decoding, while frames run as fast as they can:
    /// it gives the machine a moment every 50 frames, and gives up after <paramref name="seconds"/>.
    /// </summary>
    public IEnumerator UntilInRealTime(Func<bool> condition, string what, double seconds = 60)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; !condition(); i++)
        {
            if (waited.Elapsed.TotalSeconds > seconds)
                throw Stop("timed out waiting for " + what);
            if (i % 50 == 49)
                Thread.Sleep(1);
            yield return null;
        }
    }

    /// <summary>Waits until the sounds asked for have been decoded, as a player would hear them a moment later.</summary>
    public IEnumerator UntilSoundsDecoded() =>
        UntilInRealTime(() => Quillmere.Engine.Assets.ContentLibrary.Current?.IsDecoding != true, "the sounds to decode");

    public IEnumerator Frames(int n)
    {
        for (int i = 0; i < n; i++)
            yield return null;
    }

    /// <summary>Moves to a point, presses, and releases a frame later.</summary>
    public IEnumerator Tap(Vector2 at)
    {
        pointer.Move(at);
        yield return null;
        pointer.Press();
        yield return null;
        pointer.Release();
        yield return null;
    }

    public IEnumerator Tap(Component c) => Tap(Centre(c));

    /// <summary>Presses the main button where the pointer is; the game sees it in the next frame.</summary>
    public IEnumerator Press()
    {
        pointer.Press();
        yield return null;
    }

    /// <summary>Lets go of the main button where the pointer is; the game sees it in the next frame.</summary>
    public IEnumerator Release()
    {
        pointer.Release();
        yield return null;
    }

    /// <summary>Moves the pointer without pressing.</summary>
    public IEnumerator MoveTo(Vector2 at)
    {
        pointer.Move(at);
        yield return null;
    }

    /// <summary>Drags with the main button from one point to another over some frames.</summary>
    public IEnumerator Drag(Vector2 from, Vector2 to, int frames = 12)
    {
        pointer.Move(from);
        yield return null;
        pointer.Press();
        yield return null;
        for (int i = 1; i <= frames; i++)
        {
            pointer.Move(Vector2.Lerp(from, to, i / (float)frames));
            yield return null;
        }
        pointer.Release();
        yield return null;
    }

    /// <summary>Moves to a point and presses the main button there, holding it down.</summary>
    public IEnumerator Press(Vector2 at)
    {
        pointer.Move(at);
        yield return null;
        pointer.Press();
        yield return null;
    }

    public IEnumerator Wheel(Vector2 at, float notches)
    {
        pointer.Move(at);
        yield return null;
        pointer.Wheel(notches);
        yield return null;
    }

    /// <summary>Notes a screen it reached, with a picture when pictures are asked for, once it has settled.</summary>
    public IEnumerator See(string screen, int settle = 20)
    {
        yield return Frames(settle);
        Snap(screen);
    }

    /// <summary>Notes a screen at once, without waiting for it to settle, so that a timed play keeps its beat.</summary>
    public void Snap(string screen)
    {
        Screens.Add(screen);
        shot(screen);
    }

    public void Fail(string why) => Failure ??= why;

    /// <summary>Records why the play cannot go on, to be thrown out of the script.</summary>
    public PlaytestStuck Stop(string why)
    {
        Fail(why);
        return new PlaytestStuck(Failure!);
    }
}

/// <summary>Thrown when a scripted player waits in vain or finds nothing to press.</summary>
internal sealed class PlaytestStuck(string message) : Exception(message);
