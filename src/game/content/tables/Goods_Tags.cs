/*
 * Fills one goods tag row in a fixed order, integer, string, integer, which must match the
 * record's layout.
 */
namespace TableTool;

/// <summary>A row of Goods_Tags: one goods tag.</summary>
public sealed class Goods_Tags : LocalBean
{
    public const string DataTableName = "Goods_Tags";

    public override int Id { get; set; }

    public string? Des { get; private set; }

    public int Name { get; private set; }

    protected override void ParseRow()
    {
        Id = ReadInt();
        Des = ReadLocalString();
        Name = ReadInt();
    }
}
