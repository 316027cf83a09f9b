using Quillmere.Playtest;

namespace Quillmere.Tests.Game.Kitchen;

public sealed class StewPlayTests
{
    [Theory]
    // The scripted run itself fails when a minded pot misses three stars or the best score, or an idle one earns more than one.
    [InlineData("Perfect", "stew-pot")]
    [InlineData("Idle", "stew-burnt")]
    [InlineData("Random", "stew-pot")]
    public void The_stew_plays_from_the_menu_through_both_steps_to_its_stars_and_back(string bake, string pot)
    {
        PlaytestResult result = Playtest.Playtest.Run(new PlaytestOptions { Stew = Enum.Parse<PlayStyle>(bake), Seed = 5 });

        Assert.Null(result.Failure);
        Assert.True(result.Finished);
        Assert.Empty(result.ErrorLines);
        Assert.Equal(["stew-start", "stew-leek", "stew-leek-cut", "stew-mushroom", "stew-mushroom-cut", "stew-potato",
            "stew-potato-cut", pot, "stew-finish", "menu-after-stew"], result.Screens);
    }
}
