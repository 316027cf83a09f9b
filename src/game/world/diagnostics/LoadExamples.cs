using System.Text.RegularExpressions;

namespace Kest;

/// <summary>Switches to a scene by name, closing the scenes that are open.</summary>
public sealed partial class LoadExamples : Component
{
    public const string MainScene = "MainMenu";

    /// <summary>
    /// Loads the scene of that name in place of those open. The name must be a plain one (letters, digits, '_', '-',
    /// '.', ' '), so that it stays in the scene folder; any other is refused with a warning.
    /// </summary>
    public void LoadExample(string level)
    {
        if (!PlainName().IsMatch(level) || level.Contains(".."))
        {
            Log.Warning($"Only a scene's plain name is loaded; refused \"{level}\".");
            return;
        }
        if (GameEntry.Scene is not { } scenes)
        {
            Log.Warning($"There is no scene service to load {level} with.");
            return;
        }
        foreach (string open in scenes.GetLoadedSceneAssetNames())
            scenes.UnloadScene(open);
        scenes.LoadScene(AssetUtility.GetSceneAsset(level));
    }

    public void LoadMain() => LoadExample(MainScene);

    [GeneratedRegex(@"^[A-Za-z0-9_\-. ]+$")]
    private static partial Regex PlainName();
}
