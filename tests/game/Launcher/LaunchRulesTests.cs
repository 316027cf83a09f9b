/*
 * Pins down the rules the launcher decides by: comparing versions, reading the version file,
 * choosing texts, showing sizes and installing downloads. The install tests work on real folders,
 * which SetDataFolders points at a temporary root before anything else is called. Downloads wait
 * in Temp and move to AssetBundles once Temp holds app_version.bytes, the sign that the set is
 * complete. CompletePending finishes such a set at a start, and ForgetOlderThanPackage drops
 * downloads that the package has overtaken.
 */
using Kest;
using Quillmere.Tests.Game.Core;

namespace Quillmere.Tests.Game.Launcher;

public sealed class LaunchRulesTests : RunTest
{
    /// <summary>
    /// Parts compare as numbers: 9 is below 10, so 1.10.0 is newer than 1.9.9, though as text it
    /// would sort first. Equal versions are not newer, and an installed version that is not a
    /// number or has only two parts gives false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("1.9.9", "1.10.0", true)]
    [InlineData("1.2.0.7", "1.2.0", false)]
    [InlineData("1.2.0", "1.2.0", false)]
    [InlineData("1.2.3", "1.2.2", false)]
    [InlineData("abc", "1.0.0", false)]
    [InlineData("1.2", "1.3.0", false)]
    public void A_version_is_newer_by_its_numbers(string installed, string offered, bool newer) =>
        Assert.Equal(newer, BuildUtils.CheckIsNewVersion(installed, offered));

    /// <summary>
    /// A readable file has exactly three fields split by bars, with proper versions in the first
    /// two. The row with "/../.." matters because a version that held path parts could lead outside
    /// its folder if it were used in a path.
    /// </summary>
    [Theory]
    [InlineData("1.0.0|1.0.3|Store", true)]
    [InlineData("", false)]
    [InlineData("1.0.0|1.0.3", false)]
    [InlineData("1.0.0|x.0.3|Store", false)]
    [InlineData("1.0.0|1.0.3/../..|Store", false)]
    [InlineData("1.0.0|1.0.3|Store|extra", false)]
    public void A_damaged_version_file_counts_as_missing(string text, bool readable) =>
        Assert.Equal(readable, AppVersionInfo.Parse(text) is not null);

    /// <summary>
    /// Korean is missing from the second row's list, so its English entry answers. In the fourth
    /// row neither Japanese nor English is listed, and the built-in text is used, as it is for null
    /// or broken JSON.
    /// </summary>
    [Theory]
    [InlineData(null, "Korean", "取消")]
    [InlineData("""{"allLocals":[{"Name":"ChineseSimplified","Cancel":"zh"},{"Name":"English","Cancel":"Cancel"}]}""", "Korean", "Cancel")]
    [InlineData("""{"allLocals":[{"Name":"Korean","Cancel":"ko"}]}""", "Korean", "ko")]
    [InlineData("""{"allLocals":[{"Name":"Korean","Cancel":"ko"}]}""", "Japanese", "取消")]
    [InlineData("{not json", "English", "取消")]
    public void The_launch_texts_fall_back_to_english_then_to_the_built_in_ones(string? locals, string language, string cancel)
    {
        LaunchLocal local = LaunchLocal.FromText(locals);
        local.InitCurrentLocal(language);
        Assert.Equal(cancel, local.CurrentLocal.Cancel);
    }

    /// <summary>
    /// The input is already in kilobytes: 1023 stays as it is, while 1536 / 1024 gives 1.5M.
    /// </summary>
    [Theory]
    [InlineData(1023, "1023K")]
    [InlineData(1024, "1.0M")]
    [InlineData(1536, "1.5M")]
    public void Sizes_show_in_kilobytes_or_megabytes(int size, string text) =>
        Assert.Equal(text, AssetbundleUpdater.KBSizeToString(size));

    [Fact]
    public void An_install_cut_short_is_completed_with_the_version_file_last_and_temp_elsewhere_in_the_path_kept()
    {
        using var root = new TemporaryFolder();
        // The data path itself contains a folder called Temp. Turning a staged path into its
        // installed one must change only the inner Temp, or the files would land outside the
        // player folder.
        string data = root["Temp/player"];
        AssetBundleUtility.SetDataFolders(root["packaged"], data);
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(root["Temp/player/AssetBundles"]).FullName, "app_version.bytes"),
            "1.0.0|1.0.0|Store");
        Directory.CreateDirectory(root["Temp/player/Temp/ui"]);
        File.WriteAllText(root["Temp/player/Temp/ui/forms.assetbundle"], "forms");
        File.WriteAllText(root["Temp/player/Temp/versions.bytes"], "ui/forms.assetbundle|00\n");

        // The list is staged but the version file is not, so the download counts as unfinished:
        // the call succeeds and moves nothing.
        Assert.True(StagedInstall.CompletePending());
        Assert.False(File.Exists(root["Temp/player/AssetBundles/ui/forms.assetbundle"]));

        File.WriteAllText(root["Temp/player/Temp/app_version.bytes"], "1.0.0|1.0.1|Store");
        Assert.True(StagedInstall.CompletePending());

        Assert.Equal("forms", File.ReadAllText(root["Temp/player/AssetBundles/ui/forms.assetbundle"]));
        Assert.Equal("1.0.0|1.0.1|Store", File.ReadAllText(root["Temp/player/AssetBundles/app_version.bytes"]));
        Assert.False(Directory.Exists(root["Temp/player/Temp"]));
    }

    /// <summary>
    /// The downloaded content is 1.1.0 in its second field. A package at 1.0.1 or at the same 1.1.0
    /// keeps it; one at 1.2.0 replaces it, and its version file then stands in the bundle folder.
    /// </summary>
    [Theory]
    [InlineData("1.0.0|1.0.1|Store", false)]
    [InlineData("1.0.0|1.1.0|Store", false)]
    [InlineData("1.1.0|1.2.0|Store", true)]
    public void Downloads_older_than_the_package_are_forgotten(string packaged, bool forgotten)
    {
        using var root = new TemporaryFolder();
        AssetBundleUtility.SetDataFolders(root["packaged"], root["player"]);
        Directory.CreateDirectory(root["packaged/AssetBundles"]);
        File.WriteAllText(root["packaged/AssetBundles/app_version.bytes"], packaged);
        Directory.CreateDirectory(StagedInstall.BundleFolder);
        File.WriteAllText(Path.Combine(StagedInstall.BundleFolder, "app_version.bytes"), "1.0.0|1.1.0|Store");
        File.WriteAllText(Path.Combine(StagedInstall.BundleFolder, "lua.assetbundle"), "downloaded");

        Assert.Equal(forgotten, StagedInstall.ForgetOlderThanPackage());

        Assert.Equal(!forgotten, File.Exists(Path.Combine(StagedInstall.BundleFolder, "lua.assetbundle")));
        Assert.Equal(forgotten ? packaged : "1.0.0|1.1.0|Store",
            File.ReadAllText(Path.Combine(StagedInstall.BundleFolder, "app_version.bytes")));
    }

    /// <summary>
    /// A type of its own, so that Assert.Throws cannot mistake a real install error for the
    /// simulated kill.
    /// </summary>
    private sealed class Killed : Exception;

    /// <summary>
    /// Minus one stops before Commit. Zero to three stop at each of the four moves, two bundles and
    /// then the two list files, with that many moves already done.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_kill_at_any_stage_of_installing_leaves_wholly_old_or_wholly_new_content_at_the_next_start(int killedAtMove)
    {
        using var root = new TemporaryFolder();
        AssetBundleUtility.SetDataFolders(root["packaged"], root["player"]);
        string[] files = ["forms.assetbundle", "ui/menu.assetbundle", "versions.bytes", "app_version.bytes"];
        Directory.CreateDirectory(root["player/AssetBundles/ui"]);
        foreach (string file in files)
            File.WriteAllText(Path.Combine(StagedInstall.BundleFolder, file), "old");
        Assert.True(StagedInstall.Stage("forms.assetbundle", "new"u8.ToArray()));
        Assert.True(StagedInstall.Stage("ui/menu.assetbundle", "new"u8.ToArray()));
        int moves = 0;
        // Killed while downloading, before anything is committed; or as the install is about to move a file.
        if (killedAtMove >= 0)
        {
            StagedInstall.BeforeMove = _ =>
            {
                if (moves++ == killedAtMove)
                    throw new Killed();
            };
            Assert.Throws<Killed>(() => StagedInstall.Commit(new Dictionary<string, string> { ["forms.assetbundle"] = "new" },
                new AppVersionInfo("1.0.0", "1.0.1", "Store")));
        }

        // The hook is static, so it is cleared before the recovery and does not stay set for later
        // tests.
        StagedInstall.BeforeMove = null;
        Assert.True(StagedInstall.CompletePending());

        // The first field is enough to tell old from new: the bundles read "new", the list starts
        // with the bundle name and the version file with 1.0.0.
        string[] seen = [.. files.Select(f => File.ReadAllText(Path.Combine(StagedInstall.BundleFolder, f)).Split('|')[0])];
        bool updated = killedAtMove >= 0;
        Assert.Equal(updated ? ["new", "new", "forms.assetbundle", "1.0.0"] : ["old", "old", "old", "old"], seen);
    }
}
