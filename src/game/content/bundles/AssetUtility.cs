/*
 * Builds the full paths of game assets by putting a name, id or item type into a fixed pattern
 * under the package folder. No method checks that the asset exists. Names go in unchanged, so a
 * caller leaves out the extension that the method adds. Only the dictionary path reads outside
 * state, the current language; the others depend on their arguments alone.
 */
using System.Globalization;

namespace Kest;

/// <summary>The full path under which the game asks for each kind of asset.</summary>
public static class AssetUtility
{
    /// <summary>The extension of a compiled scene.</summary>
    public const string SceneExtension = ".scene";

    /// <summary>The extension of a compiled object template (forms, entities).</summary>
    public const string TemplateExtension = ".template";

    /// <summary>
    /// The invariant culture keeps ids written the same way whatever the device's region, as asset
    /// map lookups compare paths exactly.
    /// </summary>
    private static string F(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    public static string GetConfigAsset(string assetName, bool fromBytes) =>
        F("Assets/AssetsPackage/Configs/{0}.{1}", assetName, fromBytes ? "bytes" : "txt");

    public static string GetDataTableAsset(string assetName, bool fromBytes) =>
        F("Assets/AssetsPackage/ExcelData/{0}.{1}", assetName, fromBytes ? "bytes" : "txt");

    /// <summary>
    /// The path follows the language at the time of the call, so one built before a language change
    /// still names the old folder. Without a Localization object it uses English.
    /// </summary>
    public static string GetDictionaryAsset(string assetName, bool fromBytes) =>
        F("Assets/AssetsPackage/Localization/{0}/Dictionaries/{1}.{2}", GameEntry.Localization?.Language.ToString() ?? "English",
            assetName, fromBytes ? "bytes" : "xml");

    public static string GetFontAsset(string assetName) => F("Assets/AssetsPackage/Fonts/{0}.ttf", assetName);

    public static string GetSceneAsset(string assetName) => "Assets/AssetsPackage/Scenes/" + assetName + SceneExtension;

    public static string GetMusicAsset(string assetName) => F("Assets/AssetsPackage/Music/{0}.mp3", assetName);

    public static string GetSoundAsset(string assetName) => F("Assets/AssetsPackage/Sounds/{0}.wav", assetName);

    public static string GetEntityAsset(string assetName) => "Assets/AssetsPackage/Entities/" + assetName + TemplateExtension;

    /// <summary>
    /// The member name of the type becomes a folder: Floor with "Tree" gives
    /// Assets/AssetsPackage/Entities/Floor/Tree.template, so renaming a member changes the path.
    /// </summary>
    public static string GetEntityAsset(WorldItemType type, string assetName) =>
        F("Assets/AssetsPackage/Entities/{0}/{1}", type.ToString(), assetName) + TemplateExtension;

    public static string GetUIFormAsset(string assetName) => "Assets/AssetsPackage/UI/UIForms/" + assetName + TemplateExtension;

    public static string GetUISoundAsset(string assetName) => F("Assets/AssetsPackage/UI/UISounds/{0}.wav", assetName);

    public static string GetLuaConfigAsset(string assetName) => F("Assets/AssetsPackage/{0}.bytes", assetName);

    public static string GetGoodsIconAsset(WorldItemType type, string assetName) =>
        F("Assets/AssetsPackage/UI/Icons/Goods/{0}/{1}.png", type.ToString(), assetName);

    public static string GetGoodsGropIconAsset(int id) => F("Assets/AssetsPackage/UI/Icons/GoodsGroup/group_{0}.png", id);

    public static string GetLevelSelectAsset(int id) => F("Assets/AssetsPackage/UI/Levels/Selects/Level_{0}.png", id);

    public static string GetLevelDocumentAsset(int id, int stepId) =>
        F("Assets/AssetsPackage/UI/Levels/Documents/Level_{0}_{1}.png", id, stepId);
}

/// <summary>Where a goods item stands in the world, which also names its folders.</summary>
public enum WorldItemType
{
    NONE = -1,
    /// <summary>
    /// Counting goes on from 1, which puts AirDecoration at 5. Zero has no member, so a default
    /// value would give a folder named "0".
    /// </summary>
    Floor = 1,
    MainBuilding,
    UpDecoration,
    SideDecoration,
    AirDecoration,
}
