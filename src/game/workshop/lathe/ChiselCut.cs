namespace Kest;

/// <summary>One frame's cut of a chisel: where it bit, in the workpiece's parent space, and how much wood it took.</summary>
/// <param name="Point">
/// The middle of the swept area, which lies at the cutting edge while the chisel moves slowly in contact.
/// </param>
/// <param name="RemovedArea">Square units of profile taken away, the pieces that flew off included.</param>
public readonly record struct ChiselCut(Vector2 Point, float RemovedArea);
