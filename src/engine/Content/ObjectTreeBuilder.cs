/*
 * Turns an ObjectTree into live scene objects in three loops over its nodes: make objects and
 * components, set members and build models, then switch off inactive objects. Build makes one
 * builder per call, Run does the loops, and SetMember passes each TreeValue through Convert, which
 * calls itself for lists and goes back through SetMember for records. References are indices into
 * m_Objects and m_Components, so both must be filled before any member is set. Problems gather in
 * m_Problems during the run and Build logs them at the end.
 */
using System.Collections;
using System.Globalization;

namespace Quillmere.Engine.Content;

/// <summary>
/// Builds scene objects from a tree: all objects and components first, then every member, and only then do the
/// components wake, so each sees its fields already set and its references already made.
/// </summary>
public sealed class ObjectTreeBuilder
{
    private readonly ObjectTree m_Tree;
    private readonly IAssetResolver? m_Assets;
    /// <summary>
    /// Runs parallel to the tree's Objects, so a node's index, as used in references, finds its
    /// object here.
    /// </summary>
    private readonly SceneObject[] m_Objects;
    /// <summary>
    /// Holds per node the components that were really made, in content order; entries with an
    /// unknown type leave no gap.
    /// </summary>
    private readonly List<Component>[] m_Components;
    private readonly List<string> m_Problems = [];

    private ObjectTreeBuilder(ObjectTree tree, IAssetResolver? assets)
    {
        m_Tree = tree;
        m_Assets = assets;
        m_Objects = new SceneObject[tree.Objects.Count];
        m_Components = new List<Component>[tree.Objects.Count];
    }

    /// <summary>What could not be set, such as a missing asset; the build goes on without it.</summary>
    /// <summary>Builds the tree's objects; roots go under <paramref name="parent"/>, or into <paramref name="scene"/>.</summary>
    public static List<SceneObject> Build(ObjectTree tree, IAssetResolver? assets, Transform? parent = null, Scene? scene = null,
        string? origin = null)
    {
        var builder = new ObjectTreeBuilder(tree, assets);
        List<SceneObject> roots = builder.Run(parent, scene);
        // Problems are logged after the run, each with the origin in front when the caller gave
        // one. If Run throws, this loop is not reached.
        foreach (string problem in builder.m_Problems)
            Log.Error(origin == null ? problem : $"{origin}: {problem}");
        return roots;
    }

    private List<SceneObject> Run(Transform? parent, Scene? scene)
    {
        var roots = new List<SceneObject>();
        FrameLoop? loop = FrameLoop.Current;
        // Without a current frame loop there is no batch, and nothing is deferred here.
        CreationBatch? batch = loop?.DeferCreation();
        try
        {
            for (int i = 0; i < m_Tree.Objects.Count; i++)
            {
                ObjectNode node = m_Tree.Objects[i];
                var obj = new SceneObject(node.Name, node.Rect, scene ?? parent?.SceneObject.Scene);
                obj.Layer = node.Layer;
                obj.Tag = node.Tag;
                // Relies on each parent standing before its children: a node at index 1 with
                // parent 3 would find an empty slot here and throw.
                Transform? above = node.Parent >= 0 ? m_Objects[node.Parent].Transform : parent;
                if (above != null)
                    obj.Transform.SetParent(above, keepWorldPose: false);
                if (node.Parent < 0)
                    roots.Add(obj);
                m_Objects[i] = obj;
                m_Components[i] = [];
                foreach (ComponentNode c in node.Components)
                {
                    // The object already has its transform, so a transform entry adds no
                    // component. It is still listed, so that its fields are set and references to
                    // it resolve. Whether it is a RectTransform depends on the node's Rect flag,
                    // not on the name given here.
                    if (c.Type is "Transform" or "RectTransform" or "Quillmere.Engine.Scenes.Transform" or "Quillmere.Engine.Scenes.RectTransform")
                    {
                        m_Components[i].Add(obj.Transform);
                        continue;
                    }
                    Type? type = TypeRegistry.Find(c.Type);
                    // An unusable type costs only that component; the object and its other
                    // components are still built.
                    if (type == null || !typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
                    {
                        m_Problems.Add($"{node.Name}: there is no component type {c.Type}.");
                        continue;
                    }
                    var component = (Component)Activator.CreateInstance(type)!;
                    obj.AddComponent(component);
                    m_Components[i].Add(component);
                }
            }

            for (int i = 0; i < m_Tree.Objects.Count; i++)
            {
                ObjectNode node = m_Tree.Objects[i];
                // Position in the list of components that were made, which can be shorter than the
                // node's own list. If a node names Gone and Lamp and only Lamp exists, Gone does
                // not match at k = 0 and is passed over, then Lamp matches and k becomes 1.
                int k = 0;
                foreach (ComponentNode c in node.Components)
                {
                    if (k >= m_Components[i].Count)
                        break;
                    Component component = m_Components[i][k];
                    // A transform is exempt from the name check because content may say Transform
                    // where the object has a RectTransform.
                    if (component.GetType().Name != c.Type && component.GetType().FullName != c.Type && component is not Transform)
                        continue;
                    k++;
                    foreach ((string member, TreeValue value) in c.Fields)
                        SetMember(component, member, value, node.Name);
                    if (!c.Enabled)
                        component.Enabled = false;
                }
                // Objects a model adds are not put in m_Objects, so references in this tree cannot
                // reach them by index.
                if (node.Model != null)
                    BuildModel(node.Model, m_Objects[i]);
            }

            // Switch off last, so inactive objects still had their fields set.
            for (int i = 0; i < m_Tree.Objects.Count; i++)
            {
                if (!m_Tree.Objects[i].Active)
                    m_Objects[i].SetActive(false);
            }
        }
        finally
        {
            // Runs even when a step above throws, so the batch does not stay open.
            batch?.Dispose();
        }
        return roots;
    }

    private void BuildModel(string path, SceneObject into)
    {
        // A missing resolver, a missing asset and an asset that cannot build objects all end in
        // the same problem message.
        if (m_Assets?.Resolve(path, null, typeof(IInstantiable)) is IInstantiable model)
            model.Instantiate(into.Transform);
        else
            m_Problems.Add($"{into.Name}: the model {path} is not loaded.");
    }

    /// <summary>
    /// Sets one member by name on a component or a record. A failure is noted and costs that member
    /// alone, so the rest of the tree still gets built.
    /// </summary>
    private void SetMember(object target, string member, TreeValue value, string where)
    {
        ContentMember? m = MemberMap.Find(target.GetType(), member);
        if (m == null)
        {
            m_Problems.Add($"{where}: {target.GetType().Name} has no member {member}.");
            return;
        }
        try
        {
            object? converted = Convert(value, m.Type, where);
            // Null cannot stand for a plain value type, so the member keeps the value its
            // constructor gave it. A reference or nullable member does get the null.
            if (converted == null && m.Type.IsValueType && Nullable.GetUnderlyingType(m.Type) == null)
                return;
            m.Set(target, converted);
        }
        catch (Exception e) when (e is InvalidCastException or FormatException or ArgumentException or OverflowException
            or System.Reflection.TargetInvocationException)
        {
            // A setter that throws arrives wrapped in TargetInvocationException, so the inner
            // message is the useful one. Exceptions of kinds not listed above end the build.
            m_Problems.Add($"{where}: {target.GetType().Name}.{member} cannot take that value ({e.InnerException?.Message ?? e.Message}).");
        }
    }

    /// <summary>Turns a tree value into a value of the member's type.</summary>
    private object? Convert(TreeValue v, Type type, string where)
    {
        // A nullable member is converted as its underlying type; only an explicit null value skips
        // that.
        Type? underlying = Nullable.GetUnderlyingType(type);
        if (underlying != null)
            return v.Kind == TreeValueKind.Null ? null : Convert(v, underlying, where);

        switch (v.Kind)
        {
            case TreeValueKind.Null:
                return null;
            case TreeValueKind.Bool:
                // The value is held as 1 or 0, so true given to a float member becomes 1.
                return type == typeof(bool) ? v.Integer != 0 : System.Convert.ChangeType(v.Integer, type, CultureInfo.InvariantCulture);
            case TreeValueKind.Int:
                // ChangeType cannot turn a number into an enum, so enums are handled before it.
                if (type.IsEnum)
                    return Enum.ToObject(type, v.Integer);
                if (type == typeof(bool))
                    return v.Integer != 0;
                if (type == typeof(string))
                    return v.Integer.ToString(CultureInfo.InvariantCulture);
                // Narrowing is checked: 300 for a byte member throws OverflowException, which
                // SetMember reports. A member of type object gets an int.
                return System.Convert.ChangeType(v.Integer, type == typeof(object) ? typeof(int) : type, CultureInfo.InvariantCulture);
            case TreeValueKind.Float:
                if (type == typeof(string))
                    return v.Real.ToString(CultureInfo.InvariantCulture);
                // A whole-number member gets the nearest integer, with halves going to the even
                // one: 2.5 becomes 2 and 3.5 becomes 4.
                return System.Convert.ChangeType(v.Real, type == typeof(object) ? typeof(float) : type, CultureInfo.InvariantCulture);
            case TreeValueKind.Text:
                if (type.IsEnum)
                    return Enum.Parse(type, v.Text!);
                // The invariant culture makes "1.5" read the same on any machine. Text that does
                // not parse throws and is reported by SetMember.
                return type == typeof(string) || type == typeof(object) ? v.Text : System.Convert.ChangeType(v.Text, type, CultureInfo.InvariantCulture);
            case TreeValueKind.Enum:
                // Names are matched with case, and an unknown one throws ArgumentException, which
                // SetMember reports.
                return Enum.Parse(type, v.Text!);
            case TreeValueKind.Vector:
                return Vectors(v.Components, type);
            case TreeValueKind.ObjectRef:
                return ObjectReference(v.Object, type);
            case TreeValueKind.ComponentRef:
                return ComponentReference(v, type, where);
            case TreeValueKind.AssetRef:
                object? asset = m_Assets?.Resolve(v.Text!, v.SubName, type);
                // The null still goes back to SetMember, so a reference member ends up null rather
                // than keeping its default.
                if (asset == null)
                    m_Problems.Add($"{where}: the asset {v.Text}{(v.SubName != null ? "#" + v.SubName : "")} is not loaded.");
                return asset;
            case TreeValueKind.List:
                return List(v.Items, type, where);
            case TreeValueKind.Record:
                return Record(v, type, where);
        }
        return null;
    }

    /// <summary>
    /// Builds the member's vector-like type from however many numbers content gave. Missing ones
    /// become 0 and extra ones are ignored.
    /// </summary>
    private static object Vectors(float[] c, Type type)
    {
        float At(int i, float fallback = 0f) => i < c.Length ? c[i] : fallback;
        if (type == typeof(Vector2))
            return new Vector2(At(0), At(1));
        if (type == typeof(Vector3))
            return new Vector3(At(0), At(1), At(2));
        if (type == typeof(Vector4))
            return new Vector4(At(0), At(1), At(2), At(3));
        // Three numbers are read as Euler angles, any other count as the four parts of a
        // quaternion. The last part falls back to 1, so an empty list gives the identity rotation.
        if (type == typeof(Quaternion))
            return c.Length == 3 ? Rotations.Euler(c[0], c[1], c[2]) : new Quaternion(At(0), At(1), At(2), At(3, 1f));
        // A missing fourth number means 1, so [1, 0, 0] becomes (1, 0, 0, 1).
        if (type == typeof(Color))
            return new Color(At(0), At(1), At(2), At(3, 1f));
        if (type == typeof(Color32))
            return (Color32)new Color(At(0), At(1), At(2), At(3, 1f));
        if (type == typeof(Rect))
            return new Rect(At(0), At(1), At(2), At(3));
        // Takes six numbers, three for each vector; with only three given, the second vector is
        // zero.
        if (type == typeof(Bounds))
            return new Bounds(new Vector3(At(0), At(1), At(2)), new Vector3(At(3), At(4), At(5)));
        throw new InvalidCastException($"A vector cannot become a {type.Name}.");
    }

    private object? ObjectReference(int index, Type type)
    {
        // The unsigned cast catches both ends in one test: -1, the default when no object was
        // given, becomes 4294967295 and is out of range too.
        if ((uint)index >= (uint)m_Objects.Length)
            throw new ArgumentException($"Reference to object {index}, which the tree does not have.");
        SceneObject obj = m_Objects[index];
        // Also true for a member typed as object or as a base class of SceneObject, which
        // therefore receives the scene object itself.
        if (type.IsAssignableFrom(typeof(SceneObject)))
            return obj;
        if (typeof(Transform).IsAssignableFrom(type))
            return obj.Transform;
        if (typeof(Component).IsAssignableFrom(type))
            return obj.GetComponent(type);
        throw new InvalidCastException($"An object reference cannot become a {type.Name}.");
    }

    /// <summary>
    /// Finds the component among those built from the tree for that object. The first in content
    /// order wins when several fit.
    /// </summary>
    private object? ComponentReference(TreeValue v, Type type, string where)
    {
        if ((uint)v.Object >= (uint)m_Objects.Length)
            throw new ArgumentException($"Reference to object {v.Object}, which the tree does not have.");
        // An unknown type name falls back to the member's own type, so the reference can still
        // find something that fits.
        Type? named = TypeRegistry.Find(v.Text!) ?? type;
        foreach (Component c in m_Components[v.Object])
        {
            // Both tests are needed: the component must be of the named type and also fit the
            // member.
            if (named.IsInstanceOfType(c) && type.IsInstanceOfType(c))
                return c;
        }
        // A node need not list its transform among its components, yet the object has one, so a
        // reference to it is answered here.
        if (typeof(Transform).IsAssignableFrom(named))
            return m_Objects[v.Object].Transform;
        m_Problems.Add($"{where}: {m_Objects[v.Object].Name} has no {v.Text}.");
        return null;
    }

    /// <summary>
    /// Fills a List of the element type first, then copies it to an array if the member wants one.
    /// An item that fails to convert throws out of here, so the whole list member is dropped, not
    /// just that item.
    /// </summary>
    private object List(List<TreeValue> items, Type type, string where)
    {
        // For a generic type the first type argument is taken as the element, so an IList of int
        // is given a List of int.
        Type element = type.IsArray ? type.GetElementType()! : type.IsGenericType ? type.GetGenericArguments()[0] : typeof(object);
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        foreach (TreeValue item in items)
            list.Add(Convert(item, element, where));
        if (!type.IsArray)
            return list;
        Array array = Array.CreateInstance(element, list.Count);
        list.CopyTo(array, 0);
        return array;
    }

    /// <summary>
    /// Makes a nested object and sets its fields through SetMember, so a bad field is reported
    /// alone and the rest of the record survives.
    /// </summary>
    private object Record(TreeValue v, Type type, string where)
    {
        // Content may name a derived type; a name that is not found falls back to the member's
        // declared type.
        Type actual = v.Text != null ? TypeRegistry.Find(v.Text) ?? type : type;
        if (!type.IsAssignableFrom(actual))
            throw new InvalidCastException($"A {actual.Name} cannot stand where a {type.Name} is wanted.");
        object record = Activator.CreateInstance(actual)!;
        foreach ((string member, TreeValue value) in v.Fields)
        {
            if (record.GetType().IsValueType)
            {
                // The struct stays boxed while its fields are set, because reflection writes into
                // the box; unboxing it to set a field would change only a copy.
                object boxed = record;
                SetMember(boxed, member, value, where);
                record = boxed;
            }
            else
            {
                SetMember(record, member, value, where);
            }
        }
        return record;
    }
}

/// <summary>An asset that builds objects: a template or a model.</summary>
public interface IInstantiable
{
    /// <summary>
    /// The tree builder calls this while its creation batch is open, passing the transform of the
    /// object that named the model, and ignores the returned object.
    /// </summary>
    SceneObject Instantiate(Transform? parent);
}
