/*
 * Plays the menu through the playtest runner in a real window, with a picture saved for each
 * screen, then looks at the pictures for signs of an empty draw.
 */
using Quillmere.Playtest;

namespace Quillmere.Tests.Window;

public sealed class MenuInWindowTests
{
    [Fact]
    public void The_menu_plays_in_a_real_window_and_every_screen_is_drawn()
    {
        string shots = Directory.CreateTempSubdirectory("shots").FullName;
        PlaytestResult result = Playtest.Playtest.Run(new PlaytestOptions { Menu = true, Window = true, Shots = shots });

        Assert.Null(result.Failure);
        Assert.Empty(result.ErrorLines);
        foreach (string screen in result.Screens)
        {
            // Pictures are found by screen name. Take(50) stops the count at the fiftieth distinct
            // colour, which is enough to pass.
            Texture picture = Texture.Decode(File.ReadAllBytes(Path.Combine(shots, screen + ".png")));
            // A drawn screen has the menu's warm colours; a failed draw is one flat colour.
            Assert.True(picture.Pixels.Distinct().Take(50).Count() >= 50, $"{screen} looks empty");
        }
        Directory.Delete(shots, recursive: true);
    }
}
