/*
 * Gives Fill methods that leave result and notes untouched, and a Run that only returns 2.
 */
using System.Text.Json.Nodes;
namespace Quillmere.Bench;
internal static class Levels { public static void Fill(JsonObject r, bool smoke, List<string> notes) { } }
internal static class Start { public static void Fill(JsonObject r, bool smoke, List<string> notes) { } }
internal static class Children { public static int Run(string name, string[] args) => 2; }
