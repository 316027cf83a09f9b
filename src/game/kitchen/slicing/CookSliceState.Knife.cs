using Quillmere.Engine.Motion;
using SliceFramework;
using Vostrel.Core;

namespace Kest;

// The knife: a tap computes the cut at once, the knife falls, the cut is made as it lands, and it rises again.
public sealed partial class CookSliceState
{
    private const float StrokeDownSeconds = 0.15f;
    private const float StrokeUpSeconds = 0.05f;
    private const float BobHeight = 0.14f;
    private const float BobSeconds = 0.6f;
    private const float PieceMoveSeconds = 0.2f;
    private const float PieceTurnSeconds = 0.1f;

    private static readonly Vector3 KnifeRestPosition = new(0f, 1f, 0f);

    /// <summary>A tap: every one cuts while cutting is allowed, whatever the lane made of it.</summary>
    public void OnPointerDown()
    {
        if (!canCut)
            return;
        canCut = false;
        SceneObject? from = objectToSlice;
        SlicedHull? hull = from != null && slicePoint != null
            ? from.Slice(slicePoint.Position, slicePoint.Up, TextureRegion.Full, material)
            : null;
        Vostrel.Events.SliceCut.Call();
        if (m_CutSound != null && m_CutClip != null)
        {
            m_CutSound.Clip = m_CutClip;
            m_CutSound.Play();
        }
        if (cutter == null)
        {
            CutIfStillCurrent(hull, from);
            canCut = !m_LaneEnded;
            return;
        }
        cutter.KillSequences(false);
        cutter.Sequence(
            cutter.MoveLocalY(0f, StrokeDownSeconds).SetEase(Ease.InSine),
            cutter.OnFinish(() => CutIfStillCurrent(hull, from)),
            cutter.MoveLocalY(m_CutterInitZ, StrokeUpSeconds).SetEase(Ease.InOutQuad),
            cutter.OnFinish(EndStroke));
    }

    /// <summary>Replaces the piece by its two halves; the upper one moves aside, the lower one is cut next.</summary>
    public void Cut(SlicedHull? hull)
    {
        if (hull?.lowerHull == null || hull.upperHull == null || objectToSlice is not { } piece)
            return;
        piece.SetActive(false);
        SceneObject lower = hull.CreateLowerHull(piece, material, isSetParent: true)!;
        SceneObject upper = hull.CreateUpperHull(piece, material, isSetParent: true)!;
        lower.AddComponent<Base>();
        Base upperBase = upper.AddComponent<Base>();
        if (m_CurrentSliceObj is not { } food)
            return;
        food.AddSliceItem(upper);
        Vector3 position = upper.Transform.Position + food.GetCutDelayPos();
        Vector3 angles = food.CuttResultRotate + food.GetCutDelayRotate();
        upperBase.Sequence(
            upperBase.Move(position, PieceMoveSeconds).SetEase(Ease.InSine),
            upperBase.RotateLocal(angles, PieceTurnSeconds));
        objectToSlice = lower;
    }

    // The food may have changed while the knife fell: a cut worked out for another piece is dropped.
    private void CutIfStillCurrent(SlicedHull? hull, SceneObject? from)
    {
        if (from != null && from == objectToSlice)
            Cut(hull);
    }

    private void EndStroke()
    {
        IdleBob();
        // The lane may have ended during the stroke; then cutting stays off for good.
        canCut = !m_LaneEnded;
    }

    private void IdleBob()
    {
        if (cutter == null)
            return;
        cutter.KillSequences(false);
        float height = cutter.GetLocalPositionY();
        cutter.Sequence(
            cutter.MoveLocalY(height + BobHeight, BobSeconds).SetEase(Ease.InOutQuad),
            cutter.MoveLocalY(height, BobSeconds).SetEase(Ease.InOutQuad)).SetLoops(-1);
    }
}
