/*
 * Fills one configuration row with two integers read in sequence, the id and then the value it
 * stands for.
 */
namespace TableTool;

/// <summary>A row of CommonConfig_CommonConfig: one configuration value.</summary>
public sealed class CommonConfig_CommonConfig : LocalBean
{
    public const string DataTableName = "CommonConfig_CommonConfig";

    public override int Id { get; set; }

    public int Value { get; private set; }

    protected override void ParseRow()
    {
        Id = ReadInt();
        Value = ReadInt();
    }
}
