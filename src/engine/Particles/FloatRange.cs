namespace Quillmere.Engine.Particles;

/// <summary>A value picked at random between two bounds, both included; equal bounds give a constant.</summary>
public record struct FloatRange(float Min, float Max)
{
    public FloatRange(float constant) : this(constant, constant) { }

    public readonly float Pick(Random random) => Min == Max ? Min : Min + (Max - Min) * random.NextSingle();

    public static implicit operator FloatRange(float constant) => new(constant);
}
