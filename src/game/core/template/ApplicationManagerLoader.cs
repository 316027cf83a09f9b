namespace Vostrel.Core;

/// <summary>Makes the one <see cref="ApplicationManager"/> of a run, on an object of that name.</summary>
public static class ApplicationManagerLoader
{
    private static readonly PerRun<ApplicationManager?> s_Manager = new();

    public static ApplicationManager Load()
    {
        if (!EngineObject.Exists(s_Manager.Value))
            s_Manager.Value = new SceneObject(nameof(ApplicationManager)).AddComponent<ApplicationManager>();
        return s_Manager.Value;
    }
}
