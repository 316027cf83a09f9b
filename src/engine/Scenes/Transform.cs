/*
 * Keeps a tree of transforms and derives a world matrix from each local position, rotation and
 * scale. Setters funnel into MarkDirty, which goes down the subtree flagging matrices as stale;
 * LocalToWorld goes up through the parents to rebuild them on the next read. Both directions rest
 * on one invariant: a transform whose matrix is current has only ancestors whose matrices are
 * current. World-space setters convert through the parent and then assign local values. SetParent
 * keeps the child lists, the scene's root list and the subtree's scene in step.
 */
namespace Quillmere.Engine.Scenes;

/// <summary>
/// Where a scene object stands: its place among its parent's children and its pose relative to the parent.
/// World poses are derived on demand and cached until something above changes.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> m_Children = new();
    private Vector3 m_LocalPosition;
    private Quaternion m_LocalRotation = Quaternion.Identity;
    private Vector3 m_LocalScale = Vector3.One;
    private Matrix4x4 m_LocalToWorld = Matrix4x4.Identity;
    private bool m_WorldDirty = true;
    private int m_Version;

    public Transform? Parent { get; private set; }

    /// <summary>
    /// A live view of the list: reparenting a child inside a foreach over it makes the enumeration
    /// throw, so copy it first.
    /// </summary>
    public IReadOnlyList<Transform> Children => m_Children;

    public int ChildCount => m_Children.Count;

    public Transform GetChild(int index) => m_Children[index];

    public Transform Root
    {
        get
        {
            Transform t = this;
            while (t.Parent != null)
                t = t.Parent;
            return t;
        }
    }

    /// <summary>Changes whenever the world pose of this transform may have changed; renderers compare it.</summary>
    public int Version => m_Version;

    public Vector3 LocalPosition
    {
        get => m_LocalPosition;
        set
        {
            m_LocalPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => m_LocalRotation;
        set
        {
            m_LocalRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => m_LocalScale;
        set
        {
            m_LocalScale = value;
            MarkDirty();
        }
    }

    /// <summary>The local rotation as Euler angles in degrees.</summary>
    public Vector3 LocalEulerAngles
    {
        get => m_LocalRotation.EulerAngles;
        set => LocalRotation = Rotations.Euler(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (m_WorldDirty)
            {
                // Vectors multiply from the left, so a point is scaled, then rotated, then moved,
                // and only then carried through the parent's matrix.
                Matrix4x4 local = Matrix4x4.CreateScale(m_LocalScale) * Matrix4x4.CreateFromQuaternion(m_LocalRotation)
                    * Matrix4x4.CreateTranslation(m_LocalPosition);
                m_LocalToWorld = Parent == null ? local : local * Parent.LocalToWorld;
                m_WorldDirty = false;
            }
            return m_LocalToWorld;
        }
    }

    /// <summary>
    /// Inverted afresh on each read. A zero scale on any axis, here or above, leaves no inverse,
    /// and the identity is returned instead.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out Matrix4x4 inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent == null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    public Quaternion Rotation
    {
        // The right-hand factor turns first, so the parent's turn goes on the left; the setter
        // undoes it from the same side. Matrices are not involved, so scale has no effect here.
        get => Parent == null ? m_LocalRotation : Parent.Rotation * m_LocalRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The scale as the world sees it, ignoring any shear from rotated parents.</summary>
    public Vector3 LossyScale => Parent == null ? m_LocalScale : Parent.LossyScale * m_LocalScale;

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    public Vector3 Forward => Rotation.Rotate(Vector3.UnitZ);

    /// <summary>
    /// Both fields are written before MarkDirty, so OnPoseChanged sees the complete new pose and
    /// not a half-changed one.
    /// </summary>
    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        m_LocalPosition = position;
        m_LocalRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    /// <summary>
    /// Uses the rotation alone, so length is kept; InverseTransformVector goes through the matrix
    /// and does undo scale.
    /// </summary>
    public Vector3 TransformDirection(Vector3 direction) => Rotation.Rotate(direction);

    public Vector3 InverseTransformDirection(Vector3 direction) => Quaternion.Inverse(Rotation).Rotate(direction);

    public Vector3 InverseTransformVector(Vector3 vector) => Vector3.TransformNormal(vector, WorldToLocal);

    /// <summary>Turns the transform so that its +z points at the target.</summary>
    public void LookAt(Vector3 target, Vector3? up = null) => Rotation = Rotations.Look(target - Position, up);

    public void Rotate(Vector3 eulerDegrees, bool inWorldSpace = false)
    {
        Quaternion turn = Rotations.Euler(eulerDegrees);
        if (inWorldSpace)
            Rotation = turn * Rotation;
        else
            LocalRotation = m_LocalRotation * turn;
    }

    public void RotateAround(Vector3 point, Vector3 axis, float degrees)
    {
        Quaternion turn = Rotations.AngleAxis(degrees, axis);
        // The offset from the point is turned first, then the object itself by the same turn, so
        // it keeps the same side towards the point.
        Position = point + turn.Rotate(Position - point);
        Rotation = turn * Rotation;
    }

    public void Translate(Vector3 offset, bool inWorldSpace = false) =>
        Position += inWorldSpace ? offset : TransformDirection(offset);

    /// <param name="keepWorldPose">Keeps where the object stands in the world; otherwise its local pose is kept.</param>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || parent == this)
            return;
        // Walks up from the new parent to rule out a cycle, which would make Root and the
        // recursive getters run forever. It throws before anything has changed.
        for (Transform? p = parent; p != null; p = p.Parent)
        {
            if (p == this)
                throw new InvalidOperationException($"{Name} cannot become a child of its own descendant.");
        }

        // World values are read while the old parent is still attached, since each getter goes
        // through Parent.
        Vector3 position = Position;
        Quaternion rotation = Rotation;
        Vector3 scale = LossyScale;
        SceneObject obj = SceneObject;

        // An object sits either in its parent's child list or in its scene's root list; the
        // removal here pairs with the addition below. A detached object becomes a root of the
        // scene it is already in.
        if (Parent != null)
            Parent.m_Children.Remove(this);
        else
            obj.Scene.RemoveRoot(obj);

        Parent = parent;
        if (parent != null)
        {
            parent.m_Children.Add(this);
            obj.SetSceneRecursive(parent.SceneObject.Scene);
        }
        else
        {
            obj.Scene.AddRoot(obj);
        }

        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            Vector3 parentScale = parent?.LossyScale ?? Vector3.One;
            // A world scale of 2 under a parent scaled by 4 becomes a local scale of 0.5.
            LocalScale = new(Divide(scale.X, parentScale.X), Divide(scale.Y, parentScale.Y), Divide(scale.Z, parentScale.Z));
        }
        // Needed when the local pose is kept, because no setter has run and the matrix still
        // reflects the old parent.
        MarkDirty();
        // A RectTransform recomputes its local position from its anchors here, replacing the
        // position kept above unless it is a canvas root.
        OnParentChanged();
        obj.RefreshActive();
    }

    /// <summary>
    /// A parent axis of zero cannot be divided out, so the world scale is used as it is, avoiding
    /// infinity or NaN.
    /// </summary>
    private static float Divide(float a, float b) => b == 0f ? a : a / b;

    public void SetSiblingIndex(int index)
    {
        if (Parent == null)
            return;
        Parent.m_Children.Remove(this);
        // The clamp uses the count after removal: of three children two remain, so int.MaxValue
        // becomes 2 and inserts at the end.
        Parent.m_Children.Insert(Math.Clamp(index, 0, Parent.m_Children.Count), this);
        Parent.OnChildrenChanged();
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>A descendant by a path of names separated by '/', each step among the direct children.</summary>
    public Transform? Find(string path)
    {
        // Empty steps are dropped, so "/a//b" equals "a/b" and an empty path returns this
        // transform. Only the first live match is followed at each step, with no return to a later
        // sibling of the same name.
        Transform? current = this;
        foreach (string part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            Transform? next = null;
            foreach (Transform child in current.m_Children)
            {
                if (child.IsAlive && child.SceneObject.Name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next == null)
                return null;
            current = next;
        }
        return current;
    }

    /// <summary>The path of names from the root down to this object.</summary>
    public string HierarchyPath => Parent == null ? SceneObject.Name : Parent.HierarchyPath + "/" + SceneObject.Name;

    private protected void MarkDirty()
    {
        // Already stale means the whole subtree is stale too, since reading any descendant would
        // have refreshed this one, so the walk and OnPoseChanged can be skipped. A new transform
        // starts stale at version 0; that test lets its first change take the full path.
        if (m_WorldDirty && m_Version != 0)
        {
            m_Version++;
            return;
        }
        m_WorldDirty = true;
        m_Version++;
        OnPoseChanged();
        foreach (Transform child in m_Children)
            child.MarkDirty();
    }

    private protected virtual void OnPoseChanged() { }

    private protected virtual void OnParentChanged() { }

    private protected virtual void OnChildrenChanged() { }

    /// <summary>
    /// Unlike SetParent, adds nothing to the root list and calls no hooks. Parent is null
    /// afterwards, which SceneObject.CompleteDestruction tests next.
    /// </summary>
    internal void DetachFromParentForDestruction()
    {
        if (Parent != null)
        {
            Parent.m_Children.Remove(this);
            Parent = null;
        }
    }
}
