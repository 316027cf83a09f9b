/*
 * Evaluates curves into numbered channels, then copies the results to scene objects in a separate
 * pass. Sample turns each curve into an index into m_Channels through Bind and sets or blends that
 * channel; Apply writes the targets with touched channels and clears the flags. A Target gathers
 * the channels of one path, so that vectors and colours can be put together from separate curves.
 * Sample the base clip first, then the clips that blend over it, then call Apply. Channels are
 * only ever appended, which keeps the cached indices valid.
 */
namespace Quillmere.Engine.Motion;

/// <summary>
/// Writes clips onto the objects below one owner. Values of several clips blend channel by channel before they
/// are written, so a cross-fade writes each property once. Bindings are found once per clip and kept.
/// </summary>
internal sealed class ClipSampler(SceneObject owner)
{
    /// <summary>
    /// Slots are indexed by the number of the ClipProperty, so the enum's values must run from 0
    /// without gaps.
    /// </summary>
    private static readonly int s_Slots = Enum.GetValues<ClipProperty>().Length;

    private readonly List<Channel> m_Channels = [];
    private readonly List<Target> m_Targets = [];
    /// <summary>
    /// For each clip, the channel of each curve in curve order, or -1 where no object was found.
    /// </summary>
    private readonly Dictionary<MotionClip, int[]> m_Bindings = [];

    /// <summary>Adds the clip at <paramref name="time"/> (seconds of play) with a weight of 0..1 over what came before.</summary>
    public void Sample(MotionClip clip, float time, float weight = 1f)
    {
        int[] channels = Bind(clip);
        float at = clip.Wrap(time);
        for (int i = 0; i < channels.Length; i++)
        {
            if (channels[i] < 0)
                continue;
            Channel c = m_Channels[channels[i]];
            float v = clip.Curves[i].Curve.Evaluate(at);
            // The first clip to reach a channel sets it in full, whatever its weight; later ones
            // pull it towards their value: 2, then 6 at weight 0.25, gives 3. A property that only
            // the entering clip drives therefore does not fade in.
            c.Value = c.Touched ? c.Value + (v - c.Value) * weight : v;
            c.Touched = true;
        }
    }

    /// <summary>Writes what was sampled since the last call.</summary>
    public void Apply()
    {
        foreach (Target target in m_Targets)
        {
            if (!target.Touched(this))
                continue;
            // The object may be gone since it was bound. Its flags are cleared all the same, so
            // that old values do not blend into the next round.
            if (EngineObject.Exists(target.Object))
                Write(target);
            foreach (int slot in target.Slots)
            {
                if (slot >= 0)
                    m_Channels[slot].Touched = false;
            }
            foreach (int f in target.Floats)
                m_Channels[f].Touched = false;
        }
    }

    private int[] Bind(MotionClip clip)
    {
        // Only a change in the number of curves causes a new binding. Curve values are read afresh
        // on each sample, but paths and properties are not.
        if (m_Bindings.TryGetValue(clip, out int[]? found) && found.Length == clip.Curves.Count)
            return found;
        var channels = new int[clip.Curves.Count];
        for (int i = 0; i < channels.Length; i++)
            channels[i] = ChannelFor(clip.Curves[i]);
        m_Bindings[clip] = channels;
        return channels;
    }

    /// <summary>
    /// Curves of different clips that drive the same property at the same path get the same
    /// channel, which is what lets Sample blend them.
    /// </summary>
    private int ChannelFor(ClipCurve curve)
    {
        Target? target = m_Targets.Find(t => t.Path == curve.Path);
        if (target == null)
        {
            SceneObject? obj = curve.Path.Length == 0 ? owner : owner.Transform.Find(curve.Path)?.SceneObject;
            if (obj == null)
            {
                // Bind keeps the -1, so the warning is not repeated each frame, and an object
                // added later stays undriven until the clip is bound again.
                Log.Warning($"{owner.Name} has no object at {curve.Path} for a clip to drive.");
                return -1;
            }
            target = new Target(curve.Path, obj);
            m_Targets.Add(target);
        }
        if (curve.Property == ClipProperty.MaterialFloat)
        {
            // Material floats are open-ended, so they are told apart by name instead of having a
            // slot each.
            foreach (int f in target.Floats)
            {
                if (m_Channels[f].Name == curve.MaterialProperty)
                    return f;
            }
            target.Floats.Add(m_Channels.Count);
        }
        else
        {
            int slot = target.Slots[(int)curve.Property];
            if (slot >= 0)
                return slot;
            // Count is the index the new channel will get, so this must come before the Add below.
            target.Slots[(int)curve.Property] = m_Channels.Count;
            // One name serves all four colour channels; the last colour curve to open a channel
            // decides it.
            if (curve.Property is >= ClipProperty.ColorR and <= ClipProperty.ColorA)
                target.ColorProperty = curve.MaterialProperty;
        }
        m_Channels.Add(new Channel { Name = curve.MaterialProperty });
        return m_Channels.Count - 1;
    }

    private void Write(Target target)
    {
        SceneObject obj = target.Object;
        Transform t = obj.Transform;
        if (Any(target, ClipProperty.PositionX, ClipProperty.PositionZ))
            t.LocalPosition = Pick(target, ClipProperty.PositionX, t.LocalPosition);
        if (Any(target, ClipProperty.RotationX, ClipProperty.RotationZ))
        {
            // With all three angles driven, Pick uses none of the current ones, so reading them is
            // skipped.
            bool all = Has(target, ClipProperty.RotationX) && Has(target, ClipProperty.RotationY)
                && Has(target, ClipProperty.RotationZ);
            t.LocalEulerAngles = Pick(target, ClipProperty.RotationX, all ? Vector3.Zero : t.LocalEulerAngles);
        }
        if (Any(target, ClipProperty.ScaleX, ClipProperty.ScaleZ))
            t.LocalScale = Pick(target, ClipProperty.ScaleX, t.LocalScale);
        if (Any(target, ClipProperty.AnchoredX, ClipProperty.AnchoredY) && t is RectTransform rect)
        {
            Vector2 p = rect.AnchoredPosition;
            rect.AnchoredPosition = new(Value(target, ClipProperty.AnchoredX, p.X), Value(target, ClipProperty.AnchoredY, p.Y));
        }
        if (Any(target, ClipProperty.ColorR, ClipProperty.ColorA))
            WriteColor(target);
        if (Has(target, ClipProperty.GroupAlpha) && obj.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = Value(target, ClipProperty.GroupAlpha, group.Alpha);
        if (target.Floats.Count > 0 && obj.GetComponent<MeshRenderer>() is { } renderer)
        {
            foreach (int f in target.Floats)
            {
                if (m_Channels[f].Touched)
                    renderer.PropertyBlock[m_Channels[f].Name] = new Vector4(m_Channels[f].Value, 0f, 0f, 0f);
            }
        }
        // Comes last, so the other values are in place when the object is switched on. The blended
        // value is cut at 0.5: fading from 1 to 0, the object goes off once the weight reaches
        // 0.5.
        if (Has(target, ClipProperty.Active))
            obj.SetActive(Value(target, ClipProperty.Active, 1f) > 0.5f);
    }

    /// <summary>
    /// A Graphic takes precedence over a MeshRenderer; on an object with neither, the colour is
    /// dropped.
    /// </summary>
    private void WriteColor(Target target)
    {
        SceneObject obj = target.Object;
        if (obj.GetComponent<Graphic>() is { } graphic)
        {
            graphic.Color = Color.FromVector(PickColor(target, graphic.Color.ToVector()));
            return;
        }
        if (obj.GetComponent<MeshRenderer>() is not { } renderer)
            return;
        string name = target.ColorProperty;
        // Channels that no clip drives keep the value already in the property block, or else the
        // material's, or white when there is no material.
        Vector4 current = renderer.PropertyBlock.TryGetValue(name, out Vector4 v) ? v
            : renderer.Material?.GetVector(name, Vector4.One) ?? Vector4.One;
        renderer.PropertyBlock[name] = PickColor(target, current);
    }

    private Vector4 PickColor(Target target, Vector4 current) => new(
        Value(target, ClipProperty.ColorR, current.X), Value(target, ClipProperty.ColorG, current.Y),
        Value(target, ClipProperty.ColorB, current.Z), Value(target, ClipProperty.ColorA, current.W));

    /// <summary>
    /// Relies on y and z following x directly in ClipProperty; an axis without a touched channel
    /// keeps its current value.
    /// </summary>
    private Vector3 Pick(Target target, ClipProperty x, Vector3 current) => new(
        Value(target, x, current.X), Value(target, x + 1, current.Y), Value(target, x + 2, current.Z));

    /// <summary>
    /// A slot alone is not enough, since it may belong to a clip that was not sampled this round.
    /// </summary>
    private bool Has(Target target, ClipProperty p) => target.Slots[(int)p] is >= 0 and var s && m_Channels[s].Touched;

    private bool Any(Target target, ClipProperty first, ClipProperty last)
    {
        for (ClipProperty p = first; p <= last; p++)
        {
            if (Has(target, p))
                return true;
        }
        return false;
    }

    private float Value(Target target, ClipProperty p, float current) =>
        Has(target, p) ? m_Channels[target.Slots[(int)p]].Value : current;

    private sealed class Channel
    {
        public string Name = "";
        public float Value;
        /// <summary>
        /// Set by Sample and cleared by Apply; while false, Value is left over from an earlier
        /// round and must not be used.
        /// </summary>
        public bool Touched;
    }

    private sealed class Target(string path, SceneObject obj)
    {
        public readonly string Path = path;
        public readonly SceneObject Object = obj;
        /// <summary>
        /// Marked with -1 because 0 is a valid channel index.
        /// </summary>
        public readonly int[] Slots = Enumerable.Repeat(-1, s_Slots).ToArray();
        public readonly List<int> Floats = [];
        public string ColorProperty = "color";

        /// <summary>
        /// Lets Apply pass over targets that no clip sampled, so their objects keep what other code
        /// has set.
        /// </summary>
        public bool Touched(ClipSampler sampler)
        {
            foreach (int s in Slots)
            {
                if (s >= 0 && sampler.m_Channels[s].Touched)
                    return true;
            }
            foreach (int f in Floats)
            {
                if (sampler.m_Channels[f].Touched)
                    return true;
            }
            return false;
        }
    }
}
