/*
 * Fills one goods row from its record, field by field in a fixed order; GoodsItem looks the row up
 * by id and turns its placement texts into numbers.
 */
namespace TableTool;

/// <summary>A row of Goods_Data: one craftable goods item, by goods id.</summary>
public sealed class Goods_Data : LocalBean
{
    public const string DataTableName = "Goods_Data";

    public override int Id { get; set; }

    public string? Note { get; private set; }

    public int Name { get; private set; }

    public int SubType { get; private set; }

    public int IconId { get; private set; }

    public int Desc { get; private set; }

    public int EntityTypeId { get; private set; }

    public string? AssetName { get; private set; }

    /// <summary>
    /// GoodsItem treats only 1 as true.
    /// </summary>
    public int IsCustomPos { get; private set; }

    /// <summary>
    /// Numbers joined by '_', in hundredths: GoodsItem turns "150_0_-50" into 1.5, 0 and -0.5.
    /// DefaultScale is scaled likewise, DefaultRotation is not.
    /// </summary>
    public string? DefaultPos { get; private set; }

    public string? DefaultRotation { get; private set; }

    public string? DefaultScale { get; private set; }

    protected override void ParseRow()
    {
        Id = ReadInt();
        Note = ReadLocalString();
        Name = ReadInt();
        SubType = ReadInt();
        IconId = ReadInt();
        Desc = ReadInt();
        EntityTypeId = ReadInt();
        AssetName = ReadLocalString();
        IsCustomPos = ReadInt();
        DefaultPos = ReadLocalString();
        DefaultRotation = ReadLocalString();
        DefaultScale = ReadLocalString();
    }
}
