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

    public List<string> Screens { get; } = [];

    public string? Failure { get; private set; }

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
        Failure ??= "timed out waiting for " + what;
        throw new PlaytestStuck(Failure);
    }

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

    /// <summary>Moves the pointer, pressed or not, and lets a frame pass.</summary>
    public IEnumerator MoveTo(Vector2 to)
    {
        pointer.Move(to);
        yield return null;
    }

    /// <summary>Releases the main button where the pointer is.</summary>
    public IEnumerator Lift()
    {
        pointer.Release();
        yield return null;
    }

    public IEnumerator Wheel(Vector2 at, float notches)
    {
        pointer.Move(at);
        yield return null;
        pointer.Wheel(notches);
        yield return null;
    }

    /// <summary>Notes a screen it reached, with a picture when pictures are asked for.</summary>
    public IEnumerator See(string screen)
    {
        yield return Frames(20);
        Screens.Add(screen);
        shot(screen);
    }

    public void Fail(string why) => Failure ??= why;
}

/// <summary>Thrown when a scripted player waits in vain.</summary>
internal sealed class PlaytestStuck(string message) : Exception(message);
