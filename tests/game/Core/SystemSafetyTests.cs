/*
 * Checks SystemSafety, which wraps DES, MD5 and RSA, and EncodeConfig, which stores preferences
 * encrypted through it. EncodeConfig encrypts both names and values with the store key pair in
 * SystemSafety.Settings, so changing that static record changes which entries it can find.
 * Failures follow different rules: encryption gives a fixed text, decryption gives back its input,
 * and RSA throws. Tests that need files work in a temporary folder that belongs to the test
 * instance.
 */
using System.Security.Cryptography;
using Kest;

namespace Quillmere.Tests.Game.Core;

public sealed class SystemSafetyTests : FreshRun
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so no two cases share this folder.
    /// </summary>
    private readonly TemporaryFolder m_Folder = new();

    public override void Dispose()
    {
        m_Folder.Dispose();
        base.Dispose();
    }

    // Cipher texts made with: printf TEXT | openssl enc -des-cbc -K <hex of 12345678> -iv <hex of 87654321> -base64
    [Theory]
    [InlineData("hello", "9GxQvERTbMU=")]
    [InlineData("abcdefgh", "VrHKOUNsGcBCHkh9eS9P7Q==")]
    public void Des_agrees_with_openssl(string text, string cipher)
    {
        // Padding shows in the lengths: hello fills one 8-byte block, while the eight letters of
        // abcdefgh need a second block of pure padding, which makes 16 bytes.
        Assert.Equal(cipher, SystemSafety.StringEncryptByDES(text, "12345678", "87654321"));
        Assert.Equal(text, SystemSafety.StringDecryptByDES(cipher, "12345678", "87654321"));
    }

    [Fact]
    public void The_store_pair_is_the_default_and_can_be_replaced()
    {
        // Encrypted before the settings change, so the explicit pair in the last line can decrypt
        // it only if it equals the default pair.
        string withDefaults = SystemSafety.StringEncryptByDES("secret");
        SystemSafety.Settings = SystemSafety.Settings with { StoreKey = "12345678", StoreIv = "87654321" };

        Assert.Equal("9GxQvERTbMU=", SystemSafety.StringEncryptByDES("hello"));
        Assert.NotEqual(withDefaults, SystemSafety.StringEncryptByDES("secret"));
        Assert.Equal("secret", SystemSafety.StringDecryptByDES(withDefaults, "48273615", "90517364"));
    }

    /// <summary>
    /// DES needs a key and an IV of 8 bytes each; the rows shorten one at a time.
    /// </summary>
    [Theory]
    [InlineData("1234567", "87654321")]
    [InlineData("12345678", "876")]
    public void A_failed_encryption_gives_the_failure_text_and_logs_no_secret(string key, string iv)
    {
        string result = SystemSafety.StringEncryptByDES("my password", key, iv);

        Assert.Equal("DES加密出错", result);
        LogEntry entry = Assert.Single(Logged);
        Assert.StartsWith("String Encrypt By DES is error!!!! : ", entry.Message);
        Assert.DoesNotContain("my password", entry.Message);
        // Runs after the check for a single log entry, so anything this call logs does not disturb
        // that check.
        Assert.Equal("DES加密出错", SystemSafety.StringEncryptByDES(null, "12345678", "87654321"));
    }

    [Fact]
    public void A_failed_decryption_returns_its_input_and_logs_none_of_it()
    {
        string wrongKey = SystemSafety.StringDecryptByDES("9GxQvERTbMU=", "00000000", "87654321");
        // AAAA is valid Base64 but decodes to 3 bytes, which is not a whole DES block.
        string shortInput = SystemSafety.StringDecryptByDES("AAAA", "12345678", "87654321");

        Assert.Equal(("9GxQvERTbMU=", "AAAA"), (wrongKey, shortInput));
        Assert.All(Logged, e => Assert.StartsWith("String Decrypt By DES is error!!!! : ", e.Message));
        Assert.All(Logged, e => Assert.DoesNotContain("AAAA", e.Message));
        // Text that is not Base64 is the exception to returning the input: the FormatException
        // reaches the caller.
        Assert.Throws<FormatException>(() => SystemSafety.StringDecryptByDES("not base64!", "12345678", "87654321"));
    }

    [Fact]
    public void Settings_are_stored_encrypted_and_read_back()
    {
        EncodeConfig.setConfig("a", "b");
        EncodeConfig.setConfig("a", "c");
        EncodeConfig.setInt("n", -5);

        Assert.Equal("c", EncodeConfig.getConfig("a"));
        Assert.Equal("x", EncodeConfig.getConfig("missing", "x"));
        Assert.Equal(-5, EncodeConfig.getInt("n"));
        Assert.Equal(7, EncodeConfig.getInt("missing", 7));
        IReadOnlyDictionary<string, PreferenceValue> stored = Preferences.Snapshot();
        // Three writes leave two entries, because the fixed key and IV encrypt the name a to the
        // same text both times, so the second write replaces the first.
        Assert.Equal(2, stored.Count);
        Assert.Contains(SystemSafety.StringEncryptByDES("a"), stored.Keys);
        Assert.Equal(SystemSafety.StringEncryptByDES("-5"), stored[SystemSafety.StringEncryptByDES("n")].Text);

        EncodeConfig.clearConfig("a");
        Assert.Equal("gone", EncodeConfig.getConfig("a", "gone"));
    }

    [Fact]
    public void An_integer_that_does_not_parse_gives_the_default()
    {
        EncodeConfig.setConfig("n", "abc");

        Assert.Equal(3, EncodeConfig.getInt("n", 3));
    }

    [Fact]
    public void With_an_unusable_key_nothing_is_stored_and_nothing_secret_is_logged()
    {
        // Five characters cannot form a DES key, so encryption fails. Storing the failure text
        // would put every setting under one shared name, hence the check that nothing is stored.
        SystemSafety.Settings = SystemSafety.Settings with { StoreKey = "short" };

        EncodeConfig.setConfig("pin", "4711");

        Assert.Empty(Preferences.Snapshot());
        Assert.Equal("none", EncodeConfig.getConfig("pin", "none"));
        Assert.All(Logged, e => Assert.DoesNotContain("4711", e.Message));
    }

    [Theory]
    [InlineData("", "1B2M2Y8AsgTpgAmY7PhCfg==")]
    [InlineData("The quick brown fox jumps over the lazy dog", "nhB9nTcrtoJr2B01QqQZ1g==")]
    [InlineData("Quillmere", "JhpndvsgJrdLl4MoOSd9Lw==")]
    public void Md5_digests_agree_with_the_published_vectors(string text, string digest)
    {
        string file = m_Folder.Write("data.txt", text);

        Assert.Equal(digest, SystemSafety.StringEncryptByMD5(text));
        // A 4-byte buffer forces several reads: the 9 bytes of Quillmere arrive as 4, 4 and 1, and
        // the digest must match the one made in a single pass.
        Assert.Equal(digest, SystemSafety.PathEncryptToStringByMD5(file, bufferSize: 4));
        Assert.Equal(16, SystemSafety.BytesEncryptByMD5([1, 2]).Length);
    }

    [Fact]
    public void File_digests_in_a_row_each_start_fresh()
    {
        string a = m_Folder.Write("a.txt", "Quillmere");
        string empty = m_Folder.Write("e.txt", "");

        // A missing file gives an empty string instead of an exception.
        Assert.Equal("", SystemSafety.PathEncryptToStringByMD5(m_Folder["missing"]));
        Assert.Equal("JhpndvsgJrdLl4MoOSd9Lw==", SystemSafety.PathEncryptToStringByMD5(a));
        // The empty file follows a full one on purpose: hash state left over from the previous
        // call would change this digest.
        Assert.Equal("1B2M2Y8AsgTpgAmY7PhCfg==", SystemSafety.PathEncryptToStringByMD5(empty));
        Assert.Equal("JhpndvsgJrdLl4MoOSd9Lw==", SystemSafety.StringEncryptByMD5("Quillmere"));
    }

    [Fact]
    public void Rsa_round_trips_under_a_key_pair_only_its_owner_can_read()
    {
        SystemSafety.Settings = SystemSafety.Settings with { KeyFolder = m_Folder.Path };

        string cipher = SystemSafety.StringEncryptByRSA("the lathe");
        string other = SystemSafety.StringEncryptByRSA("the lathe", "other");

        Assert.Equal("the lathe", SystemSafety.StringDecryptByRSA(cipher));
        Assert.Equal("the lathe", SystemSafety.StringDecryptByRSA(other, "other"));
        Assert.ThrowsAny<CryptographicException>(() => SystemSafety.StringDecryptByRSA(other));
        string[] keys = Directory.GetFiles(m_Folder["keys"]);
        // Each key pair name has one file, here the default name and other.
        Assert.Equal(2, keys.Length);
        // Unix file modes do not exist on Windows, so the owner-only check ends here.
        if (OperatingSystem.IsWindows())
            return;
        foreach (string file in keys)
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
    }

    [Theory]
    [InlineData("../escape")]
    [InlineData("a/b")]
    [InlineData("..")]
    [InlineData("")]
    public void A_key_pair_name_cannot_lead_out_of_the_folder(string name)
    {
        // The folder does not exist yet, so its absence afterwards shows that the name was refused
        // before anything was created.
        SystemSafety.Settings = SystemSafety.Settings with { KeyFolder = m_Folder["player"] };

        Assert.Throws<ArgumentException>(() => SystemSafety.BytesEncryptByRSA([1], name));
        Assert.False(Directory.Exists(m_Folder["player"]));
    }

    [Fact]
    public void Rsa_needs_a_configured_folder()
    {
        Assert.Throws<InvalidOperationException>(() => SystemSafety.BytesEncryptByRSA([1]));
    }
}
