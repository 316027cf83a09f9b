using KeraLua;
using ProtoBuf;
using ProtoBuf.Meta;
using LuaState = KeraLua.Lua;

namespace Kest;

/// <summary>
/// The built-in Lua module "pb": <c>load(descriptorSet)</c> registers the message types of a compiled schema,
/// <c>encode(typeName, table)</c> gives a message's bytes as a string and <c>decode(typeName, bytes)</c> gives the
/// table back. Each returns nil and a message on failure. Fields are read and written by name; an enum is its
/// number and a 64-bit unsigned value reads as Lua's signed integer of the same bits; absent fields stay nil.
/// </summary>
internal static class ProtoModule
{
    private const int MaximumDepth = 100;

    public static int Open(LuaState state, LuaBuiltins builtins)
    {
        ProtoSchemas schemas = builtins.Schemas;
        state.NewTable();
        SetFunction(state, builtins, "load", s => Load(s, schemas));
        SetFunction(state, builtins, "encode", s => Encode(s, schemas));
        SetFunction(state, builtins, "decode", s => Decode(s, schemas));
        return 1;
    }

    private static void SetFunction(LuaState state, LuaBuiltins builtins, string name, Func<LuaState, int> function)
    {
        state.PushCFunction(builtins.Keep(function));
        state.SetField(-2, name);
    }

    private static int Load(LuaState state, ProtoSchemas schemas)
    {
        if (state.Type(1) != LuaType.String)
            return state.Failure("a compiled schema (a string of bytes) expected, got " + state.TypeName(1));
        try
        {
            schemas.Load(state.ToBuffer(1, false) ?? []);
        }
        catch (Exception e) when (e is ProtoException or EndOfStreamException or InvalidOperationException)
        {
            return state.Failure("the schema cannot be read: " + e.Message);
        }
        state.PushBoolean(true);
        return 1;
    }

    private static int Encode(LuaState state, ProtoSchemas schemas)
    {
        if (schemas.Find(state.ReadText(1)) is not { } type)
            return state.Failure("no message type " + state.ReadText(1) + " is loaded");
        if (!state.IsTable(2))
            return state.Failure("a table expected, got " + state.TypeName(2));
        try
        {
            state.PushBuffer(Message(state, 2, type, 0));
            return 1;
        }
        catch (Exception e) when (e is ProtoSchemaException or ProtoException or OverflowException)
        {
            return state.Failure(e.Message);
        }
    }

    private static int Decode(LuaState state, ProtoSchemas schemas)
    {
        if (schemas.Find(state.ReadText(1)) is not { } type)
            return state.Failure("no message type " + state.ReadText(1) + " is loaded");
        if (state.Type(2) != LuaType.String)
            return state.Failure("the message's bytes (a string) expected, got " + state.TypeName(2));
        byte[] bytes = state.ToBuffer(2, false) ?? [];
        int top = state.GetTop();
        ProtoReader.State reader = ProtoReader.State.Create(new ReadOnlyMemory<byte>(bytes), RuntimeTypeModel.Default);
        try
        {
            ReadFields(state, ref reader, type, 0);
            return 1;
        }
        catch (Exception e) when (e is ProtoSchemaException or ProtoException or EndOfStreamException or OverflowException)
        {
            state.SetTop(top);
            return state.Failure("the bytes are not a " + type.FullName + ": " + e.Message);
        }
        finally
        {
            reader.Dispose();
        }
    }

    /// <summary>The bytes of the message held by the table at the index.</summary>
    private static byte[] Message(LuaState state, int table, ProtoMessageType type, int depth)
    {
        if (depth > MaximumDepth || !state.CheckStack(4))
            throw new ProtoSchemaException("a message is nested too deeply (or holds itself)");
        table = state.AbsIndex(table);
        return Written((ref ProtoWriter.State writer) =>
        {
            foreach (ProtoFieldInfo field in type.Fields)
            {
                state.PushText(field.Name);
                state.RawGet(table);
                if (state.Type(-1) != LuaType.Nil)
                    WriteField(state, ref writer, type, field, depth);
                state.Pop(1);
            }
        });
    }

    private delegate void WriteBody(ref ProtoWriter.State writer);

    private static byte[] Written(WriteBody body)
    {
        using var stream = new MemoryStream();
        ProtoWriter.State writer = ProtoWriter.State.Create(stream, RuntimeTypeModel.Default);
        try
        {
            body(ref writer);
            writer.Close();
        }
        catch
        {
            // A half-written message is thrown away; without this the writer's disposal hides the first error.
            writer.Abandon();
            throw;
        }
        finally
        {
            writer.Dispose();
        }
        return stream.ToArray();
    }

    /// <summary>Writes the field whose Lua value is on the top of the stack.</summary>
    private static void WriteField(
        LuaState state, ref ProtoWriter.State writer, ProtoMessageType type, ProtoFieldInfo field, int depth)
    {
        if (!field.Repeated)
        {
            WriteValue(state, ref writer, type, field, depth);
            return;
        }
        if (!state.IsTable(-1))
            throw new ProtoSchemaException($"{Name(type, field)} is repeated and needs a list, not a {state.TypeName(-1)}");
        int list = state.AbsIndex(-1);
        long count = state.RawLen(list);
        if (count == 0)
            return;
        if (field.Packed && field.CanPack)
        {
            writer.WriteFieldHeader(field.Number, WireType.String);
            writer.WriteBytes(Packed(state, list, count, type, field));
            return;
        }
        for (long i = 1; i <= count; i++)
        {
            state.RawGetInteger(list, i);
            WriteValue(state, ref writer, type, field, depth);
            state.Pop(1);
        }
    }

    private static byte[] Packed(LuaState state, int list, long count, ProtoMessageType type, ProtoFieldInfo field) =>
        Written((ref ProtoWriter.State writer) =>
        {
            // A packed field's values follow one another without headers of their own.
            writer.SetPackedField(field.Number);
            for (long i = 1; i <= count; i++)
            {
                state.RawGetInteger(list, i);
                WriteValue(state, ref writer, type, field, 0);
                state.Pop(1);
            }
            writer.ClearPackedField(field.Number);
        });

    /// <summary>Writes the single value on the top of the stack with its field's header.</summary>
    private static void WriteValue(
        LuaState state, ref ProtoWriter.State writer, ProtoMessageType type, ProtoFieldInfo field, int depth)
    {
        if (field.IsMessage)
        {
            if (!state.IsTable(-1))
                throw new ProtoSchemaException($"{Name(type, field)} is a message and needs a table, not a {state.TypeName(-1)}");
            byte[] nested = Message(state, -1, type.Nested(field), depth + 1);
            writer.WriteFieldHeader(field.Number, WireType.String);
            writer.WriteBytes(nested);
            return;
        }
        LuaType expected = field.Type switch
        {
            ProtoFieldType.Bool => LuaType.Boolean,
            ProtoFieldType.String or ProtoFieldType.Bytes => LuaType.String,
            ProtoFieldType.Group => throw new ProtoSchemaException($"{Name(type, field)} is a group, which is not supported"),
            _ => LuaType.Number,
        };
        if (state.Type(-1) != expected)
            throw new ProtoSchemaException($"{Name(type, field)} needs a {state.TypeName(expected)}, not a {state.TypeName(-1)}");
        writer.WriteFieldHeader(field.Number, field.WireType);
        switch (field.Type)
        {
            case ProtoFieldType.Bool:
                writer.WriteBoolean(state.ToBoolean(-1));
                break;
            case ProtoFieldType.String:
                writer.WriteString(state.ReadText(-1));
                break;
            case ProtoFieldType.Bytes:
                writer.WriteBytes(state.ToBuffer(-1, false) ?? []);
                break;
            case ProtoFieldType.Double:
                writer.WriteDouble(state.ToNumber(-1));
                break;
            case ProtoFieldType.Float:
                writer.WriteSingle((float)state.ToNumber(-1));
                break;
            case ProtoFieldType.Int64 or ProtoFieldType.Sint64 or ProtoFieldType.Sfixed64:
                writer.WriteInt64(Whole(state, type, field));
                break;
            case ProtoFieldType.Uint64 or ProtoFieldType.Fixed64:
                writer.WriteUInt64(unchecked((ulong)Whole(state, type, field)));
                break;
            case ProtoFieldType.Uint32 or ProtoFieldType.Fixed32:
                writer.WriteUInt32(checked((uint)Whole(state, type, field)));
                break;
            default:
                writer.WriteInt32(checked((int)Whole(state, type, field)));
                break;
        }
    }

    private static string Name(ProtoMessageType type, ProtoFieldInfo field) => type.FullName + "." + field.Name;

    private static long Whole(LuaState state, ProtoMessageType type, ProtoFieldInfo field)
    {
        if (state.IsInteger(-1))
            return state.ToInteger(-1);
        double number = state.ToNumber(-1);
        if (number != Math.Floor(number) || !double.IsFinite(number))
            throw new ProtoSchemaException($"{Name(type, field)} needs a whole number, not {number}");
        return checked((long)number);
    }

    /// <summary>Reads a message's fields up to the end of the message and pushes them as one table.</summary>
    private static void ReadFields(LuaState state, ref ProtoReader.State reader, ProtoMessageType type, int depth)
    {
        if (depth > MaximumDepth || !state.CheckStack(6))
            throw new ProtoSchemaException("the message is nested too deeply");
        state.NewTable();
        int table = state.GetTop();
        int number;
        while ((number = reader.ReadFieldHeader()) > 0)
        {
            if (type.Field(number) is not { } field)
            {
                reader.SkipField();
                continue;
            }
            if (field.Repeated && field.CanPack && reader.WireType == WireType.String)
            {
                SubItemToken packed = reader.StartSubItem();
                while (reader.HasSubValue(field.WireType))
                {
                    PushValue(state, ref reader, type, field, depth);
                    Append(state, table, field);
                }
                reader.EndSubItem(packed);
                continue;
            }
            PushValue(state, ref reader, type, field, depth);
            if (field.Repeated)
                Append(state, table, field);
            else
                SetField(state, table, field);
        }
    }

    private static void PushValue(
        LuaState state, ref ProtoReader.State reader, ProtoMessageType type, ProtoFieldInfo field, int depth)
    {
        if (field.IsMessage)
        {
            SubItemToken token = reader.StartSubItem();
            ReadFields(state, ref reader, type.Nested(field), depth + 1);
            reader.EndSubItem(token);
            return;
        }
        if (field.WireType == WireType.SignedVarint)
            reader.Hint(WireType.SignedVarint);
        switch (field.Type)
        {
            case ProtoFieldType.Bool:
                state.PushBoolean(reader.ReadBoolean());
                break;
            case ProtoFieldType.String:
                state.PushText(reader.ReadString());
                break;
            case ProtoFieldType.Bytes:
                state.PushBuffer(reader.AppendBytes((byte[])null!));
                break;
            case ProtoFieldType.Double:
                state.PushNumber(reader.ReadDouble());
                break;
            case ProtoFieldType.Float:
                state.PushNumber(reader.ReadSingle());
                break;
            case ProtoFieldType.Int64 or ProtoFieldType.Sint64 or ProtoFieldType.Sfixed64:
                state.PushInteger(reader.ReadInt64());
                break;
            case ProtoFieldType.Uint64 or ProtoFieldType.Fixed64:
                state.PushInteger(unchecked((long)reader.ReadUInt64()));
                break;
            case ProtoFieldType.Uint32 or ProtoFieldType.Fixed32:
                state.PushInteger(reader.ReadUInt32());
                break;
            case ProtoFieldType.Group:
                throw new ProtoSchemaException($"{Name(type, field)} is a group, which is not supported");
            default:
                state.PushInteger(reader.ReadInt32());
                break;
        }
    }

    /// <summary>Sets the value on the top of the stack as the field; a later copy of a field replaces an earlier one.</summary>
    private static void SetField(LuaState state, int table, ProtoFieldInfo field)
    {
        state.PushText(field.Name);
        state.Insert(-2);
        state.RawSet(table);
    }

    /// <summary>Adds the value on the top of the stack to the field's list, making the list when it is the first.</summary>
    private static void Append(LuaState state, int table, ProtoFieldInfo field)
    {
        state.PushText(field.Name);
        state.RawGet(table);
        if (!state.IsTable(-1))
        {
            state.Pop(1);
            state.NewTable();
            state.PushText(field.Name);
            state.PushCopy(-2);
            state.RawSet(table);
        }
        state.Insert(-2);
        state.RawSetInteger(-2, state.RawLen(-2) + 1);
        state.Pop(1);
    }
}
