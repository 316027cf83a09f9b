namespace Kest;

/// <summary>What an animator state says when it starts or stops a voice line.</summary>
public sealed class CharactorAudioEventData
{
    /// <summary>Seconds to wait before the line starts.</summary>
    public float delayTime;

    public int audioId;

    /// <summary>The name hash of the animator state that sent the event.</summary>
    public int stateId = -1;
}

/// <summary>The events of the voice hub.</summary>
public static class CharactorAudioEventId
{
    public const int CC_Charactor_Audio_Start_Play = 1;
    public const int CC_Charactor_Audio_Stop_Play = 2;
}
