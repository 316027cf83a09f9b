/*
 * Fills one icon row from an integer and two strings; swapping the string reads would still
 * compile but exchange Des and IconName.
 */
namespace TableTool;

/// <summary>A row of IconConfig_item: one icon.</summary>
public sealed class IconConfig_item : LocalBean
{
    public const string DataTableName = "IconConfig_item";

    public override int Id { get; set; }

    public string? Des { get; private set; }

    public string? IconName { get; private set; }

    protected override void ParseRow()
    {
        Id = ReadInt();
        Des = ReadLocalString();
        IconName = ReadLocalString();
    }
}
