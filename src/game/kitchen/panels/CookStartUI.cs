using Kest;
using Vostrel.Core;

namespace Tarnwick.UI;

/// <summary>The start panel of a kitchen level; its button starts the first step.</summary>
public sealed class CookStartUI : Base, IUIBase
{
    public void Init() { }

    public void Reset() { }

    public void StartGame()
    {
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.HideStartUI, null);
        CookSystem.Instance.Enter();
    }
}
