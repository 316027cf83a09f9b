/*
 * Compares the Lua `pb` module with protoc on one message, written once as a Lua table and once as
 * protoc's text format. The constructor compiles Schema to a descriptor set, passes it to Lua as a
 * global and loads it, so every test starts with the types known. SetBytes and Bytes carry binary
 * values between C# and Lua, and Protoc does the reference encoding and decoding. The protoc
 * program must be found when a process is started by that name.
 */
using System.Diagnostics;
using Quillmere.Tests.Game.Startup;

namespace Quillmere.Tests.Game.Lua;

/// <summary>The "pb" module against the independent protocol-buffers compiler, in both directions.</summary>
public sealed class ProtoModuleTests : LuaRunTest
{
    /// <summary>
    /// Covers every proto3 scalar type, an enum, nested messages, and repeated fields both packed
    /// and unpacked. LuaMessage and CompilerText must change along with it, because the comparisons
    /// are exact.
    /// </summary>
    private const string Schema = """
        syntax = "proto3";
        package battle;
        enum colour { NONE = 0; RED = 1; }
        message kinds {
          message inner { int32 id = 1; }
          int32 i32 = 1; int64 i64 = 2; uint32 u32 = 3; uint64 u64 = 4; sint32 s32 = 5; sint64 s64 = 6;
          fixed32 f32 = 7; fixed64 f64 = 8; sfixed32 sf32 = 9; sfixed64 sf64 = 10; bool flag = 11; string text = 12;
          bytes data = 13; float ratio = 14; double exact = 15; colour hue = 16;
          repeated int32 packed = 17; repeated string names = 18; repeated sint64 deltas = 19;
          inner child = 20; repeated inner children = 21; repeated int32 loose = 22 [packed = false];
        }
        """;

    /// <summary>
    /// Lua integers are signed 64-bit, so u64 = -1 has the same bits as 18446744073709551615, the
    /// value in CompilerText.
    /// </summary>
    private const string LuaMessage = """
        {
          i32 = -5, i64 = -9000000000, u32 = 4000000000, u64 = -1, s32 = -3, s64 = -70000000000,
          f32 = 7, f64 = 8, sf32 = -9, sf64 = -10, flag = true, text = 'tête', data = '\1\2',
          ratio = 0.5, exact = 2.25, hue = 1, packed = { 1, -2, 300 }, names = { 'a', 'b' }, deltas = { -1, 1 },
          child = { id = 3 }, children = { { id = 4 }, { id = 5 } }, loose = { 6, 7 },
        }
        """;

    /// <summary>
    /// Must match protoc's printed form exactly: fields in number order, the enum by name, and
    /// non-ASCII bytes as octal escapes, so the two UTF-8 bytes of "ê" appear as \303\252.
    /// </summary>
    private const string CompilerText = """
        i32: -5
        i64: -9000000000
        u32: 4000000000
        u64: 18446744073709551615
        s32: -3
        s64: -70000000000
        f32: 7
        f64: 8
        sf32: -9
        sf64: -10
        flag: true
        text: "t\303\252te"
        data: "\001\002"
        ratio: 0.5
        exact: 2.25
        hue: RED
        packed: 1
        packed: -2
        packed: 300
        names: "a"
        names: "b"
        deltas: -1
        deltas: 1
        child {
          id: 3
        }
        children {
          id: 4
        }
        children {
          id: 5
        }
        loose: 6
        loose: 7
        """;

    public ProtoModuleTests()
    {
        // The global has to be set before the chunk runs, since pb.load reads it there.
        SetBytes("schema", DescriptorSet(Schema));
        Quorl.SafeDoString("pb = require('pb')\nloaded = pb.load(schema)");
    }

    [Fact]
    public void A_table_encodes_to_the_bytes_the_compiler_reads_as_the_same_message()
    {
        Quorl.SafeDoString($"encoded = pb.encode('battle.kinds', {LuaMessage})");

        // Checked ahead of the bytes, so that a schema that did not load is reported here and not
        // as an encoding difference.
        Assert.True((bool)Global("loaded")!);
        // A raw string takes the line endings of the source file, so carriage returns are removed
        // before comparing.
        Assert.Equal(CompilerText.Replace("\r", ""), Protoc.Decode("kinds", Schema, Bytes("encoded")));
    }

    [Fact]
    public void The_compilers_bytes_decode_to_the_table_and_encode_back_to_the_same_bytes()
    {
        byte[] compiled = Protoc.Encode("kinds", Schema, CompilerText);
        SetBytes("compiled", compiled);

        // The type is named with a leading dot for decoding and without one for encoding, so both
        // spellings are covered. In the summary, u64 comes back as -1 and the enum as its number,
        // 1.
        object? summary = Evaluate("""
            local m = pb.decode('.battle.kinds', compiled)
            again = pb.encode('battle.kinds', m)
            out = table.concat({ m.i32, m.u64, m.s64, m.text, #m.data, m.ratio, m.hue, table.concat(m.packed, ','),
                table.concat(m.deltas, ','), m.child.id, m.children[2].id, table.concat(m.loose, ','), tostring(m.flag) }, ' ')
            """);

        Assert.Equal("-5 -1 -70000000000 tête 2 0.5 1 1,-2,300 -1,1 3 5 6,7 true", summary);
        // Equal bytes need more than equal values: the field order and the choice of packed or
        // unpacked must also agree with protoc.
        Assert.Equal(compiled, Bytes("again"));
    }

    [Fact]
    public void Absent_fields_stay_absent_and_unknown_fields_are_skipped()
    {
        // Field 1 is an int32 in both messages, so the 9 written as i32 is read back as id. The
        // text is field 12, which `inner` does not have, so it is passed over.
        object? summary = Evaluate("""
            local m = pb.decode('battle.kinds.inner', pb.encode('battle.kinds', { i32 = 9, text = 'x' }))
            out = tostring(m.id) .. ' ' .. tostring(next(m))
            """);

        Assert.Equal("9 id", summary);
    }

    /// <summary>
    /// In the first decode case, byte 200 has its high bit set, which promises another varint byte
    /// that never comes. The two 255 bytes given to pb.load break off in the same way.
    /// </summary>
    [Theory]
    [InlineData("pb.encode('battle.none', {})", "no message type battle.none is loaded")]
    [InlineData("pb.encode('battle.kinds', 5)", "a table expected")]
    [InlineData("pb.encode('battle.kinds', { i32 = 'five' })", ".battle.kinds.i32 needs a number, not a string")]
    [InlineData("pb.encode('battle.kinds', { i32 = 1.5 })", ".battle.kinds.i32 needs a whole number")]
    [InlineData("pb.encode('battle.kinds', { packed = 1 })", ".battle.kinds.packed is repeated and needs a list")]
    [InlineData("pb.encode('battle.kinds', { child = 1 })", ".battle.kinds.child is a message and needs a table")]
    [InlineData("pb.decode('battle.kinds', '\\10\\200')", "the bytes are not a .battle.kinds")]
    [InlineData("pb.decode('battle.kinds', {})", "the message's bytes (a string) expected")]
    [InlineData("pb.load('\\255\\255')", "the schema cannot be read")]
    public void A_failure_returns_nil_and_a_message_instead_of_raising(string call, string message)
    {
        Assert.StartsWith("true:" + message, FailureOf("", call));
        // SafeDoString logs whatever a chunk raises, so an empty log shows that the failure came
        // back as a result.
        Assert.Empty(Errors);
    }

    // Binary strings go straight to and from the Lua stack: as text they would be read as UTF-8.
    private static void SetBytes(string name, byte[] bytes)
    {
        KeraLua.Lua state = Quorl.GetLuaEnv()!.State;
        // SetGlobal pops the value pushed here, which leaves the Lua stack as it was.
        state.PushBuffer(bytes);
        state.SetGlobal(name);
    }

    private static byte[] Bytes(string name)
    {
        KeraLua.Lua state = Quorl.GetLuaEnv()!.State;
        state.GetGlobal(name);
        // GetGlobal pushes a value even for an unset name, so the Pop below is always needed. A
        // value that is not a string gives an empty array, and the bytes are taken before the pop.
        byte[] bytes = state.ToBuffer(-1, false) ?? [];
        state.Pop(1);
        return bytes;
    }

    private static byte[] DescriptorSet(string proto)
    {
        string folder = Directory.CreateTempSubdirectory("schema").FullName;
        try
        {
            File.WriteAllText(Path.Combine(folder, "battle.proto"), proto);
            // The file names are relative, so protoc depends on the working directory set below.
            var start = new ProcessStartInfo("protoc", ["--descriptor_set_out=battle.pb", "battle.proto"])
            {
                WorkingDirectory = folder,
                RedirectStandardError = true,
            };
            using Process process = Process.Start(start)!;
            // Reading to the end comes before waiting: if protoc filled the error pipe while
            // nobody read it, both processes would wait for ever.
            string errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            Assert.True(process.ExitCode == 0, "protoc failed: " + errors);
            return File.ReadAllBytes(Path.Combine(folder, "battle.pb"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
