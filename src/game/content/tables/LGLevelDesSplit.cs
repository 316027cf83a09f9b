namespace TableTool;

/// <summary>A row of the level descriptions in Arabic.</summary>
public sealed class LGLevelDesSplit_Arabic : LanguageRow
{
    public const string DataTableName = "LGLevelDesSplit_Arabic";

    public string? Arabic => Text;
}

/// <summary>A row of the level descriptions in Dutch.</summary>
public sealed class LGLevelDesSplit_Dutch : LanguageRow
{
    public const string DataTableName = "LGLevelDesSplit_Dutch";

    public string? Dutch => Text;
}

/// <summary>A row of the level descriptions in French.</summary>
public sealed class LGLevelDesSplit_French : LanguageRow
{
    public const string DataTableName = "LGLevelDesSplit_French";

    public string? French => Text;
}

/// <summary>A row of the level descriptions in German.</summary>
public sealed class LGLevelDesSplit_German : LanguageRow
{
    public const string DataTableName = "LGLevelDesSplit_German";

    public string? German => Text;
}

/// <summary>A row of the level descriptions in Indonesian.</summary>
public sealed class LGLevelDesSplit_Indonesian : LanguageRow
{
    public const string DataTableName = "LGLevelDesSplit_Indonesian";

    public string? Indonesian => Text;
}

/// <summary>A row of the level descriptions in Italian.</summary>
public sealed class LGLevelDesSplit_Italian : LanguageRow
{
    public const string DataTableName = "LGLevelDesSplit_Italian";

    public string? Italian => Text;
}

/// <summary>A row of the level descriptions in Japanese.</summary>
public sealed class LGLevelDesSplit_Japanese : LanguageRow
{
    public const string DataTableName = "LGLevelDesSplit_Japanese";

    public string? Japanese => Text;
}

/// <summary>A row of the level descriptions in Korean.</summary>
public sealed class LGLevelDesSplit_Korean : LanguageRow
{
    public const string DataTableName = "LGLevelDesSplit_Korean";

    public string? Korean => Text;
}

/// <summary>A row of the level descriptions in Polish.</summary>
public sealed class LGLevelDesSplit_Polish : LanguageRow
{
    public const string DataTableName = "LGLevelDesSplit_Polish";

    public string? Polish => Text;
}

/// <summary>A row of the level descriptions in Portuguese.</summary>
public sealed class LGLevelDesSplit_Portuguese : LanguageRow
{
    public const string DataTableName = "LGLevelDesSplit_Portuguese";

    public string? Portuguese => Text;
}

/// <summary>A row of the level descriptions in Russian.</summary>
public sealed class LGLevelDesSplit_Russian : LanguageRow
{
    public const string DataTableName = "LGLevelDesSplit_Russian";

    public string? Russian => Text;
}

/// <summary>A row of the level descriptions in Spanish.</summary>
public sealed class LGLevelDesSplit_Spanish : LanguageRow
{
    public const string DataTableName = "LGLevelDesSplit_Spanish";

    public string? Spanish => Text;
}

/// <summary>A row of the level descriptions in Traditional Chinese.</summary>
public sealed class LGLevelDesSplit_Traditional : LanguageRow
{
    public const string DataTableName = "LGLevelDesSplit_Traditional";

    public string? Traditional => Text;
}

/// <summary>A row of the level descriptions in Turkish.</summary>
public sealed class LGLevelDesSplit_Turkish : LanguageRow
{
    public const string DataTableName = "LGLevelDesSplit_Turkish";

    public string? Turkish => Text;
}

/// <summary>A row of the level descriptions in Vietnamese.</summary>
public sealed class LGLevelDesSplit_Vietnamese : LanguageRow
{
    public const string DataTableName = "LGLevelDesSplit_Vietnamese";

    public string? Vietnamese => Text;
}

/// <summary>A row of the level descriptions in Simplified Chinese.</summary>
public sealed class LGLevelDesSplit_chinesesimplified : LanguageRow
{
    public const string DataTableName = "LGLevelDesSplit_chinesesimplified";

    public string? Chinesesimplified => Text;
}

/// <summary>A row of the level descriptions in English.</summary>
public sealed class LGLevelDesSplit_english : LanguageRow
{
    public const string DataTableName = "LGLevelDesSplit_english";

    public string? English => Text;
}
