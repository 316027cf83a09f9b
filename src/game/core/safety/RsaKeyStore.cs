using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Kest;

/// <summary>
/// Keeps RSA key pairs by name as files under the player's folder, readable and writable by the owner only. A name
/// is a plain file name, so no name can lead outside the folder.
/// </summary>
internal static partial class RsaKeyStore
{
    private const string FolderName = "keys";
    private const int KeySize = 2048;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static RSA Open(string? playerFolder, string name)
    {
        if (string.IsNullOrEmpty(playerFolder))
            throw new InvalidOperationException("No folder for key pairs is configured.");
        if (!PlainName().IsMatch(name))
            throw new ArgumentException("A key pair's name is letters, digits, '_', '-' and inner dots: " + name, nameof(name));

        string folder = Path.Combine(playerFolder, FolderName);
        string path = Path.Combine(folder, name + ".pem");
        var rsa = RSA.Create();
        try
        {
            if (!File.Exists(path))
                Create(rsa, folder, path);
            else
                RestrictToOwner(path);
            rsa.ImportFromPem(File.ReadAllText(path));
            return rsa;
        }
        catch
        {
            rsa.Dispose();
            throw;
        }
    }

    // The key is written to a private temporary file and moved into place, so it is never readable by others, and
    // two first uses at once end with one key.
    private static void Create(RSA rsa, string folder, string path)
    {
        Directory.CreateDirectory(folder);
        rsa.KeySize = KeySize;
        string temporary = path + "." + Guid.NewGuid().ToString("N") + ".tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        try
        {
            using (var writer = new StreamWriter(temporary, options))
                writer.Write(rsa.ExportPkcs8PrivateKeyPem());
            File.Move(temporary, path, overwrite: false);
        }
        catch (IOException) when (File.Exists(path))
        {
            // Another caller made the pair first; theirs is the one kept.
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    private static void RestrictToOwner(string path)
    {
        if (!OperatingSystem.IsWindows() && File.GetUnixFileMode(path) != OwnerOnly)
            File.SetUnixFileMode(path, OwnerOnly);
    }

    [GeneratedRegex("^[A-Za-z0-9_-]+(\\.[A-Za-z0-9_-]+)*$")]
    private static partial Regex PlainName();
}
