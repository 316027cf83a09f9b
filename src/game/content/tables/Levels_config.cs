/*
 * Reads one level record: LocalBean.Parse takes the length prefix, then calls ParseRow here to
 * fill the properties from the bytes that follow.
 */
namespace TableTool;

/// <summary>A row of Levels_config: one level, by level id.</summary>
public sealed class Levels_config : LocalBean
{
    public const string DataTableName = "Levels_config";

    public override int Id { get; set; }

    public string? Notes { get; private set; }

    public int Name { get; private set; }

    public string? MainTarget { get; private set; }

    public string? Groups { get; private set; }

    public int DefaultId { get; private set; }

    public int SceneId { get; private set; }

    protected override void ParseRow()
    {
        // The readers share one cursor, so this order must match the table's columns; swapping two
        // shifts what later reads see.
        Id = ReadInt();
        Notes = ReadLocalString();
        Name = ReadInt();
        MainTarget = ReadLocalString();
        Groups = ReadLocalString();
        DefaultId = ReadInt();
        SceneId = ReadInt();
    }
}
