/*
 * Encrypts and decrypts short data with a named RSA key pair, opened from the configured folder
 * and disposed on each call; the text forms wrap the byte forms in UTF-8 and Base64.
 */
using System.Security.Cryptography;
using System.Text;

namespace Kest;

public static partial class SystemSafety
{
    public const string DefaultKeyContainer = "key";

    /// <summary>RSA with PKCS#1 v1.5 padding under the key pair kept by that name, made on first use.</summary>
    public static byte[] BytesEncryptByRSA(byte[] bytes, string key = DefaultKeyContainer)
    {
        using RSA rsa = RsaKeyStore.Open(Settings.KeyFolder, key);
        // Padding takes 11 bytes, so a 2048-bit pair accepts at most 256 - 11 = 245 bytes; longer
        // input throws.
        return rsa.Encrypt(bytes, RSAEncryptionPadding.Pkcs1);
    }

    /// <summary>
    /// A missing pair is created here too, and that new key cannot recover earlier cipher text.
    /// </summary>
    public static byte[] BytesDecryptByRSA(byte[] bytes, string key = DefaultKeyContainer)
    {
        using RSA rsa = RsaKeyStore.Open(Settings.KeyFolder, key);
        return rsa.Decrypt(bytes, RSAEncryptionPadding.Pkcs1);
    }

    public static string StringEncryptByRSA(string text, string key = DefaultKeyContainer) =>
        Convert.ToBase64String(BytesEncryptByRSA(Encoding.UTF8.GetBytes(text), key));

    /// <summary>
    /// Text that is not Base64 throws FormatException before any key is opened.
    /// </summary>
    public static string StringDecryptByRSA(string encryptedText, string key = DefaultKeyContainer) =>
        Encoding.UTF8.GetString(BytesDecryptByRSA(Convert.FromBase64String(encryptedText), key));
}
