/*
 * Builds tweens that move, turn, scale, punch, shake and hop a transform. The plain ones hand
 * Tweens.To closures that read and write one property, or one axis of it. Punches, shakes and
 * jumps instead run a progress value from 0 to 1, and their setter works out the whole pose from
 * that progress and a resting value stored by the m_BeforeStart hook. Offset does this for
 * position and scale, Turn for rotation, while the shape of the motion comes from Vibration.
 */
namespace Quillmere.Engine.Motion;

/// <summary>Tweens of a transform's pose. Each targets the transform, so it dies with its object.</summary>
public static class TransformTweens
{
    /// <summary>
    /// Writes the world position, so while it runs a moving parent does not carry the object off
    /// the path.
    /// </summary>
    public static Tweener<Vector3> MoveTo(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.Position, v => t.Position = v, end, duration).SetTarget(t);

    /// <summary>
    /// Y and Z are read again at each write, so tweens of the three axes can run together, each
    /// with its own duration. MoveTo and JumpTo write all three axes and would overwrite this one.
    /// </summary>
    public static Tweener<float> MoveXTo(this Transform t, float end, float duration) =>
        Tweens.To(() => t.Position.X, v => t.Position = t.Position with { X = v }, end, duration).SetTarget(t);

    public static Tweener<float> MoveYTo(this Transform t, float end, float duration) =>
        Tweens.To(() => t.Position.Y, v => t.Position = t.Position with { Y = v }, end, duration).SetTarget(t);

    public static Tweener<float> MoveZTo(this Transform t, float end, float duration) =>
        Tweens.To(() => t.Position.Z, v => t.Position = t.Position with { Z = v }, end, duration).SetTarget(t);

    /// <summary>
    /// The end is in the parent's space, so the object keeps following its parent while it moves.
    /// </summary>
    public static Tweener<Vector3> LocalMoveTo(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalPosition, v => t.LocalPosition = v, end, duration).SetTarget(t);

    public static Tweener<float> LocalMoveXTo(this Transform t, float end, float duration) =>
        Tweens.To(() => t.LocalPosition.X, v => t.LocalPosition = t.LocalPosition with { X = v }, end, duration).SetTarget(t);

    public static Tweener<float> LocalMoveYTo(this Transform t, float end, float duration) =>
        Tweens.To(() => t.LocalPosition.Y, v => t.LocalPosition = t.LocalPosition with { Y = v }, end, duration).SetTarget(t);

    public static Tweener<float> LocalMoveZTo(this Transform t, float end, float duration) =>
        Tweens.To(() => t.LocalPosition.Z, v => t.LocalPosition = t.LocalPosition with { Z = v }, end, duration).SetTarget(t);

    /// <summary>
    /// The Euler overload in Shortest mode ends here too, after turning its angles into a
    /// quaternion. Angles that make the same rotation then lead to the same end: 270 and -90
    /// degrees do not differ, and 360 adds no turn. ByAngles keeps such differences by tweening the
    /// angles themselves.
    /// </summary>
    public static Tweener<Quaternion> RotateTo(this Transform t, Quaternion end, float duration) =>
        Tweens.To(() => t.Rotation, v => t.Rotation = v, end, duration).SetTarget(t);

    /// <summary>World rotation to Euler angles in degrees.</summary>
    public static Tween RotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Shortest
            ? t.RotateTo(Rotations.Euler(euler), duration)
            : Tweens.To(() => t.EulerAngles, v => t.EulerAngles = v, euler, duration).SetTarget(t);

    /// <summary>
    /// Writes the same LocalRotation as PunchRotation and ShakeRotation, so run together on one
    /// transform they overwrite each other rather than add up.
    /// </summary>
    public static Tweener<Quaternion> LocalRotateTo(this Transform t, Quaternion end, float duration) =>
        Tweens.To(() => t.LocalRotation, v => t.LocalRotation = v, end, duration).SetTarget(t);

    /// <summary>Local rotation to Euler angles in degrees.</summary>
    public static Tween LocalRotateTo(this Transform t, Vector3 euler, float duration, RotateMode mode = RotateMode.Shortest) =>
        mode == RotateMode.Shortest
            ? t.LocalRotateTo(Rotations.Euler(euler), duration)
            : Tweens.To(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v, euler, duration).SetTarget(t);

    public static Tweener<Vector3> ScaleTo(this Transform t, Vector3 end, float duration) =>
        Tweens.To(() => t.LocalScale, v => t.LocalScale = v, end, duration).SetTarget(t);

    /// <summary>
    /// One number for all three axes: 2 ends at (2, 2, 2), whatever the proportions were before.
    /// </summary>
    public static Tweener<Vector3> ScaleTo(this Transform t, float end, float duration) => t.ScaleTo(new Vector3(end), duration);

    /// <summary>
    /// Changes one axis and rereads the others, so it can pair with ScaleYTo, for a squash and
    /// stretch.
    /// </summary>
    public static Tweener<float> ScaleXTo(this Transform t, float end, float duration) =>
        Tweens.To(() => t.LocalScale.X, v => t.LocalScale = t.LocalScale with { X = v }, end, duration).SetTarget(t);

    public static Tweener<float> ScaleYTo(this Transform t, float end, float duration) =>
        Tweens.To(() => t.LocalScale.Y, v => t.LocalScale = t.LocalScale with { Y = v }, end, duration).SetTarget(t);

    public static Tweener<float> ScaleZTo(this Transform t, float end, float duration) =>
        Tweens.To(() => t.LocalScale.Z, v => t.LocalScale = t.LocalScale with { Z = v }, end, duration).SetTarget(t);

    /// <summary>Knocks the local position towards <paramref name="punch"/> and lets it swing back to rest.</summary>
    public static Tweener<float> PunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        Offset(t, duration, () => t.LocalPosition, v => t.LocalPosition = v, p => Vibration.Punch(punch, p, vibrato, elasticity));

    /// <summary>Knocks the local scale by <paramref name="punch"/> and lets it swing back.</summary>
    public static Tweener<float> PunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        Offset(t, duration, () => t.LocalScale, v => t.LocalScale = v, p => Vibration.Punch(punch, p, vibrato, elasticity));

    /// <summary>Knocks the local Euler angles by <paramref name="punch"/> degrees and lets them swing back.</summary>
    public static Tweener<float> PunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10,
        float elasticity = 1f) =>
        Turn(t, duration, p => Vibration.Punch(punch, p, vibrato, elasticity));

    /// <summary>Shakes the local position within <paramref name="strength"/>, <paramref name="vibrato"/> moves a second.
    /// </summary>
    public static Tweener<float> ShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true)
    {
        // The points are made once, as the method is called, and kept by the closure, so every
        // play of this tween, loops included, follows the same path.
        Vector3[] points = Vibration.ShakePoints(strength, duration, vibrato, randomness, fadeOut);
        return Offset(t, duration, () => t.LocalPosition, v => t.LocalPosition = v, p => Vibration.Shake(points, p));
    }

    /// <summary>
    /// Spreads one strength over the three axes: 0.5 becomes (0.5, 0.5, 0.5). A call that gives no
    /// strength lands here, since the vector overload requires one.
    /// </summary>
    public static Tweener<float> ShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true) =>
        t.ShakePosition(duration, new Vector3(strength), vibrato, randomness, fadeOut);

    /// <summary>Shakes the local Euler angles within <paramref name="strength"/> degrees.</summary>
    public static Tweener<float> ShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true)
    {
        Vector3[] points = Vibration.ShakePoints(strength, duration, vibrato, randomness, fadeOut);
        // The points are read as degrees here, and Turn composes them with the resting rotation
        // instead of adding them to it.
        return Turn(t, duration, p => Vibration.Shake(points, p));
    }

    /// <summary>
    /// The shake is added to the scale, not multiplied: an axis resting at 2 with an offset of 0.25
    /// becomes 2.25, so the same strength shows more on an object of small scale.
    /// </summary>
    public static Tweener<float> ShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10,
        float randomness = 90f, bool fadeOut = true)
    {
        Vector3[] points = Vibration.ShakePoints(strength, duration, vibrato, randomness, fadeOut);
        return Offset(t, duration, () => t.LocalScale, v => t.LocalScale = v, p => Vibration.Shake(points, p));
    }

    /// <summary>Moves to a world position in <paramref name="jumps"/> hops rising <paramref name="height"/> along +y.</summary>
    public static Tweener<float> JumpTo(this Transform t, Vector3 end, float height, int jumps, float duration)
    {
        // Shared by the setter and the hook below; it holds no real position until the hook has
        // run.
        Vector3 start = default;
        // The tweened value is progress, not position. With a start of (0, 0, 0) and an end of (4,
        // 0, 0), progress 0.5 gives (2, 0, 0) plus the hop's height at that moment. No ease is set
        // here, so the tween's ease bends the travel and the hops alike.
        Tweener<float> tween = Tweens.To(static () => 0f,
            p => t.Position = Vector3.Lerp(start, end, p) + Vector3.UnitY * Vibration.Jump(p, jumps, height), 1f, duration);
        // Read as the tween starts rather than when it is created, so a tween that waits first
        // leaves from where the object is by then.
        tween.m_BeforeStart = () => start = t.Position;
        return tween.SetTarget(t);
    }

    /// <summary>A linear progress tween adding an offset, shaped by itself, to a value read as it starts.</summary>
    private static Tweener<float> Offset(Transform t, float duration, Func<Vector3> read, Action<Vector3> write,
        Func<float, Vector3> offset)
    {
        Vector3 rest = default;
        // Each write is the resting value plus the offset for this progress, never the last
        // written value plus a step, so no error builds up over frames and running backwards
        // retraces the path. Two such tweens on one property do not add up: the later write wins.
        Tweener<float> tween = Tweens.To(static () => 0f, p => write(rest + offset(p)), 1f, duration);
        tween.m_BeforeStart = () => rest = read();
        // The offset function already shapes the motion over progress; another ease would warp the
        // timing of its swings.
        return tween.SetEase(Ease.Linear).SetTarget(t);
    }

    private static Tweener<float> Turn(Transform t, float duration, Func<float, Vector3> offset)
    {
        // Starts as the identity because a default quaternion is all zeros, which is no rotation.
        Quaternion rest = Quaternion.Identity;
        // Multiplying quaternions avoids reading the resting pose back as Euler angles. A zero
        // offset gives the resting rotation exactly.
        Tweener<float> tween = Tweens.To(static () => 0f, p => t.LocalRotation = rest * Rotations.Euler(offset(p)), 1f, duration);
        tween.m_BeforeStart = () => rest = t.LocalRotation;
        return tween.SetEase(Ease.Linear).SetTarget(t);
    }
}
