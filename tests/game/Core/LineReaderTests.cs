/*
 * Reads text line by line through a position that ReadLine moves forward, until it returns null.
 * Both \n and \r\n end a line, and blank lines are skipped.
 */
using Kest;

namespace Quillmere.Tests.Game.Core;

public sealed class LineReaderTests
{
    [Theory]
    [InlineData("x\r\ny", new[] { "x", "y" })]
    [InlineData("a\n\nb", new[] { "a", "b" })]
    [InlineData("\n\n", new string[0])]
    [InlineData("\r\n\r\nlast\r\n", new[] { "last" })]
    [InlineData("one", new[] { "one" })]
    [InlineData("", new string[0])]
    public void Lines_are_read_in_order_skipping_blank_ones(string text, string[] lines)
    {
        var read = new List<string>();
        int position = 0;
        while (text.ReadLine(ref position) is { } line)
            read.Add(line);

        Assert.Equal(lines, read);
        // Reading again after the end must still give null.
        Assert.Null(text.ReadLine(ref position));
    }

    [Fact]
    public void A_negative_position_reads_nothing()
    {
        int position = -1;

        Assert.Null("abc".ReadLine(ref position));
        // The position is left as it was, not reset to 0.
        Assert.Equal(-1, position);
    }
}
