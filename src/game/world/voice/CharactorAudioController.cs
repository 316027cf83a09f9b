/*
 * Voice events from the hub drive this component. OnStarted picks the line list of one language
 * and registers the two handlers. The start handler looks up the line by id, gives its clip to the
 * source and its gain to Power, and lets ControlAudioByState play it and free the mouth; the stop
 * handler takes the same path to end it. While the mouth is free, OnFrame turns the source's
 * output into a blend shape weight. Clear removes the handlers and sets isClose, after which
 * ControlAudioByState plays nothing.
 */
using Quillmere.Engine.Audio;
using VertoExpansion;

namespace Kest;

/// <summary>
/// Lets a character speak its voice lines in the player's language when its animator states say so, and moves its
/// mouth, blend shape 0 of <see cref="blendShapeProxy"/>, with the loudness of what its audio source plays.
/// </summary>
public sealed class CharactorAudioController : Component
{
    /// <summary>Where the speaking state of the controller stands.</summary>
    public enum CharactorAudioState
    {
        NONE = -1,
        START = 0,
        END = 1,
    }

    /// <summary>
    /// Both the length of the sample buffer and the divisor of the mean, so the two must stay
    /// equal.
    /// </summary>
    private const int simpleCount = 128;

    /// <summary>Seconds the mouth's spring takes to settle on the loudness.</summary>
    private const float SmoothTime = 0.05f;

    public AudioSource? audioSource;

    public SkinnedMeshRenderer? blendShapeProxy;

    /// <summary>
    /// Gain from mean loudness to mouth opening; each line that starts overwrites it with its own
    /// power.
    /// </summary>
    public float Power = 50f;

    /// <summary>
    /// Compared after the gain: at a Power of 50, a mean loudness below 0.002 counts as silence.
    /// </summary>
    public float Threshold = 0.1f;

    public List<CharactorAudioData> audioSourceDataList = [];

    public float blendShapeMaxWeigth = 100f;

    private LanguageType languageType;
    private MyVector2 velocity;
    private float currentVolume;
    private float[] data = [];
    private bool isCanPlayBlendShape;
    private bool isClose;
    private CharactorAudioData? currentData;
    private CharactorAudioEventData? m_eventData;

    /// <summary>Same as destruction: stops listening and does nothing more.</summary>
    public void Clear()
    {
        RemoveEventListener();
        isCanPlayBlendShape = false;
        isClose = true;
    }

    protected override void OnCreated()
    {
        // Keeps the source silent until a start event plays a line.
        if (audioSource != null)
            audioSource.PlayOnCreated = false;
    }

    protected override void OnStarted()
    {
        data = new float[simpleCount];
        languageType = LanguageManager.Instance.currentLanguageType;
        // Falls back to English, and with neither list present currentData stays null and start
        // events play nothing. The language is read only here, so a later switch does not reach
        // this controller.
        currentData = audioSourceDataList.Find(d => d.languageType == languageType)
            ?? audioSourceDataList.Find(d => d.languageType == LanguageType.English);
        AddEventListener();
        isClose = false;
    }

    protected override void OnFrame()
    {
        if (!isCanPlayBlendShape || !EngineObject.Exists(blendShapeProxy))
            return;
        float target = GetAveragedVolume() * Power;
        if (target < Threshold)
            target = 0f;
        // The spring works on vectors, so the loudness travels in x and y stays 0.
        currentVolume = MyVector2.SmoothDamp(new MyVector2(currentVolume, 0f), new MyVector2(target, 0f), ref velocity,
            SmoothTime, float.PositiveInfinity, Time.DeltaTime).x;
        // The clamp keeps the weight within blendShapeMaxWeigth: a settled mean of 0.01 at gain 50
        // gives 0.5, a weight of 50 out of 100.
        blendShapeProxy.SetBlendShapeWeight(0, Scalar.Clamp01(currentVolume) * blendShapeMaxWeigth);
    }

    protected override void OnDestroyed() => Clear();

    private void AddEventListener()
    {
        CharactorAudioEventDispatch.Instance.RegisterEvent(CharactorAudioEventId.CC_Charactor_Audio_Start_Play, OnAudioPlayHandler);
        CharactorAudioEventDispatch.Instance.RegisterEvent(CharactorAudioEventId.CC_Charactor_Audio_Stop_Play, OnAudioStopHandler);
    }

    private void RemoveEventListener()
    {
        CharactorAudioEventDispatch.Instance.RemoveEvent(CharactorAudioEventId.CC_Charactor_Audio_Start_Play, OnAudioPlayHandler);
        CharactorAudioEventDispatch.Instance.RemoveEvent(CharactorAudioEventId.CC_Charactor_Audio_Stop_Play, OnAudioStopHandler);
    }

    private void OnAudioPlayHandler(object? param)
    {
        var payload = (CharactorAudioEventData?)param;
        // Stored before the lookup, so a stop event is matched against the latest start event even
        // when that one found no line.
        m_eventData = payload;
        if (payload == null || currentData == null)
            return;
        CharactorAudioConfigData? line = currentData.audioConfigList.Find(c => c.id == payload.audioId);
        if (line == null)
            return;
        if (audioSource != null)
            audioSource.Clip = line.audioClip;
        Power = line.power;
        ControlAudioByState(CharactorAudioState.START, payload.delayTime);
    }

    private void OnAudioStopHandler(object? param)
    {
        var payload = (CharactorAudioEventData?)param;
        // If the next state's start arrives before the old state's stop, the ids differ and the
        // late stop does not cut off the new line.
        if (m_eventData != null && payload != null && m_eventData.stateId == payload.stateId)
            ControlAudioByState(CharactorAudioState.END, 0f);
    }

    private void ControlAudioByState(CharactorAudioState state, float delayTime)
    {
        if (!EngineObject.Exists(blendShapeProxy))
        {
            Logger.LogError("blendShapeProxy is null");
            return;
        }
        if (!EngineObject.Exists(audioSource))
        {
            Logger.LogError("audioSource is null");
            return;
        }
        if (isClose)
            return;
        // Shuts the mouth on start and on stop alike; after a stop OnFrame writes no more weights,
        // so this value is the one that remains.
        blendShapeProxy.SetBlendShapeWeight(0, 0f);
        if (state != CharactorAudioState.START)
        {
            isCanPlayBlendShape = false;
            audioSource.Stop();
            return;
        }
        isCanPlayBlendShape = true;
        if (delayTime > 0f)
            audioSource.PlayDelayed(delayTime);
        else
            audioSource.Play();
    }

    /// <summary>The mean absolute value of the source's latest output samples on the left channel.</summary>
    private float GetAveragedVolume()
    {
        audioSource!.GetOutputData(data, 0);
        float sum = 0f;
        foreach (float sample in data)
            sum += MathF.Abs(sample);
        return sum * (1f / simpleCount);
    }
}
