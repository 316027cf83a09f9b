namespace Kest;

/// <summary>Starts the game in a fresh run: makes the game's types known to content and loads the start scene.</summary>
public static class GameBoot
{
    public const string StartScene = "Assets/AssetsPackage/Resources/Start.scene";

    /// <summary>The scene of the launcher path, whose launcher updates the bundles and starts the Lua layer.</summary>
    private const string BuiltinFont = "Roboto-Regular";

    public const string LaunchScene = "Assets/AssetsPackage/Resources/Launch.scene";

    /// <summary>Registers the assemblies whose types the game's content names.</summary>
    public static void RegisterTypes()
    {
        TypeRegistry.Register(typeof(Quillmere.Framework.FrameworkComponent).Assembly);
        TypeRegistry.Register(typeof(GameBoot).Assembly);
    }

    /// <summary>Loads the start scene (or another built-in scene) from the built-in content; false when it cannot be read.</summary>
    public static bool Start(string scene = StartScene)
    {
        RegisterTypes();
        // Error reports go wherever the game's scripts point them, and nowhere until they do.
        Logger.ConfigureReport(() => URLSetting.REPORT_ERROR_URL);
        // The launch form and the start's notices speak before the preload has loaded the font for the forms.
        Text.DefaultFont ??= ContentLibrary.Builtin?.Load<Quillmere.Engine.Text.Font>(AssetUtility.GetFontAsset(BuiltinFont));
        return LoadBuiltinScene(scene);
    }

    /// <summary>
    /// Leads from the launcher on to the game: loads the start scene, whose procedures read the bundles the launcher
    /// has just brought up to date and go on to the menu. The Lua layer calls it once it has started.
    /// </summary>
    public static bool EnterGame() => LoadBuiltinScene(StartScene);

    private static bool LoadBuiltinScene(string scene)
    {
        if (ContentLibrary.Builtin?.Load<SceneAsset>(scene) is not { } start)
        {
            Logger.LogError("The start scene {0} is missing from the built-in content.", scene);
            return false;
        }
        start.Load();
        return true;
    }
}
