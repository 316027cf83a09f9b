using System.Collections.Concurrent;
using System.Globalization;

namespace Quillmere.Engine.Assets;

/// <summary>What a decoder is given: the bytes, the asset's path, its facts and a way to reach other assets.</summary>
public readonly record struct DecodeInput(byte[] Bytes, string Path, IReadOnlyDictionary<string, string>? Meta, IAssetResolver Assets)
{
    /// <summary>What <see cref="AssetDecoders.Prepare"/> made of the bytes already, if anything.</summary>
    public object? Prepared { get; init; }
}

/// <summary>Turns the bytes of each kind of asset into the engine's objects. Systems add the kinds they own.</summary>
public static class AssetDecoders
{
    private static readonly ConcurrentDictionary<string, Func<DecodeInput, Asset>> s_Decoders = new(StringComparer.Ordinal)
    {
        ["text"] = i => new TextAsset(i.Bytes) { Path = i.Path, Name = NameOf(i.Path) },
        ["texture"] = DecodeTexture,
        ["template"] = i => new Template(ObjectTreeFormat.Read(i.Bytes, i.Path), i.Assets) { Path = i.Path, Name = NameOf(i.Path) },
        ["scene"] = i => new SceneAsset(ObjectTreeFormat.Read(i.Bytes, i.Path), i.Assets) { Path = i.Path, Name = NameOf(i.Path) },
        ["font"] = i => Quillmere.Engine.Text.Font.FromBytes(i.Bytes, i.Path),
        ["audio"] = i => Quillmere.Engine.Audio.AudioClip.Decode(i.Bytes, i.Path),
        ["model"] = i => Model.Decode(i.Bytes, i.Path),
        ["material"] = i => Material.Decode(i.Bytes, i.Path, i.Assets),
    };

    /// <summary>
    /// The kinds whose decoding does most of its work without touching the run, which may then be done on any thread
    /// ahead of the decoding proper: pictures.
    /// </summary>
    private static readonly Dictionary<string, Func<byte[], string, object>> s_Preparers = new(StringComparer.Ordinal)
    {
        ["texture"] = (bytes, path) => Texture.DecodeImage(bytes, path),
    };

    public static void Register(string kind, Func<DecodeInput, Asset> decoder) => s_Decoders[kind] = decoder;

    /// <summary>Whether assets of the kind have work that <see cref="Prepare"/> can do on another thread.</summary>
    public static bool Prepares(string kind) => s_Preparers.ContainsKey(kind);

    /// <summary>
    /// Does the part of decoding that needs nothing of the run, on whatever thread calls it; its result goes in
    /// <see cref="DecodeInput.Prepared"/>.
    /// </summary>
    public static object Prepare(string kind, byte[] bytes, string path) => s_Preparers[kind](bytes, path);

    public static bool Knows(string kind) => s_Decoders.ContainsKey(kind);

    public static Asset Decode(string kind, DecodeInput input) =>
        s_Decoders.TryGetValue(kind, out Func<DecodeInput, Asset>? decode)
            ? decode(input)
            : throw new InvalidDataException($"{input.Path} is of a kind the game cannot read ({kind}).");

    /// <summary>The asset's file name without folder or extension.</summary>
    public static string NameOf(string path) => System.IO.Path.GetFileNameWithoutExtension(path);

    private static Asset DecodeTexture(DecodeInput input)
    {
        Texture texture = input.Prepared is DecodedImage image ? Texture.FromImage(image, input.Path) : Texture.Decode(input.Bytes, input.Path);
        if (input.Meta is { } meta)
        {
            texture.Filter = meta.GetValueOrDefault("filter") == "point" ? TextureFilter.Point : TextureFilter.Bilinear;
            texture.Repeat = meta.GetValueOrDefault("wrap") == "repeat";
        }
        return texture;
    }

    /// <summary>A sprite over a decoded texture, with the slice borders and pivot that the asset's facts give.</summary>
    public static Sprite SpriteOf(Texture texture, IReadOnlyDictionary<string, string>? meta)
    {
        Vector4 border = meta?.GetValueOrDefault("border") is { } b ? ParseVector4(b) : Vector4.Zero;
        Vector2 pivot = meta?.GetValueOrDefault("pivot") is { } p ? ParseVector2(p) : new Vector2(0.5f, 0.5f);
        float scale = meta?.GetValueOrDefault("scale") is { } s ? float.Parse(s, CultureInfo.InvariantCulture) : 1f;
        return new Sprite(texture, pivot: pivot, border: border, pixelsPerUnit: 100f * scale) { Path = texture.Path };
    }

    private static Vector4 ParseVector4(string text)
    {
        float[] v = text.Split(',').Select(x => float.Parse(x, CultureInfo.InvariantCulture)).ToArray();
        return new Vector4(v[0], v[1], v[2], v[3]);
    }

    private static Vector2 ParseVector2(string text)
    {
        float[] v = text.Split(',').Select(x => float.Parse(x, CultureInfo.InvariantCulture)).ToArray();
        return new Vector2(v[0], v[1]);
    }
}
