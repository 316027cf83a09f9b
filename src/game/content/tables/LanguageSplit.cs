namespace TableTool;

/// <summary>A row of the interface texts in Arabic.</summary>
public sealed class LanguageSplit_Arabic : LanguageRow
{
    public const string DataTableName = "LanguageSplit_Arabic";

    public string? Arabic => Text;
}

/// <summary>A row of the interface texts in Dutch.</summary>
public sealed class LanguageSplit_Dutch : LanguageRow
{
    public const string DataTableName = "LanguageSplit_Dutch";

    public string? Dutch => Text;
}

/// <summary>A row of the interface texts in French.</summary>
public sealed class LanguageSplit_French : LanguageRow
{
    public const string DataTableName = "LanguageSplit_French";

    public string? French => Text;
}

/// <summary>A row of the interface texts in German.</summary>
public sealed class LanguageSplit_German : LanguageRow
{
    public const string DataTableName = "LanguageSplit_German";

    public string? German => Text;
}

/// <summary>A row of the interface texts in Indonesian.</summary>
public sealed class LanguageSplit_Indonesian : LanguageRow
{
    public const string DataTableName = "LanguageSplit_Indonesian";

    public string? Indonesian => Text;
}

/// <summary>A row of the interface texts in Italian.</summary>
public sealed class LanguageSplit_Italian : LanguageRow
{
    public const string DataTableName = "LanguageSplit_Italian";

    public string? Italian => Text;
}

/// <summary>A row of the interface texts in Japanese.</summary>
public sealed class LanguageSplit_Japanese : LanguageRow
{
    public const string DataTableName = "LanguageSplit_Japanese";

    public string? Japanese => Text;
}

/// <summary>A row of the interface texts in Korean.</summary>
public sealed class LanguageSplit_Korean : LanguageRow
{
    public const string DataTableName = "LanguageSplit_Korean";

    public string? Korean => Text;
}

/// <summary>A row of the interface texts in Polish.</summary>
public sealed class LanguageSplit_Polish : LanguageRow
{
    public const string DataTableName = "LanguageSplit_Polish";

    public string? Polish => Text;
}

/// <summary>A row of the interface texts in Portuguese.</summary>
public sealed class LanguageSplit_Portuguese : LanguageRow
{
    public const string DataTableName = "LanguageSplit_Portuguese";

    public string? Portuguese => Text;
}

/// <summary>A row of the interface texts in Russian.</summary>
public sealed class LanguageSplit_Russian : LanguageRow
{
    public const string DataTableName = "LanguageSplit_Russian";

    public string? Russian => Text;
}

/// <summary>A row of the interface texts in Spanish.</summary>
public sealed class LanguageSplit_Spanish : LanguageRow
{
    public const string DataTableName = "LanguageSplit_Spanish";

    public string? Spanish => Text;
}

/// <summary>A row of the interface texts in Traditional Chinese.</summary>
public sealed class LanguageSplit_Traditional : LanguageRow
{
    public const string DataTableName = "LanguageSplit_Traditional";

    public string? Traditional => Text;
}

/// <summary>A row of the interface texts in Turkish.</summary>
public sealed class LanguageSplit_Turkish : LanguageRow
{
    public const string DataTableName = "LanguageSplit_Turkish";

    public string? Turkish => Text;
}

/// <summary>A row of the interface texts in Vietnamese.</summary>
public sealed class LanguageSplit_Vietnamese : LanguageRow
{
    public const string DataTableName = "LanguageSplit_Vietnamese";

    public string? Vietnamese => Text;
}

/// <summary>A row of the interface texts in Simplified Chinese.</summary>
public sealed class LanguageSplit_chinesesimplified : LanguageRow
{
    public const string DataTableName = "LanguageSplit_chinesesimplified";

    public string? Chinesesimplified => Text;
}

/// <summary>A row of the interface texts in English.</summary>
public sealed class LanguageSplit_english : LanguageRow
{
    public const string DataTableName = "LanguageSplit_english";

    public string? English => Text;
}
