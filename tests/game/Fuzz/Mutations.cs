/*
 * Produces the damaged inputs for the reader tests as a lazy sequence: an empty file, the first
 * half, the file twice over, then count random variants. One seeded generator is shared by all the
 * variants, so adding, removing or reordering a draw changes every later copy, and a copy number
 * from a failure then points at different bytes.
 */
using System.Buffers.Binary;

namespace Quillmere.Tests.Game.Fuzz;

/// <summary>
/// Damaged copies of a good file, the same ones on every run: flipped bits, bytes overwritten with values that
/// parsers treat specially, cut ends, repeated and inserted runs, and huge or negative 32-bit numbers.
/// </summary>
internal static class Mutations
{
    private static readonly byte[] s_Special = [0x00, 0xFF, 0x7F, 0x80, (byte)'"', (byte)'{', (byte)'|', (byte)'\n', (byte)'.', (byte)'/'];
    private static readonly int[] s_Numbers = [int.MaxValue, int.MinValue, -1, 0x10000000];

    public static IEnumerable<byte[]> Of(byte[] good, int count = 250, int seed = 1)
    {
        yield return [];
        yield return good[..(good.Length / 2)];
        yield return [.. good, .. good];
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
            yield return Mutate(good, random);
    }

    private static byte[] Mutate(byte[] good, Random random)
    {
        // Edits work on a private copy, one to four of them in a row. An edit may write the value
        // already there, so a variant can equal the good file.
        var bytes = new List<byte>(good);
        int edits = 1 + random.Next(4);
        for (int e = 0; e < edits && bytes.Count > 0; e++)
        {
            int at = random.Next(bytes.Count);
            switch (random.Next(6))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1:
                    bytes[at] = s_Special[random.Next(s_Special.Length)];
                    break;
                case 2:
                    // A cut at position 0 leaves nothing, which is why the loop also stops on an
                    // empty list.
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 3:
                    // The run is clipped at the end of the data: at position 95 of 100 bytes, at
                    // most 5 are repeated.
                    int length = System.Math.Min(1 + random.Next(64), bytes.Count - at);
                    bytes.InsertRange(random.Next(bytes.Count), bytes.GetRange(at, length));
                    break;
                case 4:
                    var noise = new byte[1 + random.Next(16)];
                    random.NextBytes(noise);
                    bytes.InsertRange(at, noise);
                    break;
                default:
                    var number = new byte[4];
                    BinaryPrimitives.WriteInt32LittleEndian(number, s_Numbers[random.Next(s_Numbers.Length)]);
                    // Near the end only the bytes that fit are written, so this edit keeps the
                    // length.
                    for (int k = 0; k < 4 && at + k < bytes.Count; k++)
                        bytes[at + k] = number[k];
                    break;
            }
        }
        return [.. bytes];
    }
}
