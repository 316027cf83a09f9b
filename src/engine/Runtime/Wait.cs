/*
 * Decides when a suspended routine may go on. Routine.Step hands each yielded value that is not an
 * iterator to Schedule, which records the kind of wait and its deadline, count, condition or
 * waitable on the routine. RoutineScheduler later asks IsDue in each resume phase, and true leads
 * to the next Step. Wait instances never change, so progress lives on the Routine and one instance
 * can serve many routines.
 */
namespace Quillmere.Engine;

/// <summary>
/// What a routine can yield. Yielding null waits for the next frame; an iterator runs nested, its first step at
/// once; a <see cref="Routine"/> or any <see cref="IWaitable"/> is waited for.
/// </summary>
public sealed class Wait
{
    private Wait(Kind kind, float amount = 0f, Func<bool>? condition = null)
    {
        What = kind;
        Amount = amount;
        Condition = condition;
    }

    internal enum Kind
    {
        NextFrame,
        Seconds,
        RealSeconds,
        Frames,
        EndOfFrame,
        FixedStep,
        Until,
        Waitable,
    }

    internal enum Phase
    {
        Frame,
        FixedStep,
        EndOfFrame,
    }

    internal Kind What { get; }
    internal float Amount { get; }
    internal Func<bool>? Condition { get; }

    public static readonly Wait EndOfFrame = new(Kind.EndOfFrame);

    public static readonly Wait FixedStep = new(Kind.FixedStep);

    /// <summary>Game seconds, which stand still while time is paused.</summary>
    public static Wait Seconds(float seconds) => new(Kind.Seconds, seconds);

    /// <summary>Real seconds, which run on while game time is paused.</summary>
    public static Wait RealSeconds(float seconds) => new(Kind.RealSeconds, seconds);

    public static Wait Frames(int frames) => new(Kind.Frames, frames);

    public static Wait Until(Func<bool> condition) => new(Kind.Until, condition: condition);

    /// <summary>
    /// Stored as an Until with the condition negated, so IsDue needs no case of its own for it.
    /// </summary>
    public static Wait While(Func<bool> condition) => new(Kind.Until, condition: () => !condition());

    internal static void Schedule(Routine r, object? yielded)
    {
        // IsDue compares this with the current frame, so even Seconds(0) or an already true
        // condition holds the routine until a later frame.
        r.WaitFrame = Time.FrameCount;
        r.WaitCondition = null;
        r.WaitFor = null;
        switch (yielded)
        {
            case null:
                r.WaitKind = Kind.NextFrame;
                break;
            case Wait { What: Kind.Seconds } w:
                r.WaitKind = Kind.Seconds;
                r.WaitUntilTime = Time.TimeSinceStart + w.Amount;
                break;
            case Wait { What: Kind.RealSeconds } w:
                r.WaitKind = Kind.RealSeconds;
                r.WaitUntilTime = Time.RealTimeSinceStartPrecise + w.Amount;
                break;
            case Wait { What: Kind.Frames } w:
                r.WaitKind = Kind.Frames;
                r.WaitCount = (int)w.Amount;
                break;
            // Must stay below the guarded Wait cases, or it would catch them and leave their
            // deadline or count unset.
            case Wait w:
                r.WaitKind = w.What;
                r.WaitCondition = w.Condition;
                break;
            case IWaitable waitable:
                r.WaitKind = Kind.Waitable;
                r.WaitFor = waitable;
                break;
            default:
                // Any other value waits one frame, as null does.
                r.WaitKind = Kind.NextFrame;
                break;
        }
    }

    /// <summary>
    /// Ask once per routine and frame phase: a Frames wait counts down here.
    /// </summary>
    internal static bool IsDue(Routine r, Phase phase)
    {
        switch (r.WaitKind)
        {
            // These two skip the frame check below, so a routine can resume in the frame it
            // yielded, or in several fixed steps of one frame.
            case Kind.EndOfFrame:
                return phase == Phase.EndOfFrame;
            case Kind.FixedStep:
                return phase == Phase.FixedStep;
        }
        if (phase != Phase.Frame || Time.FrameCount <= r.WaitFrame)
            return false;
        // Frames(3) yielded in frame 10 counts 2, 1, 0 and resumes in frame 13; Frames(0) resumes
        // in frame 11, like Frames(1).
        return r.WaitKind switch
        {
            Kind.NextFrame => true,
            Kind.Seconds => Time.TimeSinceStart >= r.WaitUntilTime,
            Kind.RealSeconds => Time.RealTimeSinceStartPrecise >= r.WaitUntilTime,
            Kind.Frames => --r.WaitCount <= 0,
            Kind.Until => r.WaitCondition!(),
            Kind.Waitable => r.WaitFor!.IsDone,
            _ => true,
        };
    }
}
