/*
 * Checks how a data table is filled, searched and loaded by name. Some tests hand bytes or text
 * straight to ParseData and look at its result and the rows left behind. Others go through
 * LoadDataTable, whose outcome is heard as an event once frames have run. The table and event
 * services come from the base class, and binary input is put together with TableFile.
 */
using Kest;
using Quillmere.Framework.DataTable;
using Quillmere.Framework.Events;
using TableTool;

namespace Quillmere.Tests.Game.Tables;

public sealed class TableLoadingTests : TableService
{
    /// <summary>
    /// Each case gives a label, the file, the expected result of ParseData and the ids left in the
    /// table. A failed parse keeps the rows read before the fault, hence false with [1]. In the
    /// cut-short case the second record announces 11 bytes but only 9 remain.
    /// </summary>
    public static TheoryData<string, byte[], bool, int[]> Files => new()
    {
        { "four zero bytes", new TableFile().Count(0).ToArray(), true, [] },
        { "shorter than a count", [0, 0, 1], true, [] },
        { "a negative count", new TableFile().Count(-3).TextRow(1, "a").ToArray(), true, [] },
        { "two rows", new TableFile().Count(2).TextRow(1, "a").TextRow(2, "b").ToArray(), true, [1, 2] },
        { "a second row with the first one's id", new TableFile().Count(2).TextRow(1, "a").TextRow(1, "b").ToArray(), false, [1] },
        { "more rows counted than written", new TableFile().Count(3).TextRow(1, "a").ToArray(), false, [1] },
        { "a record cut short", new TableFile().Count(2).TextRow(1, "a").TextRow(2, "bcd").ToArray()[..^2], false, [1] },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_binary_table_loads_its_rows_in_file_order_or_fails(string file, byte[] bytes, bool loads, int[] ids)
    {
        DataTable<LanguageSplit_english> table = Tables.CreateDataTable<LanguageSplit_english>();

        bool loaded = table.ParseData(bytes);

        // Compared inside Assert.True so that the case's label is shown on failure.
        Assert.True(loads == loaded, file);
        Assert.Equal(ids, table.Select(r => r.Id));
    }

    [Theory]
    [InlineData("# a comment\r\n\r\n#another\n", true)]
    [InlineData("# a comment\n1\tHello\n", false)]
    public void A_text_table_loads_only_when_it_holds_nothing_but_comments(string text, bool loads)
    {
        DataTable<Goods_Tags> table = Tables.CreateDataTable<Goods_Tags>();

        Assert.Equal(loads, table.ParseData(text));
        // Holds for both cases: the refused data line must not leave a row behind.
        Assert.Equal(0, table.Count);
    }

    [Fact]
    public void Rows_are_found_by_id_and_a_missing_one_is_null()
    {
        DataTable<LanguageSplit_english> table = Tables.CreateDataTable<LanguageSplit_english>();
        // The ids are out of order and differ from the positions, so a lookup by index could not
        // pass for one by id.
        table.ParseData(new TableFile().Count(2).TextRow(7, "Play").TextRow(3, "Quit").ToArray());

        Assert.Equal("Quit", Tables.GetDataTable<LanguageSplit_english>()?[3]?.English);
        Assert.Null(table.GetDataRow(4));
        Assert.True(Tables.HasDataTable<LanguageSplit_english>());
        Assert.False(Tables.HasDataTable<Goods_Tags>());
    }

    [Theory]
    [InlineData("")]
    [InlineData("No_Such_Table")]
    [InlineData("LanguageRow")]
    public void Loading_a_table_without_a_row_class_does_nothing(string name)
    {
        Tables.LoadDataTable(name, "Assets/AssetsPackage/ExcelData/x.bytes", this);

        Assert.Null(Tables.GetDataTable(typeof(LanguageRow)));
        // LanguageRow is an existing type, yet its prefixed name must resolve to no row class,
        // just like an unknown or empty name.
        Assert.Null(DataTableExtension.RowType(DataTableExtension.DataRowClassPrefixName + name));
    }

    [Theory]
    [InlineData("LanguageSplit_english.bytes", true)]
    [InlineData("LanguageSplit_english.txt", false)]
    [InlineData("Missing.bytes", false)]
    public void A_load_is_reported_with_the_callers_data(string file, bool succeeds)
    {
        using var folder = new Core.TemporaryFolder();
        // The text file exists but holds a data row, so its load is expected to fail after the
        // file is found, whereas Missing.bytes is not there at all.
        folder.Write("ExcelData/LanguageSplit_english.txt", "1\tHello\n");
        File.WriteAllBytes(folder["ExcelData/LanguageSplit_english.bytes"], new TableFile().Count(1).TextRow(1, "Hello").ToArray());
        ContentLibrary.MountLoose(folder.Path);
        // Both events go into one list, so the comparison below also rejects a second report or
        // one of each kind.
        var heard = new List<(string, object?)>();
        Events.Subscribe(LoadDataTableSuccessEventArgs.EventId, (_, e) => heard.Add(("success", ((LoadDataTableSuccessEventArgs)e).UserData)));
        Events.Subscribe(LoadDataTableFailureEventArgs.EventId, (_, e) => heard.Add(("failure", ((LoadDataTableFailureEventArgs)e).UserData)));

        Tables.LoadDataTable("LanguageSplit_english", "Assets/AssetsPackage/ExcelData/" + file, "preload");
        Tick(3);

        Assert.Equal([(succeeds ? "success" : "failure", "preload")], heard);
        Assert.Equal(succeeds ? "Hello" : null, Tables.GetDataTable<LanguageSplit_english>()?[1]?.English);
    }
}
