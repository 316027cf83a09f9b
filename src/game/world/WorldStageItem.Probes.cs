using Quillmere.Engine.Physics;

namespace Kest;

public partial class WorldStageItem
{
    private const float ProbeLift = 5f;
    private const float ProbeLength = 10f;
    private const float SideProbeLength = 0.1f;
    private const int BlockingMask = 1 << 6;
    private const int HeightProbeMask = ~(1 << 5);

    /// <summary>
    /// The surface under the item, probed straight down at the corners and the centre of its last collider's box:
    /// the highest hit that is not the item's own, and the world item it belongs to.
    /// </summary>
    public bool Intersects(out WorldStageItem? other, out Vector3 hitPos)
    {
        int mask = GameWorldManager.GetRayLayer(StageItemData?.ItemType ?? WorldItemType.NONE);
        Bounds box = LastColliderBox();
        m_bottomBoardPos.Clear();
        m_bottomBoardPos.AddRange(Footprint(box));
        var hits = new List<RaycastHit>();
        foreach (Vector3 p in m_bottomBoardPos.Append(box.Center))
        {
            foreach (RaycastHit hit in Physics.RaycastAll(new Ray(p + new Vector3(0f, ProbeLift, 0f), -Vector3.UnitY), ProbeLength, mask))
            {
                if (hit.Collider is { } c && !IsSelfOrChild(c.SceneObject))
                    hits.Add(hit);
            }
        }
        if (hits.Count == 0)
        {
            other = null;
            hitPos = Transform.Position;
            return false;
        }
        RaycastHit highest = hits.MaxBy(h => h.Point.Y);
        hitPos = highest.Point;
        other = highest.Collider!.GetComponentInParent<WorldStageItem>();
        return true;
    }

    /// <summary>Whether the item may slide sideways towards the point without a blocking collider at its footprint.</summary>
    public bool PositonIsAvaiable(Vector3 pos)
    {
        Vector3 at = Transform.Position;
        var way = new Vector3(pos.X - at.X, 0f, pos.Z - at.Z);
        // Straight above or below is no move sideways at all.
        if (way == Vector3.Zero)
            return true;
        Vector3 d = Vector3.Normalize(way);
        m_bottomBoardPos.Clear();
        m_bottomBoardPos.AddRange(Footprint(LastColliderBox()));
        foreach (Vector3 corner in m_bottomBoardPos)
        {
            if (Physics.Raycast(corner, d, out RaycastHit hit, SideProbeLength, BlockingMask))
            {
                Logger.Log("Did Hit:" + hit.Collider!.SceneObject.Name);
                return false;
            }
        }
        return true;
    }

    /// <summary>The height of the first surface under the item's footprint, not counting the item itself; 0 when none.</summary>
    public float ComputerUpPos()
    {
        foreach (Vector3 corner in Footprint(m_Bound))
        {
            var ray = new Ray(corner + new Vector3(0f, ProbeLift, 0f), -Vector3.UnitY);
            RaycastHit? first = null;
            foreach (RaycastHit hit in Physics.RaycastAll(ray, ProbeLength, HeightProbeMask))
            {
                if (hit.Collider is { } c && !IsSelfOrChild(c.SceneObject) && !CacheCollider.Contains(c))
                {
                    first = hit;
                    break;
                }
            }
            if (first is { } found)
            {
                Logger.Log("Did Hit:" + found.Collider!.SceneObject.Name);
                return found.Point.Y;
            }
            Logger.Log("Did not Hit");
        }
        return 0f;
    }

    public float GetUpPos() => 0f;

    /// <summary>The world box of the last collider gathered, or the empty box at the origin without one.</summary>
    private Bounds LastColliderBox() => CacheCollider.Count == 0 ? default : CacheCollider[^1].Bounds;
}
