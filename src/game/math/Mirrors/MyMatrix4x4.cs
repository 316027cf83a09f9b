/*
 * Keeps sixteen named float cells; the indexers map a flat position to a field, and rows, columns,
 * equality and hashing go through those. Scale, Translate and Rotate make matrices, the matrix
 * product chains them, and the Multiply methods or the vector operator apply the result.
 * MultiplyPoint divides by w, MultiplyPoint3x4 and MultiplyVector leave row 3 out, and the
 * operator returns w undivided. The shared zero and identity values are copied on reading, so
 * callers can change what they get.
 */
using System.Globalization;

namespace VertoExpansion;

/// <summary>
/// A 4×4 float matrix of the mirror library that works on column vectors: a translation sits in the last column.
/// Cells are named mRC (row, column) and stored column by column, so flat index R + 4·C is cell mRC.
/// </summary>
public struct MyMatrix4x4
{
    private static readonly MyMatrix4x4 zeroMatrix = new(MyVector4.zero, MyVector4.zero, MyVector4.zero, MyVector4.zero);

    private static readonly MyMatrix4x4 identityMatrix =
        new(new MyVector4(1f, 0f, 0f, 0f), new MyVector4(0f, 1f, 0f, 0f), new MyVector4(0f, 0f, 1f, 0f), new MyVector4(0f, 0f,
            0f, 1f));

    /// <summary>
    /// Declared down each column, in the order of the flat index, so the memory layout matches it
    /// too. The indexers go by name and would not notice a reordering.
    /// </summary>
    public float m00;
    public float m10;
    public float m20;
    public float m30;
    public float m01;
    public float m11;
    public float m21;
    public float m31;
    public float m02;
    public float m12;
    public float m22;
    public float m32;
    public float m03;
    public float m13;
    public float m23;
    public float m33;

    /// <summary>
    /// Each argument is a column, so a matrix written out in a call reads as its transpose: the
    /// translation is the whole last argument, not the last entry of each.
    /// </summary>
    public MyMatrix4x4(MyVector4 column0, MyVector4 column1, MyVector4 column2, MyVector4 column3)
    {
        m00 = column0.x;
        m10 = column0.y;
        m20 = column0.z;
        m30 = column0.w;
        m01 = column1.x;
        m11 = column1.y;
        m21 = column1.z;
        m31 = column1.w;
        m02 = column2.x;
        m12 = column2.y;
        m22 = column2.z;
        m32 = column2.w;
        m03 = column3.x;
        m13 = column3.y;
        m23 = column3.z;
        m33 = column3.w;
    }

    public static MyMatrix4x4 zero => zeroMatrix;
    public static MyMatrix4x4 identity => identityMatrix;

    /// <summary>Only the flat index R + 4·C is tested, so [5, 0] is m11.</summary>
    public float this[int row, int column]
    {
        // Row 2, column 3 becomes 2 + 3 · 4 = 14, which is m23.
        readonly get => this[row + column * 4];
        set => this[row + column * 4] = value;
    }

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => m00,
            1 => m10,
            2 => m20,
            3 => m30,
            4 => m01,
            5 => m11,
            6 => m21,
            7 => m31,
            8 => m02,
            9 => m12,
            10 => m22,
            11 => m32,
            12 => m03,
            13 => m13,
            14 => m23,
            15 => m33,
            _ => throw new IndexOutOfRangeException("Invalid matrix index!"),
        };
        set
        {
            switch (index)
            {
                case 0: m00 = value; break;
                case 1: m10 = value; break;
                case 2: m20 = value; break;
                case 3: m30 = value; break;
                case 4: m01 = value; break;
                case 5: m11 = value; break;
                case 6: m21 = value; break;
                case 7: m31 = value; break;
                case 8: m02 = value; break;
                case 9: m12 = value; break;
                case 10: m22 = value; break;
                case 11: m32 = value; break;
                case 12: m03 = value; break;
                case 13: m13 = value; break;
                case 14: m23 = value; break;
                case 15: m33 = value; break;
                default: throw new IndexOutOfRangeException("Invalid matrix index!");
            }
        }
    }

    public readonly MyVector4 GetColumn(int index) => index is >= 0 and < 4
        ? new MyVector4(this[0, index], this[1, index], this[2, index], this[3, index])
        : throw new IndexOutOfRangeException("Invalid column index!");

    /// <summary>
    /// The check is needed because the flat index alone would accept part of row 4: its first three
    /// reads would be cells 4, 8 and 12, which are m01, m02 and m03.
    /// </summary>
    public readonly MyVector4 GetRow(int index) => index is >= 0 and < 4
        ? new MyVector4(this[index, 0], this[index, 1], this[index, 2], this[index, 3])
        : throw new IndexOutOfRangeException("Invalid row index!");

    /// <summary>Writes the four cells one by one: a bad index fails on the first write, before any cell changes.</summary>
    public void SetColumn(int index, MyVector4 column)
    {
        // The first flat index is 4 · index, so 4 gives 16 and −1 gives −4, both outside 0..15;
        // the indexer therefore does the checking here.
        this[0, index] = column.x;
        this[1, index] = column.y;
        this[2, index] = column.z;
        this[3, index] = column.w;
    }

    /// <summary>A bad index is refused before any cell is written.</summary>
    public void SetRow(int index, MyVector4 row)
    {
        // Without this test a row of 4 would overwrite m01, m02 and m03 before the fourth write
        // failed on flat index 16.
        if (index is < 0 or >= 4)
            throw new IndexOutOfRangeException("Invalid row index!");
        this[index, 0] = row.x;
        this[index, 1] = row.y;
        this[index, 2] = row.z;
        this[index, 3] = row.w;
    }

    /// <summary>The projective transform: the result is divided by the w that row 3 gives, unchecked.</summary>
    public readonly MyVector3 MultiplyPoint(MyVector3 point)
    {
        float w = m30 * point.x + m31 * point.y + m32 * point.z + m33;
        // With a bottom row of 0, 0, 0, 1 w is 1 and the result equals that of MultiplyPoint3x4. A
        // w of 0 throws nothing: float division gives an infinity, and the result holds infinities
        // or NaN.
        float s = 1f / w;
        return new MyVector3(
            (m00 * point.x + m01 * point.y + m02 * point.z + m03) * s,
            (m10 * point.x + m11 * point.y + m12 * point.z + m13) * s,
            (m20 * point.x + m21 * point.y + m22 * point.z + m23) * s);
    }

    /// <summary>The affine transform: row 3 is ignored.</summary>
    public readonly MyVector3 MultiplyPoint3x4(MyVector3 point) => new(
        m00 * point.x + m01 * point.y + m02 * point.z + m03,
        m10 * point.x + m11 * point.y + m12 * point.z + m13,
        m20 * point.x + m21 * point.y + m22 * point.z + m23);

    /// <summary>A direction: the translation and row 3 are ignored.</summary>
    public readonly MyVector3 MultiplyVector(MyVector3 vector) => new(
        m00 * vector.x + m01 * vector.y + m02 * vector.z,
        m10 * vector.x + m11 * vector.y + m12 * vector.z,
        m20 * vector.x + m21 * vector.y + m22 * vector.z);

    public static MyMatrix4x4 Scale(MyVector3 vector)
    {
        MyMatrix4x4 m = zeroMatrix;
        m.m00 = vector.x;
        m.m11 = vector.y;
        m.m22 = vector.z;
        // The copy started from all zeros, so without this cell MultiplyPoint would divide by 0.
        m.m33 = 1f;
        return m;
    }

    public static MyMatrix4x4 Translate(MyVector3 vector)
    {
        MyMatrix4x4 m = identityMatrix;
        // The offset goes in the last column, where MultiplyPoint adds it and MultiplyVector does
        // not: Translate of (1, 2, 3) moves the point (10, 0, 0) to (11, 2, 3) and leaves a
        // direction alone.
        m.m03 = vector.x;
        m.m13 = vector.y;
        m.m23 = vector.z;
        return m;
    }

    /// <summary>The rotation by <paramref name="q"/>, which is not normalized first.</summary>
    public static MyMatrix4x4 Rotate(MyQuaternion q)
    {
        // RotationMatrix also serves the quaternion's product with a vector, so both ways of
        // turning a point share one calculation.
        RotationMatrix r = RotationMatrix.Of(q);
        return new MyMatrix4x4(
            new MyVector4(r.M00, r.M10, r.M20, 0f),
            new MyVector4(r.M01, r.M11, r.M21, 0f),
            new MyVector4(r.M02, r.M12, r.M22, 0f),
            new MyVector4(0f, 0f, 0f, 1f));
    }

    /// <summary>
    /// Cell mRC is row R of lhs times column C of rhs, and each MyVector4 here is one column of the
    /// result. The right-hand matrix acts first: Translate by 1 along x times Scale by 2 takes x =
    /// 3 to 7, while the reverse order takes it to 8.
    /// </summary>
    public static MyMatrix4x4 operator *(MyMatrix4x4 lhs, MyMatrix4x4 rhs) => new(
            new MyVector4(lhs.m00 * rhs.m00 + lhs.m01 * rhs.m10 + lhs.m02 * rhs.m20 + lhs.m03 * rhs.m30,
                lhs.m10 * rhs.m00 + lhs.m11 * rhs.m10 + lhs.m12 * rhs.m20 + lhs.m13 * rhs.m30,
                    lhs.m20 * rhs.m00 + lhs.m21 * rhs.m10 + lhs.m22 * rhs.m20 + lhs.m23 * rhs.m30,
                        lhs.m30 * rhs.m00 + lhs.m31 * rhs.m10 + lhs.m32 * rhs.m20 + lhs.m33 * rhs.m30),
            new MyVector4(lhs.m00 * rhs.m01 + lhs.m01 * rhs.m11 + lhs.m02 * rhs.m21 + lhs.m03 * rhs.m31,
                lhs.m10 * rhs.m01 + lhs.m11 * rhs.m11 + lhs.m12 * rhs.m21 + lhs.m13 * rhs.m31,
                    lhs.m20 * rhs.m01 + lhs.m21 * rhs.m11 + lhs.m22 * rhs.m21 + lhs.m23 * rhs.m31,
                        lhs.m30 * rhs.m01 + lhs.m31 * rhs.m11 + lhs.m32 * rhs.m21 + lhs.m33 * rhs.m31),
            new MyVector4(lhs.m00 * rhs.m02 + lhs.m01 * rhs.m12 + lhs.m02 * rhs.m22 + lhs.m03 * rhs.m32,
                lhs.m10 * rhs.m02 + lhs.m11 * rhs.m12 + lhs.m12 * rhs.m22 + lhs.m13 * rhs.m32,
                    lhs.m20 * rhs.m02 + lhs.m21 * rhs.m12 + lhs.m22 * rhs.m22 + lhs.m23 * rhs.m32,
                        lhs.m30 * rhs.m02 + lhs.m31 * rhs.m12 + lhs.m32 * rhs.m22 + lhs.m33 * rhs.m32),
            new MyVector4(lhs.m00 * rhs.m03 + lhs.m01 * rhs.m13 + lhs.m02 * rhs.m23 + lhs.m03 * rhs.m33,
                lhs.m10 * rhs.m03 + lhs.m11 * rhs.m13 + lhs.m12 * rhs.m23 + lhs.m13 * rhs.m33,
                    lhs.m20 * rhs.m03 + lhs.m21 * rhs.m13 + lhs.m22 * rhs.m23 + lhs.m23 * rhs.m33,
                        lhs.m30 * rhs.m03 + lhs.m31 * rhs.m13 + lhs.m32 * rhs.m23 + lhs.m33 * rhs.m33));

    /// <summary>
    /// One dot product for each row. A w of 1 in the vector picks up the translation and a w of 0
    /// drops it.
    /// </summary>
    public static MyVector4 operator *(MyMatrix4x4 lhs, MyVector4 vector) => new(
        MyVector4.Dot(lhs.GetRow(0), vector), MyVector4.Dot(lhs.GetRow(1), vector),
        MyVector4.Dot(lhs.GetRow(2), vector), MyVector4.Dot(lhs.GetRow(3), vector));

    public static bool operator ==(MyMatrix4x4 lhs, MyMatrix4x4 rhs) =>
        lhs.GetColumn(0) == rhs.GetColumn(0) && lhs.GetColumn(1) == rhs.GetColumn(1)
        && lhs.GetColumn(2) == rhs.GetColumn(2) && lhs.GetColumn(3) == rhs.GetColumn(3);

    public static bool operator !=(MyMatrix4x4 lhs, MyMatrix4x4 rhs) => !(lhs == rhs);

    public override readonly bool Equals(object? other) =>
        other is MyMatrix4x4 m && GetColumn(0).Equals(m.GetColumn(0)) && GetColumn(1).Equals(m.GetColumn(1))
        && GetColumn(2).Equals(m.GetColumn(2)) && GetColumn(3).Equals(m.GetColumn(3));

    /// <summary>
    /// Shifts bind tighter than ^, so each column's hash is shifted before mixing; the unequal
    /// shifts make the order of the columns count.
    /// </summary>
    public override readonly int GetHashCode() =>
        GetColumn(0).GetHashCode() ^ GetColumn(1).GetHashCode() << 2
        ^ GetColumn(2).GetHashCode() >> 2 ^ GetColumn(3).GetHashCode() >> 1;

    /// <summary>The cells row by row, a tab between cells and a line feed after every row, the last included.</summary>
    public override readonly string ToString() => Layout("F5");

    public readonly string ToString(string format) => Layout(format);

    private readonly string Layout(string cellFormat)
    {
        // Listed row by row, against the storage order; the flat index order would print the
        // transpose.
        float[] cells = [m00, m01, m02, m03, m10, m11, m12, m13, m20, m21, m22, m23, m30, m31, m32, m33];
        // The array must be of objects: string.Format would take a float[] as one single argument
        // and fail on {1}. Each cell is already text in the requested format by then.
        object[] texts = Array.ConvertAll(cells, cell => (object)cell.ToString(cellFormat, CultureInfo.CurrentCulture));
        return string.Format(CultureInfo.CurrentCulture,
            "{0}\t{1}\t{2}\t{3}\n{4}\t{5}\t{6}\t{7}\n{8}\t{9}\t{10}\t{11}\n{12}\t{13}\t{14}\t{15}\n", texts);
    }
}
