/*
 * Checks where LineBreaker splits shaped text, with "|" marking the breaks: trailing spaces stay
 * on their line without counting towards its width, closing punctuation never starts a line, and
 * newlines belong to neither side.
 */
using Quillmere.Engine.Text;

namespace Quillmere.Tests.Engine.Text;

public sealed class LineBreakerTests
{
    [Theory]
    [InlineData("ab cd ef", "ab cd", "ab cd |ef")]
    [InlineData("ab cd\u00A0ef gh", "ab cd", "ab |cd\u00A0ef |gh")]
    [InlineData("我们的厨房", "我们的", "我们的|厨房")]
    [InlineData("你好。世界", "你好", "你|好。|世界")]
    [InlineData("「你好」世界", "「你", "「你|好」|世界")]
    [InlineData("soup 汤很好", "soup 汤", "soup 汤|很好")]
    [InlineData("abcdef", "abc", "abc|def")]
    [InlineData("a\nb c", "a b c", "a|b c")]
    [InlineData("a\n\nb", "a", "a||b")]
    public void Lines_break_where_the_text_allows(string text, string fits, string expected)
    {
        ShapedText shaped = ShapedText.Shape(text, TextTesting.Font, TextDirection.Auto);
        // The small margin keeps rounding from pushing out text that fits exactly.
        float width = ShapedText.Shape(fits, TextTesting.Font, TextDirection.Auto).Advances.Sum() + 0.001f;

        List<LineSpan> lines = LineBreaker.Break(shaped, 1f, width);

        Assert.Equal(expected, string.Join("|", lines.Select(line => text[line.Start..line.End])));
    }
}
