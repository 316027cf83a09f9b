namespace Kest;

/// <summary>What the workshop world is doing: nothing, showing the finished diorama, placing goods, or turning on the lathe.</summary>
public enum WorldState
{
    NONE = 0,
    Show = 1,
    Edit = 2,
    Turning = 3,
}

/// <summary>The plane in which a two-finger pan slides the camera while goods are placed.</summary>
public enum WorldEditType
{
    NONE = -1,
    PAN_XY = 0,
    PAN_XZ = 1,
}
