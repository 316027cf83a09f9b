using Quillmere.Engine.UI;

namespace Quillmere.Engine.Motion;

/// <summary>A signal as it reaches a listener: its name, its value, the marker that sent it and where it came from.</summary>
public readonly record struct SignalEvent(string Name, object? Parameter, float Time, Timeline Source, SignalMarker Marker)
{
    /// <summary>
    /// Seconds of the timeline's time between the marker and the moment the frame that sent it reached: within a frame's
    /// length normally, more when a long frame passed several markers at once.
    /// </summary>
    public float Late { get; init; }
}

/// <summary>Heard by components on the object a signal track is bound to, for every signal it sends.</summary>
public interface ISignalListener
{
    void OnSignal(SignalEvent signal);
}

/// <summary>What a <see cref="SignalReceiver"/> does when one signal arrives.</summary>
public sealed class SignalReaction
{
    public string Signal { get; set; } = "";

    /// <summary>Calls bound in content and listeners added in code; each gets the signal's value, or null.</summary>
    public UIEvent<object?> Response { get; set; } = new();
}

/// <summary>Maps the names of signals to responses, in list order; a signal with no reaction is ignored.</summary>
public sealed class SignalReceiver : Component, ISignalListener
{
    public List<SignalReaction> Reactions { get; set; } = [];

    /// <summary>Adds a listener for a signal, making its reaction when there is none.</summary>
    public void AddReaction(string signal, Action<object?> listener)
    {
        SignalReaction? reaction = Reactions.Find(r => r.Signal == signal);
        if (reaction == null)
            Reactions.Add(reaction = new SignalReaction { Signal = signal });
        reaction.Response.AddListener(listener);
    }

    public void OnSignal(SignalEvent signal)
    {
        foreach (SignalReaction r in Reactions)
        {
            if (r.Signal == signal.Name)
                r.Response.Invoke(signal.Parameter);
        }
    }
}
