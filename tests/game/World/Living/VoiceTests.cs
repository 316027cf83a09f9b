/*
 * Follows a character's speech from trigger to sound to mouth: entering an animator state, or
 * posting to the event hub, makes the controller pick a line for the current language, play it and
 * drive the first blend shape from its loudness. Speaker builds such a character with clips of
 * constant level, so the mouth weight can be worked out beforehand. Post goes straight to the hub,
 * leaving the animator out. The hub and the language setting are reached through static instances,
 * not through the character.
 */
using Kest;
using Quillmere.Engine.Audio;
using Quillmere.Engine.Motion;

namespace Quillmere.Tests.Game.World.Living;

public sealed class VoiceTests : RunTest
{
    private const int Talk = 7;
    private const int Greet = 8;

    /// <summary>
    /// Two seconds of one repeated sample in one channel, so the loudness is the same wherever in
    /// the clip it is measured.
    /// </summary>
    private static AudioClip Steady(float level, string name) =>
        new(Enumerable.Repeat(level, AudioMixer.SampleRate * 2).ToArray(), 1, AudioMixer.SampleRate) { Name = name };

    /// <summary>
    /// Both sets of names carry the language, so the name of the playing clip tells which set was
    /// chosen.
    /// </summary>
    private static CharactorAudioData Lines(LanguageType language, float level = 0.5f, float power = 30f) => new()
    {
        languageType = language,
        audioConfigList =
        [
            new CharactorAudioConfigData { id = Talk, audioClip = Steady(level, $"{language} talk"), power = power },
            new CharactorAudioConfigData { id = Greet, audioClip = Steady(level, $"{language} greet"), power = power },
        ],
    };

    private static Mesh Mouth()
    {
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        mesh.SetIndices(0, [0, 2, 1]);
        // Only the third vertex has a non-zero entry, so it is the one that shows whether the mesh
        // has gone back to its closed form.
        mesh.AddBlendShape("open", [Vector3.Zero, Vector3.Zero, Vector3.UnitY]);
        return mesh;
    }

    private sealed record Character(CharactorAudioController Controller, AudioSource Source, SkinnedMeshRenderer Mouth, Animator Animator)
    {
        public float Weight => Mouth.GetBlendShapeWeight(0);
    }

    private Character Speaker(params CharactorAudioData[] sets) => Speaker(withMouth: true, sets);

    private Character Speaker(bool withMouth, params CharactorAudioData[] sets)
    {
        var obj = new SceneObject("carpenter");
        Character made;
        using (Run.Loop.DeferCreation())
        {
            AudioSource source = obj.AddComponent<AudioSource>();
            // Switched on so that a test can check that the character still makes no sound before
            // a line is asked for.
            source.PlayOnCreated = true;
            var face = new SceneObject("mouth");
            face.AddComponent<MeshRenderer>().Mesh = Mouth();
            SkinnedMeshRenderer mouth = face.AddComponent<SkinnedMeshRenderer>();
            CharactorAudioController controller = obj.AddComponent<CharactorAudioController>();
            controller.audioSource = source;
            // The mouth object is built either way; only the controller's link to it is left out.
            controller.blendShapeProxy = withMouth ? mouth : null;
            controller.audioSourceDataList = [.. sets];
            Animator animator = obj.AddComponent<Animator>();
            animator.Controller = new AnimatorController
            {
                States =
                [
                    new AnimatorState { Name = "rest" },
                    new AnimatorState { Name = "talk", Behaviours = [new CharactorAudioStateTriger { audioId = Talk }] },
                    new AnimatorState { Name = "late", Behaviours = [new CharactorAudioStateTriger { audioId = Talk, delayTime = 0.5f }] },
                ],
            };
            made = new Character(controller, source, mouth, animator);
        }
        Frames(1);
        return made;
    }

    /// <summary>
    /// The state travels as a hash of its name. On a stop event the state is what counts: one test
    /// stops the "greet" line with the default Talk id and still succeeds.
    /// </summary>
    private static void Post(int eventId, string state, int audioId = Talk) => CharactorAudioEventDispatch.Instance.NotifyEvent(
        eventId, new CharactorAudioEventData { audioId = audioId, stateId = AnimatorState.HashOf(state) });

    /// <summary>
    /// Spanish is used when its set exists, and English steps in when it does not. With only French
    /// loaded for a German speaker there is no line at all, so the source keeps no clip and does
    /// not play.
    /// </summary>
    [Theory]
    [InlineData(LanguageType.Spanish, new[] { LanguageType.English, LanguageType.Spanish }, "Spanish talk")]
    [InlineData(LanguageType.Spanish, new[] { LanguageType.English, LanguageType.French }, "English talk")]
    [InlineData(LanguageType.German, new[] { LanguageType.French }, null)]
    public void Lines_come_from_the_current_language_else_from_english(LanguageType current, LanguageType[] sets, string? clip)
    {
        LanguageManager.Instance.SetLanguageType(current);
        Character c = Speaker([.. sets.Select(l => Lines(l))]);

        c.Animator.Play("talk");
        Frames(1);

        Assert.Equal(clip, c.Source.Clip?.Name);
        Assert.Equal(clip != null, c.Source.IsPlaying);
    }

    [Fact]
    public void The_mouth_follows_the_sound_and_closes_when_its_state_is_left()
    {
        // A steady level of 0.01 at a power of 30 is 0.3 of the widest mouth.
        Character c = Speaker(Lines(LanguageType.English, level: 0.01f));
        bool silentAtStart = c.Source.IsPlaying;

        c.Animator.Play("talk");
        Frames(1);
        // After a single frame the weight is still on its way up to 30, which shows that the mouth
        // opens gradually instead of jumping.
        float first = c.Weight;
        Frames(20);
        float open = c.Weight;
        c.Animator.Play("rest");
        Frames(5);

        Assert.False(silentAtStart);
        Assert.InRange(first, 1f, 29f);
        Assert.InRange(open, 29.5f, 30.5f);
        Assert.False(c.Source.IsPlaying);
        Assert.Equal(0f, c.Weight);
        Assert.Equal(new Vector3(0, 1, 0), c.Mouth.Renderer!.Mesh!.Vertices[2]);
    }

    [Fact]
    public void A_delayed_line_keeps_the_mouth_shut_until_it_starts()
    {
        Character c = Speaker(Lines(LanguageType.English));

        c.Animator.Play("late");
        // 28 frames are about 0.47 seconds, just short of the 0.5 second delay; the 20 after them
        // leave some 18 frames for the mouth to open.
        Frames(28);
        float waiting = c.Weight;
        Frames(20);

        Assert.Equal(0f, waiting);
        Assert.True(c.Weight > 50f);
    }

    [Fact]
    public void A_quiet_line_leaves_the_mouth_closed()
    {
        // 0.003 × 30 stays below the threshold of 0.1.
        Character c = Speaker(Lines(LanguageType.English, level: 0.003f));

        c.Animator.Play("talk");
        Frames(30);

        // The sound must be running, or the closed mouth would prove nothing about the threshold.
        Assert.True(c.Source.IsPlaying);
        Assert.Equal(0f, c.Weight);
    }

    [Fact]
    public void Only_leaving_the_state_that_started_the_last_line_stops_it()
    {
        Character c = Speaker(Lines(LanguageType.English));
        Post(CharactorAudioEventId.CC_Charactor_Audio_Start_Play, "talk");
        // The second start takes over the source, so from here on "greet" is the state that owns
        // the line.
        Post(CharactorAudioEventId.CC_Charactor_Audio_Start_Play, "greet", Greet);
        Frames(1);

        // Neither of these states started the current line, so both stops must be ignored.
        Post(CharactorAudioEventId.CC_Charactor_Audio_Stop_Play, "talk");
        Post(CharactorAudioEventId.CC_Charactor_Audio_Stop_Play, "somewhere else");
        Frames(1);
        bool stillSpeaking = c.Source.IsPlaying;
        Post(CharactorAudioEventId.CC_Charactor_Audio_Stop_Play, "greet");
        Frames(1);

        Assert.True(stillSpeaking);
        Assert.Equal("English greet", c.Source.Clip!.Name);
        Assert.False(c.Source.IsPlaying);
    }

    [Fact]
    public void A_destroyed_controller_hears_nothing_more()
    {
        Character c = Speaker(Lines(LanguageType.English));
        // Only the controller is destroyed; the source stays alive so that its silence can be
        // checked.
        EngineObject.Destroy(c.Controller);
        Frames(1);

        Post(CharactorAudioEventId.CC_Charactor_Audio_Start_Play, "talk");
        Frames(1);

        Assert.False(c.Source.IsPlaying);
        // The controller was the only listener, so once it has unregistered the hub holds nothing
        // under this id.
        Assert.False(CharactorAudioEventDispatch.Instance.Has(CharactorAudioEventId.CC_Charactor_Audio_Start_Play));
    }

    [Fact]
    public void A_character_without_a_mouth_says_so_and_stays_silent()
    {
        Character c = Speaker(withMouth: false, Lines(LanguageType.English));

        c.Animator.Play("talk");
        Frames(1);

        Assert.False(c.Source.IsPlaying);
        Assert.Contains(Errors, e => e.Message == "blendShapeProxy is null");
    }

    [Fact]
    public void The_hub_calls_in_registration_order_and_removes_the_last_equal_registration()
    {
        var heard = new List<string>();
        Action<object?> a = _ => heard.Add("a"), b = _ => heard.Add("b");
        CharactorAudioEventDispatch hub = CharactorAudioEventDispatch.Instance;
        hub.RegisterEvent(5, a);
        hub.RegisterEvent(5, b);
        hub.RegisterEvent(5, a);
        // Registered as a, b, a, the list becomes a, b when the last a goes. Removing the first
        // one instead would leave b, a.
        hub.RemoveEvent(5, a);
        // Nothing was ever registered under 6, and neither removing from it nor notifying it may
        // throw.
        hub.RemoveEvent(6, a);

        hub.NotifyEvent(5, null);
        hub.NotifyEvent(6, null);

        Assert.Equal(["a", "b"], heard);
    }

    [Fact]
    public void A_payload_of_another_type_is_a_type_error()
    {
        // A live controller is needed, since its handler is what casts the payload. The exception
        // reaches the caller because NotifyEvent runs handlers before it returns.
        Speaker(Lines(LanguageType.English));

        Assert.Throws<InvalidCastException>(() =>
            CharactorAudioEventDispatch.Instance.NotifyEvent(CharactorAudioEventId.CC_Charactor_Audio_Start_Play, "talk"));
    }
}
