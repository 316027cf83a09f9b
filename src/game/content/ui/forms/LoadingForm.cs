namespace Kest;

/// <summary>The screen shown while a scene loads.</summary>
public sealed class LoadingForm : UGuiForm
{
}
