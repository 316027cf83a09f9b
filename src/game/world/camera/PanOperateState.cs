namespace Kest;

/// <summary>What a one-finger gesture is doing in the world's edit view.</summary>
public enum PanOperateState
{
    NONE = -1,
    DragObj = 1,
    RatateCamera = 2,
    ON_UI = 3,
    UI_Scale = 4,
    UI_Rotate = 5,
}
