namespace Kest;

/// <summary>Starts the game in a fresh run: makes the game's types known to content and loads the start scene.</summary>
public static class GameBoot
{
    public const string StartScene = "Assets/AssetsPackage/Resources/Start.scene";

    private const string BuiltinFont = "Roboto-Regular";

    /// <summary>The fonts shipped for the scripts the game's font lacks, in the order they are tried.</summary>
    private static readonly string[] s_ShippedFallbacks = ["Fonts/NotoSansCJK-Subset.otf", "Fonts/NotoSansArabic-Subset.ttf"];

    /// <summary>The scene of the launcher path, whose launcher updates the bundles and starts the Lua layer.</summary>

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
        AddShippedFallbacks();
        Quillmere.Engine.Text.TextLayout.Language ??=
            LanguageManager.TextTag(LanguageManager.FromFrameworkLanguage(Quillmere.Framework.Localization.LocalizationComponent.SystemLanguage));
        return LoadBuiltinScene(scene);
    }

    /// <summary>
    /// Lets every font draw Chinese, Japanese, Korean and Arabic with the fonts the game ships. Without them (a damaged
    /// install) the text engine asks the system for those characters instead.
    /// </summary>
    private static void AddShippedFallbacks()
    {
        foreach (string path in s_ShippedFallbacks)
        {
            if (ContentLibrary.Builtin?.Load<Quillmere.Engine.Text.Font>(ContentLibrary.PackagePrefix + path) is { } font)
                Quillmere.Engine.Text.Font.AddShippedFallback(font);
        }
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
