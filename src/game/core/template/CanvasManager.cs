using Vostrel.Core;

namespace Vostrel.UI;

/// <summary>Wakes every panel below it once, so that each subscribes its events, and leaves them all hidden.</summary>
public class CanvasManager : Base
{
    private List<CanvasElement> canvasElements = [];

    protected override void OnCreated()
    {
        canvasElements = GetComponentsInChildren<CanvasElement>(includeInactive: true);
        foreach (CanvasElement element in canvasElements)
        {
            element.Activate();
            element.Subscribe();
            element.Deactivate();
        }
    }

    protected override void OnDestroyed()
    {
        foreach (CanvasElement element in canvasElements)
            element.Unsubscribe();
    }
}
