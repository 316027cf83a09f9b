namespace Kest;

public sealed partial class GameLaunch
{
    private static readonly string[] s_SampleLanguages =
        ["ChineseSimplified", "ChineseTraditional", "English", "Japanese", "Korean"];

    /// <summary>Writes a sample "Locals" text, one set of the built-in texts per language, to the error log.</summary>
    public static string GenerateLocal()
    {
        var local = new LaunchLocal();
        local.allLocals.AddRange(s_SampleLanguages.Select(name => new LaunchLocalItem { Name = name }));
        string json = PlainJson.Write(local);
        Log.Error(json);
        return json;
    }

    /// <summary>Writes a sample hot-update configuration to the error log.</summary>
    public static string GetResConfig()
    {
        var config = new ResHotConfigData();
        config.allConfig.Add(new ResHotConfigItem { appVer = "1.8.4", resVer = "1.8.4" });
        config.allConfig.Add(new ResHotConfigItem { appVer = "1.8.4", resVer = "1.8.4" });
        string json = PlainJson.Write(config);
        Log.Error(json);
        return json;
    }
}
