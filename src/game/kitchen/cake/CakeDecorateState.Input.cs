/*
 * Turns pointer input into progress through the decorating items, one frame at a time. Tick passes
 * the frame to TickBrush or TickPut by the sub-step's type. In a brush step holding grows the item
 * and letting go grades it; in a put step the ring shrinks by itself, a press grades it and
 * letting go moves on. Both use lastTime as their tick clock and advance m_CurrentItemIndex until
 * FinishSubStep opens the next sub-step or ends the run.
 */
namespace Kest;

// Held means the main button is down with exactly one finger; released means it went up in this frame.
public sealed partial class CakeDecorateState
{
    public override void Tick()
    {
        // Input is ignored before the opening delay has passed, while the cake turns between brush
        // items, and after the end.
        if (!m_isGoing || m_CurrentStepData is not { } data)
            return;
        bool held = Pointer.IsDown(0) && Pointer.TouchCount == 1;
        bool released = Pointer.WasReleased(0);
        if (data.Type == CakeDecorateStepData.BrushType)
            TickBrush(data, held, released);
        else if (data.Type == CakeDecorateStepData.PutType)
            TickPut(data, held, released);
    }

    public void MoveBrushStep()
    {
        if (m_BrushObj == null || m_CurrentStepData is not { } data)
            return;
        // The first flagged axis wins, X before Y before Z; with none flagged the brush stays
        // where it is.
        Vector3 axis = data.BrushMoveStep_X ? Vector3.UnitX
            : data.BrushMoveStep_Y ? Vector3.UnitY
            : data.BrushMoveStep_Z ? Vector3.UnitZ
            : Vector3.Zero;
        float length = m_CurrentItemBrushMoveLength;
        if (data.m_MoveDirection == OperateDiretion.Negative)
            length = -length;
        m_BrushObj.Transform.Position += axis * length;
    }

    /// <summary>Turns the cake on to the next item; input waits until the turn is done.</summary>
    public void RotateTarget()
    {
        if (m_CurrentStepData is not { } data)
            return;
        // One item's share of a full circle: 8 items give 45 degrees.
        float angle = 360f / m_StepTotalItemCount;
        if (data.m_RotationDirection == OperateDiretion.Negative)
            angle = -angle;
        if (m_RotateController != null)
            m_RotateController.AutoRote(angle, TurnSeconds, Turned);
        else
            Turned();
    }

    private void Turned()
    {
        // The step may have been destroyed while the cake was turning.
        if (!EngineObject.Exists(this))
            return;
        if (m_CurrentStepData?.Type == CakeDecorateStepData.BrushType)
            ShowDecorateItem(m_CurrentItemIndex);
        // The last item also starts a turn, which can finish after End; without this check it
        // would open input again.
        if (!isEnd)
            m_isGoing = true;
    }

    private void TickBrush(CakeDecorateStepData data, bool held, bool released)
    {
        if (held)
        {
            lastTime += Time.DeltaTime;
            // At most one tick happens per frame and the overshoot is dropped, so at low frame
            // rates an item grows more slowly than the set time suggests.
            if (lastTime >= m_ItemPerfectSliceTime)
            {
                m_CurrentItem?.SetActive(true);
                lastTime = 0f;
                MoveBrushStep();
                if (m_CurrentStepItem != null)
                    m_CurrentStepItem.LocalScale += m_itemSliceScale;
            }
        }
        if (!released)
            return;
        lastTime = 0f;
        if (m_CurrentStepItem != null)
        {
            // Only the Y scale is graded. With 20 ticks to normal size, letting go after 17 gives
            // 0.85, a GREAT, and after 19 gives 0.95, a PERFECT.
            CookSliceResult grade = ComputerScore(m_CurrentStepItem.LocalScale, data.normalScale, 2);
            // Snaps a near hit to the exact size, so that every PERFECT item looks alike.
            if (grade == CookSliceResult.PERFECT)
                m_CurrentStepItem.LocalScale = data.normalScale;
            AddScoreAndPlayResult(grade);
        }
        if (m_CurrentItemIndex >= m_StepTotalItemCount)
            return;
        // The cake turns after every item of a sub-step with several, the last one too.
        if (m_StepTotalItemCount > 1)
        {
            m_isGoing = false;
            RotateTarget();
        }
        m_CurrentItemIndex++;
        if (m_CurrentItemIndex < m_StepTotalItemCount)
        {
            if (m_BrushObj != null)
                m_BrushObj.Transform.Position = data.brushPos;
            return;
        }
        FinishSubStep();
    }

    private void TickPut(CakeDecorateStepData data, bool held, bool released)
    {
        Transform? ring = m_CurrentStepItem;
        if (m_isScaleGoing)
        {
            lastTime += Time.DeltaTime;
            if (lastTime >= m_ItemPerfectSliceTime)
            {
                lastTime = 0f;
                // The ring starts over on the tick after it reaches its minimum, so a player who
                // waits gets another round.
                if (ring != null && data.PutStepDat is { } put)
                    ring.LocalScale = ring.LocalScale.X <= put.MinScale.X ? put.InitScale : ring.LocalScale - m_itemSliceScale;
            }
        }
        if (held && m_isScaleGoing)
        {
            // Stopping the ring also closes judging, so a finger that stays down is graded once.
            m_isScaleGoing = false;
            lastTime = 0f;
            // A missing ring counts as size zero, which grades as a MISS.
            CookSliceResult grade = ComputerScore(ring?.LocalScale ?? Vector3.Zero, data.normalScale, 2);
            // A missed item stays hidden, yet the release below still moves past it.
            if (grade != CookSliceResult.MISS)
                ShowPutItem(m_CurrentItemIndex);
            AddScoreAndPlayResult(grade);
        }
        if (!released)
            return;
        // A release without a judged press moves on without a grade.
        m_isScaleGoing = false;
        lastTime = 0f;
        if (m_CurrentItemIndex >= m_StepTotalItemCount)
            return;
        m_CurrentItemIndex++;
        if (m_CurrentItemIndex < m_StepTotalItemCount)
        {
            InitPutStepScaleUIItem(m_CurrentItemIndex);
            return;
        }
        FinishSubStep();
    }

    private void FinishSubStep()
    {
        if (m_CurrentStep + 1 < m_allSteps.Count)
            ChangeStep(m_CurrentStep + 1);
        else
            End();
    }
}
