/*
 * Clones a hierarchy in two passes. CopyObjects first makes the objects and components and records
 * in map which copy stands for which original; Clone then goes through pairs and copies member
 * values by way of MemberMap, with CopyValue using map to redirect references. Values wait until
 * the copies exist, because a member may point to an object made later. Both passes run inside one
 * creation batch when a frame loop is current.
 */
using System.Collections;

namespace Quillmere.Engine.Content;

/// <summary>
/// Copies a live hierarchy: every object and component, with every member content could set. References to
/// objects and components inside the copied hierarchy point to their copies; other references stay as they are.
/// </summary>
public static class ObjectCloner
{
    public static SceneObject Clone(SceneObject original, Transform? parent = null, bool keepWorldPose = false)
    {
        // Keys compare by identity, so a type with its own Equals cannot make two originals share
        // one copy.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        FrameLoop? loop = FrameLoop.Current;
        CreationBatch? batch = loop?.DeferCreation();
        SceneObject copy;
        try
        {
            // With no parent given, the copy becomes a sibling of the original.
            copy = CopyObjects(original, parent ?? original.Transform.Parent, map, pairs, new HashSet<SceneObject>());
            foreach ((Component from, Component to) in pairs)
            {
                foreach (ContentMember member in MemberMap.Of(from.GetType()).Values)
                    member.Set(to, CopyValue(member.Get(from), map));
                if (!from.Enabled)
                    to.Enabled = false;
            }
            // The pose is set after the member pass, which writes the copy's transform members and
            // could overwrite it.
            if (keepWorldPose)
            {
                copy.Transform.Position = original.Transform.Position;
                copy.Transform.Rotation = original.Transform.Rotation;
            }
        }
        finally
        {
            batch?.Dispose();
        }
        return copy;
    }

    private static SceneObject CopyObjects(SceneObject original, Transform? parent, Dictionary<object, object> map,
        List<(Component, Component)> pairs, HashSet<SceneObject> made)
    {
        var copy = new SceneObject(original.Name, original.Transform is RectTransform, parent?.SceneObject.Scene ?? original.Scene)
        {
            Layer = original.Layer,
            Tag = original.Tag,
        };
        map[original] = copy;
        map[original.Transform] = copy.Transform;
        made.Add(copy);
        if (parent != null)
            copy.Transform.SetParent(parent, keepWorldPose: false);
        // The new object already has its transform, so it is paired here and skipped in the loop
        // below.
        pairs.Add((original.Transform, copy.Transform));
        foreach (Component c in original.Components)
        {
            if (c is Transform || !c.IsAlive)
                continue;
            var component = (Component)Activator.CreateInstance(c.GetType())!;
            copy.AddComponent(component);
            map[c] = component;
            pairs.Add((c, component));
        }
        // The snapshot keeps the loop steady while copies are attached. Cloning A under A itself
        // makes the copy a child of A before this line, so the snapshot holds it and made must
        // filter it out.
        foreach (Transform child in original.Transform.Children.ToArray())
        {
            // A copy placed inside its own original is not copied again.
            if (child.IsAlive && !made.Contains(child.SceneObject))
                CopyObjects(child.SceneObject, copy.Transform, map, pairs, made);
        }
        if (!original.ActiveSelf)
            copy.SetActive(false);
        return copy;
    }

    private static object? CopyValue(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            // A reference without an entry in map points outside the hierarchy; it falls to the
            // next case and stays shared.
            case SceneObject or Component when map.TryGetValue(value, out object? mapped):
                return mapped;
            case EngineObject:
            case string:
                return value;
            case UIEvent e:
                return new UIEvent { Calls = e.Calls.Select(c => CopyCall(c, map)).ToList() };
            case BoundCall call:
                return CopyCall(call, map);
            // Lists are rebuilt item by item, so the copy can change its list without touching the
            // original's, and references inside are redirected too.
            case IList list when value.GetType().IsGenericType:
                var copy = (IList)Activator.CreateInstance(value.GetType())!;
                foreach (object? item in list)
                    copy.Add(CopyValue(item, map));
                return copy;
            case Array array:
                var arrayCopy = (Array)array.Clone();
                for (int i = 0; i < arrayCopy.Length; i++)
                    arrayCopy.SetValue(CopyValue(array.GetValue(i), map), i);
                return arrayCopy;
        }
        // A switch pattern cannot name an open generic type, so the generic UIEvent is recognised
        // and copied through reflection.
        Type type = value.GetType();
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(UIEvent<>))
        {
            object e = Activator.CreateInstance(type)!;
            var calls = (List<BoundCall>)type.GetProperty(nameof(UIEvent.Calls))!.GetValue(value)!;
            type.GetProperty(nameof(UIEvent.Calls))!.SetValue(e, calls.Select(c => CopyCall(c, map)).ToList());
            return e;
        }
        // A struct goes over by value, an object of some other class as the same instance in both.
        return value;
    }

    /// <summary>
    /// The null test comes first because a dictionary lookup throws on a null key.
    /// </summary>
    private static BoundCall CopyCall(BoundCall call, Dictionary<object, object> map) => new()
    {
        Target = call.Target != null && map.TryGetValue(call.Target, out object? t) ? (Component)t : call.Target,
        Method = call.Method,
        Argument = call.Argument,
    };
}
