using System.Collections;
using Kest;

namespace Quillmere.Playtest;

/// <summary>
/// Plays at random through the menu and the levels for a number of frames: presses what it can see more often than
/// empty space, and drags, holds, scrolls, waits and resizes the screen now and then. It notes each screen it
/// reaches, and proves now and then that the screen it is on can be left: pressing only what it sees, as a player
/// would who wants to get back, it must reach the menu within a bound, or the play stops as stuck.
/// </summary>
internal sealed class Monkey
{
    /// <summary>Frames a way back to the menu may take: the longest level played through by pressing what shows.</summary>
    public const int WayHomeBound = 60 * 60 * 8;

    /// <summary>Frames on one screen, unchanged, after which its way out is proved whether it was proved before or not.</summary>
    private const int StillBound = 60 * 60 * 5;

    /// <summary>Frames between proofs of the way out, however often the screens change.</summary>
    private const int ProofEvery = 60 * 60 * 10;

    // What a button's name says when it leads out of where it stands.
    private static readonly string[] s_WayOutWords = ["back", "close", "cancel", "ok", "done", "finish", "next", "go", "continue", "exit", "submit"];

    private static readonly Vector2[] s_Sizes =
    [
        new(540, 960), new(720, 1280), new(360, 640), new(1280, 720), new(1024, 768), new(800, 600), new(600, 1000),
    ];

    private readonly Player m_Player;
    private readonly Random m_Chance;
    private readonly Action<Vector2> m_Resize;
    private readonly HashSet<string> m_Proved = [];
    private readonly List<string> m_Covered = [];
    private HashSet<string> m_Now = [];
    private string m_Signature = "";
    private int m_Frame;
    private int m_SignatureSince;
    private int m_LastProof;
    private int m_ProveAfter;

    public Monkey(Player player, int seed, Action<Vector2> resize)
    {
        m_Player = player;
        m_Chance = new Random(seed);
        m_Resize = resize;
        player.Watch(AfterFrame);
    }

    /// <summary>Each screen reached, by name, with how many times it was entered.</summary>
    public SortedDictionary<string, int> Reached { get; } = new(StringComparer.Ordinal);

    /// <summary>Ways back to the menu found, and the longest of them in frames.</summary>
    public int WaysHome { get; private set; }

    public int LongestWayHome { get; private set; }

    /// <summary>Random play for that many frames, then a last proof that the menu can be reached from where it ended.</summary>
    public IEnumerator Run(int frames, bool launcher)
    {
        Player p = m_Player;
        if (launcher)
            yield return LaunchTour.Run(p, launcher: true);
        yield return p.Until(() => AtHome(), "the menu");
        m_ProveAfter = NextDwell();
        while (m_Frame < frames)
        {
            if (ProofDue())
                yield return WayHome();
            else
                yield return Act();
        }
        yield return WayHome();
    }

    /// <summary>Whether the menu shows with nothing over it.</summary>
    public static bool AtHome()
    {
        if (GameEntry.Procedure?.CurrentProcedure is not ProcedureMenu || GameEntry.UI is not { } ui)
            return false;
        int open = 0;
        bool menu = false;
        foreach (Quillmere.Framework.UI.UIForm form in ui.GetAllLoadedUIForms())
        {
            if (form.Logic is not { Available: true } logic)
                continue;
            open++;
            menu |= logic is MenuForm;
        }
        return menu && open == 1 && Player.Find<LevelSelectItem>(i => i.Level != null) != null;
    }

    // Where on a button a player would press it: the middle, else any part of it left uncovered.
    private static readonly Vector2[] s_Spots =
    [
        new(0.5f, 0.5f), new(0.25f, 0.5f), new(0.75f, 0.5f), new(0.5f, 0.25f), new(0.5f, 0.75f),
        new(0.15f, 0.15f), new(0.85f, 0.15f), new(0.15f, 0.85f), new(0.85f, 0.85f),
    ];

    /// <summary>
    /// Everything the pointer can press now, with a spot where it can be seen: each live handler of a press or a
    /// click on the interface, at its middle or at a part of it that nothing else covers. Those wholly covered are
    /// named, with what covers their middle.
    /// </summary>
    public static List<(Component Button, Vector2 At)> Pressable(List<string>? covered = null)
    {
        var found = new List<(Component, Vector2)>();
        var seen = new HashSet<SceneObject>();
        Rect screen = new(0, 0, Screen.Width, Screen.Height);
        foreach (Component c in Player.FindAll<Component>(c => c is IPointerClickHandler or IPointerDownHandler && c.RectTransform != null))
        {
            if (c is Selectable { IsInteractable: false } || !seen.Add(c.SceneObject))
                continue;
            Rect r = InterfaceSystem.ScreenRect(c.RectTransform!);
            Graphic? cover = null;
            foreach (Vector2 spot in s_Spots)
            {
                Vector2 at = new(r.X + r.Width * spot.X, r.Y + r.Height * spot.Y);
                Graphic? hit = screen.Contains(at) ? EventSystem.Raycast(at) : null;
                if (hit != null && Within(hit.Transform, c.Transform))
                {
                    found.Add((c, at));
                    cover = null;
                    break;
                }
                cover ??= hit;
            }
            if (cover != null)
                covered?.Add($"{Where(c)} under {Where(cover)}");
        }
        return found;
    }

    private static bool Within(Transform? t, Transform ancestor)
    {
        for (; t != null; t = t.Parent)
        {
            if (t == ancestor)
                return true;
        }
        return false;
    }

    /// <summary>The names of what shows now: open forms, loaded scenes, the kitchen's step, the workshop's state.</summary>
    public static HashSet<string> ScreensNow()
    {
        var now = new HashSet<string>(StringComparer.Ordinal);
        if (GameEntry.UI is { } ui)
        {
            foreach (Quillmere.Framework.UI.UIForm form in ui.GetAllLoadedUIForms())
            {
                if (form.Logic is { Available: true })
                    now.Add("form:" + Path.GetFileNameWithoutExtension(form.UIFormAssetName).Replace(".form", "", StringComparison.Ordinal));
            }
        }
        if (GameEntry.Scene is { } scenes)
        {
            foreach (string scene in scenes.GetLoadedSceneAssetNames())
                now.Add("scene:" + Path.GetFileName(scene).Split('.')[0]);
        }
        if (GameEntry.Procedure?.CurrentProcedure is ProcedureMain)
        {
            if (SceneObject.FindComponent<CookSystem>() is { StateIndex: >= 0, CurrentState: { } step })
                now.Add("step:" + step.SceneObject.Name);
            if (GameWorldManager.Instance.WorldState is not WorldState.NONE and var world)
                now.Add("world:" + world);
        }
        return now;
    }

    private void AfterFrame()
    {
        m_Frame++;
        if (m_Frame % 4 != 0)
            return;
        HashSet<string> now = ScreensNow();
        foreach (string name in now)
        {
            if (m_Now.Contains(name))
                continue;
            if (!Reached.TryGetValue(name, out int count))
                m_Player.Snap("monkey-" + name.Replace(':', '-'));
            Reached[name] = count + 1;
        }
        m_Now = now;
        string signature = string.Join(' ', now.Order(StringComparer.Ordinal));
        if (signature != m_Signature)
            (m_Signature, m_SignatureSince, m_ProveAfter) = (signature, m_Frame, NextDwell());
    }

    private int NextDwell() => m_Chance.Next(60 * 5, 60 * 60);

    /// <summary>A screen not yet proved is proved once the monkey has stayed a while; any screen when it stays too long.</summary>
    private bool ProofDue()
    {
        if (AtHome())
            return false;
        int still = m_Frame - m_SignatureSince;
        return (!m_Proved.Contains(m_Signature) && still >= m_ProveAfter) || still >= StillBound || m_Frame - m_LastProof >= ProofEvery;
    }

    /// <summary>
    /// Finds the way back to the menu as a player would: presses what shows, trying first what it has not pressed
    /// on this screen and what is named as a way out, and waits when nothing shows, tapping the screen now and then.
    /// </summary>
    private IEnumerator WayHome()
    {
        Player p = m_Player;
        string from = m_Signature;
        int start = m_Frame;
        var pressed = new HashSet<(string, string)>();
        var seen = new SortedSet<string>(StringComparer.Ordinal);
        int waits = 0;
        while (!AtHome())
        {
            if (m_Frame - start > WayHomeBound)
                throw p.Stop($"no way back to the menu from [{from}] in {WayHomeBound} frames; last on [{m_Signature}] at {Screen.Width}x{Screen.Height}, pressing {string.Join(", ", seen)}; covered: {string.Join(", ", m_Covered.Take(12))}");
            m_Covered.Clear();
            List<(Component Button, Vector2 At)> buttons = Pressable(m_Covered);
            if (buttons.Count == 0)
            {
                yield return ++waits % 8 == 0 ? p.Tap(new Vector2(Screen.Width / 2f, Screen.Height / 2f)) : p.Frames(30);
                continue;
            }
            (Component button, Vector2 at) = Pick(buttons, b =>
            {
                string name = b.Button.SceneObject.Name.ToLowerInvariant();
                double weight = s_WayOutWords.Contains(name) ? 8 : 1;
                return pressed.Contains((m_Signature, Where(b.Button))) ? weight / 10 : weight;
            });
            pressed.Add((m_Signature, Where(button)));
            seen.Add(Where(button));
            yield return p.Tap(at);
            yield return p.Frames(20);
        }
        if (m_Frame - start > 0 && from.Length > 0)
        {
            WaysHome++;
            LongestWayHome = Math.Max(LongestWayHome, m_Frame - start);
            m_Proved.Add(from);
        }
        m_LastProof = m_Frame;
    }

    private static string Where(Component c)
    {
        string path = c.SceneObject.Name;
        for (Transform? t = c.Transform.Parent; t != null && path.Length < 80; t = t.Parent)
            path = t.SceneObject.Name + "/" + path;
        return path;
    }

    private T Pick<T>(List<T> from, Func<T, double> weight)
    {
        double total = from.Sum(weight), at = m_Chance.NextDouble() * total;
        foreach (T item in from)
        {
            at -= weight(item);
            if (at <= 0)
                return item;
        }
        return from[^1];
    }

    private Vector2 AnyPoint() => new(m_Chance.NextSingle() * Screen.Width, m_Chance.NextSingle() * Screen.Height);

    /// <summary>A point inside a pressable thing, or anywhere when nothing can be pressed.</summary>
    private Vector2 OnSomething(List<(Component Button, Vector2 At)> buttons) =>
        buttons.Count == 0 ? AnyPoint() : buttons[m_Chance.Next(buttons.Count)].At;

    /// <summary>One random thing a player might do.</summary>
    private IEnumerator Act()
    {
        Player p = m_Player;
        List<(Component Button, Vector2 At)> buttons = Pressable();
        double roll = m_Chance.NextDouble();
        if (roll < 0.40)
            return p.Tap(OnSomething(buttons));
        if (roll < 0.50)
            return p.Tap(AnyPoint());
        if (roll < 0.62)
            return p.Drag(m_Chance.Next(2) == 0 ? OnSomething(buttons) : AnyPoint(), AnyPoint(), m_Chance.Next(3, 40));
        if (roll < 0.70)
            return Hold(OnSomething(buttons), m_Chance.Next(10, 90));
        if (roll < 0.75)
            return p.Wheel(AnyPoint(), m_Chance.Next(-6, 7));
        if (roll < 0.77)
            return Resize();
        if (roll < 0.85)
            return Burst(m_Chance.Next(3, 12));
        return p.Frames(m_Chance.Next(5, 120));
    }

    /// <summary>Presses and holds, then drags a little or far, as a long press or a lift of a piece would.</summary>
    private IEnumerator Hold(Vector2 at, int frames)
    {
        Player p = m_Player;
        yield return p.Press(at);
        yield return p.Frames(frames);
        Vector2 to = m_Chance.Next(2) == 0 ? at : AnyPoint();
        for (int i = 1; i <= 20; i++)
            yield return p.MoveTo(Vector2.Lerp(at, to, i / 20f));
        yield return p.Release();
    }

    /// <summary>Quick taps where the pointer is, as on the beat of a step.</summary>
    private IEnumerator Burst(int taps)
    {
        Player p = m_Player;
        yield return p.MoveTo(new Vector2(Screen.Width * (0.3f + 0.4f * m_Chance.NextSingle()), Screen.Height * (0.3f + 0.5f * m_Chance.NextSingle())));
        for (int i = 0; i < taps; i++)
        {
            yield return p.Press();
            yield return p.Release();
            yield return p.Frames(m_Chance.Next(2, 20));
        }
    }

    private IEnumerator Resize()
    {
        Vector2 size = m_Chance.Next(3) == 0
            ? new Vector2(m_Chance.Next(320, 1400), m_Chance.Next(480, 1000))
            : s_Sizes[m_Chance.Next(s_Sizes.Length)];
        m_Resize(size);
        return m_Player.Frames(10);
    }
}
