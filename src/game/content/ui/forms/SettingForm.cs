/*
 * Binds toggles and sliders to three sound groups, "Music", "Sound" and "UISound", and to a choice
 * of language. OnOpen copies the current state into the controls, and the public handlers carry
 * later changes back. Sound changes go straight to GameEntry.Sound, while a language is only held
 * in m_SelectedLanguage until OnSubmitButtonClick stores it and restarts. A tip pulses as long as
 * the held language differs from the active one.
 */
using Quillmere.Framework;
using Quillmere.Framework.Localization;

namespace Kest;

/// <summary>
/// The settings: mute and volume of the music, the sounds and the interface sounds, saved at once, and a language,
/// which takes effect when the player submits it and the game starts again.
/// </summary>
public sealed class SettingForm : UGuiForm
{
    [Serialized] private Toggle? m_MusicMuteToggle;
    [Serialized] private Slider? m_MusicVolumeSlider;
    [Serialized] private Toggle? m_SoundMuteToggle;
    [Serialized] private Slider? m_SoundVolumeSlider;
    [Serialized] private Toggle? m_UISoundMuteToggle;
    [Serialized] private Slider? m_UISoundVolumeSlider;
    [Serialized] private CanvasGroup? m_LanguageTipsCanvasGroup;
    [Serialized] private Toggle? m_EnglishToggle;
    [Serialized] private Toggle? m_ChineseSimplifiedToggle;
    [Serialized] private Toggle? m_ChineseTraditionalToggle;
    [Serialized] private Toggle? m_KoreanToggle;

    private Language m_SelectedLanguage = Language.Unspecified;

    public void OnMusicMuteChanged(bool isOn) => MuteChanged("Music", isOn, m_MusicVolumeSlider);

    public void OnMusicVolumeChanged(float volume) => GameEntry.Sound.SetVolume("Music", volume);

    public void OnSoundMuteChanged(bool isOn) => MuteChanged("Sound", isOn, m_SoundVolumeSlider);

    public void OnSoundVolumeChanged(float volume) => GameEntry.Sound.SetVolume("Sound", volume);

    public void OnUISoundMuteChanged(bool isOn) => MuteChanged("UISound", isOn, m_UISoundVolumeSlider);

    public void OnUISoundVolumeChanged(float volume) => GameEntry.Sound.SetVolume("UISound", volume);

    public void OnEnglishSelected(bool isOn) => Selected(isOn, Language.English);

    public void OnChineseSimplifiedSelected(bool isOn) => Selected(isOn, Language.ChineseSimplified);

    public void OnChineseTraditionalSelected(bool isOn) => Selected(isOn, Language.ChineseTraditional);

    public void OnKoreanSelected(bool isOn) => Selected(isOn, Language.Korean);

    public void OnSubmitButtonClick()
    {
        // Submitting the language already in use needs no restart, so the form just closes.
        if (m_SelectedLanguage == GameEntry.Localization?.Language)
        {
            Close();
            return;
        }
        // The choice must be stored and saved before the shutdown, since the restarted game can
        // only learn of it from the settings.
        GameEntry.Setting?.SetString(Constant.Setting.Language, m_SelectedLanguage.ToString());
        GameEntry.Setting?.Save();
        GameEntry.Sound.StopMusic();
        GameEntry.Base?.Shutdown(ShutdownType.Restart);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Show(m_MusicMuteToggle, m_MusicVolumeSlider, "Music");
        Show(m_SoundMuteToggle, m_SoundVolumeSlider, "Sound");
        Show(m_UISoundMuteToggle, m_UISoundVolumeSlider, "UISound");
        // Without a localization component English is preselected. The comparison with the active
        // language then finds null, which equals no language, so the tip shows and submitting
        // restarts.
        m_SelectedLanguage = GameEntry.Localization?.Language ?? Language.English;
        // A language outside these four gives null: no toggle is switched on, but
        // m_SelectedLanguage still keeps it.
        Toggle? toggle = m_SelectedLanguage switch
        {
            Language.English => m_EnglishToggle,
            Language.ChineseSimplified => m_ChineseSimplifiedToggle,
            Language.ChineseTraditional => m_ChineseTraditionalToggle,
            Language.Korean => m_KoreanToggle,
            _ => null,
        };
        if (toggle != null)
            toggle.IsOn = true;
        RefreshLanguageTips();
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        // The sine swings the alpha between 0 and 1 once every two seconds: at 0.5 s it is 0.5 +
        // 0.5 = 1, at 1.5 s it is 0.5 - 0.5 = 0.
        if (m_LanguageTipsCanvasGroup != null && m_LanguageTipsCanvasGroup.SceneObject.ActiveInHierarchy)
            m_LanguageTipsCanvasGroup.Alpha = 0.5f + 0.5f * MathF.Sin(MathF.PI * Time.TimeSinceStart);
    }

    private static void Show(Toggle? toggle, Slider? slider, string group)
    {
        // These toggles are on when the group is audible, the reverse of the muted flag;
        // MuteChanged inverts it again on the way back.
        if (toggle != null)
            toggle.IsOn = !GameEntry.Sound.IsMuted(group);
        if (slider != null)
            slider.Value = GameEntry.Sound.GetVolume(group);
    }

    private static void MuteChanged(string group, bool isOn, Slider? slider)
    {
        GameEntry.Sound.Mute(group, !isOn);
        // The volume slider is hidden while its group is muted.
        slider?.SceneObject.SetActive(isOn);
    }

    private void Selected(bool isOn, Language language)
    {
        // A toggle being switched off reports here too; only the one switched on names the new
        // language.
        if (!isOn)
            return;
        m_SelectedLanguage = language;
        RefreshLanguageTips();
    }

    private void RefreshLanguageTips() =>
        m_LanguageTipsCanvasGroup?.SceneObject.SetActive(m_SelectedLanguage != GameEntry.Localization?.Language);
}
