using System.Diagnostics.CodeAnalysis;
using Quillmere.Engine.Audio;

namespace Quillmere.Engine.Assets;

/// <summary>A load of one asset, finished when <see cref="IsDone"/>; then <see cref="Asset"/> or <see cref="Error"/> is set.</summary>
public sealed class AssetLoad : IWaitable
{
    internal AssetLoad(string path, Type type, int priority)
    {
        Path = path;
        Type = type;
        Priority = priority;
    }

    public string Path { get; }

    public Type Type { get; }

    public int Priority { get; }

    public bool IsDone { get; internal set; }

    public object? Asset { get; internal set; }

    public string? Error { get; internal set; }

    public float Progress => IsDone ? 1f : 0f;

    internal event Action<AssetLoad>? Completed;

    internal void Finish(object? asset, string? error)
    {
        Asset = asset;
        Error = error;
        IsDone = true;
        Completed?.Invoke(this);
    }

    /// <summary>Calls back once done, at once when it already is.</summary>
    public void Then(Action<AssetLoad> callback)
    {
        if (IsDone)
            callback(this);
        else
            Completed += callback;
    }
}

/// <summary>
/// The game's content as the running game reaches it: bundles found through the manifest and the asset map, with a
/// writable copy of a bundle winning over the packaged one, or loose compiled files in development. Assets load on
/// demand, highest priority first, and stay cached until the last user lets go.
/// </summary>
public sealed class ContentLibrary : IAssetResolver
{
    private static readonly PerRun<ContentLibrary?> s_Current = new();
    private static readonly PerRun<ContentLibrary?> s_Builtin = new();

    private readonly Dictionary<string, Cached> m_Cache = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AssetBundle> m_OpenBundles = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> m_BundleOfPath = new(StringComparer.Ordinal);
    private readonly List<AssetLoad> m_Queue = new();
    private readonly List<BackgroundDecode> m_Decoding = new();
    private readonly List<string> m_Folders;
    private readonly string? m_LooseFolder;

    private ContentLibrary(List<string> folders, string? looseFolder)
    {
        m_Folders = folders;
        m_LooseFolder = looseFolder;
    }

    /// <summary>The library of the running game, once the host has mounted one.</summary>
    public static ContentLibrary? Current
    {
        get => s_Current.Value;
        private set => s_Current.Value = value;
    }

    /// <summary>
    /// The content built into the application, read before any bundle is mounted and never updated: the start
    /// scene and the resources folder.
    /// </summary>
    public static ContentLibrary? Builtin
    {
        get => s_Builtin.Value;
        private set => s_Builtin.Value = value;
    }

    public BundleManifest? Manifest { get; private set; }

    /// <summary>How many loads finish per frame at most, so a burst spreads over frames.</summary>
    public int LoadsPerFrame { get; set; } = 64;

    public bool IsLoose => m_LooseFolder != null;

    /// <summary>The folder of loose compiled assets, which stands for <see cref="PackagePrefix"/>; null for bundles.</summary>
    public string? LooseFolder => m_LooseFolder;

    /// <summary>
    /// Mounts bundle folders, the first that holds a file winning (the writable copy first, then the packaged one),
    /// reads the manifest and the asset map, and makes this the run's library.
    /// </summary>
    public static ContentLibrary MountBundles(params string[] folders)
    {
        var library = new ContentLibrary(folders.Where(f => !string.IsNullOrEmpty(f)).ToList(), null);
        library.ReadManifestAndMap();
        Install(library);
        return library;
    }

    /// <summary>Mounts a folder of loose compiled assets laid out by their package paths.</summary>
    public static ContentLibrary MountLoose(string folder)
    {
        var library = new ContentLibrary([], folder);
        Install(library);
        return library;
    }

    /// <summary>Mounts the built-in content, from packaged bundles or, in development, loose files.</summary>
    public static ContentLibrary MountBuiltin(string folder, bool loose) => MountBuiltin(ReadBuiltin(folder, loose));

    /// <summary>
    /// Reads the built-in content's manifest and asset map without mounting it. It touches nothing of the run, so a
    /// host can read them on another thread while its window opens, and mount the library once the run has begun.
    /// </summary>
    public static ContentLibrary ReadBuiltin(string folder, bool loose)
    {
        var library = new ContentLibrary(loose ? [] : [folder], loose ? folder : null);
        if (!loose)
            library.ReadManifestAndMap();
        return library;
    }

    /// <summary>Mounts built-in content that <see cref="ReadBuiltin"/> has read.</summary>
    public static ContentLibrary MountBuiltin(ContentLibrary library)
    {
        Builtin = library;
        FrameLoop.Current?.AddSystem(FramePhase.Input, library.Pump);
        return library;
    }

    private static void Install(ContentLibrary library)
    {
        if (Current is { } old)
            FrameLoop.Current?.RemoveSystem(FramePhase.Input, old.Pump);
        Current = library;
        FrameLoop.Current?.AddSystem(FramePhase.Input, library.Pump);
    }

    /// <summary>The file of a bundle: the first mounted folder that has it.</summary>
    public string? BundleFile(string bundleName)
    {
        foreach (string folder in m_Folders)
        {
            string path = System.IO.Path.Combine(folder, bundleName);
            if (File.Exists(path))
                return path;
        }
        return null;
    }

    /// <summary>Which bundle holds a full asset path, or null.</summary>
    public string? BundleOf(string path) => m_BundleOfPath.GetValueOrDefault(Strip(path));

    public bool Has(string path) => IsLoose ? File.Exists(LoosePath(path)) : BundleOf(path) != null;

    /// <summary>Every full path the asset map knows, for tools.</summary>
    public IEnumerable<string> KnownPaths => m_BundleOfPath.Keys.Select(p => PackagePrefix + p);

    public const string PackagePrefix = "Assets/AssetsPackage/";

    /// <summary>Starts loading an asset; the returned load finishes in this or a later frame.</summary>
    public AssetLoad LoadAsync(string path, Type type, int priority = 0)
    {
        var load = new AssetLoad(path, type, priority);
        if (m_Cache.TryGetValue(path, out Cached? cached) && cached.Asset != null)
        {
            cached.Users++;
            load.Finish(As(cached, type), null);
            return load;
        }
        int at = m_Queue.FindIndex(q => q.Priority < priority);
        m_Queue.Insert(at < 0 ? m_Queue.Count : at, load);
        return load;
    }

    /// <summary>Loads an asset now, with everything it refers to; null with a logged error when it cannot.</summary>
    public T? Load<T>(string path) where T : class
    {
        (object? asset, string? error) = LoadNow(path, typeof(T));
        if (error != null)
            Log.Error(error);
        return asset as T;
    }

    /// <summary>Lets go of an asset once; the last release forgets it.</summary>
    public void Release(string path)
    {
        if (!m_Cache.TryGetValue(path, out Cached? cached) || --cached.Users > 0)
            return;
        m_Cache.Remove(path);
        if (cached.Asset is EngineObject obj)
            EngineObject.Destroy(obj);
        // What it was made of was loaded for it, and is let go with it.
        foreach (string part in cached.Parts)
            Release(part);
        // A bundle closes once nothing loaded from it is still in use.
        if (cached.Bundle is { } bundle && !m_Cache.Values.Any(c => c.Bundle == bundle)
            && m_OpenBundles.Remove(bundle, out AssetBundle? open))
            open.Dispose();
    }

    /// <summary>A loaded asset, for building trees; null when it has not been loaded.</summary>
    public object? Resolve(string path, string? subName, Type wanted)
    {
        if (!m_Cache.TryGetValue(path, out Cached? cached) || cached.Asset == null)
            return null;
        // A part is looked for in its whole asset, which is not itself of the part's type.
        if (subName != null && cached.Asset is ISubAssets subs)
            return subs.Find(subName, wanted);
        return As(cached, wanted);
    }

    /// <summary>
    /// Runs queued loads; the frame loop calls it every frame. A compressed sound is decoded off the main thread, since
    /// a tune takes the better part of a second: its load finishes in the first frame after the decoding is done.
    /// </summary>
    public void Pump()
    {
        FinishDecoded();
        int budget = LoadsPerFrame;
        m_Ahead.Clear();
        while (m_Queue.Count > 0 && budget-- > 0)
        {
            AssetLoad load = m_Queue[0];
            // A finished load may queue more (a form asking for its pictures): they are looked at as they come.
            if (!m_Ahead.ContainsKey(load))
                ReadAhead(Math.Min(budget + 1, m_Queue.Count));
            m_Queue.RemoveAt(0);
            RawAsset? raw = m_Ahead.GetValueOrDefault(load);
            if (load.Type == typeof(AudioClip) && !m_Cache.ContainsKey(load.Path) && (raw != null || TryRead(load.Path, out raw))
                && raw.Entry.Kind == "audio" && !WaveDecoder.IsWave(raw.Bytes))
            {
                // A compressed tune is worth a thread; a wave needs no decoding to speak of.
                DecodeInBackground(load, raw);
                continue;
            }
            (object? asset, string? error) = LoadNow(load.Path, load.Type, read: raw);
            load.Finish(asset, error);
        }
        // The bytes read ahead are let go with the frame.
        m_Ahead.Clear();
    }

    /// <summary>What the loads of this frame read ahead of their turn; null for those that were not read.</summary>
    private readonly Dictionary<AssetLoad, RawAsset?> m_Ahead = new();

    /// <summary>
    /// Reads the first queued loads not looked at yet, and when several are pictures, decodes their pixels side by
    /// side on other threads: the menu's level cards took nine milliseconds each, one after another. What cannot be
    /// read or decoded here is left to the load, which reports it.
    /// </summary>
    private void ReadAhead(int count)
    {
        var pictures = new List<AssetLoad>();
        var paths = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            AssetLoad load = m_Queue[i];
            if (m_Ahead.ContainsKey(load))
                continue;
            RawAsset? raw = null;
            if (!m_Cache.ContainsKey(load.Path) && paths.Add(load.Path) && TryRead(load.Path, out raw)
                && AssetDecoders.Prepares(raw.Entry.Kind))
                pictures.Add(load);
            m_Ahead[load] = raw;
        }
        if (pictures.Count < 2)
            return;
        var prepared = new RawAsset[pictures.Count];
        Parallel.For(0, pictures.Count, i =>
        {
            RawAsset raw = m_Ahead[pictures[i]]!;
            try
            {
                prepared[i] = raw with { Prepared = AssetDecoders.Prepare(raw.Entry.Kind, raw.Bytes, pictures[i].Path) };
            }
            catch (Exception e) when (e is InvalidDataException or ArgumentException or NotSupportedException)
            {
                prepared[i] = raw;
            }
        });
        for (int i = 0; i < pictures.Count; i++)
            m_Ahead[pictures[i]] = prepared[i];
    }

    /// <summary>Whether loads are still being decoded off the main thread.</summary>
    public bool IsDecoding => m_Decoding.Count > 0;

    /// <summary>The asset's bytes as read for a load; a read that fails is left to the load, which reports it.</summary>
    private bool TryRead(string path, [NotNullWhen(true)] out RawAsset? raw)
    {
        try
        {
            (byte[] bytes, BundleEntry entry, string? bundle) = Read(path);
            raw = new RawAsset(bytes, entry, bundle);
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            raw = null;
            return false;
        }
    }

    private void DecodeInBackground(AssetLoad load, RawAsset raw)
    {
        string path = load.Path;
        m_Decoding.Add(new BackgroundDecode(load, raw.Entry, raw.Bundle, Task.Run(() => AudioClip.DecodeAtMixerRate(raw.Bytes, path))));
    }

    private void FinishDecoded()
    {
        for (int i = 0; i < m_Decoding.Count; i++)
        {
            BackgroundDecode decode = m_Decoding[i];
            if (!decode.Sound.IsCompleted)
                continue;
            m_Decoding.RemoveAt(i--);
            AssetLoad load = decode.Load;
            if (decode.Sound.Exception?.InnerException is { } failure)
            {
                load.Finish(null, $"{load.Path} could not be loaded: {failure.Message}");
                continue;
            }
            // Another load of the same sound may have finished first.
            if (m_Cache.TryGetValue(load.Path, out Cached? cached) && cached.Asset != null)
                cached.Users++;
            else
                m_Cache[load.Path] = cached = new Cached(AudioClip.From(decode.Sound.Result, load.Path), decode.Entry.Meta, decode.Bundle) { Users = 1 };
            load.Finish(As(cached, load.Type), null);
        }
    }

    /// <param name="Prepared">What <see cref="AssetDecoders.Prepare"/> made of the bytes, when it was done ahead.</param>
    private sealed record RawAsset(byte[] Bytes, BundleEntry Entry, string? Bundle, object? Prepared = null);

    private sealed record BackgroundDecode(AssetLoad Load, BundleEntry Entry, string? Bundle, Task<DecodedSound> Sound);

    /// <param name="read">The asset's bytes when they have been read already.</param>
    private (object? Asset, string? Error) LoadNow(string path, Type type, int depth = 0, RawAsset? read = null)
    {
        if (m_Cache.TryGetValue(path, out Cached? cached) && cached.Asset != null)
        {
            cached.Users++;
            return (As(cached, type), null);
        }
        if (depth > 16)
            return (null, $"{path} refers to assets too deeply (a loop?).");
        try
        {
            (byte[] bytes, BundleEntry entry, string? bundle) = read is { } r ? (r.Bytes, r.Entry, r.Bundle) : Read(path);
            var parts = new List<string>();
            // Some assets name others they are made of, such as a material's textures: those come first.
            if (entry.Meta?.GetValueOrDefault("references") is { Length: > 0 } references)
            {
                foreach (string reference in references.Split(','))
                    LoadPart(reference, depth, parts);
            }
            Asset asset = AssetDecoders.Decode(entry.Kind, new DecodeInput(bytes, path, entry.Meta, this) { Prepared = read?.Prepared });
            cached = new Cached(asset, entry.Meta, bundle) { Users = 1, Parts = parts };
            m_Cache[path] = cached;
            // What a tree refers to must be there before anyone builds it.
            if (asset is Template t)
                LoadReferences(t.Tree, depth, parts);
            else if (asset is SceneAsset s)
                LoadReferences(s.Tree, depth, parts);
            else if (asset is IReferencesAssets refs)
                foreach (string p in refs.References)
                    LoadPart(p, depth, parts);
            return (As(cached, type), null);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or NotSupportedException
            or ArgumentException or FormatException)
        {
            return (null, $"{path} could not be loaded: {e.Message}");
        }
    }

    private void LoadReferences(ObjectTree tree, int depth, List<string> parts)
    {
        foreach (string p in tree.AssetPaths())
        {
            if (LoadPart(p, depth, parts) is { } error)
                Log.Error(error);
        }
    }

    /// <summary>Loads an asset that another is made of, noting it among that one's parts when it loaded.</summary>
    private string? LoadPart(string path, int depth, List<string> parts)
    {
        (object? asset, string? error) = LoadNow(path, typeof(object), depth + 1);
        if (asset != null)
            parts.Add(path);
        return error;
    }

    private (byte[] Bytes, BundleEntry Entry, string? Bundle) Read(string path)
    {
        if (m_LooseFolder != null)
        {
            string file = LoosePath(path);
            if (!File.Exists(file))
                throw new FileNotFoundException($"there is no {path}");
            string kind = KindOfLoose(path);
            Dictionary<string, string>? meta = null;
            string metaFile = file + ".meta";
            if (File.Exists(metaFile))
                meta = System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllBytes(metaFile));
            return (File.ReadAllBytes(file), new BundleEntry { Path = path, Kind = kind, Meta = meta }, null);
        }
        string bundleName = BundleOf(path) ?? throw new FileNotFoundException($"no bundle holds {path}");
        AssetBundle bundle = OpenBundle(bundleName);
        BundleEntry entry = bundle.Entry(path) ?? throw new InvalidDataException($"the bundle {bundleName} does not hold it");
        return (bundle.ReadBytes(path), entry, bundleName);
    }

    /// <summary>Opens a bundle, once, with what it depends on.</summary>
    public AssetBundle OpenBundle(string name)
    {
        if (m_OpenBundles.TryGetValue(name, out AssetBundle? open))
            return open;
        string file = BundleFile(name) ?? throw new FileNotFoundException($"the bundle {name} is missing");
        AssetBundle bundle = AssetBundle.Open(file);
        m_OpenBundles[name] = bundle;
        return bundle;
    }

    private void ReadManifestAndMap()
    {
        string? manifestFile = BundleFile(BundleManifest.BundleName);
        if (manifestFile == null)
            throw new FileNotFoundException("The game's content is missing: no bundle manifest was found in " + string.Join(", ", m_Folders));
        using (AssetBundle manifestBundle = AssetBundle.Open(manifestFile))
            Manifest = BundleManifest.FromJson(manifestBundle.ReadBytes(BundleManifest.AssetName));
        AssetBundle map = OpenBundle(AssetMapBundle);
        string text = System.Text.Encoding.UTF8.GetString(map.ReadBytes(PackagePrefix + "AssetsMap.bytes"));
        foreach (string line in text.Replace("\r\n", "\n").Split('\n'))
        {
            string[] parts = line.Split(',');
            if (parts.Length >= 2)
                m_BundleOfPath[parts[1]] = parts[0];
        }
    }

    public const string AssetMapBundle = "assetsmap_bytes.assetbundle";

    private string LoosePath(string path) => System.IO.Path.Combine(m_LooseFolder!, Strip(path));

    private static string Strip(string path) => path.StartsWith(PackagePrefix, StringComparison.Ordinal) ? path[PackagePrefix.Length..] : path;

    /// <summary>The kind of a loose compiled file, by its extension.</summary>
    public static string KindOfLoose(string path) => System.IO.Path.GetExtension(path).ToLowerInvariant() switch
    {
        ".template" => "template",
        ".scene" => "scene",
        ".png" or ".jpg" or ".jpeg" => "texture",
        ".glb" => "model",
        ".wav" or ".mp3" => "audio",
        ".ttf" or ".otf" => "font",
        ".material" => "material",
        _ => "text",
    };

    private static object? As(Cached cached, Type type)
    {
        if (cached.Asset == null)
            return null;
        if (type.IsInstanceOfType(cached.Asset))
            return cached.Asset;
        if (type == typeof(Sprite) && cached.Asset is Texture texture)
            return cached.Sprite ??= AssetDecoders.SpriteOf(texture, cached.Meta);
        return null;
    }

    private sealed class Cached(Asset asset, IReadOnlyDictionary<string, string>? meta, string? bundle)
    {
        public Asset? Asset { get; } = asset;
        public IReadOnlyDictionary<string, string>? Meta { get; } = meta;
        public string? Bundle { get; } = bundle;
        public Sprite? Sprite { get; set; }
        public int Users { get; set; }

        /// <summary>The assets loaded for this one (a material's textures, what a tree refers to), one use each.</summary>
        public IReadOnlyList<string> Parts { get; init; } = [];
    }
}

/// <summary>An asset made of named parts that content can point to, such as the meshes of a model.</summary>
public interface ISubAssets
{
    object? Find(string name, Type wanted);
}

/// <summary>An asset that needs other assets loaded with it.</summary>
public interface IReferencesAssets
{
    IEnumerable<string> References { get; }
}
