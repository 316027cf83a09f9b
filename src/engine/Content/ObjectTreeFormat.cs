/*
 * Turns an ObjectTree into bytes and back, storing each distinct string once and naming it
 * elsewhere by number. Write builds the body in memory first, because the string table fills up
 * only as the body is written, then places header and table ahead of it so that the reader has the
 * strings before it meets a number. Read wraps ReadChecked, whose local functions share one reader
 * and the string array. Apart from the kind byte of each value, nothing in the body says what
 * comes next, so both sides must change together, call by call.
 */
using System.Text;

namespace Quillmere.Engine.Content;

/// <summary>
/// The compiled form of a tree: a small binary file with a table of strings, read in one pass. The first four
/// bytes are "QMOT", then a version byte.
/// </summary>
public static class ObjectTreeFormat
{
    private static ReadOnlySpan<byte> Magic => "QMOT"u8;

    /// <summary>
    /// Read refuses any other value, so a change to the layout needs a new number here, and trees
    /// compiled before it must be compiled again.
    /// </summary>
    private const byte Version = 1;

    /// <summary>Trees deeper than this are refused as damaged rather than read until the stack runs out.</summary>
    private const int MaximumDepth = 64;

    public static byte[] Write(ObjectTree tree)
    {
        var strings = new List<string>();
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        using var body = new MemoryStream();
        // Disposing the writer must leave the body stream open, since it is copied into the file
        // further down.
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true))
        {
            // Gives the number of a string, adding it on first sight. Numbers start at 1 because 0
            // stands for null: writing "a", "b", "a" yields 1, 2, 1. An empty string gets a number
            // of its own and so stays distinct from null.
            int S(string? s)
            {
                if (s == null)
                    return 0;
                if (!index.TryGetValue(s, out int i))
                {
                    strings.Add(s);
                    i = strings.Count;
                    index[s] = i;
                }
                return i;
            }

            void Value(TreeValue v)
            {
                w.Write((byte)v.Kind);
                // Null has no case: its kind byte is the whole value.
                switch (v.Kind)
                {
                    case TreeValueKind.Bool:
                    case TreeValueKind.Int:
                        w.Write7BitEncodedInt64(v.Integer);
                        break;
                    case TreeValueKind.Float:
                        w.Write(v.Real);
                        break;
                    case TreeValueKind.Text:
                    case TreeValueKind.Enum:
                        w.Write7BitEncodedInt(S(v.Text));
                        break;
                    case TreeValueKind.Vector:
                        // The count takes one byte, and ReadVector accepts at most 16.
                        w.Write((byte)v.Components.Length);
                        foreach (float f in v.Components)
                            w.Write(f);
                        break;
                    case TreeValueKind.ObjectRef:
                        w.Write7BitEncodedInt(v.Object);
                        break;
                    case TreeValueKind.ComponentRef:
                        w.Write7BitEncodedInt(v.Object);
                        w.Write7BitEncodedInt(S(v.Text));
                        break;
                    case TreeValueKind.AssetRef:
                        w.Write7BitEncodedInt(S(v.Text));
                        w.Write7BitEncodedInt(S(v.SubName));
                        break;
                    case TreeValueKind.List:
                        w.Write7BitEncodedInt(v.Items.Count);
                        foreach (TreeValue item in v.Items)
                            Value(item);
                        break;
                    case TreeValueKind.Record:
                        w.Write7BitEncodedInt(S(v.Text));
                        Fields(v.Fields);
                        break;
                }
            }

            void Fields(List<(string Member, TreeValue Value)> fields)
            {
                w.Write7BitEncodedInt(fields.Count);
                foreach ((string member, TreeValue value) in fields)
                {
                    w.Write7BitEncodedInt(S(member));
                    Value(value);
                }
            }

            w.Write7BitEncodedInt(tree.Objects.Count);
            foreach (ObjectNode o in tree.Objects)
            {
                w.Write7BitEncodedInt(S(o.Name));
                // Shifted by one so that a parent of -1 becomes 0 and takes one byte; a negative
                // number would take five. Parents are stored unchecked, but the reader demands
                // that each stands earlier in the list than its children.
                w.Write7BitEncodedInt(o.Parent + 1);
                // Bit 1 is Active and bit 2 is Rect, so an active object with a rect stores 3.
                w.Write((byte)((o.Active ? 1 : 0) | (o.Rect ? 2 : 0)));
                w.Write7BitEncodedInt(o.Layer);
                w.Write7BitEncodedInt(S(o.Tag));
                w.Write7BitEncodedInt(S(o.Model));
                w.Write7BitEncodedInt(o.Components.Count);
                foreach (ComponentNode c in o.Components)
                {
                    w.Write7BitEncodedInt(S(c.Type));
                    w.Write(c.Enabled);
                    Fields(c.Fields);
                }
            }
        }

        using var file = new MemoryStream();
        using (var w = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true))
        {
            // The span overload writes the four bytes bare, with no length before them.
            w.Write(Magic);
            w.Write(Version);
            w.Write7BitEncodedInt(strings.Count);
            // List order is what gives each string its number when read back: the first written is
            // number 1.
            foreach (string s in strings)
                w.Write(s);
            // Writing left the position at the end, from where CopyTo would copy nothing.
            body.Position = 0;
            body.CopyTo(file);
        }
        return file.ToArray();
    }

    /// <summary>Reads a compiled tree; damaged bytes give an <see cref="InvalidDataException"/>.</summary>
    public static ObjectTree Read(ReadOnlySpan<byte> bytes, string path = "")
    {
        try
        {
            // The copy is needed because MemoryStream takes an array and local functions cannot
            // capture a span. Exceptions that damaged bytes cause along the way, such as a string
            // number past the table, are converted below; an InvalidDataException thrown inside
            // passes through unchanged, without the path.
            return ReadChecked(bytes.ToArray());
        }
        catch (Exception e) when (e is EndOfStreamException or ArgumentOutOfRangeException or FormatException or OverflowException
            or IndexOutOfRangeException or DecoderFallbackException)
        {
            throw new InvalidDataException($"{(path.Length > 0 ? path : "The object tree")} is damaged: {e.Message}", e);
        }
    }

    private static ObjectTree ReadChecked(byte[] bytes)
    {
        using var r = new BinaryReader(new MemoryStream(bytes), Encoding.UTF8);
        // Five bytes are the mark and the version. The length is tested first because slicing four
        // bytes from a shorter array throws.
        if (bytes.Length < 5 || !bytes.AsSpan(0, 4).SequenceEqual(Magic))
            throw new InvalidDataException("This is not a compiled object tree.");
        r.BaseStream.Position = 4;
        if (r.ReadByte() != Version)
            throw new InvalidDataException("The object tree was compiled for another version of the game.");
        int stringCount = Count(r, bytes.Length);
        // One slot more than there are strings: slot 0 stays unused, so stored numbers index the
        // array directly.
        var strings = new string[stringCount + 1];
        for (int i = 1; i <= stringCount; i++)
            strings[i] = r.ReadString();

        string? S() => r.Read7BitEncodedInt() is var i && i == 0 ? null : strings[i];
        // For members that are not left null: a null written there comes back as an empty string.
        string Str() => S() ?? "";

        TreeValue Value(int depth)
        {
            if (depth > MaximumDepth)
                throw new InvalidDataException("The object tree nests too deeply.");
            var kind = (TreeValueKind)r.ReadByte();
            // Object initialisers run in the order they are written, so ComponentRef reads Object
            // before Text, just as Write stored them. Reordering the members would misread the
            // file.
            return kind switch
            {
                TreeValueKind.Null => TreeValue.Null,
                TreeValueKind.Bool => new TreeValue(kind) { Integer = r.Read7BitEncodedInt64() },
                TreeValueKind.Int => new TreeValue(kind) { Integer = r.Read7BitEncodedInt64() },
                TreeValueKind.Float => new TreeValue(kind) { Real = r.ReadDouble() },
                TreeValueKind.Text => new TreeValue(kind) { Text = Str() },
                TreeValueKind.Enum => new TreeValue(kind) { Text = Str() },
                TreeValueKind.Vector => ReadVector(r),
                TreeValueKind.ObjectRef => new TreeValue(kind) { Object = r.Read7BitEncodedInt() },
                TreeValueKind.ComponentRef => new TreeValue(kind) { Object = r.Read7BitEncodedInt(), Text = Str() },
                TreeValueKind.AssetRef => new TreeValue(kind) { Text = Str(), SubName = S() },
                TreeValueKind.List => ReadList(depth),
                TreeValueKind.Record => new TreeValue(kind) { Text = S(), Fields = Fields(depth + 1) },
                _ => throw new InvalidDataException($"Unknown value kind {(byte)kind}."),
            };
        }

        TreeValue ReadList(int depth)
        {
            int n = Count(r, bytes.Length);
            var items = new List<TreeValue>(n);
            for (int i = 0; i < n; i++)
                items.Add(Value(depth + 1));
            return TreeValue.List(items);
        }

        // Hands its depth to the values unchanged; the caller adds the level. A record at depth 0
        // therefore reads its field values at depth 1, and depth 64 is the last one accepted.
        List<(string, TreeValue)> Fields(int depth)
        {
            int n = Count(r, bytes.Length);
            var fields = new List<(string, TreeValue)>(n);
            for (int i = 0; i < n; i++)
                fields.Add((Str(), Value(depth)));
            return fields;
        }

        var tree = new ObjectTree();
        int objects = Count(r, bytes.Length);
        for (int o = 0; o < objects; o++)
        {
            var node = new ObjectNode { Name = Str(), Parent = r.Read7BitEncodedInt() - 1 };
            // Object 2 may have parent 0, 1 or a negative one; a stored 3 means parent 2, itself,
            // and is refused. This rules out cycles among parents.
            if (node.Parent >= o)
                throw new InvalidDataException("An object stands before its parent.");
            byte flags = r.ReadByte();
            node.Active = (flags & 1) != 0;
            node.Rect = (flags & 2) != 0;
            node.Layer = r.Read7BitEncodedInt();
            node.Tag = Str();
            node.Model = S();
            int components = Count(r, bytes.Length);
            for (int c = 0; c < components; c++)
            {
                var component = new ComponentNode { Type = Str(), Enabled = r.ReadBoolean() };
                // Depth starts again at 0 for each component, so the limit applies to the nesting
                // inside a single field.
                component.Fields.AddRange(Fields(0));
                node.Components.Add(component);
            }
            tree.Objects.Add(node);
        }
        return tree;
    }

    private static TreeValue ReadVector(BinaryReader r)
    {
        int n = r.ReadByte();
        if (n > 16)
            throw new InvalidDataException("A vector has too many components.");
        var c = new float[n];
        for (int i = 0; i < n; i++)
            c[i] = r.ReadSingle();
        return TreeValue.Vector(c);
    }

    /// <summary>A count that cannot exceed what the remaining bytes could hold.</summary>
    private static int Count(BinaryReader r, int length)
    {
        // The bound is the length of the whole file. Each counted item takes at least one byte, so
        // no valid count is refused, while a damaged one, say 5000 in a file of 100 bytes, is
        // stopped before a list or array of that size is allocated.
        int n = r.Read7BitEncodedInt();
        if (n < 0 || n > length)
            throw new InvalidDataException("A count runs past the end of the file.");
        return n;
    }
}
