namespace Kest;

/// <summary>
/// A parabolic jump along a line: from its progress along the line, the height above the start rises to the peak
/// halfway and falls back to the start height at the end. Set up along the z axis alone or along any direction.
/// </summary>
public sealed class JumpUtil
{
    private float beginPosZ;
    private float endPosZ;
    private Vector3 beginPos;
    private Vector3 endPos;
    private Vector3 jumpForward;
    private float maxHeight;
    private float jumpBeginY;
    private float jumpDistance;

    public JumpUtil() { }

    public JumpUtil(float beginZ, float endZ, float maxHeight, float beginY) => SetJumpInfo(beginZ, endZ, maxHeight, beginY);

    public JumpUtil(Vector3 begin, Vector3 end, Vector3 jumpNormal, float maxHeight, float beginY) =>
        SetJumpInfo(begin, end, jumpNormal, maxHeight, beginY);

    public Vector3 BeginPos => beginPos;

    public Vector3 EndPos => endPos;

    public Vector3 JumpNormal => jumpForward;

    public float MaxHeight => maxHeight;

    public float JumpBeginY => jumpBeginY;

    public JumpDirection JumpDir { get; private set; }

    public void SetJumpInfo(float beginZ, float endZ, float maxHeight, float beginY)
    {
        beginPosZ = beginZ;
        endPosZ = endZ;
        this.maxHeight = maxHeight;
        jumpBeginY = beginY;
        SetDistance(endZ - beginZ);
    }

    /// <param name="jumpForward">The unit direction of travel.</param>
    public void SetJumpInfo(Vector3 begin, Vector3 end, Vector3 jumpForward, float maxHeight, float beginY)
    {
        beginPos = begin;
        endPos = end;
        this.jumpForward = jumpForward;
        this.maxHeight = maxHeight;
        jumpBeginY = beginY;
        SetDistance(Vector3.Dot(end - begin, jumpForward));
    }

    /// <summary>Progress along the jump, 0 at the start and 1 at the end; not clamped. A jump of no length stays at 0.</summary>
    public float GetPercentByPosZ(float z) => Percent(GetDeltaZ(z));

    public float GetPercentByPosZ(Vector3 position) => Percent(GetDeltaZ(position));

    public float GetHeightByPercent(float percent) => jumpBeginY + GetDeltaHeightByPercent(percent);

    /// <summary>The height at a point of the line; the progress given back is never below 0.</summary>
    public float GetHeightByPosZ(float z, out float percent)
    {
        percent = MathF.Max(0f, GetPercentByPosZ(z));
        return GetHeightByPercent(percent);
    }

    public float GetHeightByPosZ(Vector3 position, out float percent)
    {
        percent = MathF.Max(0f, GetPercentByPosZ(position));
        return GetHeightByPercent(percent);
    }

    private void SetDistance(float distance)
    {
        jumpDistance = distance;
        JumpDir = distance <= 0f ? JumpDirection.backward : JumpDirection.forward;
    }

    private float Percent(float delta) => jumpDistance == 0f ? 0f : delta / jumpDistance;

    /// <summary>h(p) = H − (4H / d²)(p·d − d/2)²: zero at both ends, the peak H halfway.</summary>
    private float GetDeltaHeightByPercent(float percent)
    {
        // A jump of no length has no arc; the formula would divide by zero.
        if (jumpDistance == 0f)
            return 0f;
        float d = jumpDistance;
        float u = percent * d - d / 2f;
        return maxHeight - 4f * maxHeight / (d * d) * u * u;
    }

    private float GetDeltaZ(float z) => z - beginPosZ;

    private float GetDeltaZ(Vector3 position) => Vector3.Dot(position - beginPos, jumpForward);
}
