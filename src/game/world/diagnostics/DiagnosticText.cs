using System.Globalization;

namespace Kest;

/// <summary>How the diagnostic components write numbers and points: invariant, whatever the player's language.</summary>
internal static class DiagnosticText
{
    public static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Point(Vector3 p) => $"x:{Number(p.X)}:y:{Number(p.Y)}:z:{Number(p.Z)}";

    public static string Pair(Vector2 p) =>
        string.Create(CultureInfo.InvariantCulture, $"({p.X:F1}, {p.Y:F1})");

    public static string Box(Bounds b) => "min:" + Point(b.Min) + ":max:" + Point(b.Max);
}
