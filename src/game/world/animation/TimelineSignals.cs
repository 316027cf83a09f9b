using Quillmere.Engine.Motion;
using Quillmere.Engine.UI;

namespace Kest;

/// <summary>A timeline signal that carries a yes or no to its receivers.</summary>
public sealed class SignalEmitterWithBool : SignalMarker
{
    public bool parameter;

    public override object? Parameter
    {
        get => parameter;
        set => parameter = value is true;
    }
}

/// <summary>A timeline signal that carries a whole number to its receivers.</summary>
public sealed class SignalEmitterWithInt : SignalMarker
{
    public int parameter;

    public override object? Parameter
    {
        get => parameter;
        set => parameter = value is int i ? i : 0;
    }
}

/// <summary>A timeline signal that carries a number to its receivers.</summary>
public sealed class SignalEmitterWithFloat : SignalMarker
{
    public float parameter;

    public override object? Parameter
    {
        get => parameter;
        set => parameter = value is float f ? f : 0f;
    }
}

/// <summary>
/// Answers the float-carrying signals that reach its object: each pair whose signal is the one sent calls its
/// events with the signal's number, in list order. Signals of any other kind pass it by.
/// </summary>
public sealed class SignalReceiverWithFloat : Component, ISignalListener
{
    public List<SignalAssetEventPair> signalAssetEventPairs = [];

    public void OnSignal(SignalEvent signal)
    {
        if (signal.Marker is not SignalEmitterWithFloat emitter)
            return;
        foreach (SignalAssetEventPair pair in signalAssetEventPairs)
        {
            if (pair.signalAsset == emitter.Signal)
                pair.events.Invoke(emitter.parameter);
        }
    }

    /// <summary>A signal and what answers it.</summary>
    public sealed class SignalAssetEventPair
    {
        /// <summary>The signal answered, by name.</summary>
        public string signalAsset = "";

        public ParameterizedEvent events = new();
    }

    /// <summary>Calls bound in content or added in code, each given the signal's number.</summary>
    public sealed class ParameterizedEvent : UIEvent<float>;
}
