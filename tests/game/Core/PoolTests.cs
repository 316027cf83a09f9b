/*
 * Checks two kinds of pool: PoolManager, which keeps scene objects by kind and makes them from a
 * prefab, and ObjectPool, which keeps plain objects that implement IPoolObj. Both hand a released
 * object out again before making a new one, and both log an error and store nothing when an object
 * is released twice. The pools are reached through shared instances, so the exact counts hold only
 * if each test starts with them empty.
 */
using Kest;

namespace Quillmere.Tests.Game.Core;

public sealed class PoolTests : FreshRun
{
    private const string ReleasedTwice = "Try to release Obj that had been released!";

    public static TheoryData<string> Prefabs => ["template", "scene object"];

    /// <summary>
    /// A prefab may be a template or a live scene object; the pool must treat both alike.
    /// </summary>
    private static EngineObject MakePrefab(string kind) => kind == "template"
        ? new Template(new ObjectTree { Objects = { new ObjectNode { Name = "Sparks" } } }, null)
        : new SceneObject("Sparks");

    [Theory]
    [MemberData(nameof(Prefabs))]
    public void A_handed_back_object_is_the_next_one_given_out_switched_on_again(string kind)
    {
        PoolManager pool = PoolManager.Instance;
        pool.SetPrefab(GameObjType.ParticleSystem, MakePrefab(kind));

        SceneObject first = pool.GetGameObject(GameObjType.ParticleSystem);
        SceneObject second = pool.GetGameObject(GameObjType.ParticleSystem);
        Assert.NotSame(first, second);
        Assert.Equal("Sparks", first.Name);

        pool.Recovery(GameObjType.ParticleSystem, first);
        Assert.False(first.ActiveSelf);
        SceneObject again = pool.GetGameObject(GameObjType.ParticleSystem);

        Assert.Same(first, again);
        Assert.True(again.ActiveSelf);
    }

    /// <summary>
    /// The pool for a kind comes into being when an object is asked for. Recovery alone only logs
    /// an error: it adds no entry to PoolDic and does not switch the object off.
    /// </summary>
    [Fact]
    public void A_kind_never_asked_for_refuses_objects_and_leaves_them_on()
    {
        var g = new SceneObject("Buff");

        PoolManager.Instance.Recovery(GameObjType.ScoreBuffPrefab, g);

        Assert.Equal("没有这个对象池！！！==ScoreBuffPrefab", Assert.Single(Errors).Message);
        Assert.True(g.ActiveSelf);
        Assert.Empty(PoolManager.Instance.PoolDic);
    }

    [Fact]
    public void An_object_handed_back_twice_is_stored_once()
    {
        PoolManager pool = PoolManager.Instance;
        pool.SetPrefab(GameObjType.ParticleSystem, new SceneObject("Sparks"));
        SceneObject g = pool.GetGameObject(GameObjType.ParticleSystem);

        pool.Recovery(GameObjType.ParticleSystem, g);
        pool.Recovery(GameObjType.ParticleSystem, g);

        Assert.Equal(ReleasedTwice, Assert.Single(Errors).Message);
        Assert.Same(g, pool.GetGameObject(GameObjType.ParticleSystem));
        // Had the object been stored twice, this second call would return it again and two users
        // would share it.
        Assert.NotSame(g, pool.GetGameObject(GameObjType.ParticleSystem));
    }

    [Fact]
    public void A_stored_object_that_was_destroyed_is_passed_over()
    {
        PoolManager pool = PoolManager.Instance;
        pool.SetPrefab(GameObjType.ParticleSystem, new SceneObject("Sparks"));
        SceneObject gone = pool.GetGameObject(GameObjType.ParticleSystem);
        SceneObject kept = pool.GetGameObject(GameObjType.ParticleSystem);
        pool.Recovery(GameObjType.ParticleSystem, gone);
        pool.Recovery(GameObjType.ParticleSystem, kept);

        // Destroyed while it lies in the pool, so the pool still holds a reference that it must
        // skip.
        EngineObject.Destroy(gone);

        Assert.Same(kept, pool.GetGameObject(GameObjType.ParticleSystem));
    }

    /// <summary>
    /// GetPrefab answers null for a kind without a prefab, while GetGameObject throws because it
    /// has nothing to copy.
    /// </summary>
    [Fact]
    public void Without_a_template_a_new_object_cannot_be_made()
    {
        Assert.Null(PoolManager.Instance.GetPrefab((GameObjType)7));
        Assert.Throws<InvalidOperationException>(() => PoolManager.Instance.GetGameObject((GameObjType)7));
        Assert.Null(PoolManager.Instance.GetPrefab(GameObjType.ScoreBuffPrefab));
    }

    [Fact]
    public void A_plain_pool_counts_what_it_made_and_what_it_holds()
    {
        ObjectPool<Note> pool = ObjectPool<Note>.Instance;
        Note note = pool.Get();
        Assert.Equal((1, 1, 0), (pool.AllCount, pool.ActiveCount, pool.InActiveCount));
        Assert.Equal(1, note.Inits);

        pool.Release(note);
        Assert.Equal((1, 0, 1), (pool.AllCount, pool.ActiveCount, pool.InActiveCount));
        Assert.Same(note, pool.Get());
        // Init runs on each Get, the first included, and Release once for each accepted return.
        Assert.Equal((2, 1), (note.Inits, note.Releases));

        pool.Release(note);
        pool.Clear();
        // Clear drops the stored note but leaves AllCount at 1. The counts fit active = all -
        // inactive, so the note reads as active again although it was released.
        Assert.Equal((1, 1, 0), (pool.AllCount, pool.ActiveCount, pool.InActiveCount));
    }

    [Fact]
    public void A_plain_object_released_twice_is_stored_once_even_under_others()
    {
        ObjectPool<Note> pool = ObjectPool<Note>.Instance;
        Note a = pool.Get(), b = pool.Get();

        pool.Release(a);
        pool.Release(a);
        pool.Release(b);
        // Here a lies beneath b, so comparing with the last stored object alone would miss the
        // repeat. Releasing null logs nothing, which leaves two errors.
        pool.Release(a);
        pool.Release(null);

        Assert.Equal([ReleasedTwice, ReleasedTwice], Errors.Select(e => e.Message));
        Assert.Equal(1, a.Releases);
        Assert.Equal(2, pool.InActiveCount);
        Assert.NotSame(pool.Get(), pool.Get());
    }

    /// <summary>
    /// Counts the calls the pool makes, so a test can tell a refused release from an accepted one.
    /// </summary>
    public sealed class Note : IPoolObj
    {
        public int Inits { get; private set; }

        public int Releases { get; private set; }

        public void Init() => Inits++;

        public void Release() => Releases++;
    }
}
