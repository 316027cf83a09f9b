using System.Globalization;
using System.Text.Json;
using Quillmere.Engine.Audio;
using Quillmere.Playtest;

namespace Quillmere.Tests.Game.Content;

/// <summary>
/// Plays the real game headless with a recorder in place of the sound device, under the player's saved volumes:
/// whatever plays (music, effects, the interface, voices, what Lua starts) goes through the group its settings slider
/// governs, so at nothing the whole play is silent and at full every sound is heard.
/// </summary>
public sealed class SoundGroupTests
{
    private static readonly string[] s_Groups = ["Music", "Sound", "UISound"];

    public static TheoryData<string, string, string[]> Plays => new()
    {
        // The menu's tune, the credits' tune that Lua starts, and the interface's sounds.
        { "menu", "volume 0", ["Music/menu.mp3", "Music/about.mp3", "UI/UISounds/button_click.wav", "UI/UISounds/button_hover.wav", "UI/UISounds/popup.wav", "UI/UISounds/panel_whoosh.wav"] },
        { "menu", "muted", ["Music/menu.mp3", "Music/about.mp3", "UI/UISounds/button_click.wav"] },
        { "menu", "full", ["Music/menu.mp3", "Music/about.mp3", "UI/UISounds/button_click.wav", "UI/UISounds/button_hover.wav", "UI/UISounds/popup.wav"] },
        // A kitchen: its rhythm track, the knife, the grades, the pot, the stars and the finish.
        { "level 4", "full", ["Music/rhythm_stew.mp3", "Sounds/chop.wav", "Sounds/grade_perfect.wav", "Sounds/simmer_loop.wav", "UI/UISounds/star_appear.wav", "UI/UISounds/finish.wav", "UI/UISounds/button_click.wav"] },
        { "level 4", "volume 0", ["Music/rhythm_stew.mp3", "Sounds/chop.wav", "Sounds/simmer_loop.wav"] },
        // Left alone, the stew burns.
        { "level 4 idle", "full", ["Sounds/burn.wav", "Sounds/grade_miss.wav"] },
        // The cake's lane follows a tune of its own.
        { "level 6", "volume 0", ["Music/rhythm_cake.mp3", "Sounds/grade_perfect.wav"] },
        // A workshop: its tune, the lathe's hum and the chisel's scrape.
        { "level 2", "full", ["Music/workshop.mp3", "Sounds/lathe_hum_loop.wav", "Sounds/chisel_scrape_loop.wav"] },
        { "level 2", "muted", ["Music/workshop.mp3", "Sounds/lathe_hum_loop.wav", "Sounds/chisel_scrape_loop.wav"] },
        // A living diorama: the carpenter's voice.
        { "Living_Square", "full", ["Sounds/babble_line_a.wav"] },
        { "Living_Square", "volume 0", ["Sounds/babble_line_a.wav"] },
    };

    [Theory]
    [MemberData(nameof(Plays))]
    public void Every_sound_plays_in_the_group_its_slider_governs_and_is_silent_at_nothing_and_heard_at_full(
        string play, string volumes, string[] expected)
    {
        string dataDir = Path.Combine(Path.GetTempPath(), "quillmere-sound-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataDir);
        var saved = new Dictionary<string, string>();
        foreach (string group in s_Groups)
        {
            saved[$"Setting.{group}Volume"] = volumes == "volume 0" ? "0" : "1";
            saved[$"Setting.{group}Muted"] = volumes == "muted" ? "true" : "false";
        }
        File.WriteAllText(Path.Combine(dataDir, "settings.json"), JsonSerializer.Serialize(saved));
        var recorder = new Recorder();
        GameRun.Started += recorder.Listen;
        PlaytestResult result;
        try
        {
            result = Playtest.Playtest.Run(new PlaytestOptions
            {
                DataDir = dataDir,
                Menu = play == "menu",
                Level = play.StartsWith("level ", StringComparison.Ordinal) ? int.Parse(play[6..7], CultureInfo.InvariantCulture) : null,
                Style = play.EndsWith(" idle", StringComparison.Ordinal) ? PlayStyle.Idle : PlayStyle.Perfect,
                Scene = play.StartsWith("Living", StringComparison.Ordinal) ? play : null,
                Looks = 2,
            });
        }
        finally
        {
            GameRun.Started -= recorder.Listen;
            Directory.Delete(dataDir, recursive: true);
        }

        Assert.Null(result.Failure);
        Assert.All(expected, clip => Assert.Contains(clip, recorder.Played.Keys));
        // Music plays in the music's group, the interface's sounds in the interface's, and all else with the effects.
        Assert.All(recorder.Played, played => Assert.Equal(
            played.Key.StartsWith("Music/", StringComparison.Ordinal) ? "Music"
            : played.Key.StartsWith("UI/UISounds/", StringComparison.Ordinal) ? "UISound" : "Sound", played.Value.Group));
        if (volumes == "full")
            Assert.All(expected, clip => Assert.True(recorder.Played[clip].Heard, $"{clip} played but was not heard"));
        else
            Assert.True(recorder.Loudest == 0f, $"at {volumes} the game was heard at {recorder.Loudest}");
    }

    /// <summary>Stands in for the sound device: pulls each frame's share of the mix and notes every clip that played.</summary>
    private sealed class Recorder : IAudioOutput
    {
        /// <summary>A mix above this (about -60 dBFS) is heard.</summary>
        private const float Audible = 0.001f;

        private readonly float[] m_Frame = new float[AudioMixer.SampleRate / 60 * 2];
        private readonly float[] m_Own = new float[256];

        public Dictionary<string, (string Group, bool Heard)> Played { get; } = new(StringComparer.Ordinal);

        public float Loudest { get; private set; }

        public bool Attach(AudioMixer mixer) => true;

        public void Dispose() { }

        public void Listen(GameRun run)
        {
            AudioMixer mixer = AudioMixer.Current;
            mixer.Attach(this);
            run.Loop.AddSystem(FramePhase.Input, () => Pull(mixer));
        }

        private void Pull(AudioMixer mixer)
        {
            mixer.Render(m_Frame);
            float loudest = m_Frame.Max(MathF.Abs);
            Loudest = MathF.Max(Loudest, loudest);
            foreach (Scene scene in SceneSet.Loaded.ToList())
            {
                foreach (SceneObject root in scene.Roots.ToList())
                {
                    foreach (AudioSource source in root.GetComponentsInChildren<AudioSource>())
                    {
                        if (!source.IsPlaying || source.Clip is not { } clip)
                            continue;
                        // What the source itself sends out, before its group: heard when that and the mix are both loud.
                        source.GetOutputData(m_Own, 0);
                        bool sounding = m_Own.Max(MathF.Abs) > Audible;
                        string name = clip.Path.Replace("Assets/AssetsPackage/", "", StringComparison.Ordinal);
                        bool heard = Played.TryGetValue(name, out var before) && before.Heard;
                        Played[name] = (source.Group, heard || sounding && loudest > Audible);
                    }
                }
            }
        }
    }
}
