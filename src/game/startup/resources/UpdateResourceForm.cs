namespace Kest;

/// <summary>The form that shows the framework path's resource download: a line of text and a bar.</summary>
public sealed class UpdateResourceForm : Component
{
    [Serialized] private Text? m_DescriptionText;
    [Serialized] private Slider? m_ProgressSlider;

    public void SetProgress(float progress, string description)
    {
        if (m_ProgressSlider != null)
            m_ProgressSlider.Value = progress;
        if (m_DescriptionText != null)
            m_DescriptionText.Value = description;
    }
}
