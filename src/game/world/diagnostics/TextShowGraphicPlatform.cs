namespace Kest;

/// <summary>Shows in its text which graphics interface draws the game.</summary>
public sealed class TextShowGraphicPlatform : Component
{
    protected override void OnStarted()
    {
        if (GetComponent<Text>() is { } text)
            text.Value = GraphicsInfo.DeviceType;
    }
}
