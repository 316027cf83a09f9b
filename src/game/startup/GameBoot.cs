namespace Kest;

/// <summary>Starts the game in a fresh run: makes the game's types known to content and loads the start scene.</summary>
public static class GameBoot
{
    public const string StartScene = "Assets/AssetsPackage/Resources/Start.scene";

    /// <summary>Registers the assemblies whose types the game's content names.</summary>
    public static void RegisterTypes()
    {
        TypeRegistry.Register(typeof(Quillmere.Framework.FrameworkComponent).Assembly);
        TypeRegistry.Register(typeof(GameBoot).Assembly);
    }

    /// <summary>Loads the start scene from the built-in content; false when it cannot be read.</summary>
    public static bool Start()
    {
        RegisterTypes();
        // Error reports go wherever the game's scripts point them, and nowhere until they do.
        Logger.ConfigureReport(() => URLSetting.REPORT_ERROR_URL);
        if (ContentLibrary.Builtin?.Load<SceneAsset>(StartScene) is not { } start)
        {
            Logger.LogError("The start scene {0} is missing from the built-in content.", StartScene);
            return false;
        }
        start.Load();
        return true;
    }
}
