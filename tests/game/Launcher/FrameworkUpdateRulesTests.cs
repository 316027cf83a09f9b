/*
 * Pins small rules of the update procedures as plain input and output, with no scene or server:
 * how lengths and progress are shown, which store addresses are accepted, and how a resource
 * version maps to a number.
 */
using Kest;

namespace Quillmere.Tests.Game.Launcher;

public sealed class FrameworkUpdateRulesTests
{
    /// <summary>
    /// 3407872 / 1048576 is 3.25, shown in MB; 1023 is still below the first step and gets no
    /// decimals.
    /// </summary>
    [Theory]
    [InlineData(1023L, "1023 Bytes")]
    [InlineData(1536L, "1.50 KB")]
    [InlineData(3407872L, "3.25 MB")]
    [InlineData(1L << 40, "1.00 TB")]
    public void Lengths_show_in_the_largest_unit_below_1024(long length, string text) =>
        Assert.Equal(text, ProcedureUpdateResources.GetByteLengthString(length));

    /// <summary>
    /// A total of zero counts as done instead of being divided by, and an excess is held at 1.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L, 1f)]
    [InlineData(512L, 1024L, 0.5f)]
    [InlineData(2048L, 1024L, 1f)]
    public void Progress_is_the_share_received_and_nothing_to_receive_is_done(long current, long total, float progress) =>
        Assert.Equal(progress, ProcedureUpdateResources.ProgressOf(current, total));

    [Theory]
    [InlineData("https://quillmere.example/android", true)]
    [InlineData("http://quillmere.example/android", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("quillmere.example/android", false)]
    [InlineData("", false)]
    public void Only_a_web_address_is_opened_as_the_store_page(string url, bool opened) =>
        Assert.Equal(opened, ProcedureCheckVersion.StorePage(url) != null);

    /// <summary>
    /// Three decimal digits per part: 2.10.999 is 2 * 1000000 + 10 * 1000 + 999. A part of 1000
    /// would spill into the next, so it gives -1, as does a missing part.
    /// </summary>
    [Theory]
    [InlineData("1.0.1", 1000001)]
    [InlineData("2.10.999", 2010999)]
    [InlineData("1.1000.0", -1)]
    [InlineData("1.0", -1)]
    public void A_resource_version_has_one_whole_number_and_back(string version, int number)
    {
        Assert.Equal(number, VersionInfo.InternalVersionOf(version));
        if (number >= 0)
            Assert.Equal(version, VersionInfo.DottedVersionOf(number));
    }
}
