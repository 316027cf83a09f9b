using Quillmere.Engine.Motion;

namespace Kest;

/// <summary>Put on an animator state: starts a voice line as the state is entered and stops it as the state is left.</summary>
public sealed class CharactorAudioStateTriger : StateBehaviour
{
    public float delayTime;

    public int audioId;

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state) =>
        Post(CharactorAudioEventId.CC_Charactor_Audio_Start_Play, state);

    public override void OnStateExit(Animator animator, AnimatorStateInfo state) =>
        Post(CharactorAudioEventId.CC_Charactor_Audio_Stop_Play, state);

    private void Post(int eventId, AnimatorStateInfo state) => CharactorAudioEventDispatch.Instance.NotifyEvent(eventId,
        new CharactorAudioEventData { audioId = audioId, delayTime = delayTime, stateId = state.NameHash });
}
