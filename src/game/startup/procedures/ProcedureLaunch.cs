using System.Globalization;
using Quillmere.Framework.Fsm;
using Quillmere.Framework.Localization;
using Quillmere.Framework.Procedure;

namespace Kest;

/// <summary>The entrance: reads the build information, settles the language and the sound settings, then moves on.</summary>
public sealed class ProcedureLaunch : ProcedureBase
{
    public override bool UseNativeDialog => true;

    public override void OnEnter(IFsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        GameEntry.BuiltinData?.InitBuildInfo();
        // The built-in texts are there before any bundle is: a start that fails can still say why.
        GameEntry.BuiltinData?.InitDefaultDictionary();
        LanguageManager.Instance.InitLanguage();
        // The settings form's choices take effect from the next start on.
        ApplySavedLanguage();
        InitSoundSettings();
        InterfaceSounds.Listen();
    }

    public override void OnUpdate(IFsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        ChangeState<ProcedureSplash>(procedureOwner);
    }

    /// <summary>A language chosen in the settings wins over the system's; with none chosen, nothing is saved.</summary>
    private static void ApplySavedLanguage()
    {
        if (GameEntry.Setting is not { } setting || GameEntry.Localization is not { } localization)
            return;
        if (!setting.HasSetting(Constant.Setting.Language)
            || !Enum.TryParse(setting.GetString(Constant.Setting.Language), out Language saved) || saved == Language.Unspecified)
            return;
        localization.Language = saved;
        LanguageType type = LanguageManager.FromFrameworkLanguage(saved);
        if (type != LanguageType.None)
            LanguageManager.Instance.SetLanguageType(type);
    }

    public void InitLanguageSettings()
    {
        if (GameEntry.Setting is not { } setting || GameEntry.Localization is not { } localization)
            return;
        if (!Enum.TryParse(setting.GetString(Constant.Setting.Language), out Language language))
            language = Quillmere.Framework.Localization.LocalizationComponent.SystemLanguage;
        if (language is not (Language.English or Language.ChineseSimplified or Language.ChineseTraditional or Language.Korean))
            language = Language.English;
        localization.Language = language;
        setting.SetString(Constant.Setting.Language, language.ToString());
        setting.Save();
    }

    public string InitCurrentVariant() => GameEntry.Localization?.Language switch
    {
        Language.ChineseSimplified => "zh-cn",
        Language.ChineseTraditional => "zh-tw",
        Language.Korean => "ko-kr",
        _ => "en-us",
    };

    /// <summary>Applies the saved mute flags and volumes of the three sound groups.</summary>
    public void InitSoundSettings()
    {
        if (GameEntry.Setting is not { } setting || GameEntry.Sound is not { } sound)
            return;
        foreach ((string group, float defaultVolume) in new[] { ("Music", 0.5f), ("Sound", 1f), ("UISound", 1f) })
        {
            if (sound.GetSoundGroup(group) is not { } g)
                continue;
            g.Mute = setting.GetBool(string.Format(CultureInfo.InvariantCulture, Constant.Setting.SoundGroupMuted, group), false);
            g.Volume = setting.GetFloat(string.Format(CultureInfo.InvariantCulture, Constant.Setting.SoundGroupVolume, group), defaultVolume);
        }
    }
}
