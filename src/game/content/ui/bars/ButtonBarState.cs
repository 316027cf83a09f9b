namespace Kest;

/// <summary>How an item of a <see cref="ButtonBar"/> looks: unbound, common or selected.</summary>
public enum ButtonBarState
{
    NONE = -1,
    Common = 0,
    Selected = 1,
}
