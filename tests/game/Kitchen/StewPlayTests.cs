/*
 * Plays level 4 from the menu and back in three play styles. Each run must finish without failures
 * or error lines and pass Slicing and then Baking; the result of the second step is then checked
 * by style.
 */
using Quillmere.Playtest;

namespace Quillmere.Tests.Game.Kitchen;

public sealed class StewPlayTests
{
    [Theory]
    [InlineData("Perfect")]
    [InlineData("Idle")]
    [InlineData("Random")]
    public void The_stew_plays_from_the_menu_through_both_steps_to_its_stars_and_back(string style)
    {
        PlayStyle played = Enum.Parse<PlayStyle>(style);
        PlaytestResult result = Playtest.Playtest.Run(new PlaytestOptions { Level = 4, Style = played, Seed = 5 });

        Assert.Null(result.Failure);
        Assert.True(result.Finished && result.BackAtMenu);
        Assert.Empty(result.ErrorLines);
        Assert.Equal(["Slicing", "Baking"], result.Steps.Select(s => s.Name));
        StepResult pot = result.Steps[1];
        // A minded pot simmers to its best; one left alone burns.
        if (played == PlayStyle.Perfect)
            Assert.Equal((3, pot.Best), (pot.Stars, pot.Score));
        // Random play has no star check, since its result may fall anywhere between the two.
        if (played == PlayStyle.Idle)
            Assert.True(pot.Stars <= 1, $"a pot left alone earned {pot.Stars} stars");
    }
}
