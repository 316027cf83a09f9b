namespace Kest;

/// <summary>The finish view of the decorated cake: where the camera looks from and what shows and hides.</summary>
public sealed class CakeDecorateResultData
{
    public Vector3 CameraPos;
    public Vector3 CameraRoatate;
    public List<SceneObject> ShowList = [];
    public List<SceneObject> HideList = [];
}
