namespace Kest;

/// <summary>
/// The sine and cosine of the angles that split a full turn into n segments, filled once, so that the lathe mesh
/// reads each ring position instead of computing it on every rebuild.
/// </summary>
public static class SinCosTable
{
    private static readonly PerRun<Table> s_Table = new(() => new Table());

    /// <summary>n + 1 entries once filled: entry n is the full turn, and a ring's seam gets two texture coordinates.</summary>
    public static float[]? sinValues => s_Table.Value.Sines;

    public static float[]? cosValues => s_Table.Value.Cosines;
    public static bool calculated => s_Table.Value.Calculated;

    /// <summary>Fills both tables on the first call only; later calls keep the first size, whatever n they give.</summary>
    public static void Calculate(int n)
    {
        Table table = s_Table.Value;
        if (table.Calculated)
            return;
        table.Calculated = true;
        var sines = new float[n + 1];
        var cosines = new float[n + 1];
        table.Sines = sines;
        table.Cosines = cosines;

        float step = 6.2831855f / n;
        for (int i = 0; i <= n; i++)
        {
            float angle = step * i;
            sines[i] = MathF.Sin(angle);
            cosines[i] = MathF.Cos(angle);
        }
    }

    public static float GetSinValue(int idx) => (sinValues ?? throw Unfilled())[idx];
    public static float GetCosValue(int idx) => (cosValues ?? throw Unfilled())[idx];

    private static NullReferenceException Unfilled() => new("The sine table is read before it is calculated.");

    private sealed class Table
    {
        public float[]? Sines;
        public float[]? Cosines;
        public bool Calculated;
    }
}
