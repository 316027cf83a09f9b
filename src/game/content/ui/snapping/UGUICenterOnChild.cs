namespace Kest;

/// <summary>
/// Makes a scroll view snap: when a drag ends, the content's child nearest to the picking point glides there. It sits
/// on the scroll view's own object, which is where the pointer's drag events arrive.
/// </summary>
public sealed class UGUICenterOnChild : Component, IBeginDragHandler, IEndDragHandler
{
    /// <summary>How close, in the content parent's units, counts as arrived.</summary>
    private const float ArrivedDistance = 0.01f;

    [NotSerialized] public Action<SceneObject>? onCenterCallBack;
    [NotSerialized] public Action<SceneObject>? onCenterFinshed;

    /// <summary>The child chosen last.</summary>
    public SceneObject? centeredObject { get; private set; }

    public CenterMode centerMode;

    /// <summary>Share of the remaining way covered per second.</summary>
    public float speed = 10f;

    private ScrollRect? scroll;
    private RectTransform? content;
    private Vector3 targetPos;
    private bool centering;

    /// <summary>A movement is under way.</summary>
    public bool IsCentering => centering;

    protected override void OnCreated()
    {
        scroll = GetComponentInParent<ScrollRect>();
        content = scroll?.Content;
    }

    protected override void OnDisabled() => centering = false;

    public void OnBeginDrag(PointerEventData data)
    {
        centering = false;
        targetPos = Vector3.Zero;
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (scroll != null)
            scroll.Velocity = Vector2.Zero;
        reCenter();
    }

    /// <summary>Picks the active child nearest the picking point (the later of equals) and moves it there.</summary>
    public void reCenter()
    {
        if (scroll == null || content == null || content.ChildCount == 0)
            return;
        Vector3 p = PickingPoint();
        Transform? chosen = null;
        float best = float.MaxValue;
        foreach (Transform child in content.Children)
        {
            if (!child.SceneObject.ActiveInHierarchy)
                continue;
            Vector2 d = child.Position.XY - p.XY;
            float distance = d.LengthSquared();
            if (distance <= best)
            {
                best = distance;
                chosen = child;
            }
        }
        if (chosen != null)
            CenterOn(chosen, p);
    }

    public void CenterOn(Transform target)
    {
        if (scroll != null && content != null && content.ChildCount > 0)
            CenterOn(target, PickingPoint());
    }

    private void CenterOn(Transform? target, Vector3 p)
    {
        if (target == null || scroll == null || content == null)
            return;
        centeredObject = target.SceneObject;
        Transform? space = content.Parent;
        Vector3 t = space?.InverseTransformPoint(target.Position) ?? target.Position;
        Vector3 c = space?.InverseTransformPoint(p) ?? p;
        targetPos = content.LocalPosition
            + new Vector3(scroll.Horizontal ? c.X - t.X : 0f, scroll.Vertical ? c.Y - t.Y : 0f, 0f);
        centering = true;
        onCenterCallBack?.Invoke(target.SceneObject);
    }

    protected override void OnFrame()
    {
        if (!centering || content == null)
            return;
        float k = Scalar.Clamp01(speed * Time.DeltaTime);
        Vector3 now = content.LocalPosition;
        var next = new Vector3(now.X + (targetPos.X - now.X) * k, now.Y + (targetPos.Y - now.Y) * k, 0f);
        if (Vector2.Distance(next.XY, targetPos.XY) < ArrivedDistance)
        {
            MoveContent(targetPos);
            centering = false;
            if (centeredObject != null)
                onCenterFinshed?.Invoke(centeredObject);
            return;
        }
        MoveContent(next);
    }

    /// <summary>Moves through the anchored position, which the content's rectangle keeps its place by.</summary>
    private void MoveContent(Vector3 local)
    {
        Vector3 now = content!.LocalPosition;
        content.AnchoredPosition += local.XY - now.XY;
        content.LocalPosition = new Vector3(content.LocalPosition.XY, local.Z);
    }

    /// <summary>In world space; the view's rectangle is measured around its pivot as if that were its centre.</summary>
    private Vector3 PickingPoint()
    {
        RectTransform view = scroll!.RectTransform!;
        Vector2 half = view.Size / 2f;
        if (centerMode == CenterMode.centerOnItem)
        {
            Vector2 cell = content!.GetChild(0) is RectTransform first ? first.Size : Vector2.Zero;
            Vector3 point = view.TransformPoint(new Vector3(-half.X + cell.X / 2f, half.Y - cell.Y / 2f, 0f));
            Log.Info("center on item point " + point);
            return point;
        }
        Vector3 topLeft = view.TransformPoint(new Vector3(-half.X, half.Y, 0f));
        Vector3 bottomRight = view.TransformPoint(new Vector3(half.X, -half.Y, 0f));
        return new Vector3((topLeft.XY + bottomRight.XY) / 2f, 0f);
    }
}
