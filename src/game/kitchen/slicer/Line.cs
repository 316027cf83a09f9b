/*
 * Keeps two fixed endpoints and measures their distance afresh on each read.
 */
namespace SliceFramework;

/// <summary>A segment between two points.</summary>
public readonly struct Line(Vector3 a, Vector3 b)
{
    public readonly Vector3 m_pos_a = a;
    public readonly Vector3 m_pos_b = b;

    public float dist => Vector3.Distance(m_pos_a, m_pos_b);

    /// <summary>
    /// Avoids the square root: 25 where dist gives 5.
    /// </summary>
    public float distSq => Vector3.DistanceSquared(m_pos_a, m_pos_b);
}
