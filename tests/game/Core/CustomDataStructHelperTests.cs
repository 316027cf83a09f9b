/*
 * Checks that a released ValueObject stays pooled through a scene load before Helper.Startup, and
 * that a load after it empties the pool, with the helper's object in a persistent scene.
 */
using Kest;

namespace Quillmere.Tests.Game.Core;

public sealed class CustomDataStructHelperTests : FreshRun
{
    [Fact]
    public void After_start_up_every_scene_load_empties_the_value_holder_pool()
    {
        var emptyScene = new SceneAsset(new ObjectTree(), null) { Name = "Shop" };
        ValueObject.Get(1).Release();
        emptyScene.Load();
        Assert.Equal(1, ValueObject.PooledCount);

        Helper.Startup();
        Assert.True(CustomDataStructHelper.Instance.SceneObject.Scene.IsPersistent);
        emptyScene.Load();

        Assert.Equal(0, ValueObject.PooledCount);
    }
}
