/// <summary>A test piece for a scene: when it starts it runs the services' start and one sample purchase.</summary>
public sealed class TevlinAnalyticsGUI : Component
{
    protected override void OnStarted()
    {
        Kest.ThirdPartManager.Instance.InitThird();
        TevlinAnalyticsManager.trackEventPurchase("product1", 1, 100, "CNY");
    }
}
