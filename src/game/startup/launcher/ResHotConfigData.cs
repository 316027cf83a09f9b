namespace Kest;

/// <summary>The hot-update configuration: which resource version the server offers to each application version.</summary>
public sealed class ResHotConfigData
{
    public List<ResHotConfigItem> allConfig = [];

    public ResHotConfigItem? GetItemByAppVer(string appVer) => allConfig.FirstOrDefault(i => i?.appVer == appVer);
}

/// <summary>One application version and the resource version offered to it.</summary>
public sealed class ResHotConfigItem
{
    public string appVer = "";
    public string resVer = "";
}
