using System.Reflection;
using System.Xml;

/// <summary>Reads the services' settings on a phone, and writes them into the plug-in's manifest when a build is made.</summary>
public static class TevlinAnalyticsDataTool
{
    public const string PluginFolder = "Plugins/Android/TevlinPlaySDK";

    private const string AndroidNamespace = "http://schemas.android.com/apk/res/android";

    public static TevlinAnalyticsDataClass readDataClass()
    {
        var data = new TevlinAnalyticsDataClass();
        foreach (FieldInfo field in Fields())
            field.SetValue(data, TevlinMainCfgUtils.getStringObject(KeyOf(field)));
        return data;
    }

    /// <summary>
    /// Sets each setting's value on the manifest entry named by its key, when the plug-in folder exists under the
    /// project's data folder. Entries that are missing are left missing.
    /// </summary>
    public static bool saveDataClass(string projectDataFolder, TevlinAnalyticsDataClass data)
    {
        string manifest = Path.Combine(projectDataFolder, PluginFolder, "AndroidManifest.xml");
        if (!File.Exists(manifest))
            return false;
        var document = new XmlDocument { XmlResolver = null };
        using (XmlReader reader = XmlReader.Create(manifest, new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit }))
            document.Load(reader);
        if (document.SelectSingleNode("manifest/application") is not { } application)
            return false;
        foreach (FieldInfo field in Fields())
        {
            string key = KeyOf(field);
            foreach (XmlElement entry in application.ChildNodes.OfType<XmlElement>())
            {
                if (entry.GetAttribute("name", AndroidNamespace) == key)
                    entry.SetAttribute("value", AndroidNamespace, (string?)field.GetValue(data) ?? "");
            }
        }
        document.Save(manifest);
        return true;
    }

    internal static string KeyOf(FieldInfo field) =>
        (field.Name == nameof(TevlinAnalyticsDataClass.um_appid)
            ? TevlinAnalyticsManager.SdkNames.AnalyticsAppKeyEntry
            : field.Name)
            .ToUpperInvariant();

    private static IEnumerable<FieldInfo> Fields() =>
        typeof(TevlinAnalyticsDataClass).GetFields().OrderBy(static f => f.MetadataToken);
}
