/*
 * Reads one scene record through LocalBean's readers, which give 0 or null for columns past the
 * end of the buffer.
 */
namespace TableTool;

/// <summary>A row of Scenes_sceneTable: one scene.</summary>
public sealed class Scenes_sceneTable : LocalBean
{
    public const string DataTableName = "Scenes_sceneTable";

    public override int Id { get; set; }

    public string? Notes { get; private set; }

    public string? AssetName { get; private set; }

    /// <summary>
    /// Kept as a four-byte integer; ReadBool would take only two bytes and misplace the columns
    /// after it.
    /// </summary>
    public int IsGameLevel { get; private set; }

    public int MusicId { get; private set; }

    public string? Goods { get; private set; }

    protected override void ParseRow()
    {
        Id = ReadInt();
        Notes = ReadLocalString();
        AssetName = ReadLocalString();
        IsGameLevel = ReadInt();
        MusicId = ReadInt();
        Goods = ReadLocalString();
    }
}
