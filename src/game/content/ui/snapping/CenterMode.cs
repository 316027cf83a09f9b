namespace Kest;

/// <summary>Where a snapping scroll view brings the chosen child.</summary>
public enum CenterMode
{
    /// <summary>The middle of the view.</summary>
    centerOnChild = 0,

    /// <summary>The middle of a first-child-sized cell in the view's top-left corner.</summary>
    centerOnItem = 1,
}
