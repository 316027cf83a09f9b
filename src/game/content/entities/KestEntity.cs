using Quillmere.Engine.Motion;
using Quillmere.Framework.Entity;

namespace Kest;

/// <summary>The base of the game's entity logic: places the entity from its data when it is shown.</summary>
public abstract class KestEntity : EntityLogic
{
    private EntityData? m_EntityData;
    private readonly List<Transform> m_CacheChilds = [];

    public int Id => Entity?.Id ?? 0;

    public List<Transform> CacheChilds => m_CacheChilds;

    protected EntityData? EntityData => m_EntityData;

    /// <summary>The clip player on the entity's object, found when the logic is made; none when it has none.</summary>
    public ClipPlayer? CachedAnimation { get; set; }

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        CachedAnimation = GetComponent<ClipPlayer>();
    }

    public override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_EntityData = userData as EntityData;
        if (m_EntityData == null)
            return;
        SceneObject.Name = m_EntityData.Id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        CachedTransform!.LocalPosition = m_EntityData.Position;
        CachedTransform.LocalRotation = m_EntityData.Rotation;
        CachedTransform.LocalScale = m_EntityData.LocalSclae;
        foreach (Transform child in CachedTransform.Children)
            m_CacheChilds.Add(child);
    }
}
