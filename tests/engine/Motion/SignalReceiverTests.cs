/*
 * Checks that timeline signals reach methods bound by name and that the signal's value is passed
 * as the argument. A timeline plays four markers, the receiver on the same object looks up the
 * reaction for each signal, and its bound call runs a method on Lane, which records what it got.
 */
using Quillmere.Engine.Motion;

namespace Quillmere.Tests.Engine.Motion;

public sealed class SignalReceiverTests : RunTest
{
    [Fact]
    public void Content_bound_calls_get_the_signals_value_or_nothing()
    {
        var obj = new SceneObject("lane");
        var lane = obj.AddComponent<Lane>();
        var receiver = obj.AddComponent<SignalReceiver>();
        // The nested initializer fills the Response that a new SignalReaction already holds rather
        // than creating one.
        SignalReaction Calling(string signal, string method) =>
            new() { Signal = signal, Response = { Calls = [new BoundCall { Target = lane, Method = method }] } };
        receiver.Reactions = [Calling("spawn", nameof(Lane.Spawn)), Calling("speed", nameof(Lane.Speed))];
        var timeline = obj.AddComponent<Timeline>();
        timeline.Asset = new TimelineAsset
        {
            Tracks =
            [
                new SignalTrack
                {
                    Markers =
                    [
                        new SignalMarker { Time = 0.1f, Signal = "spawn", Parameter = 3 },
                        new SignalMarker { Time = 0.2f, Signal = "spawn" },
                        new SignalMarker { Time = 0.3f, Signal = "speed", Parameter = 2.5f },
                        new SignalMarker { Time = 0.4f, Signal = "unheard" },
                    ],
                },
            ],
        };
        timeline.Play();
        // Half a second, enough to pass the last marker at 0.4.
        Frames(30);

        // The marker without a parameter arrives as 0, the default of int. The signal with no
        // reaction adds no call and, as the next check shows, no error.
        Assert.Equal(["spawn 3", "spawn 0", "speed 2.5"], lane.Calls);
        Assert.Empty(Errors);
    }

    private sealed class Lane : Component
    {
        public List<string> Calls { get; } = [];

        public void Spawn(int id) => Calls.Add($"spawn {id}");

        /// <summary>
        /// The invariant culture keeps the text at "2.5" on machines that write decimals with a
        /// comma.
        /// </summary>
        public void Speed(float value) => Calls.Add($"speed {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    }
}
