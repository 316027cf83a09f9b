namespace Kest;

/// <summary>The back button of a test panel's scene: it returns to the menu.</summary>
public sealed class TestSceneExit : Component
{
    public void Back() => TestPanel.BackToMenu();
}
