namespace Kest;

public static partial class BrakUtils
{
    /// <summary>Destroys every direct child of the parent; the list is taken first, so the walk is not disturbed.</summary>
    public static void RemoveChildren(Transform parent)
    {
        Transform[] children = [.. parent.Children];
        foreach (Transform child in children)
            EngineObject.Destroy(child.SceneObject);
    }

    /// <summary>
    /// The root and all its descendants by name, each object before its children and children in order; a later
    /// object replaces an earlier one of the same name.
    /// </summary>
    public static Dictionary<string, SceneObject> CollectAllGameObjects(SceneObject root)
    {
        var byName = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        Collect(root, byName);
        return byName;
    }

    private static void Collect(SceneObject obj, Dictionary<string, SceneObject> byName)
    {
        byName[obj.Name] = obj;
        foreach (Transform child in obj.Transform.Children)
            Collect(child.SceneObject, byName);
    }

    public static void SetCameraHideLayer(Camera? camera, int layer)
    {
        if (camera != null)
            camera.CullingMask &= ~(1 << (layer % 32));
    }

    public static void SetCameraShowLayer(Camera? camera, int layer)
    {
        if (camera != null)
            camera.CullingMask |= 1 << (layer % 32);
    }

    /// <summary>Whether the screen is a tablet's: a diagonal of seven inches or more.</summary>
    public static bool CheckCurrDeviceIsPad() => Device.ScreenDiagonalInches >= 7.0f;
}
