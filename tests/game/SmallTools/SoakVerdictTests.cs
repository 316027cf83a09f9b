/*
 * Checks the rule that decides whether a long soak run has leaked, by comparing its last round
 * with its second. Counts may not grow at all, while managed memory has some slack.
 */
using Quillmere.Playtest;

namespace Quillmere.Tests.Game.SmallTools;

public sealed class SoakVerdictTests
{
    private static readonly SoakRow Second = new() { Round = 2, SceneObjects = 144, Tweens = 3, Textures = 38, ManagedBytes = 150 << 20 };

    /// <summary>
    /// Fewer objects or tweens pass. Memory may grow by 7 MiB but is named at 8 MiB.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, null)]
    [InlineData(0, -2, 0, null)]
    [InlineData(1, 0, 0, "SceneObjects 144 -> 145")]
    [InlineData(0, 1, 0, "Tweens 3 -> 4")]
    [InlineData(0, 0, 7 << 20, null)]
    [InlineData(0, 0, 8 << 20, "ManagedBytes")]
    public void A_soak_fails_on_whatever_the_last_round_holds_beyond_the_second(int objects, int tweens, long bytes, string? named)
    {
        // The first round fills caches once; only the second counts as the measure.
        SoakRow first = Second with { Round = 1, SceneObjects = 10, Textures = 1, ManagedBytes = 1 };
        SoakRow last = Second with
        {
            Round = 20,
            SceneObjects = Second.SceneObjects + objects,
            Tweens = Second.Tweens + tweens,
            ManagedBytes = Second.ManagedBytes + bytes,
        };

        // The first row is far smaller than the others, so a comparison with it would fail even
        // the case without growth.
        string? verdict = Soak.Grown([first, Second, last]);

        if (named == null)
            Assert.Null(verdict);
        else
            Assert.Contains(named, verdict);
    }
}
