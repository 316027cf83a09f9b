/*
 * Finds the font by walking up from the folder of the test binaries until a parent holds the asset
 * path, so the depth of the build output does not matter.
 */
using Quillmere.Engine.Text;

namespace Quillmere.Tests.Game.Interface;

/// <summary>The one font the game ships, read from the asset sources.</summary>
internal static class TestFont
{
    public static string File()
    {
        const string Relative = "assets/fonts/Roboto-Regular.ttf";
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, Relative);
            if (System.IO.File.Exists(candidate))
                return candidate;
        }
        // Reached once the walk has passed the root, whose parent is null.
        throw new FileNotFoundException($"No {Relative} above {AppContext.BaseDirectory}.");
    }

    public static Font Load()
    {
        string path = File();
        return Font.FromBytes(System.IO.File.ReadAllBytes(path), path);
    }
}
