/*
 * Checks which addresses reach Device.UrlOpener and how a survival game behaves from Initialize to
 * Shutdown. The address tests replace the opener with a recorder or leave it alone, while the game
 * test builds a small scene with an event component and counts the handlers registered there.
 */
using Kest;

namespace Quillmere.Tests.Game.Startup;

public sealed class DeviceServicesTests : RunTest
{
    /// <summary>
    /// Only absolute http and https addresses pass; other schemes, a relative path and empty text
    /// return false.
    /// </summary>
    [Theory]
    [InlineData("https://store.example.com/app?id=1", true)]
    [InlineData("http://policy.example.com/policy.html", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=1", false)]
    [InlineData("/relative/page.html", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_handed_to_the_machine_to_open(string url, bool opened)
    {
        var handed = new List<Uri>();
        Device.UrlOpener = handed.Add;

        Assert.Equal(opened, HttpUrlConfig.OpenURL(url));

        // Checks the opener as well as the return value, so a refused address that was still
        // handed over would fail.
        Assert.Equal(opened ? 1 : 0, handed.Count);
    }

    [Fact]
    public void A_desktop_says_it_cannot_open_a_page_rather_than_pretending()
    {
        Assert.False(HttpUrlConfig.OpenURL(HttpUrlConfig.PrivacyPolicyUrl));

        Assert.Contains(Logged, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_survival_game_counts_game_seconds_and_listens_to_entity_shows_until_shut_down()
    {
        var entry = new SceneObject("Entry");
        var events = entry.AddComponent<Quillmere.Framework.Events.EventComponent>();
        entry.AddComponent<GameEntry>();
        Frames(1);
        var game = new SurvivalGame();

        game.Initialize();
        // Game time is the first argument: 0.5 + 0.25 = 0.75, while the second arguments would add
        // up to 2. These fractions are exact in a float, so no tolerance is needed.
        game.Update(0.5f, 1f);
        game.Update(0.25f, 1f);

        Assert.Equal((GameMode.Survival, false, 0.75f), (game.GameMode, game.GameOver, game.ElapseSeconds));
        Assert.Equal(1, events.Count(Quillmere.Framework.Entity.ShowEntitySuccessEventArgs.EventId));
        // Shutdown must remove the handler, or the event component would keep calling into a
        // finished game.
        game.Shutdown();
        Assert.Equal(0, events.Count(Quillmere.Framework.Entity.ShowEntitySuccessEventArgs.EventId));
    }
}
