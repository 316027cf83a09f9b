using Quillmere.Engine.Motion;
using Quillmere.Engine.Physics;

namespace Kest;

/// <summary>
/// A crafted goods item standing in the workshop world. When shown it remembers its starting pose, measures itself
/// and gathers its colliders; it keeps the items stacked on it and the "Bounds" triggers it overlaps.
/// </summary>
public partial class WorldStageItem : KestEntity, ITriggerHandler
{
    private const string BoundsTag = "Bounds";

    private TweenAnimation? m_TweenAnimation;
    private readonly List<WorldStageItem> m_Childrens = [];
    private WorldStageItem? m_Parent;
    private Bounds m_Bound;
    private readonly List<Vector3> m_bottomBoardPos = [];
    private readonly List<SceneObject> m_ChildrenList = [];
    private readonly List<Collider> m_TrigerList = [];

    public WorldStageItemData? StageItemData { get; private set; }

    public Vector3 SourceLocalPosition { get; private set; }

    public Vector3 SourcePosition { get; private set; }

    public Vector3 SourceLocalScale { get; private set; }

    public Quaternion SourceLocalRotation { get; private set; }

    /// <summary>The centre of the tallest mesh box, in mesh space.</summary>
    public Vector3 AABB_Pos { get; private set; }

    /// <summary>The size of the tallest mesh box, in mesh space.</summary>
    public Vector3 AABB_Size { get; private set; }

    public List<Collider> CacheCollider { get; } = [];

    /// <summary>The world box around the item's colliders, gathered when it was shown.</summary>
    public Bounds Bound => m_Bound;

    /// <summary>The footprint corners the last probe used.</summary>
    public IReadOnlyList<Vector3> BottomBoardPos => m_bottomBoardPos;

    public IReadOnlyList<SceneObject> ChildrenList => m_ChildrenList;

    public IReadOnlyList<WorldStageItem> Childrens => m_Childrens;

    /// <summary>The "Bounds" triggers the item overlaps, once for each time one entered.</summary>
    public IReadOnlyList<Collider> TrigerList => m_TrigerList;

    /// <summary>How many times its size the item has been scaled, by x.</summary>
    public float HadScale => CachedTransform!.LocalScale.X / SourceLocalScale.X;

    /// <summary>The item's turn about the vertical, 0 to 360 degrees.</summary>
    public float CurrentRotateY => CachedTransform!.LocalRotation.EulerAngles.Y;

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        StageItemData = userData as WorldStageItemData;
        if (StageItemData == null)
        {
            Logger.LogError("WorldItem is null");
            return;
        }
        Transform t = CachedTransform!;
        SourcePosition = t.Position;
        SourceLocalPosition = t.LocalPosition;
        SourceLocalRotation = t.LocalRotation;
        SourceLocalScale = t.LocalScale;
        MeasureTallestMesh();
        m_TweenAnimation = GetComponentInChildren<TweenAnimation>(includeInactive: true);
        foreach (Collider collider in GetComponentsInChildren<Collider>(includeInactive: true))
        {
            // The box starts from the first collider so that it encloses the colliders alone.
            m_Bound = CacheCollider.Count == 0 ? collider.Bounds : m_Bound.Including(collider.Bounds);
            CacheCollider.Add(collider);
        }
        foreach (Transform child in t.Children)
            m_ChildrenList.Add(child.SceneObject);
        m_bottomBoardPos.AddRange(Footprint(m_Bound));
    }

    public override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        CacheCollider.Clear();
        m_Bound = default;
        m_ChildrenList.Clear();
        m_bottomBoardPos.Clear();
    }

    public bool PlayAnimation()
    {
        if (m_TweenAnimation == null)
            return false;
        m_TweenAnimation.Play();
        return true;
    }

    public bool PauseAnimation()
    {
        if (m_TweenAnimation == null)
            return false;
        m_TweenAnimation.Pause();
        return true;
    }

    public void AddChild(WorldStageItem item)
    {
        if (!m_Childrens.Contains(item))
            m_Childrens.Add(item);
    }

    public void RemoveChild(WorldStageItem item) => m_Childrens.Remove(item);

    public void SetParent(WorldStageItem? item) => m_Parent = item;

    public WorldStageItem? GetParent() => m_Parent;

    /// <summary>Leaves the item it stands on and hides every item stacked on it.</summary>
    public void HideAllChild()
    {
        m_Parent?.RemoveChild(this);
        foreach (WorldStageItem child in m_Childrens)
        {
            if (EngineObject.Exists(child))
                GameEntry.Entity.HideEntity(child);
        }
        m_Childrens.Clear();
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.Tag == BoundsTag)
            m_TrigerList.Add(other);
    }

    public void OnTriggerStay(Collider other) { }

    public void OnTriggerExit(Collider other)
    {
        if (other.SceneObject.Tag == BoundsTag)
            m_TrigerList.Remove(other);
    }

    /// <summary>Whether the object is the item's own or one of its direct children.</summary>
    public bool IsSelfOrChild(SceneObject obj) => obj == SceneObject || m_ChildrenList.Contains(obj);

    private void MeasureTallestMesh()
    {
        foreach (MeshRenderer renderer in SceneObject.GetComponents<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh)
                continue;
            // Ties keep the earlier box.
            if (mesh.Bounds.Size.Y > AABB_Size.Y)
            {
                AABB_Pos = mesh.Bounds.Center;
                AABB_Size = mesh.Bounds.Size;
            }
        }
    }

    /// <summary>The four corners of the box's bottom face: min, then along x, along z, and both.</summary>
    private static Vector3[] Footprint(Bounds box)
    {
        Vector3 min = box.Min, size = box.Size;
        return [min, min + new Vector3(size.X, 0f, 0f), min + new Vector3(0f, 0f, size.Z), min + new Vector3(size.X, 0f, size.Z)];
    }
}
