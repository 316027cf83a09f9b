namespace SliceFramework;

/// <summary>Where a point lies against a plane: above it along its normal, below it, or within the tolerance of it.</summary>
public enum SideOfPlane
{
    UP = 0,
    DOWN = 1,
    ON = 2,
}
