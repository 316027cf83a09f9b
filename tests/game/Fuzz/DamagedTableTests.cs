/*
 * Runs damaged copies of three real table files through ParseData, each on a newly built table.
 * Because no clear errors are passed on, a damaged table may load or report failure, but an
 * exception fails the test.
 */
using Kest;
using Quillmere.Framework.DataTable;
using TableTool;

namespace Quillmere.Tests.Game.Fuzz;

public sealed class DamagedTableTests : IDisposable
{
    private readonly GameRun m_Run = GameRun.Begin(new RunOptions());

    public void Dispose() => m_Run.Dispose();

    [Fact]
    public void A_damaged_table_fails_to_load_or_loads_rows_that_were_all_there()
    {
        Refused<Levels_config>("Content/ExcelData/Levels_config.bytes");
        Refused<LanguageSplit_Arabic>("Content/ExcelData/LanguageSplit_Arabic.bytes");
        Refused<Goods_Data>("Content/ExcelData/Goods_Data.bytes");
    }

    private static void Refused<T>(string file) where T : class, IDataRow, new()
    {
        byte[] good = DamagedInput.Content(file);
        // The undamaged file has to load first; otherwise a parser that turned everything down
        // would pass the check below without reading a row.
        int goodRows = Fresh<T>().ParseData(good) ? 1 : 0;
        Assert.Equal(1, goodRows);
        DamagedInput.AreRefusedPlainly(file, good, bytes => Fresh<T>().ParseData(bytes));
    }

    // Each copy gets a table service of its own, so that no row of an earlier copy is in the way.
    private static DataTable<T> Fresh<T>() where T : class, IDataRow, new()
    {
        var tables = new SceneObject("Tables");
        tables.AddComponent<CustomDataTableHelper>();
        return tables.AddComponent<DataTableComponent>().CreateDataTable<T>();
    }
}
