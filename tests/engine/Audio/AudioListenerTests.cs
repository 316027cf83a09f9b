/*
 * Checks which of two listeners is current as they are added, switched off and deactivated with
 * their object.
 */
using Quillmere.Engine.Audio;

namespace Quillmere.Tests.Engine.Audio;

public sealed class AudioListenerTests
{
    [Fact]
    public void The_listener_switched_on_last_is_in_use_until_it_is_switched_off()
    {
        using var run = GameRun.Begin(new RunOptions());
        var warnings = new List<string>();
        Log.Written += e => warnings.Add(e.Message);
        AudioListener first = new SceneObject("Camera").AddComponent<AudioListener>();
        AudioListener second = new SceneObject("Close-up").AddComponent<AudioListener>();
        // Read now, because switching off the second listener changes the answer.
        AudioListener? both = AudioListener.Current;

        second.Enabled = false;

        Assert.Same(second, both);
        Assert.Same(first, AudioListener.Current);
        // The list collects each logged message, so the two listeners may cause just one between
        // them.
        Assert.Single(warnings);
        first.SceneObject.SetActive(false);
        Assert.Null(AudioListener.Current);
    }
}
