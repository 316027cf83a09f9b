/*
 * Reads one interface-form record: an id, three texts, then two integers, all through LocalBean's
 * shared cursor.
 */
namespace TableTool;

/// <summary>A row of UIForms_uiformTable: one interface form, by form number.</summary>
public sealed class UIForms_uiformTable : LocalBean
{
    public const string DataTableName = "UIForms_uiformTable";

    public override int Id { get; set; }

    public string? Notes { get; private set; }

    public string? AssetName { get; private set; }

    public string? UiGroupName { get; private set; }

    public int AllowMultiInstance { get; private set; }

    public int PauseCoveredUIForm { get; private set; }

    protected override void ParseRow()
    {
        Id = ReadInt();
        // Each text starts with a length that counts its own two bytes: 2 gives null, 7 gives five
        // bytes of UTF-8.
        Notes = ReadLocalString();
        AssetName = ReadLocalString();
        UiGroupName = ReadLocalString();
        AllowMultiInstance = ReadInt();
        PauseCoveredUIForm = ReadInt();
    }
}
