using Kest;
using Vostrel.Core;

namespace Tarnwick.UI;

/// <summary>The finish panel after the last step; its button ends the level's play and returns to the menu.</summary>
public sealed class FinishUI : Base, IUIBase
{
    public void Init() { }

    public void Reset() { }

    public void OnFinishHandler() => CookWorldManager.Instance.BackToBluePrint();
}
