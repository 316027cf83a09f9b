using Quillmere.Engine.Motion;
using Quillmere.Engine.Physics;

namespace Kest;

/// <summary>
/// The workshop form's item panel: one entry per crafted goods item. Holding an entry lifts its picture, which
/// follows the finger; the item is placed the moment the picture passes over its flickering place in the diorama.
/// </summary>
public sealed class TurningItemSelectPanel : Component
{
    /// <summary>How far above the finger, in interface units, the lifted picture floats.</summary>
    public const float LiftAboveFinger = 70f;

    /// <summary>How far the ray through the picture looks into the diorama.</summary>
    public const float PickDistance = 2000f;

    public const string SlotLayer = "Wall";

    /// <summary>The slots' layer as a ray-cast mask, worked out once: the drag asks for it in every frame.</summary>
    private static readonly int s_SlotMask = Layers.Mask(SlotLayer);

    [Serialized] private TurningItemSelectController? m_ItemTemplate;
    [Serialized] private Transform? m_Content;
    [Serialized] private Image? m_SelectImage;
    [Serialized] private RectTransform? m_SelectImageTrans;
    [Serialized] private ScrollRect? m_ScrolRect;
    private readonly List<TurningItemSelectController> allWorldItem = [];
    private readonly List<GoodsItem> allLevelItemData = [];
    private LevelData? m_CurrentLevel;
    private ButtonExtent? m_ButtonExtend;
    private bool m_CombineIsSelect;
    private Tween? scaleAnim;
    private Image? m_ItemImage;
    private Canvas? m_canvas;
    private float widthValue;
    private Vector2 SelectPos;

    public LevelData? CurrentLevel => m_CurrentLevel;

    public IReadOnlyList<TurningItemSelectController> Entries => allWorldItem;

    /// <summary>Whether a picture is being dragged.</summary>
    public bool IsDragging => m_CombineIsSelect;

    public void Init(Canvas? canvas)
    {
        m_canvas = canvas;
        GameWorldManager world = GameWorldManager.Instance;
        m_CurrentLevel = world.CachePlayerDataModule?.GetLevelDataById(world.CurrentLevelId);
        allLevelItemData.Clear();
        if (m_CurrentLevel == null)
            return;
        foreach (int id in m_CurrentLevel.MainTargets)
        {
            if (world.CachePlayerDataModule?.GetGoodsItem(id) is { } item)
                allLevelItemData.Add(item);
        }
        foreach (GoodsItem item in allLevelItemData)
        {
            if (m_ItemTemplate == null)
                continue;
            SceneObject made = ObjectCloner.Clone(m_ItemTemplate.SceneObject, m_Content);
            if (made.GetComponent<TurningItemSelectController>() is not { } entry)
                continue;
            made.Transform.LocalPosition = Vector3.Zero;
            made.Name = item.MetaData?.AssetName ?? made.Name;
            made.Transform.LocalScale = Vector3.One;
            made.SetActive(true);
            entry.Init(item);
            allWorldItem.Add(entry);
            if (made.GetComponent<ButtonExtent>() is { } extent)
            {
                extent.m_VerticalDrag.AddListener(() => InitSelectImage(entry.Icon));
                m_ButtonExtend = extent;
            }
        }
    }

    public void Clear()
    {
        foreach (TurningItemSelectController entry in allWorldItem)
        {
            entry.Clear();
            EngineObject.Destroy(entry.SceneObject);
        }
        allWorldItem.Clear();
        allLevelItemData.Clear();
        EndDrag();
    }

    public void HideItemByName(string name)
    {
        // The entries are the content's children, each named after the place its goods belong in.
        if (m_Content?.Children.FirstOrDefault(child => child.SceneObject.Name == name) is { } found)
            found.SceneObject.SetActive(false);
    }

    /// <summary>A hold on an entry lifts its picture.</summary>
    public void InitSelectImage(Image? itemImage)
    {
        if (m_SelectImage == null || m_CombineIsSelect || itemImage == null)
            return;
        m_ItemImage = itemImage;
        m_SelectImage.SceneObject.SetActive(true);
        m_CombineIsSelect = true;
        GameWorldManager.Instance.CombineIsGoing = true;
        m_SelectImage.Sprite = itemImage.Sprite;
        // Named after the entry, which is named after its place in the diorama.
        m_SelectImage.SceneObject.Name = EntryName(itemImage);
        setChooseTransPos();
        RectTransform? iconRect = itemImage.RectTransform;
        widthValue = iconRect?.Size.X ?? 0f;
        itemImage.FadeTo(0f, 0.01f).SetRealTime().Play();
        if (iconRect != null)
        {
            float width = widthValue;
            scaleAnim = Tweens.To(() => width, v =>
                {
                    width = v;
                    iconRect.SetSizeWithCurrentAnchors(true, v);
                }, 0f, 0.1f)
                .SetAutoKill(true)
                .SetLink(iconRect.SceneObject);
            scaleAnim.Play();
        }
    }

    /// <summary>Puts the lifted picture a little above the finger.</summary>
    public void setChooseTransPos()
    {
        if (Transform is not RectTransform panel || m_SelectImageTrans == null)
            return;
        SelectPos = panel.WorldToLocalPoint(Pointer.Position);
        // The picture is anchored at the panel's pivot, so its anchored position is its local position.
        m_SelectImageTrans.AnchoredPosition = new Vector2(SelectPos.X, SelectPos.Y + LiftAboveFinger + m_SelectImageTrans.Size.Y / 2f);
    }

    public void CheckAndConstructTran()
    {
        if (!m_CombineIsSelect)
            return;
        GameWorldManager world = GameWorldManager.Instance;
        if (Pointer.IsDown(0) && Pointer.TouchCount == 1)
        {
            if (m_ScrolRect != null)
                m_ScrolRect.Enabled = false;
            setChooseTransPos();
            world.CombineIsGoing = m_CombineIsSelect;
            if (m_SelectImageTrans != null && world.CombineCamera is { } camera && m_SelectImage != null)
            {
                // An overlay canvas's world units are screen pixels.
                Vector2 screen = m_SelectImageTrans.Position.XY;
                if (Physics.Raycast(camera.ScreenPointToRay(screen), out RaycastHit hit, PickDistance, s_SlotMask)
                    && hit.Collider is { } collider && EngineObject.Exists(collider.SceneObject)
                    && m_SelectImage.SceneObject.Name == collider.SceneObject.Name
                    && world.Combine?.ShowItemByName(collider.SceneObject.Name) > 0)
                {
                    m_SelectImageTrans.SceneObject.SetActive(false);
                    StopShrinking();
                    m_ItemImage = null;
                }
            }
        }
        if (Pointer.WasReleased(0))
            EndDrag();
    }

    protected override void OnLateFrame() => CheckAndConstructTran();

    private void EndDrag()
    {
        bool wasDragging = m_CombineIsSelect;
        m_CombineIsSelect = false;
        if (wasDragging)
            GameWorldManager.Instance.CombineIsGoing = false;
        if (m_ScrolRect != null)
            m_ScrolRect.Enabled = true;
        m_SelectImageTrans?.SceneObject.SetActive(false);
        StopShrinking();
        if (m_ItemImage is { } icon)
        {
            icon.FadeTo(1f, 0.1f).SetRealTime().Play();
            icon.RectTransform?.SetSizeWithCurrentAnchors(true, widthValue);
            m_ItemImage = null;
        }
    }

    private void StopShrinking()
    {
        scaleAnim?.Pause();
        scaleAnim?.Kill();
        scaleAnim = null;
    }

    /// <summary>The name of the entry an icon belongs to.</summary>
    private static string EntryName(Image icon)
    {
        for (Transform? t = icon.Transform; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<TurningItemSelectController>() != null)
                return t.SceneObject.Name;
        }
        return icon.SceneObject.Name;
    }
}
