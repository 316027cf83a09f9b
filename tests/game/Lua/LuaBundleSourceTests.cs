/*
 * Checks that Lua modules load when no LuaComponent exists and the sources come from
 * QuorlManager.UseLuaBundle, given either as a lookup function or as an opened AssetBundle. Both
 * routes serve the same two modules, keyed by asset path. The source must be registered before
 * Quorl.OnInit, which loads Common.Main, and the result is read back as a Lua global.
 */
using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Kest;

namespace Quillmere.Tests.Game.Lua;

/// <summary>The launcher's start: no Lua component, only the Lua bundle that the launcher has loaded.</summary>
public sealed class LuaBundleSourceTests() : LuaRunTest(withLuaComponent: false)
{
    /// <summary>
    /// Common.Main copies a global that Common.Util sets, so `common` holds the expected text only
    /// if the nested require found its module too.
    /// </summary>
    private static readonly Dictionary<string, string> s_Sources = new()
    {
        [AssetPath("Common.Main")] = "require('Common.Util')\ncommon = util",
        [AssetPath("Common.Util")] = "util = 'from the bundle'",
    };

    [Fact]
    public void Without_a_bundle_the_launcher_path_finds_no_module()
    {
        Quorl.OnInit();

        Assert.StartsWith("Load lua script failed : Assets/AssetsPackage/Lua/Common/Main.lua.bytes", ErrorLines[0]);
    }

    [Fact]
    public void Modules_are_read_from_the_text_the_launcher_gives()
    {
        QuorlManager.UseLuaBundle(path => s_Sources.TryGetValue(path, out string? text) ? Encoding.UTF8.GetBytes(text) : null);

        Quorl.OnInit();

        Assert.Equal("from the bundle", Global("common"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void Modules_are_read_from_a_loaded_bundle()
    {
        using AssetBundle bundle = AssetBundle.Open(Bundle(s_Sources), "lua.assetbundle");
        QuorlManager.UseLuaBundle(bundle);

        Quorl.OnInit();

        Assert.Equal("from the bundle", Global("common"));
        Assert.Empty(Errors);
    }

    private static byte[] Bundle(Dictionary<string, string> sources)
    {
        var output = new MemoryStream();
        // The zip's directory is written when the archive is disposed, so this block must end
        // before ToArray is called.
        using (var zip = new ZipArchive(output, ZipArchiveMode.Create, leaveOpen: true))
        {
            var index = new BundleIndex { Name = "lua.assetbundle" };
            int n = 0;
            foreach ((string path, string text) in sources)
            {
                // Entries are called a0, a1 and so on, so an asset's path can be matched to its
                // bytes only through the index.
                string entry = "a" + n++;
                index.Assets.Add(new BundleEntry { Path = path, Entry = entry });
                using Stream stream = zip.CreateEntry(entry).Open();
                // The stream closes at the end of each pass, because an archive in Create mode
                // allows one open entry at a time.
                stream.Write(Encoding.UTF8.GetBytes(text));
            }
            using Stream indexStream = zip.CreateEntry(AssetBundle.IndexEntry).Open();
            JsonSerializer.Serialize(indexStream, index);
        }
        return output.ToArray();
    }
}
