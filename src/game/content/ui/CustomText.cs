using System.Globalization;

namespace Kest;

/// <summary>
/// A fixed caption that fills itself, the first time it is shown, with its text id's text in the current language.
/// A later change of language reaches it only through <see cref="SetContent(int)"/>.
/// </summary>
public class CustomText : Text
{
    /// <summary>0 or less keeps the text written in content.</summary>
    [Serialized] private int m_LanguageId;

    /// <summary>Set in content; nothing reads it.</summary>
    [Serialized] private LanguageType m_Language;

    private bool isInited;

    public int LanguageId => m_LanguageId;

    public LanguageType Language => m_Language;

    public void SetContent()
    {
        if (m_LanguageId <= 0)
            return;
        string text = LanguageManager.Instance.GetInfoByID(m_LanguageId);
        if (!string.IsNullOrEmpty(text))
        {
            Value = text.Replace("\\n", "\n", StringComparison.Ordinal);
            return;
        }
        Value = "";
        Log.Info("<color=red>Language  is Null Id is:</color>" + m_LanguageId.ToString(CultureInfo.InvariantCulture)
            + ":obj:" + SceneObject.Name);
    }

    public void SetContent(int languageId)
    {
        m_LanguageId = languageId;
        SetContent();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        if (isInited)
            return;
        SetContent();
        isInited = true;
    }
}
