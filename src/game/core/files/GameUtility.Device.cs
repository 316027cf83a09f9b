namespace Kest;

public static partial class GameUtility
{
    public static NetworkReachability GetInternet() => Device.NetworkReachable;

    /// <summary>Keeps the screen from sleeping while the game runs.</summary>
    public static void NeverSleep() => Device.KeepScreenOn = true;

    /// <summary>Whether the pointer is over an interface element that catches it.</summary>
    public static bool IsPointerOverGameObject() => EventSystem.IsPointerOverInterface;

    /// <summary>Whether the interface element under the pointer is the given object.</summary>
    public static bool GetPointerOverGameObject(SceneObject? pressObj) =>
        EventSystem.Hovered is { } hovered && hovered == pressObj;

    /// <summary>The first descendant with the name, depth first in child order; null when there is none.</summary>
    public static Transform? FindChildRecursion(Transform parent, string name)
    {
        foreach (Transform child in parent.Children)
        {
            if (child.IsAlive && child.SceneObject.Name == name)
                return child;
            if (FindChildRecursion(child, name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// The package path of a file in the loose content folder, as "Assets/AssetsPackage/…"; null for a file outside it
    /// or when content comes from bundles.
    /// </summary>
    public static string? FullPathToAssetPath(string fullPath)
    {
        if (ContentLibrary.Current?.LooseFolder is not { } loose)
            return null;
        string folder = FormatToVertoPath(Path.GetFullPath(loose)).TrimEnd('/') + "/";
        string path = FormatToVertoPath(fullPath);
        return path.StartsWith(folder, StringComparison.Ordinal) ? ContentLibrary.PackagePrefix + path[folder.Length..] : null;
    }
}
