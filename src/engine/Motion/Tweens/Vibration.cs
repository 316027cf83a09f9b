namespace Quillmere.Engine.Motion;

/// <summary>
/// The offsets of punches and shakes as a function of progress 0..1. Both end at zero, so the value comes back
/// to where it started.
/// </summary>
internal static class Vibration
{
    /// <summary>
    /// Swings towards <paramref name="punch"/> and back, <paramref name="vibrato"/> times, dying away.
    /// <paramref name="elasticity"/> 0 never passes the start on the way back; 1 swings as far back as forth.
    /// </summary>
    public static Vector3 Punch(Vector3 punch, float progress, int vibrato, float elasticity)
    {
        float swing = MathF.Sin(MathF.PI * Math.Max(1, vibrato) * progress);
        if (swing < 0f)
            swing *= Scalar.Clamp01(elasticity);
        return punch * (swing * (1f - progress));
    }

    /// <summary>Random points within the strength, one for each of the shake's steps, the last at rest.</summary>
    public static Vector3[] ShakePoints(Vector3 strength, float duration, int vibrato, float randomness, bool fadeOut)
    {
        int steps = Math.Max(2, (int)MathF.Round(Math.Max(1, vibrato) * MathF.Max(duration, 0.01f)));
        var points = new Vector3[steps + 1];
        Vector3 direction = Vector3.UnitX;
        float spread = Scalar.Clamp(randomness, 0f, 180f);
        for (int i = 1; i < steps; i++)
        {
            // Each step turns the last direction around by up to 180° plus some chance, so the shake keeps crossing.
            float yaw = 180f + Chance.Range(-spread, spread), pitch = Chance.Range(-spread, spread);
            direction = Rotations.Euler(pitch, yaw, 0f).Rotate(direction);
            float fade = fadeOut ? 1f - (float)i / steps : 1f;
            points[i] = direction * strength * fade;
        }
        return points;
    }

    public static Vector3 Shake(Vector3[] points, float progress)
    {
        float at = Scalar.Clamp01(progress) * (points.Length - 1);
        int i = Math.Min((int)at, points.Length - 2);
        return Vector3.Lerp(points[i], points[i + 1], at - i);
    }

    /// <summary>The height of <paramref name="jumps"/> arcs of <paramref name="height"/> over a progress of 0..1.</summary>
    public static float Jump(float progress, int jumps, float height)
    {
        float p = Scalar.Clamp01(progress) * Math.Max(1, jumps);
        float within = p - MathF.Floor(p);
        if (progress >= 1f)
            within = 0f;
        return 4f * height * within * (1f - within);
    }
}
