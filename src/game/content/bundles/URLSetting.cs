namespace Kest;

/// <summary>The web addresses the game talks to; absent until something sets them.</summary>
public static class URLSetting
{
    private static readonly PerRun<Addresses> s_Addresses = new(() => new Addresses());

    /// <summary>The folder of the update files on the resource server; it ends with "/" once set.</summary>
    public static string? RES_DOWNLOAD_URL
    {
        get => s_Addresses.Value.Download;
        set => s_Addresses.Value.Download = value;
    }

    /// <summary>The endpoint to which collected error texts are posted.</summary>
    public static string? REPORT_ERROR_URL
    {
        get => s_Addresses.Value.ReportError;
        set => s_Addresses.Value.ReportError = value;
    }

    private sealed class Addresses
    {
        public string? Download;
        public string? ReportError;
    }
}
