using System.Collections;
using Quillmere.Engine.Motion;

namespace Vostrel.Core;

/// <summary>
/// The component base of the slicing pieces: one vocabulary for reading, writing and tweening an object's placement,
/// colour and transparency, and tween sequences that the component owns and kills together.
/// </summary>
public partial class Base : Component
{
    private readonly List<Quillmere.Engine.Motion.Sequence> sequences = [];

    private static readonly int s_UILayer = Layers.NameToLayer("UI");

    /// <summary>The owned sequences that are still alive, oldest first.</summary>
    internal IReadOnlyList<Quillmere.Engine.Motion.Sequence> Sequences => sequences;

    public void Activate() => SceneObject.SetActive(true);

    public void Deactivate() => SceneObject.SetActive(false);

    protected override void OnDisabled() => KillSequences(false);

    /// <summary>
    /// Plays the tweens one after another as a sequence this component owns. On the "UI" layer it runs on real time,
    /// so panels keep moving while the game is paused.
    /// </summary>
    public virtual Quillmere.Engine.Motion.Sequence Sequence(params Tween[] tweens)
    {
        Quillmere.Engine.Motion.Sequence sequence = Tweens.Sequence();
        if (SceneObject.Layer == s_UILayer)
            sequence.SetRealTime();
        foreach (Tween tween in tweens)
            sequence.Append(tween);
        sequence.SetLink(this).OnKill(() => sequences.Remove(sequence));
        sequences.Add(sequence);
        return sequence;
    }

    public virtual void PauseSequence(string id) => ForEachWithId(id, static s => s.Pause());

    public virtual void PauseSequences() => sequences.ForEach(static s => s.Pause());

    public virtual void ResumeSequence(string id) => ForEachWithId(id, static s => s.Play());

    public virtual void ResumeSequences() => sequences.ForEach(static s => s.Play());

    public virtual void KillSequence(string id, bool complete)
    {
        for (int i = sequences.Count - 1; i >= 0; i--)
        {
            // A kill callback may already have taken later entries out.
            if (i >= sequences.Count || sequences[i].Id is not { } own || own != id)
                continue;
            Quillmere.Engine.Motion.Sequence sequence = sequences[i];
            sequences.RemoveAt(i);
            sequence.Kill(complete);
        }
    }

    public virtual void KillSequences(bool complete)
    {
        foreach (Quillmere.Engine.Motion.Sequence sequence in sequences.ToArray().Reverse())
            sequence.Kill(complete);
        sequences.Clear();
    }

    public virtual bool ContainsSequence(string id) => sequences.Exists(s => s.Id != null && s.Id == id);

    /// <summary>Paused sequences count as running.</summary>
    public virtual bool IsAnySequenceRunning() => sequences.Count > 0;

    /// <summary>A sequence step that only waits.</summary>
    public virtual Tween Delay(float delay) => Tweens.Wait(delay);

    /// <summary>A sequence step that only calls back.</summary>
    public virtual Tween OnFinish(Action tweenCallback) => Tweens.Sequence().AppendCallback(tweenCallback);

    /// <summary>Calls <paramref name="action"/> once <paramref name="delay"/> seconds have run out, counted per frame.</summary>
    public Routine DelayAction(float delay, Action action, bool timeIndependent) =>
        StartRoutine(DelayCoroutine(delay, action, timeIndependent));

    /// <summary>The starting frame's duration already counts; a delay of 0 still waits one frame.</summary>
    public IEnumerator DelayCoroutine(float delay, Action action, bool timeIndependent)
    {
        float time = delay;
        while (time >= 0f)
        {
            time -= timeIndependent ? Time.UnscaledDeltaTime : Time.DeltaTime;
            yield return null;
        }
        action();
    }

    private void ForEachWithId(string id, Action<Quillmere.Engine.Motion.Sequence> action)
    {
        foreach (Quillmere.Engine.Motion.Sequence sequence in sequences.ToArray())
        {
            if (sequence.Id != null && sequence.Id == id)
                action(sequence);
        }
    }
}
