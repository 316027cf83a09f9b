using System.Security.Cryptography;
using System.Text;

namespace Kest;

public static partial class SystemSafety
{
    public static byte[] BytesEncryptByMD5(byte[] bytes) => _md5Privider.Value.ComputeHash(bytes);

    public static string StringEncryptByMD5(string text) => BytesEncryptToStringByMD5(Encoding.UTF8.GetBytes(text));

    /// <summary>The MD5 digest as 24 characters of Base64.</summary>
    public static string BytesEncryptToStringByMD5(byte[] bytes)
    {
        try
        {
            return Convert.ToBase64String(BytesEncryptByMD5(bytes));
        }
        catch (Exception error) when (error is ArgumentException or CryptographicException)
        {
            throw new InvalidOperationException("SystemSafety.BytesEncryptToStringByMD5 ------>\n" + error.Message, error);
        }
    }

    /// <summary>The MD5 digest of a file, read in blocks, as Base64; "" when there is no file.</summary>
    public static string PathEncryptToStringByMD5(string path, int bufferSize = 16384)
    {
        if (!File.Exists(path))
            return "";
        MD5 md5 = _md5Privider.Value;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            var block = new byte[bufferSize];
            int read;
            while ((read = file.Read(block, 0, block.Length)) > 0)
                md5.TransformBlock(block, 0, read, null, 0);
            md5.TransformFinalBlock([], 0, 0);
            return Convert.ToBase64String(md5.Hash!);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException
            or CryptographicException)
        {
            throw new InvalidOperationException("SystemSafety.PathEncryptToStringByMD5 ------>\n" + error.Message, error);
        }
        finally
        {
            // Also after a failed read, so that a half-fed hasher never spoils the next digest.
            md5.Initialize();
        }
    }
}
