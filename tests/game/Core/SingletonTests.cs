/*
 * Checks two families of singletons, one in Kest and one in My.Core, through small private
 * subclasses. The component kinds live on scene objects and are grouped under a shared parent,
 * while the plain kinds are ordinary objects. The families differ in how they treat an existing
 * component: Kest adopts one found in the scene, whereas My.Core still ends up on an object of its
 * own.
 */
namespace Quillmere.Tests.Game.Core;

public sealed class SingletonTests : RunTest
{
    private sealed class AlphaManager : Kest.MonoSingleton<AlphaManager>
    {
        /// <summary>
        /// Counted per instance, so a value of 1 shows that repeated access did not run Init again.
        /// </summary>
        public int Inits;

        public override void Init() => Inits++;
    }

    private sealed class BetaManager : Kest.MonoSingleton<BetaManager>;

    private sealed class Registry : Kest.Singleton<Registry>
    {
        /// <summary>
        /// Static because Release replaces the instance, and the count has to span both.
        /// </summary>
        public static int Inits;

        public override void Init() => Inits++;

        public override void Dispose() { }
    }

    private sealed class TaskHost : My.Core.MonoSingleton<TaskHost>;

    private sealed class Locked : My.Core.Singleton<Locked>;

    [Fact]
    public void Component_managers_are_made_once_under_one_persistent_Boot_object()
    {
        AlphaManager alpha = AlphaManager.Instance;
        BetaManager beta = BetaManager.Instance;

        Assert.Same(alpha, AlphaManager.Instance);
        Assert.Equal(1, alpha.Inits);
        Assert.Equal("AlphaManager", alpha.SceneObject.Name);
        Assert.Equal("Boot", alpha.Transform.Parent!.SceneObject.Name);
        Assert.Same(alpha.Transform.Parent, beta.Transform.Parent);
        Assert.True(alpha.SceneObject.Scene.IsPersistent);
    }

    [Fact]
    public void A_manager_standing_in_a_scene_is_found_rather_than_made()
    {
        var placed = new SceneObject("Placed").AddComponent<AlphaManager>();

        Assert.Same(placed, AlphaManager.Instance);
        // Without a Boot object in the scene, no second manager can have been made beside the
        // placed one.
        Assert.Null(SceneObject.Find("Boot"));
    }

    [Fact]
    public void A_plain_singleton_inits_once_per_instance_and_release_makes_a_fresh_one()
    {
        Registry.Inits = 0;
        Registry first = Registry.Instance;
        Assert.Same(first, Registry.Instance);
        Registry.Release();
        Registry second = Registry.Instance;

        Assert.NotSame(first, second);
        Assert.Equal(2, Registry.Inits);
    }

    [Fact]
    public void The_task_library_bases_frame_names_and_refuse_a_second_instance()
    {
        // This component is already present, yet Instance below lives on __TaskHost__ and not on
        // Other.
        new SceneObject("Other").AddComponent<TaskHost>();
        TaskHost host = TaskHost.Instance;

        Assert.Equal("__TaskHost__", host.SceneObject.Name);
        Assert.Equal("__Singleton__", host.Transform.Parent!.SceneObject.Name);
        // The instance must exist first, since it is the second construction that is refused.
        _ = Locked.Instance;
        var error = Assert.Throws<InvalidOperationException>(() => new Locked());
        Assert.Equal("Can't create singleton instance more than once.", error.Message);
    }
}
