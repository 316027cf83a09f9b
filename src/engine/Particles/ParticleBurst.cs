namespace Quillmere.Engine.Particles;

/// <summary>Particles all born at once at a time of the system's cycle, perhaps several times over.</summary>
public sealed class ParticleBurst
{
    /// <summary>Seconds into each cycle of the system.</summary>
    public float Time { get; set; }

    public int Count { get; set; } = 30;

    /// <summary>How many times the burst goes off, <see cref="Interval"/> seconds apart.</summary>
    public int Cycles { get; set; } = 1;

    public float Interval { get; set; } = 0.01f;
}
