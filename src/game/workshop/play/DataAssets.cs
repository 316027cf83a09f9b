namespace Kest;

/// <summary>
/// Data assets of the resources folder: templates whose first object carries one data component, read as a copy
/// that owns no scene object.
/// </summary>
internal static class DataAssets
{
    /// <summary>A copy of the data component of the template at the path; none when there is no such template or component.</summary>
    public static T? LoadCopy<T>(string path, Func<T, T> copy) where T : Component
    {
        if (ResourcesFolder.Load<Template>(path) is not { } template)
            return null;
        SceneObject built = template.Instantiate();
        try
        {
            return built.GetComponent<T>() is { } data ? copy(data) : null;
        }
        finally
        {
            EngineObject.DestroyNow(built);
        }
    }
}
