using Quillmere.Engine.Motion;

namespace Kest;

/// <summary>Turns the opened and closed events of a page's animations into events that code can listen to.</summary>
public sealed class UIBaseAnimation : Component, IClipEventReceiver
{
    public UIEvent onOpen = new();

    public UIEvent onClose = new();

    public void OnPageOpend() => onOpen.Invoke();

    public void OnPageClosed() => onClose.Invoke();

    /// <summary>The page's open and close clips name these two operations in their events.</summary>
    public void OnClipEvent(ClipEvent clipEvent)
    {
        switch (clipEvent.Function)
        {
            case nameof(OnPageOpend):
                OnPageOpend();
                break;
            case nameof(OnPageClosed):
                OnPageClosed();
                break;
        }
    }
}
