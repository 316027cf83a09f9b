/*
 * Reads one music record, which SoundExtension.PlayMusic finds by id for its resource name; that
 * method sets its own priority and volume.
 */
namespace TableTool;

/// <summary>A row of Music_levelMusicTable: one music track.</summary>
public sealed class Music_levelMusicTable : LocalBean
{
    public const string DataTableName = "Music_levelMusicTable";

    public override int Id { get; set; }

    public string? Notes { get; private set; }

    public string? ResourceName { get; private set; }

    public int Priority { get; private set; }

    public float Volume { get; private set; }

    public float Length { get; private set; }

    protected override void ParseRow()
    {
        Id = ReadInt();
        Notes = ReadLocalString();
        ResourceName = ReadLocalString();
        Priority = ReadInt();
        // Each float takes four big-endian bytes; if fewer remain, the reader gives 0.
        Volume = ReadFloat();
        Length = ReadFloat();
    }
}
