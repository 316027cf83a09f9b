/*
 * Shows world items from table rows, and builds and frees the objects behind entities. A world
 * item's type id selects its logic class and its goods id its asset; both go to ShowEntity, with
 * the item data as user data. The find, hide and attach helpers translate between KestEntity logic
 * and the framework entity it belongs to. CustomEntityHelper instantiates a template, parents the
 * instance under its group, and on release gives up both asset and instance.
 */
using Quillmere.Framework.Entity;
using TableTool;

namespace Kest;

/// <summary>How the game shows, finds, hides and attaches its entities, and numbers the ones it names itself.</summary>
public static class EntityExtension
{
    /// <summary>
    /// Joined to a row's TypeName to find the class, so "Foo" is looked up as "Kest.Foo"; it must
    /// match the namespace of the logic classes.
    /// </summary>
    public const string EntityClassPrefixName = "Kest.";

    /// <summary>
    /// Counts down from 0 while m_WorldSerialId counts up from 10000, so the two sequences cannot
    /// meet short of integer overflow.
    /// </summary>
    private static int s_SerialId;
    private static int m_WorldSerialId = 10000;

    public static void ShowWorldStageItem(this EntityComponent? entityComponent, WorldStageItemData data)
    {
        // A missing table or row ends the call silently; the later failures are logged.
        if (entityComponent == null || GameEntry.DataTable?.GetDataTable<Entity_worldItem>()?.GetDataRow(data.TypeId) is not { } row)
            return;
        Type? logicType = TypeRegistry.Find(EntityClassPrefixName + row.TypeName);
        // GetGameEntity casts logic to KestEntity unchecked, so other classes are refused here.
        if (logicType == null || !typeof(KestEntity).IsAssignableFrom(logicType))
        {
            Logger.LogError("Can not  create entity  type ");
            return;
        }
        if (GameEntry.DataTable.GetDataTable<Goods_Data>()?.GetDataRow(data.GoodsId) is not { } goods)
        {
            Logger.LogError("Can ont find entity asset");
            return;
        }
        entityComponent.ShowEntity(data.Id, logicType, AssetUtility.GetEntityAsset(goods.AssetName ?? ""), Constant.Common.EntityGroupName_WORLD,
            Constant.AssetPriority.WorldItem, data);
    }

    public static KestEntity? GetGameEntity(this EntityComponent? entityComponent, int entityId)
    {
        if (entityComponent?.GetEntity(entityId) is not { Logic: { } logic })
            return null;
        // Throws InvalidCastException when the entity's logic is not a KestEntity.
        return (KestEntity)logic;
    }

    public static void HideEntity(this EntityComponent? entityComponent, KestEntity entity)
    {
        if (entity.Entity is { } e)
            entityComponent?.HideEntity(e);
    }

    public static void AttachEntity(this EntityComponent? entityComponent, KestEntity entity, int ownerId, string? parentTransformPath = null,
        object? userData = null)
    {
        if (entity.Entity is { } e)
            entityComponent?.AttachEntity(e.Id, ownerId, parentTransformPath, userData);
    }

    /// <summary>-1, -2, -3 …, for the whole process.</summary>
    public static int GenerateSerialId(this EntityComponent? entityComponent) => Interlocked.Decrement(ref s_SerialId);

    /// <summary>10001, 10002 …, for the whole process.</summary>
    public static int GenerateWorldEntitySerialId(this EntityComponent? entityComponent) => Interlocked.Increment(ref m_WorldSerialId);
}

/// <summary>Makes entity objects from their templates under their group, and frees them.</summary>
public sealed class CustomEntityHelper : EntityHelperBase
{
    private Quillmere.Framework.Resource.ResourceComponent? m_ResourceComponent;

    protected override void OnStarted() => m_ResourceComponent = Quillmere.Framework.Framework.Get<Quillmere.Framework.Resource.ResourceComponent>();

    public override object InstantiateEntity(object entityAsset) => ((Template)entityAsset).Instantiate();

    public override Entity? CreateEntity(object entityInstance, SceneObject groupRoot, object? userData)
    {
        if (entityInstance is not SceneObject obj)
            return null;
        obj.Transform.SetParent(groupRoot.Transform);
        // An Entity component already on the instance is reused, not doubled.
        return obj.GetOrAddComponent<Entity>();
    }

    public override void ReleaseEntity(object entityAsset, object entityInstance)
    {
        // Skipped while no resource component is held; the instance is destroyed regardless.
        m_ResourceComponent?.UnloadAsset(entityAsset);
        EngineObject.Destroy((EngineObject)entityInstance);
    }
}
