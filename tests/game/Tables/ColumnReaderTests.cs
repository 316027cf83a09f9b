/*
 * Checks how table rows are read from bytes that `TableFile` puts together. A record is a 16-bit
 * length that includes itself, a 32-bit id and then the columns, with numbers in big-endian order.
 * `Probe` takes its column read from the test, so one row class serves each kind of column and can
 * report the cursor too. Later tests use the game's own row classes and check the offset that
 * `Parse` returns for the next record.
 */
using TableTool;

namespace Quillmere.Tests.Game.Tables;

public sealed class ColumnReaderTests
{
    /// <summary>A row that reads one column of the kind a test asks for, after its length and id.</summary>
    private sealed class Probe(Func<Probe, object?> read) : LocalBean
    {
        public override int Id { get; set; }

        public object? Value { get; private set; }

        /// <summary>
        /// Shows how far the row has been read: 6 after the length and id, before any column.
        /// </summary>
        public int Cursor => Position;

        public string? Text() => ReadLocalString();

        public float Float() => ReadFloat();

        public DateTime Date() => ReadDate();

        public long Long() => ReadLong();

        public bool Bool() => ReadBool();

        protected override void ParseRow()
        {
            Id = ReadInt();
            Value = read(this);
        }
    }

    private static Probe Parse(Func<Probe, object?> read, TableFile file)
    {
        var probe = new Probe(read);
        probe.Parse(file.ToArray(), 0);
        return probe;
    }

    [Fact]
    public void Numbers_come_from_their_big_endian_bits()
    {
        // The length 10 is 2 + 4 + 4, and the bytes 3F 80 00 00 are the IEEE 754 form of 1.
        Assert.Equal(1f, Parse(p => p.Float(), new TableFile().Short(10).Int(1).Raw(0x3F, 0x80, 0, 0)).Value);
        // Dates count milliseconds from the start of 1970, and 86,400,000 of them make one day.
        Assert.Equal(new DateTime(1970, 1, 2), Parse(p => p.Date(), new TableFile().Short(14).Int(1).Long(86_400_000)).Value);
        Assert.Equal(true, Parse(p => p.Bool(), new TableFile().Short(8).Int(1).Short(1)).Value);
        // Only the value 1 has been seen to mean true; 2 must read as false, so the test is not
        // for non-zero.
        Assert.Equal(false, Parse(p => p.Bool(), new TableFile().Short(8).Int(1).Short(2)).Value);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(1)]
    [InlineData(0)]
    public void A_text_of_declared_length_two_or_less_is_absent_and_takes_only_its_length(short declared)
    {
        // The declared length includes its own two bytes, so 2 or less leaves no text. The cursor
        // moves from 6 to 8 and the two letters stay unread.
        Probe probe = Parse(p => (p.Text(), p.Cursor), new TableFile().Short(8).Int(1).Short(declared).Raw(0x41, 0x42));

        Assert.Equal(((string?)null, 8), probe.Value);
    }

    [Fact]
    public void A_text_reads_its_declared_bytes_or_comes_back_as_nuls_when_the_buffer_ends_first()
    {
        Assert.Equal("hello", Parse(p => p.Text(), new TableFile().Short(13).Int(1).Text("hello")).Value);

        // A declared 7 promises five bytes but only three follow, so the text is five NULs and the
        // cursor stays at 8, just behind the length.
        Probe cut = Parse(p => (p.Text(), p.Cursor), new TableFile().Short(13).Int(1).Short(7).Raw("hel"u8.ToArray()));
        Assert.Equal((new string('\0', 5), 8), cut.Value);
    }

    [Fact]
    public void A_number_past_the_end_of_the_buffer_reads_as_zero_without_moving()
    {
        // A long needs eight bytes from position 6 and only three are there, so the cursor stays
        // at 6.
        Probe probe = Parse(p => (p.Long(), p.Cursor), new TableFile().Short(14).Int(7).Raw(1, 2, 3));

        Assert.Equal(7, probe.Id);
        Assert.Equal((0L, 6), probe.Value);
    }

    [Fact]
    public void A_language_row_reads_its_id_and_text()
    {
        var row = new LanguageSplit_english();

        // 00 0A is the record length 10, the next four bytes are the id 5, and 00 04 leaves two
        // bytes for "Hi".
        int next = row.Parse(new TableFile().Raw(0x00, 0x0A, 0, 0, 0, 5, 0x00, 0x04, 0x48, 0x69).ToArray(), 0);

        Assert.Equal((5, "Hi", 10), (row.Id, row.English, next));
    }

    [Fact]
    public void The_declared_length_decides_where_the_next_record_starts()
    {
        // The columns end at byte 35, and the three extra bytes raise the declared length to 38.
        // `Parse` must return 38, skipping bytes that no column reads.
        byte[] bytes = new TableFile()
            .Short(2 + 4 + 7 + 4 + 5 + 5 + 4 + 4 + 3).Int(1).Text("Salad").Int(10).Text("5_6").Text("5|6").Int(5).Int(3).Raw(9, 9, 9)
            .ToArray();
        var row = new Levels_config();

        int next = row.Parse(bytes, 0);

        Assert.Equal((1, "Salad", 10, "5_6", "5|6", 5, 3), (row.Id, row.Notes, row.Name, row.MainTarget, row.Groups, row.DefaultId, row.SceneId));
        Assert.Equal(bytes.Length, next);
    }

    [Fact]
    public void A_record_outside_the_buffer_is_not_read()
    {
        var row = new Goods_Data();

        // Offset 4 is just past the end and -1 lies before the start; both come back unchanged and
        // the row keeps its defaults.
        Assert.Equal(4, row.Parse([0, 0, 0, 0], 4));
        Assert.Equal(-1, row.Parse([0, 0], -1));
        Assert.Equal((0, (string?)null), (row.Id, row.AssetName));
    }
}
