using System.Security.Cryptography;
using System.Text;

namespace Quillmere.AssetCompiler.Build;

/// <summary>
/// A digest of everything a build depends on: the compiler and game assemblies (recipes and row classes live there)
/// and every source file's path and bytes. The same digest means the last build's output still stands.
/// </summary>
public static class BuildStamp
{
    public const string FileName = ".stamp";

    public static string Compute(IEnumerable<IContentSource> sources)
    {
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        void Add(string text) => sha.AppendData(Encoding.UTF8.GetBytes(text + "\n"));
        Add("content 1");
        IEnumerable<string> tools = Directory.EnumerateFiles(AppContext.BaseDirectory,
            "Quillmere*.dll").Order(StringComparer.Ordinal);
        foreach (string file in tools.Concat(sources.SelectMany(s => s.InputFiles()).Order(StringComparer.Ordinal)))
        {
            Add(file);
            Add(Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file))));
        }
        return Convert.ToHexStringLower(sha.GetHashAndReset());
    }
}
