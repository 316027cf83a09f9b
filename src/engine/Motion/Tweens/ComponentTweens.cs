/*
 * Eases properties of interface elements, materials and cameras towards an end value over a
 * duration. Most methods wrap the property in a reading and a writing closure, hand both to
 * Tweens.To and mark the object as the tween's target. The camera shakes go instead through the
 * shakes of the camera's transform, then set the camera as target. No state is kept here; each
 * call returns its tweener, so the caller can go on configuring it.
 */
using Quillmere.Engine.Audio;

namespace Quillmere.Engine.Motion;

/// <summary>Tweens of interface rectangles, colours, fades, materials, volumes and cameras.</summary>
public static class ComponentTweens
{
    public static Tweener<Vector2> AnchorTo(this RectTransform r, Vector2 end, float duration) =>
        Tweens.To(() => r.AnchoredPosition, v => r.AnchoredPosition = v, end, duration).SetTarget(r);

    /// <summary>
    /// Each write copies the current position and replaces X alone, so Y may be moved by another
    /// tween meanwhile: at (10, 40), a value of 25 writes (25, 40). AnchorTo writes both axes and
    /// would overwrite this one.
    /// </summary>
    public static Tweener<float> AnchorXTo(this RectTransform r, float end, float duration) =>
        Tweens.To(() => r.AnchoredPosition.X, v => r.AnchoredPosition = r.AnchoredPosition with { X = v }, end, duration)
            .SetTarget(r);

    public static Tweener<float> AnchorYTo(this RectTransform r, float end, float duration) =>
        Tweens.To(() => r.AnchoredPosition.Y, v => r.AnchoredPosition = r.AnchoredPosition with { Y = v }, end, duration)
            .SetTarget(r);

    public static Tweener<Vector2> SizeTo(this RectTransform r, Vector2 end, float duration) =>
        Tweens.To(() => r.SizeDelta, v => r.SizeDelta = v, end, duration).SetTarget(r);

    /// <summary>
    /// Writes all four channels, alpha included, so beside a FadeTo on the same graphic the alpha
    /// shown is that of whichever tween wrote last.
    /// </summary>
    public static Tweener<Color> ColorTo(this Graphic g, Color end, float duration) =>
        Tweens.To(() => g.Color, v => g.Color = v, end, duration).SetTarget(g);

    /// <summary>Tweens the alpha alone: red, green and blue are read anew each frame, so a colour tween may run too.</summary>
    public static Tweener<float> FadeTo(this Graphic g, float alpha, float duration) =>
        Tweens.To(() => g.Color.A, v => g.Color = g.Color.WithAlpha(v), alpha, duration).SetTarget(g);

    public static Tweener<float> FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Tweens.To(() => group.Alpha, v => group.Alpha = v, alpha, duration).SetTarget(group);

    /// <summary>
    /// Both closures hold the property name, so tweens of different properties can run on one
    /// material, all sharing that material as their target.
    /// </summary>
    public static Tweener<Color> ColorTo(this Material m, Color end, float duration, string property = "color") =>
        Tweens.To(() => m.GetColor(property), v => m.SetColor(property, v), end, duration).SetTarget(m);

    public static Tweener<float> FieldOfViewTo(this Camera camera, float end, float duration) =>
        Tweens.To(() => camera.FieldOfView, v => camera.FieldOfView = v, end, duration).SetTarget(camera);

    /// <summary>Shakes the camera's local position; the tween targets the camera.</summary>
    public static Tweener<float> Shake(this Camera camera, float duration, float strength = 0.3f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        camera.Transform.ShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut).SetTarget(camera);

    /// <summary>Shakes the camera's local rotation within <paramref name="degrees"/>.</summary>
    public static Tweener<float> ShakeRotation(this Camera camera, float duration, float degrees = 3f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        camera.Transform.ShakeRotation(duration, new Vector3(degrees), vibrato, randomness, fadeOut).SetTarget(camera);
}
