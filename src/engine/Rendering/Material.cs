/*
 * Keeps shader property values in dictionaries keyed by case-sensitive name: vectors, colours and
 * floats share one, images have another. The typed accessors end in SetVector or SetTexture, which
 * raise Version so that a change can be noticed by comparing numbers. Decode fills a material from
 * JSON through those same setters, while the copy constructor duplicates the dictionaries but
 * shares the textures they point to.
 */
namespace Quillmere.Engine.Rendering;

/// <summary>How a surface is drawn: a shader by name and the values of its properties.</summary>
public sealed partial class Material : Asset
{
    private readonly Dictionary<string, Vector4> m_Vectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture> m_Textures = new(StringComparer.Ordinal);

    public Material(string shader = "lit")
    {
        Shader = shader;
        Name = shader;
    }

    /// <summary>
    /// Entries are copied, so setting a property on either material later leaves the other alone.
    /// They go straight into the dictionaries, so the copy's Version starts at 1 whatever the
    /// other's was.
    /// </summary>
    public Material(Material other)
    {
        Shader = other.Shader;
        Name = other.Name;
        RenderQueue = other.RenderQueue;
        Transparent = other.Transparent;
        DoubleSided = other.DoubleSided;
        foreach ((string key, Vector4 value) in other.m_Vectors)
            m_Vectors[key] = value;
        foreach ((string key, Texture value) in other.m_Textures)
            m_Textures[key] = value;
        CopyTagsAndKeywords(other);
        CopyDrawing(other);
    }

    /// <summary>Reads a compiled material; its textures must be loaded already, which the content library sees to.</summary>
    public static Material Decode(byte[] json, string path, IAssetResolver assets)
    {
        try
        {
            using var doc = System.Text.Json.JsonDocument.Parse(json);
            var root = doc.RootElement;
            var material = new Material(root.GetProperty("shader").GetString() ?? "lit")
            {
                Path = path,
                Name = System.IO.Path.GetFileNameWithoutExtension(path),
                Transparent = root.GetProperty("transparent").GetBoolean(),
                DoubleSided = root.GetProperty("doubleSided").GetBoolean(),
            };
            // A queue given in the JSON wins; without one a transparent material gets 3000 and an
            // opaque one 2000. Transparent must be set by now, and changing it later does not move
            // the queue.
            material.RenderQueue = root.TryGetProperty("renderQueue", out var queue) ? queue.GetInt32() : material.Transparent ? 3000 : 2000;
            foreach (var v in root.GetProperty("vectors").EnumerateObject())
            {
                // Needs four numbers: [1, 0, 0] fails at c[3] and is reported below as a bad
                // material, while a fifth is ignored.
                float[] c = v.Value.EnumerateArray().Select(e => e.GetSingle()).ToArray();
                material.SetVector(v.Name, new Vector4(c[0], c[1], c[2], c[3]));
            }
            // An asset that resolves to something other than a Texture becomes null, which
            // SetTexture takes as a removal, so the property stays absent and loading goes on.
            foreach (var t in root.GetProperty("textures").EnumerateObject())
                material.SetTexture(t.Name, assets.Resolve(t.Value.GetString()!, null, typeof(Texture)) as Texture);
            return material;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or KeyNotFoundException or InvalidOperationException or IndexOutOfRangeException)
        {
            throw new InvalidDataException($"{path} is not a material: {e.Message}", e);
        }
    }

    /// <summary>The shader's name: "lit", "unlit", "wood", "brush", "flicker", "outline", "particle", "water" and the like.</summary>
    public string Shader { get; set; }

    /// <summary>Lower queues draw first; transparent materials draw after opaque ones, back to front.</summary>
    public int RenderQueue { get; set; } = 2000;

    public bool Transparent { get; set; }

    public bool DoubleSided { get; set; }

    public int Version { get; private set; } = 1;

    public Color Color
    {
        get => Color.FromVector(GetVector("color", Vector4.One));
        set => SetVector("color", value.ToVector());
    }

    public Texture? MainTexture
    {
        get => GetTexture("mainTexture");
        set => SetTexture("mainTexture", value);
    }

    public MaterialValues<Vector4> Vectors => new(m_Vectors);

    public MaterialValues<Texture> Textures => new(m_Textures);

    public bool HasProperty(string name) => m_Vectors.ContainsKey(name) || m_Textures.ContainsKey(name);

    /// <summary>
    /// A float lives in X of a vector: after SetFloat("gloss", 0.5f), GetVector gives (0.5, 0, 0,
    /// 0).
    /// </summary>
    public float GetFloat(string name, float fallback = 0f) => m_Vectors.TryGetValue(name, out Vector4 v) ? v.X : fallback;

    public void SetFloat(string name, float value) => SetVector(name, new Vector4(value, 0f, 0f, 0f));

    public Vector4 GetVector(string name, Vector4 fallback = default) => m_Vectors.GetValueOrDefault(name, fallback);

    public void SetVector(string name, Vector4 value)
    {
        m_Vectors[name] = value;
        Version++;
    }

    public Color GetColor(string name) => Color.FromVector(GetVector(name, Vector4.One));

    public void SetColor(string name, Color value) => SetVector(name, value.ToVector());

    public Texture? GetTexture(string name) => m_Textures.GetValueOrDefault(name);

    public void SetTexture(string name, Texture? texture)
    {
        // Null removes only the image and leaves a render texture of that name; a new image drops
        // it, so one name holds one kind at a time.
        if (texture == null)
        {
            m_Textures.Remove(name);
        }
        else
        {
            m_Textures[name] = texture;
            m_RenderTextures?.Remove(name);
        }
        Version++;
    }
}
