using Quillmere.Engine.Motion;

namespace Kest;

/// <summary>A call for a text-carrying animation event, with the object whose clip sent it.</summary>
public delegate void StringDelegate(SceneObject sender, string info);

/// <summary>
/// Passes the animation events named "AnimationEvent" that the clips of its object send on to one callback, with
/// the event's text.
/// </summary>
public sealed class AnimationEventListen : Component, IClipEventReceiver
{
    /// <summary>The function name a clip event carries to reach this listener.</summary>
    public const string EventName = nameof(AnimationEvent);

    public SceneObject? m_obj;

    public StringDelegate? m_onStringDelegate;

    /// <summary>The object's listener, added when it has none.</summary>
    public static AnimationEventListen Get(SceneObject obj) => obj.GetComponent<AnimationEventListen>() ?? obj.AddComponent<AnimationEventListen>();

    public void AnimationEvent(string info) => m_onStringDelegate?.Invoke(SceneObject, info);

    void IClipEventReceiver.OnClipEvent(ClipEvent clipEvent)
    {
        if (clipEvent.Function == EventName)
            AnimationEvent(clipEvent.Argument);
    }
}
