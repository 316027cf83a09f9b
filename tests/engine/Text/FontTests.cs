/*
 * Checks that Font rejects unreadable bytes with an error naming their path, and that a loaded
 * font takes its name from the file rather than the family.
 */
using Quillmere.Engine.Text;

namespace Quillmere.Tests.Engine.Text;

public sealed class FontTests
{
    [Fact]
    public void Bytes_that_are_no_font_are_refused_with_their_path()
    {
        var error = Assert.Throws<InvalidDataException>(() => Font.FromBytes([1, 2, 3, 4], "fonts/broken.ttf"));
        Assert.Contains("fonts/broken.ttf", error.Message);
    }

    [Fact]
    public void A_font_is_named_after_its_file_and_draws_its_own_letters_itself()
    {
        Font font = TextTesting.Font;
        Assert.Equal("Roboto-Regular", font.Name);
        Assert.Equal("Roboto", font.Typeface.FamilyName);
        ShapedText shaped = ShapedText.Shape("Soup, 12 €", font, TextDirection.Auto);
        // Every run must use the primary face, so no fallback supplies the euro sign.
        Assert.All(shaped.Paragraphs[0].Runs, run => Assert.Same(font.Primary, run.Face));
    }
}
