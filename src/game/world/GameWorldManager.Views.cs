namespace Kest;

public sealed partial class GameWorldManager
{
    private const int MainBuildingMask = 1 << 8;
    private const int UpDecorationMask = (1 << 8) | (1 << 9);

    public void ShowTurnForm() => TurningForm?.SceneObject.SetActive(true);

    public void HideTurnForm() => TurningForm?.SceneObject.SetActive(false);

    public void ShowItemSelectPanel() => TurningForm?.ShowWorldItemSelectPanel();

    public void HideItemSelectPanel() => TurningForm?.HideWorldItemSelectPanel();

    public void ShowCombineContent() => Combine?.SceneObject.SetActive(true);

    public void HideCombineContent()
    {
        if (Combine is not { } combine)
            return;
        combine.HideOperate();
        combine.SceneObject.SetActive(false);
    }

    /// <summary>Shows the crafted piece inside the diorama while its evaluation plays.</summary>
    public void TuringResutlShow()
    {
        ShowCombineContent();
        PlaySetem?.DisableCamera();
        Combine?.SwitchCobineState(WorldState.Turning);
    }

    /// <summary>The layers that an item of the type may stand on: -1 for every layer.</summary>
    public static int GetRayLayer(WorldItemType type) => type switch
    {
        WorldItemType.UpDecoration => UpDecorationMask,
        WorldItemType.MainBuilding => MainBuildingMask,
        _ => -1,
    };

    /// <summary>The main camera's screen point of a world position, in the canvas's own units.</summary>
    public static Vector2 WorldToCanvasPos(Vector3 pos, Canvas canvas)
    {
        if (Camera.Main is not { } camera)
            return Vector2.Zero;
        Vector3 screen = camera.WorldToScreenPoint(pos);
        float scale = canvas.ScaleFactor;
        return new Vector2(screen.X / scale, screen.Y / scale);
    }

    /// <summary>A message for the player; the world shows none.</summary>
    public void ShowInfo(string text) { }
}
