/*
 * Checks the visual helpers around the main camera: distance fades, billboard, backdrop, particle
 * control, a flashing image and material access. The constructor puts a camera at the origin, and
 * Shown places a rendered object straight ahead of it, so a test sets a distance with one number.
 * Effect builds a particle hierarchy in the same way. Most tests set a component's fields, let
 * frames run so that it acts, and then compare alphas, poses or particle states.
 */
using Kest;
using Quillmere.Engine.Motion;
using Quillmere.Engine.Particles;
using Quillmere.Engine.Physics;

namespace Quillmere.Tests.Game.World.Living;

public sealed class EffectTests : RunTest
{
    private readonly Camera m_Camera;

    public EffectTests() => m_Camera = new SceneObject("eye") { Tag = "MainCamera" }.AddComponent<Camera>();

    /// <summary>
    /// The camera sits at the origin, so the Z position is the distance the fades measure. The
    /// shared material is returned too, so that a test can tell whether it was altered or replaced.
    /// </summary>
    private static (SceneObject Obj, MeshRenderer Renderer, Material Shared) Shown(float distance)
    {
        var obj = new SceneObject("tree");
        obj.Transform.Position = new Vector3(0f, 0f, distance);
        var shared = new Material();
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
        renderer.Material = shared;
        return (obj, renderer, shared);
    }

    /// <summary>
    /// Alpha rises from the minimum at the end distance to 1 at the begin distance. For 50, 20 and
    /// a minimum of 0.2 at 35: (35 - 20) / (50 - 20) = 0.5, and 0.2 + 0.8 × 0.5 = 0.6. When both
    /// distances are 30 there is no range to divide by, and the fade becomes a step: 1 at 30, the
    /// minimum at 29.
    /// </summary>
    [Theory]
    [InlineData(50f, 20f, 0.2f, 35f, 0.6f)]
    [InlineData(50f, 20f, 0f, 60f, 1f)]
    [InlineData(50f, 20f, 0f, 20f, 0f)]
    [InlineData(50f, 20f, 0f, 5f, 0f)]
    [InlineData(30f, 30f, 0f, 30f, 1f)]
    [InlineData(30f, 30f, 0.5f, 29f, 0.5f)]
    public void The_near_fade_makes_the_object_and_its_children_see_through(float begin, float end, float min, float d, float alpha)
    {
        (SceneObject obj, MeshRenderer renderer, Material shared) = Shown(d);
        var child = new SceneObject("leaf");
        child.Transform.SetParent(obj.Transform, keepWorldPose: false);
        MeshRenderer leaf = child.AddComponent<MeshRenderer>();
        leaf.Material = shared;
        FadeEffectHandler fade = obj.AddComponent<FadeEffectHandler>();
        (fade.FadeOutBegin, fade.FadeOutEnd, fade.MinAlpha) = (begin, end, min);

        Frames(1);

        Assert.Equal(alpha, renderer.Material!.Color.A, 4);
        Assert.Equal(alpha, leaf.Material!.Color.A, 4);
        Assert.Equal(alpha < 1f, renderer.Material.Transparent);
        // Both renderers started on this material, so it must stay opaque or every other user of
        // it would fade along.
        Assert.Equal((1f, false), (shared.Color.A, shared.Transparent));
    }

    /// <summary>
    /// With 50 and 30 each fade takes ten units: alpha climbs from 0 at 50 to 1 at 40, holds, and
    /// falls from 30 to 0 at 20, which makes 45 and 25 both 0.5. A distance of 0 switches its side
    /// off, so the object shows fully at 500 or at 5. Colliders go off only at alpha 0, and the
    /// last row keeps them on because the switch is false.
    /// </summary>
    [Theory]
    [InlineData(50f, 30f, true, 60f, 0f, false)]
    [InlineData(50f, 30f, true, 45f, 0.5f, true)]
    [InlineData(50f, 30f, true, 35f, 1f, true)]
    [InlineData(50f, 30f, true, 25f, 0.5f, true)]
    [InlineData(50f, 30f, true, 10f, 0f, false)]
    [InlineData(0f, 30f, true, 500f, 1f, true)]
    [InlineData(50f, 0f, true, 5f, 1f, true)]
    [InlineData(50f, 30f, false, 60f, 0f, true)]
    public void The_two_way_fade_shows_a_band_of_distances_and_switches_colliders_with_it(
        float fadeIn, float fadeOut, bool disableColliders, float d, float alpha, bool colliding)
    {
        (SceneObject obj, MeshRenderer renderer, _) = Shown(d);
        BoxCollider box = obj.AddComponent<BoxCollider>();
        FadeEffectHandlerV2 fade = obj.AddComponent<FadeEffectHandlerV2>();
        (fade.FadeInBeginDistance, fade.FadeOutBeginDistance, fade.DisableCollidersFadeOutCompleted) = (fadeIn, fadeOut, disableColliders);

        Frames(1);

        Assert.Equal(alpha, renderer.Material!.Color.A, 4);
        Assert.Equal(colliding, box.Enabled);
    }

    [Fact]
    public void Without_either_fade_nothing_changes()
    {
        (SceneObject obj, MeshRenderer renderer, Material shared) = Shown(5f);
        FadeEffectHandlerV2 fade = obj.AddComponent<FadeEffectHandlerV2>();
        (fade.FadeInBeginDistance, fade.FadeOutBeginDistance) = (0f, 0f);

        Frames(1);

        // With both distances at 0 the renderer must keep the very same material, not an equal
        // copy.
        Assert.Same(shared, renderer.Material);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_billboard_faces_the_camera_and_may_stay_upright(bool lockY)
    {
        m_Camera.Transform.Position = new Vector3(0f, 10f, 0f);
        // From a height of 10 the camera looks 45 degrees down, so copying its direction and
        // staying upright give clearly different results.
        m_Camera.Transform.LookAt(new Vector3(0f, 0f, 10f));
        (SceneObject obj, _, _) = Shown(10f);
        obj.Transform.Position = new Vector3(5f, 0f, 10f);
        obj.AddComponent<Billboard>().LockYAxis = lockY;

        Frames(1);

        // Unlocked, the billboard takes the camera's own forward. Locked, it points from the
        // camera towards the object with the height left out, and as the camera stands at x = z =
        // 0 that is (5, 0, 10) normalised.
        Vector3 expected = lockY ? new Vector3(5f, 0f, 10f).Normalized : m_Camera.Transform.Forward;
        Assert.True(Vector3.Distance(expected, obj.Transform.Forward) < 1e-4f, $"{obj.Transform.Forward}");
        Assert.True(!lockY || MathF.Abs(obj.Transform.Up.Y - 1f) < 1e-4f);
    }

    [Fact]
    public void A_backdrop_fills_the_view_at_its_distance()
    {
        m_Camera.FieldOfView = 60f;
        // 720 × (1280 × 0.28125) = 720 × 360: an aspect of 2.
        m_Camera.Viewport = new Rect(0f, 0f, 1f, 0.28125f);
        var quad = new SceneObject("backdrop");
        quad.AddComponent<BackgroundFitCamera>();

        Frames(1);

        // At distance 40 a 60 degree view is 2 × 40 × tan 30° = 46.19 high, and an aspect of 2
        // makes it 92.38 wide.
        Assert.Equal(92.38f, quad.Transform.LocalScale.X, 2);
        Assert.Equal(46.19f, quad.Transform.LocalScale.Y, 2);
        Assert.Equal(new Vector3(0f, 0f, 40f), quad.Transform.Position);
    }

    private static ParticleSystemHelper Effect(bool loop, bool playing, int systems = 2)
    {
        var obj = new SceneObject("sparks");
        // Creation is deferred until the scope ends at the return, so that PlayOnCreated and
        // IsLoop are set before the components start up. Otherwise they would start on their
        // default values.
        using (FrameLoop.Current!.DeferCreation())
        {
            for (int i = 0; i < systems; i++)
            {
                var part = new SceneObject("spark " + i);
                part.Transform.SetParent(obj.Transform, keepWorldPose: false);
                // The systems themselves do not loop here; the loop argument goes only to the
                // helper, which decides whether the effect outlives them. A short duration and
                // lifetime let a played effect end within the 30 frames the tests allow.
                ParticleSystem system = part.AddComponent<ParticleSystem>();
                (system.Looping, system.PlayOnCreated, system.Duration, system.StartLifetime) = (false, playing, 0.1f, 0.1f);
            }
            ParticleSystemHelper effect = obj.AddComponent<ParticleSystemHelper>();
            effect.IsLoop = loop;
            return effect;
        }
    }

    /// <summary>
    /// An effect that was never played counts as stopped and is gone after one frame. A playing one
    /// lives through the first frame and is gone by the thirtieth, while a looping one stays even
    /// with nothing playing.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1, false)]
    [InlineData(false, true, 1, true)]
    [InlineData(false, true, 30, false)]
    [InlineData(true, false, 30, true)]
    public void A_one_shot_effect_removes_itself_once_every_system_has_stopped(bool loop, bool playing, int frames, bool alive)
    {
        ParticleSystemHelper effect = Effect(loop, playing);

        Frames(frames);

        Assert.Equal(alive, effect.SceneObject.IsAlive);
    }

    [Fact]
    public void Drawing_orders_follow_the_hierarchy_after_the_given_one()
    {
        ParticleSystemHelper effect = Effect(loop: true, playing: false, systems: 3);
        var layers = effect.SceneObject.AddComponent<ChangeParticleLayers>();

        effect.SetOrderInLayer(5);
        // The orders are copied into a list now, before ChangeLayer overwrites them. The first
        // system gets the given order plus one, so 5 leads to 6, 7 and 8, whereas ChangeLayer
        // gives all of them the same 9.
        List<int> ordered = [.. effect.GetComponentsInChildren<ParticleSystem>().Select(s => s.SortingOrder)];
        layers.m_particle = effect.GetComponentsInChildren<ParticleSystem>();
        layers.ChangeLayer(9);

        Assert.Equal([6, 7, 8], ordered);
        Assert.All(layers.m_particle, s => Assert.Equal(9, s.SortingOrder));
    }

    [Fact]
    public void Played_and_stopped_hierarchies_call_the_stop_callback_once()
    {
        // The helper is set to loop so that it does not remove the object while the system is
        // stopped.
        ParticleSystemHelper effect = Effect(loop: true, playing: false, systems: 1);
        ParticleSystem system = effect.GetComponentInChildren<ParticleSystem>()!;
        system.Looping = true;
        system.RateOverTime = 100f;
        int calls = 0;
        system.SceneObject.AddComponent<ParticleSystemCallBack>().OnParticleSystemStoppedAction = () => calls++;

        ParticleExtended.PlayParticle(effect.SceneObject);
        Frames(5);
        // Read while the system still runs, as both later checks see it stopped.
        bool emitting = system.IsPlaying && system.ParticleCount > 0;
        ParticleExtended.StopParticle(effect.SceneObject);
        Frames(30);
        // The null entry must be skipped without stopping the rest of the array from playing.
        ParticleExtended.PlayParticle([system, null], withChildren: false);
        Frames(5);
        ParticleExtended.StopParticle([system], withChildren: false, ParticleStop.StopEmittingAndClear);
        Frames(2);

        Assert.True(emitting);
        Assert.True(system.IsStopped);
        // The count is read after both stops, so the second play and stop must not add another
        // call.
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_flash_swings_between_its_alphas_until_reset_and_starts_afresh_after()
    {
        var canvas = new SceneObject("canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var glow = new SceneObject("glow", rect: true);
        glow.Transform.SetParent(canvas.Transform, keepWorldPose: false);
        Image image = glow.AddComponent<Image>();
        FickerEffect ficker = glow.AddComponent<FickerEffect>();
        ficker.fickerImage = image;
        Frames(1);
        bool hiddenAtStart = !image.Enabled;

        ficker.StartFicker(new Vector2(300f, 120f));
        // A second start during a running flash must not disturb it: the first alpha is still 0.4
        // and the swing stays within its bounds.
        ficker.StartFicker(new Vector2(10f, 10f));
        var alphas = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            Frames(1);
            alphas.Add(image.Color.A);
        }
        ficker.Reset();
        // Asked before the next start, which would set a new tween going on the same image.
        bool tweening = Tweens.IsTweening(image);
        ficker.StartFicker(new Vector2(50f, 50f));

        Assert.True(hiddenAtStart);
        Assert.Equal(0.4f, alphas[0], 4);
        Assert.All(alphas, a => Assert.InRange(a, 0.4f - 1e-4f, 0.8f + 1e-4f));
        // The range check alone would pass for an image stuck at 0.4, so the swing must also get
        // past its middle.
        Assert.True(alphas.Max() > 0.6f);
        Assert.False(tweening);
        Assert.True(ficker.IsFickering);
        Assert.Equal(new Vector2(50f, 50f), image.RectTransform!.SizeDelta);
        // No frame has run since the restart, so the starting alpha has to be set by StartFicker
        // itself.
        Assert.Equal(0.4f, image.Color.A, 4);
    }

    [Fact]
    public void Colours_and_floats_are_per_renderer_while_tags_and_keywords_are_shared()
    {
        var shared = new Material { Color = Color.White };
        MeshRenderer a = new SceneObject("a").AddComponent<MeshRenderer>(), b = new SceneObject("b").AddComponent<MeshRenderer>();
        a.Material = shared;
        b.Material = shared;

        // Colour and float go into the renderer's property block, so b does not see them and the
        // getters, which read the material, still return white and 0. Tag and keyword change the
        // shared material, which is why b reports both.
        MaterialTool.SetMaterialColor(a, "color", Color.Black);
        MaterialTool.SetMaterialFloat(a, "shininess", 3f);
        MaterialTool.SetMaterialTag(a, "RenderType", "Transparent");
        MaterialTool.SetMaterialKeyWord(a, "GLOW", true);

        Assert.Equal(Color.Black.ToVector(), a.PropertyBlock["color"]);
        Assert.False(b.PropertyBlock.ContainsKey("color"));
        Assert.Equal(Color.White, MaterialTool.GetMaterialColor(a, "color"));
        Assert.Equal(0f, MaterialTool.GetMaterialFloat(a, "shininess"));
        Assert.True(MaterialTool.IsTransparentMaterial(b));
        Assert.True(MaterialTool.GetMaterialKeyWord(b, "GLOW"));
    }
}
