/*
 * Runs GameUtility's file helpers against real files in a temporary folder. Helpers that write,
 * copy, rename or delete answer true or false, and reading a missing file gives null, so the tests
 * check the return value and then the disk itself. The folder's indexer only builds a path, while
 * Write also creates the file and its parent folders and returns the path. Several tests make
 * symbolic links, which on Windows needs developer mode or raised rights.
 */
using Kest;

namespace Quillmere.Tests.Game.Core;

public sealed class GameUtilityTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test case, theory rows included, so each
    /// gets a folder of its own.
    /// </summary>
    private readonly TemporaryFolder m_Folder = new();

    public void Dispose() => m_Folder.Dispose();

    [Fact]
    public void Writing_creates_missing_folders_and_overwrites_a_read_only_file()
    {
        string fresh = m_Folder["new/deeper/a.txt"];
        string locked = m_Folder.Write("locked.txt", "old");
        // A plain write to a read-only file is normally refused, so success means the helper got
        // past the attribute.
        File.SetAttributes(locked, FileAttributes.ReadOnly);

        Assert.True(GameUtility.SafeWriteAllText(fresh, "één"));
        Assert.True(GameUtility.SafeWriteAllBytes(locked, [1, 2, 3]));

        Assert.Equal("één", GameUtility.SafeReadAllText(fresh));
        Assert.Equal([1, 2, 3], GameUtility.SafeReadAllBytes(locked));
        // Only the finished file may remain in the new folder, with no temporary file beside it.
        Assert.Equal(["a.txt"], Directory.GetFiles(m_Folder["new/deeper"]).Select(Path.GetFileName));
    }

    [Fact]
    public void Lines_come_back_as_written()
    {
        string file = m_Folder["lines.txt"];

        Assert.True(GameUtility.SafeWriteAllLines(file, ["x", "", "y"]));

        Assert.Equal(["x", "", "y"], GameUtility.SafeReadAllLines(file)!);
    }

    [Fact]
    public void A_write_that_fails_leaves_the_old_file_whole_and_no_temporary_behind()
    {
        string file = m_Folder.Write("keep.txt", "old");
        string blocker = m_Folder["dir-not-file"];
        // A folder standing at the target path makes the write fail, as does the empty path below.
        Directory.CreateDirectory(blocker);

        Assert.False(GameUtility.SafeWriteAllText(blocker, "new"));
        Assert.False(GameUtility.SafeWriteAllBytes("", [1]));

        Assert.Equal("old", File.ReadAllText(file));
        // GetFiles does not list folders, so the blocker is absent, and any leftover temporary
        // file would show up here.
        Assert.Equal(["keep.txt"], Directory.GetFiles(m_Folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_replaced_file_keeps_its_access_mode()
    {
        // Windows has no Unix file modes, and SetUnixFileMode throws there.
        if (OperatingSystem.IsWindows())
            return;
        string file = m_Folder.Write("private.txt", "old");
        // Owner-only access is narrower than what a new file usually gets, so a replacement that
        // forgot to carry the mode over would differ.
        File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite);

        Assert.True(GameUtility.SafeWriteAllText(file, "new"));

        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    [Fact]
    public void Missing_paths_are_ordinary_outcomes()
    {
        string missing = m_Folder["missing.txt"];

        Assert.Null(GameUtility.SafeReadAllText(missing));
        Assert.Null(GameUtility.SafeReadAllText(""));
        // Deleting what is not there counts as success, since the path is free afterwards.
        // Renaming needs a source and so answers false.
        Assert.True(GameUtility.SafeDeleteFile(missing));
        Assert.True(GameUtility.SafeDeleteDir(m_Folder["missing-dir"]));
        Assert.True(GameUtility.SafeDeleteDir(""));
        Assert.False(GameUtility.SafeRenameFile(missing, m_Folder["b.txt"]));
    }

    [Fact]
    public void Copying_a_missing_source_leaves_the_target_alone()
    {
        string target = m_Folder.Write("target.txt", "kept");

        // The missing source must be noticed before the target is cleared away, or its content
        // would be lost.
        Assert.False(GameUtility.SafeCopyFile(m_Folder["missing.txt"], target));

        Assert.Equal("kept", File.ReadAllText(target));
    }

    [Fact]
    public void Copying_replaces_a_read_only_target_and_makes_its_folder()
    {
        string source = m_Folder.Write("source.txt", "new");
        string locked = m_Folder.Write("locked.txt", "old");
        File.SetAttributes(locked, FileAttributes.ReadOnly);

        Assert.True(GameUtility.SafeCopyFile(source, locked));
        Assert.True(GameUtility.SafeCopyFile(source, m_Folder["made/copy.txt"]));

        Assert.Equal("new", File.ReadAllText(locked));
        Assert.Equal("new", File.ReadAllText(m_Folder["made/copy.txt"]));
        Assert.Equal("new", File.ReadAllText(source));
    }

    /// <summary>
    /// The target is the same file under the same text, under a path with "..", or through a linked
    /// folder. Comparing the strings catches only the first. A helper that deletes the target
    /// before copying or moving would destroy the only copy.
    /// </summary>
    [Theory]
    [InlineData("same")]
    [InlineData("dotted")]
    [InlineData("link")]
    public void Copying_or_renaming_a_file_onto_itself_keeps_it(string alias)
    {
        string file = m_Folder.Write("self.txt", "precious");
        string other = alias switch
        {
            "same" => file,
            "dotted" => m_Folder["sub/../self.txt"],
            _ => Path.Combine(Directory.CreateSymbolicLink(m_Folder["alias"], m_Folder.Path).FullName, "self.txt"),
        };
        // The dotted path passes through sub, so that folder is made before the path is used.
        Directory.CreateDirectory(m_Folder["sub"]);

        Assert.True(GameUtility.SafeCopyFile(file, other));
        Assert.Equal("precious", File.ReadAllText(file));
        Assert.True(GameUtility.SafeRenameFile(file, other));
        Assert.Equal("precious", File.ReadAllText(file));
    }

    [Fact]
    public void Renaming_replaces_an_existing_target()
    {
        string source = m_Folder.Write("a.txt", "a");
        string target = m_Folder.Write("b.txt", "b");

        Assert.True(GameUtility.SafeRenameFile(source, target));

        Assert.False(File.Exists(source));
        Assert.Equal("a", File.ReadAllText(target));
    }

    [Fact]
    public void Deleting_a_tree_removes_links_but_not_what_they_point_to()
    {
        string outsideFile = m_Folder.Write("outside/keep.txt", "outside");
        // The outside file is read-only as a second trap: following a link could delete it, or
        // clear the attribute on the way to deleting it. The last two checks cover both.
        File.SetAttributes(outsideFile, FileAttributes.ReadOnly);
        string tree = m_Folder["tree"];
        m_Folder.Write("tree/a.txt", "a");
        // A read-only file inside the tree must not stop the deletion.
        File.SetAttributes(m_Folder.Write("tree/sub/b.txt", "b"), FileAttributes.ReadOnly);
        Directory.CreateSymbolicLink(m_Folder["tree/sub/out"], m_Folder["outside"]);
        File.CreateSymbolicLink(m_Folder["tree/file-link"], outsideFile);

        Assert.True(GameUtility.SafeDeleteDir(tree));

        Assert.False(Directory.Exists(tree));
        Assert.Equal("outside", File.ReadAllText(outsideFile));
        Assert.True(new FileInfo(outsideFile).IsReadOnly);
    }

    [Fact]
    public void Deleting_a_link_to_a_folder_leaves_the_folder()
    {
        m_Folder.Write("real/keep.txt", "x");
        Directory.CreateSymbolicLink(m_Folder["link"], m_Folder["real"]);

        // Only the link goes. Emptying the folder through it would take keep.txt along.
        Assert.True(GameUtility.SafeDeleteDir(m_Folder["link"]));
        Assert.True(GameUtility.SafeDeleteFile(m_Folder["real-file-link"]));

        Assert.False(Directory.Exists(m_Folder["link"]));
        Assert.True(File.Exists(m_Folder["real/keep.txt"]));
    }

    [Fact]
    public void Clearing_a_folder_leaves_it_empty()
    {
        m_Folder.Write("box/a.txt", "a");
        m_Folder.Write("box/in/b.txt", "b");

        Assert.True(GameUtility.SafeClearDir(m_Folder["box"]));
        // This folder does not exist yet, so clearing also creates it.
        Assert.True(GameUtility.SafeClearDir(m_Folder["fresh"]));

        Assert.Empty(Directory.GetFileSystemEntries(m_Folder["box"]));
        Assert.True(Directory.Exists(m_Folder["fresh"]));
    }

    [Fact]
    public void Copying_a_folder_copies_files_and_optionally_sub_folders()
    {
        m_Folder.Write("from/a.txt", "a");
        m_Folder.Write("from/in/b.txt", "b");
        m_Folder.Write("flat/a.txt", "old");

        Assert.True(GameUtility.SafeCopyDir(m_Folder["from"], m_Folder["deep"]));
        // The old a.txt in flat is replaced, and without sub-folders not even an empty "in" is
        // made.
        Assert.True(GameUtility.SafeCopyDir(m_Folder["from"], m_Folder["flat"], copySubDirs: false));
        Assert.False(GameUtility.SafeCopyDir(m_Folder["nothing"], m_Folder["x"]));

        Assert.Equal("b", File.ReadAllText(m_Folder["deep/in/b.txt"]));
        Assert.Equal("a", File.ReadAllText(m_Folder["flat/a.txt"]));
        Assert.False(Directory.Exists(m_Folder["flat/in"]));
    }

    [Fact]
    public void Copying_a_folder_with_a_link_to_its_parent_ends()
    {
        m_Folder.Write("loop/a.txt", "a");
        // The link leads back to the folder holding it, so a copy that followed it would never
        // finish. It must be recreated as a link, hence the check that LinkTarget is set.
        Directory.CreateSymbolicLink(m_Folder["loop/up"], m_Folder["loop"]);

        Assert.True(GameUtility.SafeCopyDir(m_Folder["loop"], m_Folder["copy"]));

        Assert.Equal("a", File.ReadAllText(m_Folder["copy/a.txt"]));
        Assert.NotNull(new DirectoryInfo(m_Folder["copy/up"]).LinkTarget);
    }

    [Fact]
    public void Files_are_listed_and_filtered_by_lower_case_extension()
    {
        m_Folder.Write("list/a.TXT", "");
        m_Folder.Write("list/in/b.bytes", "");
        m_Folder.Write("list/in/c.txt", "");
        string list = m_Folder["list"];

        Assert.Equal(3, GameUtility.GetAllFilesInFolder(list)!.Length);
        // The extension is lower-cased before it is compared, so a.TXT matches ".txt". With
        // exclude the same list names what to leave out, while the overload taking a string
        // expects a search pattern such as "*.bytes".
        Assert.Equal(["a.TXT", "c.txt"], Names(GameUtility.GetSpecifyFilesInFolder(list, [".txt"])));
        Assert.Equal(["b.bytes"], Names(GameUtility.GetSpecifyFilesInFolder(list, [".txt"], exclude: true)));
        Assert.Equal(["b.bytes"], Names(GameUtility.GetSpecifyFilesInFolder(list, "*.bytes")));
        Assert.Equal(["in"], Names(GameUtility.GetAllDirsInFolder(list)));
        // An empty path gives null, but a folder that does not exist throws.
        Assert.Null(GameUtility.GetAllFilesInFolder(""));
        Assert.Throws<DirectoryNotFoundException>(() => GameUtility.GetAllFilesInFolder(m_Folder["none"]));
    }

    /// <summary>
    /// The system form has backslashes on every platform, as the expected text does not depend on
    /// where the test runs. The extension keeps its dot and is lower-cased, and is empty when there
    /// is none.
    /// </summary>
    [Theory]
    [InlineData("a\\b/c.PNG", "a/b/c.PNG", "a\\b\\c.PNG", ".png")]
    [InlineData("plain", "plain", "plain", "")]
    public void Paths_convert_between_separators(string path, string slashed, string system, string extension)
    {
        Assert.Equal(slashed, GameUtility.FormatToVertoPath(path));
        Assert.Equal(system, GameUtility.FormatToSysFilePath(path));
        Assert.Equal(extension, GameUtility.GetFileExtension(path));
    }

    /// <summary>
    /// The file system promises no order for a listing, so the names are sorted before they are
    /// compared.
    /// </summary>
    private static IEnumerable<string> Names(string[]? paths) => paths!.Select(Path.GetFileName).Order()!;
}
