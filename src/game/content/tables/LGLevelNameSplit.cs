namespace TableTool;

/// <summary>A row of the level names in Arabic.</summary>
public sealed class LGLevelNameSplit_Arabic : LanguageRow
{
    public const string DataTableName = "LGLevelNameSplit_Arabic";

    public string? Arabic => Text;
}

/// <summary>A row of the level names in Dutch.</summary>
public sealed class LGLevelNameSplit_Dutch : LanguageRow
{
    public const string DataTableName = "LGLevelNameSplit_Dutch";

    public string? Dutch => Text;
}

/// <summary>A row of the level names in French.</summary>
public sealed class LGLevelNameSplit_French : LanguageRow
{
    public const string DataTableName = "LGLevelNameSplit_French";

    public string? French => Text;
}

/// <summary>A row of the level names in German.</summary>
public sealed class LGLevelNameSplit_German : LanguageRow
{
    public const string DataTableName = "LGLevelNameSplit_German";

    public string? German => Text;
}

/// <summary>A row of the level names in Indonesian.</summary>
public sealed class LGLevelNameSplit_Indonesian : LanguageRow
{
    public const string DataTableName = "LGLevelNameSplit_Indonesian";

    public string? Indonesian => Text;
}

/// <summary>A row of the level names in Italian.</summary>
public sealed class LGLevelNameSplit_Italian : LanguageRow
{
    public const string DataTableName = "LGLevelNameSplit_Italian";

    public string? Italian => Text;
}

/// <summary>A row of the level names in Japanese.</summary>
public sealed class LGLevelNameSplit_Japanese : LanguageRow
{
    public const string DataTableName = "LGLevelNameSplit_Japanese";

    public string? Japanese => Text;
}

/// <summary>A row of the level names in Korean.</summary>
public sealed class LGLevelNameSplit_Korean : LanguageRow
{
    public const string DataTableName = "LGLevelNameSplit_Korean";

    public string? Korean => Text;
}

/// <summary>A row of the level names in Polish.</summary>
public sealed class LGLevelNameSplit_Polish : LanguageRow
{
    public const string DataTableName = "LGLevelNameSplit_Polish";

    public string? Polish => Text;
}

/// <summary>A row of the level names in Portuguese.</summary>
public sealed class LGLevelNameSplit_Portuguese : LanguageRow
{
    public const string DataTableName = "LGLevelNameSplit_Portuguese";

    public string? Portuguese => Text;
}

/// <summary>A row of the level names in Russian.</summary>
public sealed class LGLevelNameSplit_Russian : LanguageRow
{
    public const string DataTableName = "LGLevelNameSplit_Russian";

    public string? Russian => Text;
}

/// <summary>A row of the level names in Spanish.</summary>
public sealed class LGLevelNameSplit_Spanish : LanguageRow
{
    public const string DataTableName = "LGLevelNameSplit_Spanish";

    public string? Spanish => Text;
}

/// <summary>A row of the level names in Traditional Chinese.</summary>
public sealed class LGLevelNameSplit_Traditional : LanguageRow
{
    public const string DataTableName = "LGLevelNameSplit_Traditional";

    public string? Traditional => Text;
}

/// <summary>A row of the level names in Turkish.</summary>
public sealed class LGLevelNameSplit_Turkish : LanguageRow
{
    public const string DataTableName = "LGLevelNameSplit_Turkish";

    public string? Turkish => Text;
}

/// <summary>A row of the level names in Vietnamese.</summary>
public sealed class LGLevelNameSplit_Vietnamese : LanguageRow
{
    public const string DataTableName = "LGLevelNameSplit_Vietnamese";

    public string? Vietnamese => Text;
}

/// <summary>A row of the level names in Simplified Chinese.</summary>
public sealed class LGLevelNameSplit_chinesesimplified : LanguageRow
{
    public const string DataTableName = "LGLevelNameSplit_chinesesimplified";

    public string? Chinesesimplified => Text;
}

/// <summary>A row of the level names in English.</summary>
public sealed class LGLevelNameSplit_english : LanguageRow
{
    public const string DataTableName = "LGLevelNameSplit_english";

    public string? English => Text;
}
