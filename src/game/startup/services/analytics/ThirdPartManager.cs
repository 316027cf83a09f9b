namespace Kest;

/// <summary>The game's door to the outside services: it starts them once the player's data is ready.</summary>
public sealed class ThirdPartManager : MonoSingleton<ThirdPartManager>
{
    public void InitThird()
    {
        TevlinAnalyticsManager.setDebug(true);
        TevlinAnalyticsManager.Initialize();
        TevlinAnalyticsManager.track();
        TevlinAnalyticsManager.trackEvent("event1", new Dictionary<string, string> { ["key1"] = "value1", ["key2"] = "value2" });
    }
}
