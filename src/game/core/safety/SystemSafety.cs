using System.Security.Cryptography;
using System.Text;

namespace Kest;

/// <summary>The cipher and digest operations behind the encrypted preference store: DES, MD5 and RSA.</summary>
public static partial class SystemSafety
{
    /// <summary>What a failed encryption gives instead of cipher text.</summary>
    public const string EncryptFailed = "DES加密出错";

    private static readonly PerRun<CipherSettings> s_Settings = new(() => new CipherSettings());
    private static readonly PerRun<MD5> _md5Privider = new(MD5.Create);
    private static readonly PerRun<DES> _desProvider = new(DES.Create);

    public static CipherSettings Settings
    {
        get => s_Settings.Value;
        set => s_Settings.Value = value;
    }

    public static string StringEncryptByDES(string text) => StringEncryptByDES(text, Settings.StoreKey, Settings.StoreIv);

    public static string StringEncryptByDES(string text, string key) => StringEncryptByDES(text, key, Settings.StoreIv);

    /// <summary>
    /// Base64 of the DES encryption of the text, or <see cref="EncryptFailed"/>. A failure is logged without the
    /// text, which may be a secret.
    /// </summary>
    public static string StringEncryptByDES(string? text, string? key, string? iv) =>
        TryEncryptByDES(text, key, iv, out string encrypted) ? encrypted : EncryptFailed;

    public static string StringDecryptByDES(string encryptedText) =>
        StringDecryptByDES(encryptedText, Settings.StoreKey, Settings.StoreIv);

    public static string StringDecryptByDES(string encryptedText, string key) =>
        StringDecryptByDES(encryptedText, key, Settings.StoreIv);

    /// <summary>
    /// The text inside DES cipher text given as Base64. Input that does not decrypt comes back unchanged; input that
    /// is not Base64 fails the caller.
    /// </summary>
    public static string StringDecryptByDES(string encryptedText, string key, string iv)
    {
        byte[] keyBytes = Encoding.UTF8.GetBytes(key);
        byte[] ivBytes = Encoding.UTF8.GetBytes(iv);
        byte[] cipher = Convert.FromBase64String(encryptedText);
        try
        {
            DES des = _desProvider.Value;
            des.Key = keyBytes;
            return Encoding.UTF8.GetString(des.DecryptCbc(cipher, ivBytes, PaddingMode.PKCS7));
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException)
        {
            Log.Info("String Decrypt By DES is error!!!! : " + error.Message);
            return encryptedText;
        }
    }

    internal static bool TryEncryptByDES(string? text, string? key, string? iv, out string encrypted)
    {
        encrypted = EncryptFailed;
        if (text == null || key == null || iv == null)
        {
            Log.Info("String Encrypt By DES is error!!!! : no text, key or IV");
            return false;
        }
        try
        {
            DES des = _desProvider.Value;
            des.Key = Encoding.UTF8.GetBytes(key);
            encrypted = Convert.ToBase64String(des.EncryptCbc(Encoding.UTF8.GetBytes(text), Encoding.UTF8.GetBytes(iv)));
            return true;
        }
        catch (Exception error) when (error is CryptographicException or ArgumentException)
        {
            Log.Info("String Encrypt By DES is error!!!! : " + error.Message);
            return false;
        }
    }
}
