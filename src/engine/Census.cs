using Quillmere.Engine.Motion;
using Quillmere.Engine.Rendering;

namespace Quillmere.Engine;

/// <summary>
/// How much a run holds right now: objects in its scenes, objects still in memory, tweens, routines, textures and
/// meshes. A long play reads it between rounds to see whether anything piles up. The counts of what is still in
/// memory are only meaningful after a full collection.
/// </summary>
public static class Census
{
    private static readonly PerRun<State> s_State = new(() => new State());

    /// <summary>Scene objects in the loaded scenes, the persistent one included.</summary>
    public static int SceneObjects => Walk().Objects;

    /// <summary>Components on the scene objects of the loaded scenes.</summary>
    public static int Components => Walk().Components;

    /// <summary>Scene objects made in this run that something still holds, in a scene or not.</summary>
    public static int HeldSceneObjects => s_State.Value.SceneObjects.Count;

    /// <summary>Textures made in this run that something still holds.</summary>
    public static int Textures => s_State.Value.Textures.Count;

    /// <summary>Meshes made in this run that something still holds.</summary>
    public static int Meshes => s_State.Value.Meshes.Count;

    /// <summary>Tweens that are playing or waiting to play.</summary>
    public static int Tweens => TweenRunner.Active.Count;

    /// <summary>Routines that have not ended.</summary>
    public static int Routines => FrameLoop.Current?.Routines.Count ?? 0;

    internal static void Born(SceneObject obj) => s_State.Value.SceneObjects.Add(obj);

    internal static void Born(Texture texture) => s_State.Value.Textures.Add(texture);

    internal static void Born(Mesh mesh) => s_State.Value.Meshes.Add(mesh);

    private static (int Objects, int Components) Walk()
    {
        int objects = 0, components = 0;
        var pending = new Stack<Transform>();
        foreach (Scene scene in SceneSet.Loaded)
        {
            foreach (SceneObject root in scene.Roots)
                pending.Push(root.Transform);
        }
        while (pending.TryPop(out Transform? t))
        {
            if (!t.IsAlive)
                continue;
            objects++;
            components += t.SceneObject.Components.Count;
            foreach (Transform child in t.Children)
                pending.Push(child);
        }
        return (objects, components);
    }

    private sealed class State
    {
        public readonly WeakSet SceneObjects = new();
        public readonly WeakSet Textures = new();
        public readonly WeakSet Meshes = new();
    }

    /// <summary>Objects known only weakly: counting them costs a walk, adding one almost nothing.</summary>
    private sealed class WeakSet
    {
        private const int FirstSweep = 1024;

        private readonly Lock m_Lock = new();
        private readonly List<WeakReference<object>> m_Items = [];
        private int m_SweepAt = FirstSweep;

        public int Count
        {
            get
            {
                lock (m_Lock)
                {
                    Sweep();
                    return m_Items.Count;
                }
            }
        }

        public void Add(object item)
        {
            lock (m_Lock)
            {
                m_Items.Add(new WeakReference<object>(item));
                // Sweep when the list has doubled since the last sweep, so adding stays cheap on average.
                if (m_Items.Count >= m_SweepAt)
                {
                    Sweep();
                    m_SweepAt = Math.Max(FirstSweep, m_Items.Count * 2);
                }
            }
        }

        private void Sweep() => m_Items.RemoveAll(static w => !w.TryGetTarget(out _));
    }
}
