namespace Kest;

/// <summary>The loading screen that the launcher shows while the Lua layer takes over: a status line and a slider.</summary>
public sealed class UILauncher : Singleton<UILauncher>
{
    private SceneObject? go;
    private Text? statusText;
    private Slider? slider;

    /// <summary>The screen object; a new one binds the status text and slider under its "ContentRoot".</summary>
    public SceneObject? UIGameObject
    {
        get => go;
        set
        {
            if (ReferenceEquals(go, value))
                return;
            go = value;
            statusText = value?.Transform.Find("ContentRoot/LoadingDesc")?.SceneObject.GetComponent<Text>();
            slider = value?.Transform.Find("ContentRoot/SliderBar")?.SceneObject.GetComponent<Slider>();
            slider?.SceneObject.SetActive(false);
        }
    }

    public void SetSatus(string text)
    {
        if (statusText != null)
            statusText.Value = text;
    }

    public void SetValue(float progress, bool active)
    {
        if (slider == null)
            return;
        slider.SceneObject.SetActive(active);
        slider.Value = progress;
    }

    public void HidLauncher()
    {
        go?.SetActive(false);
        SetValue(0f, false);
    }

    public override void Dispose()
    {
        if (go != null)
            EngineObject.Destroy(go);
        go = null;
        statusText = null;
        slider = null;
    }
}
