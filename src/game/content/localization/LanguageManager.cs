/*
 * Holds the language the game shows and turns text ids into text from that language's data table.
 * InitLanguage or SetLanguageType sets the current language and stores its number; a lookup then
 * goes from language to table name, from the name to a row type and from that to a row of the
 * table. The static SetText helpers write the result to the Text of a scene object through the
 * shared Instance. Text already written stays as it is, so code that shows text has to use the
 * refresh callback to write it again after SetLanguageType.
 */
using Quillmere.Engine.Text;
using Quillmere.Framework.DataTable;
using Quillmere.Framework.Localization;
using TableTool;

namespace Kest;

/// <summary>The languages the game's text tables serve.</summary>
public enum LanguageType
{
    /// <summary>
    /// These numbers are what Preferences stores under "LanguageType", so renumbering a member
    /// changes what a stored value means.
    /// </summary>
    None = -1,
    English = 0,
    Spanish = 1,
    ChineseSimplified = 2,
    ChineseTraditional = 3,
    Japanese = 4,
    French = 5,
    German = 6,
    Italian = 7,
    Dutch = 8,
    Russian = 9,
    Arabic = 10,
    Korean = 11,
    Portuguese = 12,
    Thai = 13,
    Indonesian = 14,
}

/// <summary>Which family of language tables a text id belongs to.</summary>
public enum LanguageTableType
{
    /// <summary>
    /// Matches no case in SetTextLanguage, so the text component keeps its value.
    /// </summary>
    None = -1,
    TableType_Normal = 1,
    TableType_LevelName = 2,
    TableType_LevelDes = 3,
}

/// <summary>
/// The current language and the texts of text ids in it, from the language table loaded at preload. The language
/// comes from the system's at launch.
/// </summary>
public sealed class LanguageManager
{
    private static readonly PerRun<LanguageManager?> instance = new();
    private static readonly PerRun<Action?> refreshLanguage = new();

    /// <summary>
    /// Writing this field directly neither stores the preference nor invokes the callback;
    /// SetLanguageType does both.
    /// </summary>
    public LanguageType currentLanguageType = LanguageType.English;
    public int LanguageItemcount;
    public int LGLevelNameItemCount;
    public int LGLevelDesItemCount;

    public static LanguageManager Instance => instance.Value ??= new LanguageManager();

    /// <summary>
    /// One delegate slot: += adds a handler to those present, while a plain assignment drops them.
    /// </summary>
    public static Action? RefreshLanguageCallback
    {
        get => refreshLanguage.Value;
        set => refreshLanguage.Value = value;
    }

    /// <summary>Sets the current language from the system's and stores it under "LanguageType".</summary>
    public void InitLanguage()
    {
        currentLanguageType = LanguageType.English;
        currentLanguageType = FromFrameworkLanguage(LocalizationComponent.SystemLanguage);
        // The preference is written here and not read, so a call replaces a stored choice with the
        // system's language.
        Preferences.SetInt("LanguageType", (int)currentLanguageType);
        Quillmere.Engine.Text.TextLayout.Language = TextTag(currentLanguageType);
    }

    /// <summary>The tag the text engine takes to draw ideographs in a language's own forms; null for the others.</summary>
    public static string? TextTag(LanguageType type) => type switch
    {
        LanguageType.ChineseSimplified => "zh-Hans",
        LanguageType.ChineseTraditional => "zh-Hant",
        LanguageType.Japanese => "ja",
        LanguageType.Korean => "ko",
        _ => null,
    };

    public LanguageType GetCurrentLanguage() => currentLanguageType;

    public void SetLanguageType(LanguageType type)
    {
        // Set before the callback runs, so that handlers calling GetInfoByID(id) already read the
        // new language's table.
        currentLanguageType = type;
        Preferences.SetInt("LanguageType", (int)type);
        RefreshLanguage();
    }

    public void RefreshLanguage() => refreshLanguage.Value?.Invoke();

    public string GetInfoByID(int id) => GetInfoByID(currentLanguageType, id);

    /// <summary>
    /// Gives an empty string, never null, when no text is found, so callers can chain Replace on
    /// the result.
    /// </summary>
    public string GetInfoByID(LanguageType languageType, int id)
    {
        if (id == -1)
            return "";
        // A language without a table of its own reads the English one: Italian, Dutch and Thai all
        // give "LanguageSplit_english".
        string table = LanguageTableName(languageType);
        // The prefixed table name selects the row's class, and the class selects the table; if
        // either step gives null, the lookup ends here.
        if (DataTableExtension.RowType(DataTableExtension.DataRowClassPrefixName + table) is not { } rowType
            || GameEntry.DataTable?.GetDataTable(rowType) is not { } rows)
            return "";
        return rows.GetDataRow(id) is LanguageRow row ? row.LocalizedText ?? "" : "";
    }

    public string GetInfoByLevelNameID(LanguageType languageType, int id) => "";

    public string GetInfoByLevelNameID(int id) => "";

    public string GetInfoByLevelDesID(LanguageType languageType, int id) => "";

    public string GetInfoByLevelDesID(int id) => "";

    /// <summary>The language table that serves a language: the eleven with a table of their own read it.</summary>
    public static string LanguageTableName(LanguageType type) => type switch
    {
        LanguageType.Spanish => "LanguageSplit_Spanish",
        LanguageType.ChineseSimplified => "LanguageSplit_chinesesimplified",
        LanguageType.ChineseTraditional => "LanguageSplit_Traditional",
        LanguageType.Japanese => "LanguageSplit_Japanese",
        LanguageType.French => "LanguageSplit_French",
        LanguageType.German => "LanguageSplit_German",
        LanguageType.Russian => "LanguageSplit_Russian",
        LanguageType.Arabic => "LanguageSplit_Arabic",
        LanguageType.Korean => "LanguageSplit_Korean",
        LanguageType.Portuguese => "LanguageSplit_Portuguese",
        LanguageType.Indonesian => "LanguageSplit_Indonesian",
        _ => "LanguageSplit_english",
    };

    /// <summary>The game's language for a framework language; languages without a table give English.</summary>
    public static LanguageType FromFrameworkLanguage(Language language) => language switch
    {
        Language.Arabic => LanguageType.Arabic,
        Language.English => LanguageType.English,
        Language.French => LanguageType.French,
        Language.German => LanguageType.German,
        Language.Indonesian => LanguageType.Indonesian,
        Language.Japanese => LanguageType.Japanese,
        Language.Korean => LanguageType.Korean,
        Language.Portuguese => LanguageType.Portuguese,
        Language.Russian => LanguageType.Russian,
        Language.Spanish => LanguageType.Spanish,
        Language.ChineseSimplified => LanguageType.ChineseSimplified,
        Language.ChineseTraditional => LanguageType.ChineseTraditional,
        _ => LanguageType.English,
    };

    public static void SetTextLanguage(SceneObject? textObj, int id, LanguageTableType type)
    {
        if (textObj?.GetComponent<Text>() is not { } text)
            return;
        switch (type)
        {
            case LanguageTableType.TableType_Normal:
                // A backslash and an n in the table's text, two characters, become one line break,
                // so the seven characters Hi\nYou show as two lines.
                text.Value = Instance.GetInfoByID(Instance.currentLanguageType, id).Replace("\\n", "\n", StringComparison.Ordinal);
                break;
            case LanguageTableType.TableType_LevelName:
                text.Value = Instance.GetInfoByLevelNameID(id);
                break;
            case LanguageTableType.TableType_LevelDes:
                text.Value = Instance.GetInfoByLevelDesID(id).Replace("\\n", "\n", StringComparison.Ordinal);
                break;
        }
    }

    public static void SetTextLanguageExtent(SceneObject? textObj, int id, string addDes)
    {
        // The text and addDes are joined by a colon: "Level" and "3" give "Level:3". Both go in as
        // arguments, so braces in them are kept as they are.
        if (textObj?.GetComponent<Text>() is { } text)
            text.Value = string.Format(System.Globalization.CultureInfo.CurrentCulture, "{0}:{1}", Instance.GetInfoByID(id), addDes);
    }

    public static void SetTextLanguageExtent(SceneObject? textObj, int id, int id2, string interStr)
    {
        // Only interStr separates the two texts: "Gold", "/" and "Gem" give "Gold/Gem". An id of
        // -1 leaves its side empty.
        if (textObj?.GetComponent<Text>() is { } text)
            text.Value = string.Format(System.Globalization.CultureInfo.CurrentCulture, "{0}{1}{2}", Instance.GetInfoByID(id), interStr,
                Instance.GetInfoByID(id2));
    }
}
