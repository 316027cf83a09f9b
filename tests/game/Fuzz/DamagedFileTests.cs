/*
 * Takes a good input for each reader, from a content file or built in place, and passes it with a
 * reading callback to DamagedInput, which runs the callback on each damaged copy. The exception
 * types listed after the callback are the refusals allowed for that reader; with none listed, any
 * exception fails the test. Some callbacks also assert on what was read, because a damaged copy
 * may still parse. The game run and the temporary folder are created anew for each test and
 * removed in Dispose.
 */
using System.Text;
using Kest;
using ProtoBuf;
using Quillmere.Engine.Audio;
using Quillmere.Tests.Game.Startup;

namespace Quillmere.Tests.Game.Fuzz;

/// <summary>Every reader of data from outside the program, given damaged copies of a real file.</summary>
public sealed class DamagedFileTests : IDisposable
{
    private readonly GameRun m_Run = GameRun.Begin(new RunOptions());
    private readonly string m_Folder = Directory.CreateTempSubdirectory("quillmere-damaged-").FullName;

    public void Dispose()
    {
        m_Run.Dispose();
        Directory.Delete(m_Folder, recursive: true);
    }

    [Theory]
    [InlineData("AssetBundles/ui/uiforms.assetbundle")]
    [InlineData("AssetBundles/exceldata/levels_config_bytes.assetbundle")]
    public void A_damaged_bundle_and_each_of_its_assets_are_refused_plainly(string file)
    {
        // Opening alone may succeed on a damaged copy, so each listed asset is read as well, and a
        // failure at either stage has to be one of the two listed types.
        DamagedInput.AreRefusedPlainly(file, DamagedInput.Content(file), bytes =>
        {
            using AssetBundle bundle = AssetBundle.Open(bytes, file);
            foreach (string path in bundle.AssetPaths.ToList())
                bundle.ReadBytes(path);
        }, typeof(InvalidDataException), typeof(FileNotFoundException));
    }

    [Fact]
    public void A_damaged_object_tree_is_refused_plainly()
    {
        DamagedInput.AreRefusedPlainly("a form", DamagedInput.Content("Content/UI/UIForms/MenuForm.template"),
            bytes => ObjectTreeFormat.Read(bytes, "MenuForm"), typeof(InvalidDataException));
    }

    [Fact]
    public void A_damaged_bundle_manifest_is_refused_plainly()
    {
        using AssetBundle manifests = AssetBundle.Open(DamagedInput.Content("AssetBundles/AssetBundles"), "AssetBundles");
        // The manifest is taken out of the intact bundle first, so the damage lands on the
        // manifest's own bytes and not on the bundle around them.
        byte[] good = manifests.ReadBytes(manifests.AssetPaths.Single());

        DamagedInput.AreRefusedPlainly("the manifest", good, bytes => BundleManifest.FromJson(bytes),
            typeof(InvalidDataException), typeof(System.Text.Json.JsonException));
    }

    [Fact]
    public void Damaged_lists_and_version_files_read_as_missing()
    {
        byte[] list = Encoding.UTF8.GetBytes("ui/uiforms.assetbundle|0123456789abcdef0123456789abcdef|120\nmodels.assetbundle|fedcba9876543210fedcba9876543210|3400\n");
        byte[] version = Encoding.UTF8.GetBytes("1.0.0|1.0.3|Desktop");
        byte[] offer = Encoding.UTF8.GetBytes("""{"allConfig":[{"appVer":"1.0.0","resVer":"1.0.3"},{"appVer":"0.9.0","resVer":"0.9.8"}]}""");

        // No clear errors are listed here or in the three checks below, so these readers must cope
        // with every copy without throwing. A list that still parses may hold only safe relative
        // paths as names.
        DamagedInput.AreRefusedPlainly("a server list", list, bytes =>
        {
            BundleList? parsed = BundleList.LoadText2SizeMap(Encoding.UTF8.GetString(bytes));
            Assert.True(parsed == null || parsed.Hashes.Keys.All(BundlePaths.IsSafeRelative));
        });
        DamagedInput.AreRefusedPlainly("an installed list", list,
            bytes => Assert.All(BundleList.LoadText2Map(Encoding.UTF8.GetString(bytes)).Hashes.Keys, n => Assert.True(BundlePaths.IsSafeRelative(n))));
        DamagedInput.AreRefusedPlainly("a version file", version, bytes =>
        {
            // A copy that still parses must give a plain resource version; one that reads as null
            // is accepted.
            if (AppVersionInfo.Parse(Encoding.UTF8.GetString(bytes)) is { } read)
                Assert.True(BuildUtils.IsPlainVersion(read.ResVersion), read.ResVersion);
        });
        DamagedInput.AreRefusedPlainly("an update offer", offer, bytes => PlainJson.Read<ResHotConfigData>(Encoding.UTF8.GetString(bytes)));
    }

    [Fact]
    public void Damaged_preferences_load_as_the_last_good_copy_or_nothing()
    {
        var prefs = Encoding.UTF8.GetBytes("""{"LanguageType": 3, "LevelFinishInfo_1": 1, "Volume": 0.75, "Name": "Quill"}""");
        DamagedInput.AreRefusedPlainly("the preferences", prefs, bytes =>
        {
            // Each copy gets a folder of its own, so nothing saved or kept for an earlier copy can
            // be loaded in place of the damaged file.
            string folder = Directory.CreateDirectory(Path.Combine(m_Folder, Guid.NewGuid().ToString("N"))).FullName;
            File.WriteAllBytes(Path.Combine(folder, PreferenceFile.FileName), bytes);
            using var file = new PreferenceFile(folder);
            // Walking the whole result makes sure that entries produced only on demand are read
            // inside the check too.
            _ = file.Load().ToList();
        });
    }

    [Fact]
    public void Damaged_models_and_sounds_are_refused_plainly()
    {
        DamagedInput.AreRefusedPlainly("a model", DamagedInput.Content("Content/Models/berry_blueberry.glb"),
            bytes => ModelDecoder.Decode(bytes, "berry"), typeof(InvalidDataException));
        DamagedInput.AreRefusedPlainly("a wave", DamagedInput.Content("Content/Sounds/babble_a.wav"),
            bytes => WaveDecoder.Decode(bytes), typeof(InvalidDataException));
        // Only the first 16384 bytes are used, which bounds the decoding work repeated for each
        // copy; the file must be at least that long or the slice itself throws.
        DamagedInput.AreRefusedPlainly("an MP3", DamagedInput.Content("Content/Music/menu.mp3")[..16384],
            bytes => Mp3Decoder.Decode(bytes), typeof(InvalidDataException));
    }

    [Fact]
    public void A_damaged_packet_body_is_refused_without_trusting_its_lengths()
    {
        var helper = new NetworkChannelHelper(typeof(SCTestNote).Assembly);
        var body = new MemoryStream();
        // The fixed 32-bit prefix puts the message length in the first four bytes of the body,
        // where an edit can turn it into a huge or negative number.
        Serializer.SerializeWithLengthPrefix(body, new SCTestNote { Text = "hello", Number = 7, Data = [1, 2, 3] }, PrefixStyle.Fixed32);

        DamagedInput.AreRefusedPlainly("a packet", body.ToArray(), bytes =>
        {
            // The header is given the true length of the damaged copy, so only lengths inside the
            // body can disagree with the stream.
            var header = new SCPacketHeader { Id = SCTestNote.NoteId, PacketLength = bytes.Length };
            helper.DeserializePacket(header, new MemoryStream(bytes), out _);
        }, typeof(ProtoException), typeof(EndOfStreamException), typeof(InvalidDataException), typeof(OverflowException));
    }
}
