using Quillmere.Engine.Audio;

namespace Kest;

/// <summary>One voice line of a character: its clip, its id and the loudness gain of the mouth while it plays.</summary>
public sealed class CharactorAudioConfigData
{
    public AudioClip? audioClip;

    public int id;

    public float power = 30f;
}

/// <summary>A character's voice lines in one language.</summary>
public sealed class CharactorAudioData
{
    public LanguageType languageType;

    public List<CharactorAudioConfigData> audioConfigList = [];
}
