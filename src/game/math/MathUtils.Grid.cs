namespace Kest;

public static partial class MathUtils
{
    // Counts 1-based positions of a running number in rows of rowWidth: 7 in rows of 3 is row position 1, column 3.

    public static void ToGrid(int number, int rowWidth, out int rowPos, out int colPos) =>
        ToGrid(number, rowWidth, false, out rowPos, out colPos);

    /// <summary>With <paramref name="startAtZero"/> both positions count from 0. A row narrower than 1 is refused.</summary>
    public static void ToGrid(int number, int rowWidth, bool startAtZero, out int rowPos, out int colPos)
    {
        if (rowWidth < 1)
            throw new ArgumentOutOfRangeException(nameof(rowWidth), rowWidth, "A grid row holds at least one place.");

        // Numbers up to one row, negatives included, stay in the first column.
        int fullRows = number > rowWidth ? (number - 1) / rowWidth : 0;
        rowPos = number - fullRows * rowWidth;
        colPos = fullRows + 1;
        if (startAtZero)
        {
            rowPos--;
            colPos--;
        }
    }

    public static void ToGrid(int number, int rowWidth, out float rowPos, out float colPos) =>
        ToGrid(number, rowWidth, false, out rowPos, out colPos);

    public static void ToGrid(int number, int rowWidth, bool startAtZero, out float rowPos, out float colPos)
    {
        ToGrid(number, rowWidth, startAtZero, out int row, out int column);
        rowPos = row;
        colPos = column;
    }

    public static void ToGrid(int number, int rowWidth, out Vector2 gridPos) => gridPos = ToGridVector(number, rowWidth);
    public static void ToGrid(int number, int rowWidth, bool startAtZero, out Vector2 gridPos) =>
        gridPos = ToGridVector(number, rowWidth, startAtZero);

    public static IntPair ToGridPair(int number, int rowWidth, bool startAtZero = false)
    {
        ToGrid(number, rowWidth, startAtZero, out int row, out int column);
        return new IntPair(row, column);
    }

    public static Vector2 ToGridVector(int number, int rowWidth, bool startAtZero = false)
    {
        ToGrid(number, rowWidth, startAtZero, out float row, out float column);
        return new Vector2(row, column);
    }
}
