/*
 * Converts between JSON text and the values on a Lua stack, for functions that Lua calls with
 * arguments from index 1 and that return the number of results left on top. Open registers two
 * metatables that carry a table's kind; Mark and Decode attach them, and the encoder reads the
 * kind back to choose between array and object. Encode walks a value recursively into a UTF-8
 * buffer, and Decode builds values recursively from one reader. Both recursions report failure by
 * exception, which Encode and Decode turn into nil and a message.
 */
using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using KeraLua;
using LuaState = KeraLua.Lua;

namespace Kest;

/// <summary>
/// The built-in Lua module "rapidjson": <c>encode(value [, {pretty, sort_keys}])</c> gives JSON text,
/// <c>decode(text)</c> gives Lua values; both return nil and a message on failure. JSON null is
/// <c>rapidjson.null</c>; <c>array(t)</c> and <c>object(t)</c> mark a table's kind, which decoded tables keep,
/// so that an empty array stays an array.
/// </summary>
internal static class JsonModule
{
    /// <summary>
    /// Lives in the metatable, not in the table itself, so it does not turn up among the keys when
    /// the table is encoded.
    /// </summary>
    private const string KindField = "__jsontype";
    private const string ArrayMeta = "rapidjson.array";
    private const string ObjectMeta = "rapidjson.object";
    /// <summary>
    /// Limits both directions: the reader gets it as MaxDepth, and WriteTable accepts a table at
    /// depth 128 but refuses one at 129.
    /// </summary>
    private const int MaximumDepth = 128;

    public static int Open(LuaState state, LuaBuiltins builtins)
    {
        // Both metatables must exist before Lua can call decode, array or object, which fetch them
        // by name.
        MakeKind(state, ArrayMeta, "array");
        MakeKind(state, ObjectMeta, "object");
        state.NewTable();
        SetFunction(state, "encode", builtins.Keep(Encode));
        SetFunction(state, "decode", builtins.Keep(Decode));
        SetFunction(state, "array", builtins.Keep(s => Mark(s, ArrayMeta)));
        SetFunction(state, "object", builtins.Keep(s => Mark(s, ObjectMeta)));
        // A null pointer stands for JSON null because storing nil in a Lua table removes the key.
        // Light userdata with equal addresses compare equal, so scripts can test a value against
        // rapidjson.null.
        state.PushLightUserData(IntPtr.Zero);
        state.SetField(-2, "null");
        return 1;
    }

    private static void SetFunction(LuaState state, string name, LuaFunction function)
    {
        // Expects the module table on top; the push moves it to -2, and SetField pops the function
        // again.
        state.PushCFunction(function);
        state.SetField(-2, name);
    }

    private static void MakeKind(LuaState state, string metaName, string kind)
    {
        state.NewMetaTable(metaName);
        state.PushString(kind);
        state.SetField(-2, KindField);
        state.Pop(1);
    }

    private static int Mark(LuaState state, string metaName)
    {
        // Without a table argument a new one is marked, so array() gives an empty array. Clearing
        // the stack first puts it at index 1.
        if (!state.IsTable(1))
        {
            state.SetTop(0);
            state.NewTable();
        }
        // Drops further arguments, so the table at index 1 is also the top and becomes the result.
        // It is marked in place, and a metatable it had is replaced.
        state.SetTop(1);
        state.GetMetaTable(metaName);
        state.SetMetaTable(1);
        return 1;
    }

    private static int Encode(LuaState state)
    {
        bool pretty = false, sortKeys = false;
        if (state.IsTable(2))
        {
            // A missing option reads as nil and so as false; by Lua's rules any other value but
            // false, even 0, turns it on.
            state.GetField(2, "pretty");
            pretty = state.ToBoolean(-1);
            state.GetField(2, "sort_keys");
            sortKeys = state.ToBoolean(-1);
            state.Pop(2);
        }
        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions { Indented = pretty, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
        try
        {
            // Disposing the writer flushes its last bytes, so the buffer may be read only after
            // this block.
            using (var writer = new Utf8JsonWriter(buffer, options))
                new Encoder(state, writer, sortKeys).Write(1, 0);
        }
        catch (JsonEncodeException e)
        {
            return state.Failure(e.Message);
        }
        state.PushBuffer(buffer.WrittenSpan.ToArray());
        return 1;
    }

    private static int Decode(LuaState state)
    {
        // Checked by exact type, since Lua would otherwise convert a number to a string:
        // decode(12) fails.
        if (state.Type(1) != LuaType.String)
            return state.Failure("JSON text expected, got " + state.TypeName(1));
        byte[] text = state.ToBuffer(1, false) ?? [];
        int top = state.GetTop();
        try
        {
            var reader = new Utf8JsonReader(text, new JsonReaderOptions { MaxDepth = MaximumDepth });
            if (!reader.Read())
                return state.Failure("empty JSON text");
            PushValue(state, ref reader);
            // Reads past the value so that trailing text, as in "1 2", is refused and not ignored.
            if (reader.Read())
                throw new JsonException("more than one value in the JSON text");
            return 1;
        }
        catch (JsonException e)
        {
            // Discards the half-built tables and keys that the exception left on the stack.
            state.SetTop(top);
            return state.Failure(e.Message);
        }
    }

    /// <summary>
    /// Starts with the reader on the value's first token and ends on its last, with exactly one
    /// more value on the stack. The reader goes by reference so that nested calls advance the same
    /// position.
    /// </summary>
    private static void PushValue(LuaState state, ref Utf8JsonReader reader)
    {
        // A native function starts with a limited number of free stack slots, and each nesting
        // level holds a table and perhaps a key while it recurses.
        if (!state.CheckStack(4))
            throw new JsonException("JSON text nested too deeply");
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                state.NewTable();
                state.GetMetaTable(ObjectMeta);
                state.SetMetaTable(-2);
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    // The key goes under its value, as RawSet takes the pair from the top. It
                    // stays a string, so {"1":true} fills t["1"] and not t[1]; of duplicate names
                    // the last wins.
                    state.PushText(reader.GetString()!);
                    reader.Read();
                    PushValue(state, ref reader);
                    state.RawSet(-3);
                }
                break;
            case JsonTokenType.StartArray:
                state.NewTable();
                state.GetMetaTable(ArrayMeta);
                state.SetMetaTable(-2);
                for (long i = 1; reader.Read() && reader.TokenType != JsonTokenType.EndArray; i++)
                {
                    PushValue(state, ref reader);
                    state.RawSetInteger(-2, i);
                }
                break;
            case JsonTokenType.String:
                state.PushText(reader.GetString()!);
                break;
            case JsonTokenType.Number:
                // A whole number within 64 bits stays a Lua integer; 3.0 or 9223372036854775808
                // becomes a float.
                if (reader.TryGetInt64(out long whole))
                    state.PushInteger(whole);
                else
                    state.PushNumber(reader.GetDouble());
                break;
            case JsonTokenType.True:
            case JsonTokenType.False:
                state.PushBoolean(reader.TokenType == JsonTokenType.True);
                break;
            default:
                state.PushLightUserData(IntPtr.Zero);
                break;
        }
    }

    /// <summary>A value that JSON cannot hold, or a table nested too deeply (as a table that holds itself is).</summary>
    private sealed class JsonEncodeException(string message) : Exception(message);

    /// <summary>Writes one Lua value, with everything it holds, as JSON.</summary>
    private readonly struct Encoder(LuaState state, Utf8JsonWriter writer, bool sortKeys)
    {
        public void Write(int index, int depth)
        {
            // A relative index such as -1 would point elsewhere once the walk pushes keys and
            // values.
            index = state.AbsIndex(index);
            switch (state.Type(index))
            {
                case LuaType.Nil:
                case LuaType.None:
                    writer.WriteNullValue();
                    break;
                case LuaType.Boolean:
                    writer.WriteBooleanValue(state.ToBoolean(index));
                    break;
                case LuaType.Number:
                    WriteNumber(index);
                    break;
                case LuaType.String:
                    writer.WriteStringValue(state.ReadText(index));
                    break;
                case LuaType.LightUserData when state.ToUserData(index) == IntPtr.Zero:
                    writer.WriteNullValue();
                    break;
                case LuaType.Table:
                    WriteTable(index, depth + 1);
                    break;
                default:
                    throw new JsonEncodeException("a " + state.TypeName(index) + " cannot be written as JSON");
            }
        }

        private void WriteNumber(int index)
        {
            // Integers skip the conversion to double, which would round 9007199254740993 to
            // 9007199254740992.
            if (state.IsInteger(index))
            {
                writer.WriteNumberValue(state.ToInteger(index));
                return;
            }
            double number = state.ToNumber(index);
            if (!double.IsFinite(number))
                throw new JsonEncodeException("JSON has no number " + number.ToString(CultureInfo.InvariantCulture));
            writer.WriteNumberValue(number);
        }

        private void WriteTable(int index, int depth)
        {
            // A table that holds itself has no end, so the depth limit is what stops it.
            if (depth > MaximumDepth || !state.CheckStack(4))
                throw new JsonEncodeException("a table is nested too deeply (or holds itself)");
            List<object> keys = Keys(index, out bool isArray);
            if (isArray)
            {
                writer.WriteStartArray();
                for (int i = 1; i <= keys.Count; i++)
                {
                    state.RawGetInteger(index, i);
                    Write(-1, depth);
                    state.Pop(1);
                }
                writer.WriteEndArray();
                return;
            }
            // Sorting moves only the positions in order, so names[k] and keys[k] still belong
            // together: names b, a give the order 1, 0. Ordinal comparison puts "10" before "9".
            List<string> names = keys.ConvertAll(Name);
            int[] order = Enumerable.Range(0, keys.Count).ToArray();
            if (sortKeys)
                Array.Sort(names.ToArray(), order, StringComparer.Ordinal);
            writer.WriteStartObject();
            foreach (int k in order)
            {
                writer.WritePropertyName(names[k]);
                // The key goes back in its own type, because looking up "7" would miss the value
                // stored under the integer 7.
                PushKey(keys[k]);
                state.RawGet(index);
                Write(-1, depth);
                state.Pop(1);
            }
            writer.WriteEndObject();
        }

        /// <summary>The keys of a table; it is an array when marked so, or when unmarked with keys 1 to n and no other.</summary>
        private List<object> Keys(int index, out bool isArray)
        {
            var keys = new List<object>();
            bool allIndices = true;
            // Nil starts the walk. Next takes the previous key and pushes the next key and its
            // value, so the loop pops only the value.
            state.PushNil();
            while (state.Next(index))
            {
                // The key is read without converting it in place, which would upset the walk.
                object key = state.Type(-2) switch
                {
                    LuaType.String => state.ReadText(-2),
                    LuaType.Number when state.IsInteger(-2) => state.ToInteger(-2),
                    _ => throw new JsonEncodeException("a JSON object key must be a string or a whole number, not a "
                        + state.TypeName(-2)),
                };
                // While this stays true every key is a long, which the casts below rely on.
                allIndices &= key is long i && i >= 1 && i <= int.MaxValue;
                keys.Add(key);
                state.Pop(1);
            }
            string kind = "";
            // GetMetaField pushes nothing when it returns Nil, so the pop belongs inside the
            // branch.
            if (state.GetMetaField(index, KindField) != LuaType.Nil)
            {
                kind = state.ReadText(-1);
                state.Pop(1);
            }
            if (allIndices && kind != "object")
            {
                keys.Sort((a, b) => ((long)a).CompareTo((long)b));
                // Next promises no order, so the keys are compared with 1 to n only once sorted:
                // 1, 2, 4 fails at the third. Unmarked, such a table becomes an object; marked as
                // an array, it is an error.
                bool sequence = keys.Select((k, n) => (long)k == n + 1).All(x => x);
                // An empty table gives [] only when marked as an array; otherwise it gives {}.
                isArray = sequence && (keys.Count > 0 || kind == "array");
                if (kind == "array" && !sequence)
                    throw new JsonEncodeException("an array has holes; fill them with rapidjson.null");
            }
            else
            {
                if (kind == "array")
                    throw new JsonEncodeException("an array has keys that are not indices");
                isArray = false;
            }
            return keys;
        }

        private static string Name(object key) =>
            key is long number ? number.ToString(CultureInfo.InvariantCulture) : (string)key;

        private void PushKey(object key)
        {
            if (key is long number)
                state.PushInteger(number);
            else
                state.PushText((string)key);
        }
    }
}
