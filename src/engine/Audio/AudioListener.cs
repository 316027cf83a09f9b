namespace Quillmere.Engine.Audio;

/// <summary>Marks where the player hears from, usually on the main camera. The one switched on last is the one in use.</summary>
public sealed class AudioListener : Component
{
    private static readonly PerRun<List<AudioListener>> s_On = new(static () => new List<AudioListener>());

    /// <summary>The listener in use, or null when none is switched on.</summary>
    public static AudioListener? Current => s_On.Value is { Count: > 0 } on ? on[^1] : null;

    protected override void OnEnabled()
    {
        List<AudioListener> on = s_On.Value;
        if (on.Count > 0)
            Log.Warning($"Two audio listeners are switched on; {Name} is now the one in use.");
        on.Remove(this);
        on.Add(this);
    }

    protected override void OnDisabled() => s_On.Value.Remove(this);
}
