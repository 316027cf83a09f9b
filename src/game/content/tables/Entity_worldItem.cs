/*
 * Fills one world entity row from two integers and three strings.
 */
namespace TableTool;

/// <summary>A row of Entity_worldItem: one kind of world entity.</summary>
public sealed class Entity_worldItem : LocalBean
{
    public const string DataTableName = "Entity_worldItem";

    public override int Id { get; set; }

    public string? Note { get; private set; }

    public int Name { get; private set; }

    public string? OperateType { get; private set; }

    public string? TypeName { get; private set; }

    /// <summary>
    /// The reads name no columns, so their order must follow the record's layout; a swapped pair
    /// would fill the wrong properties.
    /// </summary>
    protected override void ParseRow()
    {
        Id = ReadInt();
        Note = ReadLocalString();
        Name = ReadInt();
        OperateType = ReadLocalString();
        TypeName = ReadLocalString();
    }
}
