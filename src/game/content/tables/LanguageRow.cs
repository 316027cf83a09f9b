namespace TableTool;

/// <summary>The shape every language table shares: a text id and the text in one language.</summary>
public abstract class LanguageRow : LocalBean
{
    public override int Id { get; set; }

    /// <summary>The text, which each language's row names after its language.</summary>
    protected string? Text { get; private set; }

    /// <summary>The text of the row, whichever language its table holds.</summary>
    internal string? LocalizedText => Text;

    protected sealed override void ParseRow()
    {
        Id = ReadInt();
        Text = ReadLocalString();
    }
}
