/*
 * Shows, hides, attaches and updates entities, each known by an integer id. ShowEntity checks the
 * request, marks the id as loading and asks for the asset; the load callback then builds the
 * object, moves the id to the shown entities and runs OnInit and OnShow on its logic. HideEntity
 * undoes this, or marks a load still under way so that its callback drops the result. Hooks into
 * the logic run through Safely, so one that throws is logged and the service carries on. Outcomes
 * are reported as events.
 */
using Quillmere.Framework.Events;
using Quillmere.Framework.Resource;

namespace Quillmere.Framework.Entity;

public sealed class ShowEntitySuccessEventArgs : GameEventArgs<ShowEntitySuccessEventArgs>
{
    public Entity Entity { get; init; } = null!;
    public float Duration { get; init; }
    public object? UserData { get; init; }
}

public sealed class ShowEntityFailureEventArgs : GameEventArgs<ShowEntityFailureEventArgs>
{
    public int EntityId { get; init; }
    public string EntityAssetName { get; init; } = "";
    public string EntityGroupName { get; init; } = "";
    public string ErrorMessage { get; init; } = "";
    public object? UserData { get; init; }
}

/// <summary>
/// Carries the id and asset name rather than the entity, whose object has been released by the time
/// this fires.
/// </summary>
public sealed class HideEntityCompleteEventArgs : GameEventArgs<HideEntityCompleteEventArgs>
{
    public int EntityId { get; init; }
    public string EntityAssetName { get; init; } = "";
    public object? UserData { get; init; }
}

/// <summary>The behaviour of an entity, on the root of its objects; the entity service drives its lifecycle.</summary>
public abstract class EntityLogic : Component
{
    private int m_OriginalLayer;
    private Transform? m_OriginalParent;

    public bool Available { get; private set; }

    /// <summary>
    /// Reads false and ignores writes until OnShow has made the entity available, and again after
    /// OnHide.
    /// </summary>
    public bool Visible
    {
        get => Available && SceneObject.ActiveSelf;
        set
        {
            if (Available)
                InternalSetVisible(value);
        }
    }

    public Entity? Entity { get; private set; }

    public Transform? CachedTransform { get; protected set; }

    /// <summary>
    /// Runs on each show, before OnShow. The layer and parent noted here are what OnHide and
    /// OnDetachFrom put back, so an override that skips the base call loses both, along with the
    /// Entity link.
    /// </summary>
    public virtual void OnInit(object? userData)
    {
        CachedTransform ??= Transform;
        Entity = GetComponent<Entity>();
        m_OriginalLayer = SceneObject.Layer;
        m_OriginalParent = Transform.Parent;
    }

    public virtual void OnRecycle() { }

    public virtual void OnShow(object? userData)
    {
        // Must come before Visible, whose setter does nothing while Available is false. OnFrame
        // also passes over logic that is not available.
        Available = true;
        Visible = true;
    }

    public virtual void OnHide(bool isShutdown, object? userData)
    {
        SceneObject.Layer = m_OriginalLayer;
        // Hides the object while Available is still true; in the other order the setter would
        // ignore the write and leave the object active.
        Visible = false;
        Available = false;
    }

    public virtual void OnAttached(EntityLogic childEntity, Transform parentTransform, object? userData) { }

    public virtual void OnDetached(EntityLogic childEntity, object? userData) { }

    public virtual void OnAttachTo(EntityLogic parentEntity, Transform parentTransform, object? userData) =>
        CachedTransform?.SetParent(parentTransform);

    public virtual void OnDetachFrom(EntityLogic parentEntity, object? userData) =>
        CachedTransform?.SetParent(m_OriginalParent);

    public virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }

    public virtual void InternalSetVisible(bool visible) => SceneObject.SetActive(visible);
}

/// <summary>The framework's record of one entity: its id, its asset, its group and its logic.</summary>
public sealed class Entity : Component
{
    public int Id { get; internal set; }

    public string EntityAssetName { get; internal set; } = "";

    public string EntityGroupName { get; internal set; } = "";

    public EntityLogic? Logic { get; internal set; }

    public object? Asset { get; internal set; }
}

/// <summary>Makes and frees entity objects for the entity service; the game supplies one on the start scene.</summary>
public abstract class EntityHelperBase : FrameworkComponent
{
    public abstract object InstantiateEntity(object entityAsset);

    /// <summary>
    /// Null makes ShowEntity report a failure.
    /// </summary>
    public abstract Entity? CreateEntity(object entityInstance, SceneObject groupRoot, object? userData);

    /// <summary>
    /// When a helper does the release, the service neither unloads the asset nor destroys the
    /// object itself, so both are left to this method.
    /// </summary>
    public abstract void ReleaseEntity(object entityAsset, object entityInstance);
}

/// <summary>One entity group as the start scene sets it up.</summary>
public sealed record EntityGroupSetting
{
    public string Name { get; init; } = "";
}

/// <summary>
/// The framework's entity service: shows objects from template assets by id in named groups, with a logic class
/// that receives the caller's data, hides them again, and attaches one to another.
/// </summary>
public sealed class EntityComponent : FrameworkComponent
{
    private readonly Dictionary<string, SceneObject> m_Groups = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Entity> m_Shown = new();

    /// <summary>The entities told of a frame, kept from one frame to the next so the telling allocates nothing.</summary>
    private readonly List<Entity> m_Updating = [];
    private readonly Dictionary<int, string> m_Loading = new();
    /// <summary>
    /// Ids whose load was called off. An id stays in m_Loading as well until its callback runs, and
    /// that callback clears both.
    /// </summary>
    private readonly HashSet<int> m_Cancelled = new();
    /// <summary>
    /// Child id to parent id, so a child has one parent at most while a parent may have many
    /// children.
    /// </summary>
    private readonly Dictionary<int, int> m_ParentOf = new();

    public List<EntityGroupSetting> EntityGroups { get; set; } = [];

    protected override void OnCreated()
    {
        // Registers the service. The groups are made once, here, so EntityGroups must be filled
        // before this runs; later ones need AddEntityGroup.
        base.OnCreated();
        foreach (EntityGroupSetting g in EntityGroups)
            AddEntityGroup(g.Name);
    }

    public bool AddEntityGroup(string name)
    {
        if (m_Groups.ContainsKey(name))
            return false;
        var root = new SceneObject("Entity Group - " + name, rect: false, SceneObject.Scene);
        root.Transform.SetParent(Transform, keepWorldPose: false);
        m_Groups[name] = root;
        return true;
    }

    /// <summary>Entities shown now.</summary>
    public int EntityCount => m_Shown.Count;

    /// <summary>
    /// An entity whose object was destroyed elsewhere gives null, though its id stays taken until
    /// HideEntity removes it.
    /// </summary>
    public Entity? GetEntity(int entityId) => m_Shown.TryGetValue(entityId, out Entity? e) && e.IsAlive ? e : null;

    public void ShowEntity(int entityId, Type logicType, string entityAssetName, string entityGroupName, int priority, object? userData)
    {
        EventComponent? events = Framework.Get<EventComponent>();
        void Fail(string message) => events?.Fire(this, new ShowEntityFailureEventArgs
        {
            EntityId = entityId,
            EntityAssetName = entityAssetName,
            EntityGroupName = entityGroupName,
            ErrorMessage = message,
            UserData = userData,
        });

        if (!typeof(EntityLogic).IsAssignableFrom(logicType))
        {
            Fail($"{logicType.Name} is not entity logic.");
            return;
        }
        if (!m_Groups.TryGetValue(entityGroupName, out SceneObject? groupRoot))
        {
            Fail($"There is no entity group {entityGroupName}.");
            return;
        }
        // An id whose load was called off is still in m_Loading, so it is refused too until that
        // load ends.
        if (m_Shown.ContainsKey(entityId) || m_Loading.ContainsKey(entityId))
        {
            Fail($"The entity {entityId} is shown already.");
            return;
        }
        if (Framework.Get<ResourceComponent>() is not { } resources)
            return;
        // Recorded before the request, so that a callback always finds the id to remove, however
        // soon it runs.
        m_Loading[entityId] = entityAssetName;
        resources.LoadAsset(entityAssetName, typeof(Template), priority, new LoadAssetCallbacks(
            (name, asset, duration, data) =>
            {
                m_Loading.Remove(entityId);
                // Hidden while loading: the asset goes straight back, no object is made, and
                // neither the success nor the failure event fires.
                if (m_Cancelled.Remove(entityId))
                {
                    resources.UnloadAsset(asset);
                    return;
                }
                EntityHelperBase? helper = Framework.Get<EntityHelperBase>();
                // With no helper, the service instantiates the template itself under the group's
                // root.
                object instance = helper?.InstantiateEntity(asset) ?? ((Template)asset).Instantiate(groupRoot.Transform);
                Entity? entity = helper != null ? helper.CreateEntity(instance, groupRoot, data) : ((SceneObject)instance).GetOrAddComponent<Entity>();
                if (entity == null)
                {
                    Fail("The entity object could not be made.");
                    return;
                }
                entity.Id = entityId;
                entity.EntityAssetName = name;
                entity.EntityGroupName = entityGroupName;
                entity.Asset = asset;
                // Uses logic of this type that the object already carries, and adds one only when
                // there is none.
                entity.Logic = entity.SceneObject.GetComponent(logicType) as EntityLogic ?? (EntityLogic)entity.SceneObject.AddComponent(logicType);
                // Entered before the hooks run, so OnInit and OnShow can already find or attach
                // this entity by its id.
                m_Shown[entityId] = entity;
                Safely.Run(() => entity.Logic.OnInit(data));
                Safely.Run(() => entity.Logic.OnShow(data));
                events?.Fire(this, new ShowEntitySuccessEventArgs { Entity = entity, Duration = duration, UserData = data });
            },
            (name, _, message, _) =>
            {
                m_Loading.Remove(entityId);
                // Clears a pending cancel, which would otherwise swallow the next show of this id.
                // The failure event fires even for a load that was called off.
                m_Cancelled.Remove(entityId);
                Log.Error($"The entity {entityId} ({name}) could not be shown: {message}");
                Fail(message);
            }), userData);
    }

    public void HideEntity(int entityId, object? userData = null)
    {
        if (m_Loading.ContainsKey(entityId))
        {
            m_Cancelled.Add(entityId);
            return;
        }
        // Taking the id out first makes a repeated call from a hook or a child do nothing. An
        // unknown id also ends here, without an event.
        if (!m_Shown.Remove(entityId, out Entity? entity))
            return;
        // Children are hidden before their parent finishes: with 3 under 2 under 1, hiding 1
        // completes 3, then 2, then 1. The list is a copy because each nested call removes its
        // link from m_ParentOf.
        foreach (int child in m_ParentOf.Where(p => p.Value == entityId).Select(p => p.Key).ToList())
            HideEntity(child, userData);
        DetachEntity(entityId, userData);
        // An object already destroyed gets no hooks, but the event below still fires.
        if (entity.IsAlive)
        {
            Safely.Run(() => entity.Logic?.OnHide(false, userData));
            Safely.Run(() => entity.Logic?.OnRecycle());
            EntityHelperBase? helper = Framework.Get<EntityHelperBase>();
            if (helper != null && entity.Asset != null)
                helper.ReleaseEntity(entity.Asset, entity.SceneObject);
            else
            {
                if (entity.Asset != null)
                    Framework.Get<ResourceComponent>()?.UnloadAsset(entity.Asset);
                EngineObject.Destroy(entity.SceneObject);
            }
        }
        Framework.Get<EventComponent>()?.Fire(this, new HideEntityCompleteEventArgs
        {
            EntityId = entityId,
            EntityAssetName = entity.EntityAssetName,
            UserData = userData,
        });
    }

    public void HideEntity(Entity entity, object? userData = null) => HideEntity(entity.Id, userData);

    public void HideAllLoadedEntities(object? userData = null)
    {
        // Copied because HideEntity changes m_Shown. A child already hidden along with its parent
        // is simply not found when its turn comes.
        foreach (int id in m_Shown.Keys.ToList())
            HideEntity(id, userData);
    }

    /// <summary>
    /// Only marks the ids; each asset is unloaded when its own callback arrives.
    /// </summary>
    public void HideAllLoadingEntities()
    {
        foreach (int id in m_Loading.Keys)
            m_Cancelled.Add(id);
    }

    /// <summary>Attaches an entity under another, at a child transform found by path (or the parent's root).</summary>
    public void AttachEntity(int childId, int parentId, string? parentTransformPath = null, object? userData = null)
    {
        // Both must be shown, alive and have logic; otherwise nothing changes.
        if (GetEntity(childId) is not { Logic: { } child } || GetEntity(parentId) is not { Logic: { } parent } parentEntity)
            return;
        Transform at = parentTransformPath == null ? parentEntity.Transform : parentEntity.Transform.Find(parentTransformPath) ?? parentEntity.Transform;
        // Leaves any earlier parent first, so its OnDetached runs and the child returns to its
        // original parent before OnAttachTo moves it.
        DetachEntity(childId, userData);
        m_ParentOf[childId] = parentId;
        Safely.Run(() => child.OnAttachTo(parent, at, userData));
        Safely.Run(() => parent.OnAttached(child, at, userData));
    }

    public void DetachEntity(int childId, object? userData = null)
    {
        if (!m_ParentOf.Remove(childId, out int parentId))
            return;
        // The link is gone either way, but the hooks need both sides still shown. HideEntity
        // removes the id first, so a detach made while hiding runs no hooks.
        if (GetEntity(childId)?.Logic is { } child && GetEntity(parentId)?.Logic is { } parent)
        {
            Safely.Run(() => child.OnDetachFrom(parent, userData));
            Safely.Run(() => parent.OnDetached(child, userData));
        }
    }

    protected override void OnFrame()
    {
        // An entity's update may show or hide entities: they are walked in a kept copy.
        m_Updating.Clear();
        m_Updating.AddRange(m_Shown.Values);
        for (int i = 0; i < m_Updating.Count; i++)
        {
            // Checked at each turn, because an earlier update this frame may have hidden this
            // entity. One shown during the walk is not in the copy and waits for the next frame.
            if (m_Updating[i] is { IsAlive: true, Logic: { Available: true } logic })
                Safely.Run(static l => l.OnUpdate(Time.DeltaTime, Time.UnscaledDeltaTime), logic);
        }
        // Drops the references, so hidden entities are not held until the next frame.
        m_Updating.Clear();
    }

}
