namespace Kest;

/// <summary>Two sides in order, so that a pair and its reverse are one key.</summary>
public readonly record struct CampPair
{
    public CampPair(CampType first, CampType second)
    {
        (First, Second) = first <= second ? (first, second) : (second, first);
    }

    public CampType First { get; }

    public CampType Second { get; }
}
