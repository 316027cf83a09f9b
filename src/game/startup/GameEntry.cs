using Quillmere.Framework.DataTable;

namespace Kest;

/// <summary>The game's way to the framework's services.</summary>
public static class GameEntry
{
    private static readonly PerRun<DataTableComponent?> s_DataTable = new();

    public static DataTableComponent? DataTable
    {
        get => s_DataTable.Value;
        set => s_DataTable.Value = value;
    }
}
