namespace Quillmere.Engine.Rendering;

/// <summary>A directional light along the object's +z. The first enabled one is the key light and casts shadows.</summary>
public sealed class Light : Component
{
    private static readonly PerRun<List<Light>> s_All = new(() => []);

    public Color Color { get; set; } = new(1f, 0.95f, 0.86f);

    public float Intensity { get; set; } = 1f;

    public bool CastsShadows { get; set; } = true;

    public static IReadOnlyList<Light> Active => s_All.Value;

    protected override void OnEnabled() => s_All.Value.Add(this);

    protected override void OnDisabled() => s_All.Value.Remove(this);
}

/// <summary>The light that comes from everywhere: a cool sky above, a warm bounce below, and a rim from behind.</summary>
public static class Ambient
{
    private static readonly PerRun<State> s_State = new(() => new State());

    public static Color Sky
    {
        get => s_State.Value.Sky;
        set => s_State.Value.Sky = value;
    }

    public static Color Ground
    {
        get => s_State.Value.Ground;
        set => s_State.Value.Ground = value;
    }

    public static Color Rim
    {
        get => s_State.Value.Rim;
        set => s_State.Value.Rim = value;
    }

    private sealed class State
    {
        public Color Sky = new(0.55f, 0.62f, 0.75f);
        public Color Ground = new(0.45f, 0.36f, 0.3f);
        public Color Rim = new(0.35f, 0.3f, 0.25f);
    }
}
