namespace Kest;

/// <summary>
/// When a lane's timeline must send a marker so that it meets the music: the beat belongs in the middle of the
/// lane's PERFECT window, wherever that lies about the line.
/// </summary>
public static class LaneTiming
{
    /// <summary>Lane units from the spawn point to the target line; the knife's start delay assumes it.</summary>
    public const float SpawnDistance = 650f;

    /// <summary>Seconds from spawning until the marker reaches the line.</summary>
    public static float TravelSeconds => SpawnDistance / CookSystem.SliceTraceSpeed;

    /// <summary>Seconds from the start at which to send the marker of a beat, for a lane of the given kind.</summary>
    public static float SignalTime(float beatSeconds, LaneSettings lane) =>
        beatSeconds - (SpawnDistance - lane.PerfectLead) / CookSystem.SliceTraceSpeed;
}
