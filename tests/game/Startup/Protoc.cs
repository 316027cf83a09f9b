/*
 * Runs `protoc` so that tests can set the game's packet bytes against an independent
 * implementation. The public methods differ in their arguments and in whether a schema goes along;
 * all of them pass through `Run`, which starts one process per call, feeds it through standard
 * input and returns its standard output. `protoc` must be found on the search path, and a non-zero
 * exit code fails the test with the compiler's own message.
 */
using System.Diagnostics;

namespace Quillmere.Tests.Game.Startup;

/// <summary>The independent protocol-buffers compiler, run on bytes through its standard streams.</summary>
internal static class Protoc
{
    /// <summary>
    /// The numbers decide the bytes on the wire, while the names appear in the text that `Decode`
    /// returns and `Encode` takes. The package name has to stay `battle`, since both methods put it
    /// before the message name.
    /// </summary>
    public const string BattleProto = """
        syntax = "proto2";
        package battle;
        message one_cmd { optional int32 cmd_id = 1; optional uint32 UID = 2; optional bytes cmd_data = 3; }
        message ntf_battle_frame_data {
          message cmd_with_frame { optional int32 server_frame = 1; optional one_cmd cmd = 2; }
          message one_slot { optional int32 slot = 1; repeated cmd_with_frame cmd_list = 3; }
          optional int32 time = 1;
          repeated one_slot slot_list = 3;
          optional int32 server_from_slot = 5;
          optional int32 server_to_slot = 6;
          optional int32 server_curr_frame = 7;
          optional int32 is_check_frame = 8;
        }
        """;

    /// <summary>The same messages as a later server knows them, with fields this game has never heard of.</summary>
    public const string LaterBattleProto = """
        syntax = "proto2";
        package battle;
        message one_cmd {
          optional int32 cmd_id = 1; optional uint32 UID = 2; optional bytes cmd_data = 3; optional string note = 9;
        }
        message ntf_battle_frame_data {
          message cmd_with_frame { optional int32 server_frame = 1; optional one_cmd cmd = 2; optional fixed64 stamp = 4; }
          message one_slot { optional int32 slot = 1; repeated cmd_with_frame cmd_list = 3; }
          optional int32 time = 1;
          repeated one_slot slot_list = 3;
          optional int32 server_from_slot = 5;
          optional int32 server_to_slot = 6;
          optional int32 server_curr_frame = 7;
          optional int32 is_check_frame = 8;
          optional string server_name = 12;
        }
        """;

    /// <summary>
    /// Works without a schema, so no proto file is written and the output shows field numbers
    /// instead of names.
    /// </summary>
    public static string DecodeRaw(byte[] input) => Text(Run(["--decode_raw"], input, null));

    public static string Decode(string message, string proto, byte[] input) =>
        Text(Run([$"--decode=battle.{message}", "battle.proto"], input, proto));

    /// <summary>
    /// Takes protobuf text format: for `one_cmd`, the text "cmd_id: 5" becomes the bytes 08 05.
    /// </summary>
    public static byte[] Encode(string message, string proto, string text) =>
        Run([$"--encode=battle.{message}", "battle.proto"], System.Text.Encoding.UTF8.GetBytes(text), proto);

    /// <summary>
    /// Line endings and outer blank space are evened out so that results compare as plain strings.
    /// </summary>
    private static string Text(byte[] output) => System.Text.Encoding.UTF8.GetString(output).Replace("\r", "").Trim();

    private static byte[] Run(string[] args, byte[] input, string? proto)
    {
        // Each call gets its own folder, so calls running side by side cannot overwrite each
        // other's `battle.proto`.
        string folder = Directory.CreateTempSubdirectory("proto").FullName;
        try
        {
            if (proto != null)
                File.WriteAllText(Path.Combine(folder, "battle.proto"), proto);
            var start = new ProcessStartInfo("protoc")
            {
                WorkingDirectory = folder,
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (string arg in args)
                start.ArgumentList.Add(arg);
            using Process process = Process.Start(start)
                ?? throw new InvalidOperationException("protoc (Debian's protobuf-compiler) is needed for these tests.");
            // Both outputs are drained from before the input is written; otherwise a full pipe
            // could block `protoc` while this side is still writing.
            Task<string> errors = process.StandardError.ReadToEndAsync();
            var output = new MemoryStream();
            Task copy = process.StandardOutput.BaseStream.CopyToAsync(output);
            // The base stream is used because the input is binary and must not pass through the
            // writer's text encoding.
            process.StandardInput.BaseStream.Write(input);
            // Closing the input marks its end, which `protoc` needs before it can finish the
            // message.
            process.StandardInput.Close();
            // The process may exit while its last output is still in the pipe, so the copy is
            // awaited as well as the exit.
            copy.Wait(TimeSpan.FromSeconds(30));
            if (!process.WaitForExit(TimeSpan.FromSeconds(30)))
                process.Kill();
            Assert.True(process.ExitCode == 0, $"protoc failed: {errors.Result}");
            return output.ToArray();
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
