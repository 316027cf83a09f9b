/*
 * Reads one interface-sound record, which SoundExtension.PlayUISound finds by id and plays with
 * the row's own priority and volume.
 */
namespace TableTool;

/// <summary>A row of UISound_uiSoundTable: one interface sound.</summary>
public sealed class UISound_uiSoundTable : LocalBean
{
    public const string DataTableName = "UISound_uiSoundTable";

    public override int Id { get; set; }

    public string? Notes { get; private set; }

    public string? ResourceName { get; private set; }

    public int Priority { get; private set; }

    public float Volume { get; private set; }

    protected override void ParseRow()
    {
        Id = ReadInt();
        Notes = ReadLocalString();
        ResourceName = ReadLocalString();
        Priority = ReadInt();
        // The four bytes are reinterpreted, not converted: 0x3F800000 gives 1.
        Volume = ReadFloat();
    }
}
