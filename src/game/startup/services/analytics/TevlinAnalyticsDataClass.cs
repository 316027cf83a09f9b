/// <summary>The outside services' ids and keys, as the phone build carries them. Never logged.</summary>
public sealed class TevlinAnalyticsDataClass
{
    /// <summary>The attribution service's app id.</summary>
    public string af_appid = "";

    /// <summary>The attribution service's developer key.</summary>
    public string af_devenv = "";

    /// <summary>The analytics service's app key.</summary>
    public string um_appid = "";
}

public enum TevlinPlatformType
{
    Plat_ANDROID = 0,
    Plat_IOS = 1,
}
