/*
 * Opens the game host in a hidden 540 by 960 window, advances a run without drawing, then takes a
 * single frame and checks its size and two opposite corners.
 */
using Quillmere.Desktop;
using Quillmere.Playtest;

namespace Quillmere.Tests.Window;

public sealed class PicturePlayInWindowTests
{
    [Fact]
    public void A_frame_kept_from_a_play_that_draws_nothing_else_covers_the_whole_window()
    {
        string folder = Directory.CreateTempSubdirectory("pictures").FullName;
        var options = new HostOptions { DataDir = folder + "/", HiddenWindow = true, FixedStep = true, WindowSize = new Vector2(540, 960) };
        GameHost host = GameHost.Open(options, null, out string? failure) ?? throw new InvalidOperationException(failure);
        Texture frame;
        try
        {
            // With drawing off, the thirty frames only advance the play, so the frame taken
            // afterwards has no earlier drawn one to lean on.
            host.Drawing = false;
            Assert.True(host.StartRun());
            for (int i = 0; i < 30; i++)
                host.Frame();
            frame = Playtest.Playtest.Frame(host);
        }
        finally
        {
            // The host goes first, because its data directory is the folder deleted next.
            host.Dispose();
            Directory.Delete(folder, recursive: true);
        }

        // The window opens small and grows to its size: a frame drawn before its surface followed leaves the
        // top and the right black.
        Assert.Equal((540, 960), (frame.Width, frame.Height));
        Assert.All(new[] { frame.GetPixel(frame.Width - 2, frame.Height - 2), frame.GetPixel(1, 1) },
            p => Assert.True(p.R + p.G + p.B > 60, $"a corner of the frame is {p}"));
    }
}
