/*
 * Checks the whole start of the game through a scripted playtest, and the parsing of launch
 * options without starting anything. The playtest reports the screens it reached, while the option
 * tests call LaunchOptions directly.
 */
using Quillmere.Desktop;
using Quillmere.Playtest;

namespace Quillmere.Tests.Game.Startup;

public sealed class GameStartTests
{
    [Fact]
    public void The_game_starts_through_its_procedures_to_the_menu_and_every_menu_form_opens_and_closes()
    {
        PlaytestResult result = Playtest.Playtest.Run(new PlaytestOptions { Menu = true, Seed = 3 });

        Assert.Null(result.Failure);
        Assert.True(result.Finished);
        Assert.Empty(result.ErrorLines);
        // The order matters as well as the names: it shows that the script went through each form
        // and came back to the menu.
        Assert.Equal(["menu", "menu-scrolled", "settings", "about", "menu-erased"], result.Screens);
    }

    /// <summary>
    /// Zeros stand for an expected null. The "x" may be upper case, and 100x100 is refused although
    /// it is well formed.
    /// </summary>
    [Theory]
    [InlineData("540x960", 540f, 960f)]
    [InlineData("1600X900", 1600f, 900f)]
    [InlineData("540x", 0f, 0f)]
    [InlineData("-540x960", 0f, 0f)]
    [InlineData("100x100", 0f, 0f)]
    [InlineData("wide", 0f, 0f)]
    public void A_window_size_is_whole_pixels_of_the_form_WxH(string text, float width, float height)
    {
        Vector2? size = LaunchOptions.ParseSize(text);
        Assert.Equal(width == 0f ? null : new Vector2(width, height), size);
    }

    [Theory]
    [InlineData(new[] { "--colour", "red" }, "colour")]
    [InlineData(new[] { "--size", "big" }, "WxH")]
    [InlineData(new[] { "--resources", "fast" }, "updatable")]
    [InlineData(new[] { "--server", "http://example.org/files/" }, "https")]
    [InlineData(new[] { "--server", "ftp://127.0.0.1/files/" }, "https")]
    public void A_wrong_option_gets_one_clear_line(string[] args, string mentioned)
    {
        // The handler is a dummy, because Parse does not run it; Problem then judges the parsed
        // result.
        System.CommandLine.ParseResult parsed = LaunchOptions.Command(_ => 0).Parse(args);
        string? problem = LaunchOptions.Problem(parsed);
        Assert.NotNull(problem);
        Assert.Contains(mentioned, problem);
        Assert.DoesNotContain('\n', problem);
    }
}
