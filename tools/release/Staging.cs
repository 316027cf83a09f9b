namespace Quillmere.Release;

/// <summary>Tidies a published folder before it is packed.</summary>
internal static class Staging
{
    private static readonly string[] s_DebugFiles = ["*.pdb", "*.dbg", "*.dwarf", "createdump", "createdump.exe"];

    /// <summary>Takes out debug symbols and the crash-dump helper, which a player has no use for.</summary>
    public static void RemoveDebugFiles(string stage)
    {
        foreach (string pattern in s_DebugFiles)
        {
            foreach (string file in Directory.EnumerateFiles(stage, pattern, SearchOption.AllDirectories))
                File.Delete(file);
        }
        foreach (string dSym in Directory.EnumerateDirectories(stage, "*.dSYM", SearchOption.AllDirectories).ToList())
            Directory.Delete(dSym, recursive: true);
    }
}
