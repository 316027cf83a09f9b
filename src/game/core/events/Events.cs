using System.Reflection;

namespace Vostrel;

/// <summary>The named game events through which the kitchen and its slicing pieces talk to each other.</summary>
public static class Events
{
    public static Event ApplicationPaused = null!;
    public static Event ApplicationResumed = null!;
    public static Event SceneLoaded = null!;
    public static Event<int, int> SuccessfulSlice = null!;
    public static Event PreReset = null!;
    public static Event PostReset = null!;
    public static Event GameStart = null!;
    public static Event GameFinish = null!;
    public static Event RequestFinish = null!;
    public static Event RequestReset = null!;
    public static Event RequestSplash = null!;
    public static Event SlicUIBegin = null!;
    public static Event SlicUIEnd = null!;
    public static Event<int> ProductUISliceItem = null!;
    public static Event SliceCut = null!;
    public static Event SliceUIItemRecoce = null!;
    public static Event BakeBad = null!;
    public static Event PlayBakeAnimation = null!;
    public static Event<int> ShowItem = null!;
    public static Event<float> RoateSpeedChange = null!;
    public static Event CameraStart = null!;
    public static Event CameraGameFinish = null!;
    public static Event CameraGame = null!;
    public static Event PointerDown = null!;
    public static Event PointerUp = null!;
    public static Event ProgressChanged = null!;
    public static Event RequestHpFill = null!;
    public static Event HpFilled = null!;
    public static Event HpChanged = null!;

    private static readonly List<IEvent> s_All = [];

    // Every event is made here, named after its field, so that a new field needs no line of its own.
    static Events()
    {
        foreach (FieldInfo field in typeof(Events).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            if (typeof(IEvent).IsAssignableFrom(field.FieldType))
            {
                var made = (IEvent)Activator.CreateInstance(field.FieldType, field.Name)!;
                field.SetValue(null, made);
                s_All.Add(made);
            }
        }
    }

    /// <summary>Callbacks subscribed to any of the events now.</summary>
    internal static int SubscriptionCount => s_All.Sum(static e => e.SubscriberCount);
}
