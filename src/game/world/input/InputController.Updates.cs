/*
 * Turns pointer readings into the steering percent, the free offset and a press-to-release drag.
 * InputUpdate reads the pointer once and passes it to UpdateHorizontal and UpdateFree, which
 * compare it with a FloatBuffer of recent samples and write static values shared by the run. The
 * drag is a separate state machine: BeginCheckDrag arms it, UpdateEasyDrag advances it,
 * IfEasyDragFinished reads it, and ResetEasyDragPerframe clears a finished one, so the reading has
 * to come before that reset.
 */
namespace Kest;

public sealed partial class InputController
{
    /// <summary>One step of the horizontal steering and then of the free offset; it does not look at the two flags.</summary>
    public void InputUpdate()
    {
        // The buffers are created in OnStarted, so a call before then does nothing.
        if (lastPosition == null || freeLastPosX == null || freeLastPosY == null)
            return;
        Vector3 pointer = InputPosition;
        UpdateHorizontal(pointer.X, lastPosition);
        UpdateFree(new Vector2(pointer.X, pointer.Y), freeLastPosX, freeLastPosY);
    }

    private void UpdateHorizontal(float x, FloatBuffer last)
    {
        offsetNormalize = NormalizeSpeed * screenWidth / 10f;
        if (Pointer.WasPressed(0))
        {
            inputPosition = x;
            // With an empty buffer the offset makes this point count as mid-screen: at width 1000,
            // a press at 700 gives offset 200, u = 0.5 and percent 0. Otherwise the offset absorbs
            // the jump from the last sample, so steering carries on unchanged.
            inputOffset = last.IsEmpty ? inputPosition - screenWidth / 2f : inputOffset + inputPosition - last.Value;
            last.Reset(inputPosition);
            InputDeltaMovement = 0f;
        }
        if (Pointer.IsDown(0))
        {
            inputPosition = x;
            // Measured before this sample is added, so a still pointer reaches 0 only once every
            // slot holds its position.
            InputDeltaMovement = MathF.Abs(inputPosition - last.Average);
            if (InputDeltaMovement >= InputMargin)
            {
                if (MathF.Abs(inputOffset) <= OffsetMargin)
                    inputOffset = 0f;
                else
                    inputOffset += inputOffset < 0f ? offsetNormalize * Time.SmoothDeltaTime : -offsetNormalize * Time.SmoothDeltaTime;
            }
            last.Add(inputPosition);
            float u = screenWidth > 0f ? (inputPosition - inputOffset) / screenWidth : 0.5f;
            // Equals 2.5 * (Sensitivity + 1) * (2u - 1), with no clamp: at sensitivity 1.2, u =
            // 0.75 gives 2.75 and u = 1 gives 5.5.
            InputPercent = ((2f * u - 1f) * (Sensitivity + 1f) + 1f) * 0.5f * 5f - 2.5f;
        }
        if (Pointer.WasReleased(0))
        {
            inputPosition = x;
            last.Clear();
            InputDeltaMovement = 0f;
        }
    }

    private void UpdateFree(Vector2 p, FloatBuffer lastX, FloatBuffer lastY)
    {
        if (Pointer.WasPressed(0))
        {
            freeBeginPos = p;
            lastX.Reset(p.X);
            lastY.Reset(p.Y);
            FreeOffset = Vector2.Zero;
        }
        if (Pointer.IsDown(0))
        {
            freeCurPos = p;
            // Still in pixels here; the last statement scales and limits it. A pointer 30 pixels
            // past the average gives 30 * 0.005 = 0.15.
            FreeOffset = new Vector2(p.X - lastX.Average, p.Y - lastY.Average);
            lastX.Add(p.X);
            lastY.Add(p.Y);
        }
        if (Pointer.WasReleased(0))
        {
            lastX.Clear();
            lastY.Clear();
            FreeOffset = Vector2.Zero;
        }
        // Applied on every call, so that an offset left from an earlier frame shrinks away.
        FreeOffset = new Vector2(Math.Clamp(FreeOffset.X * MoveRangeX, -MoveLimitX, MoveLimitX),
            Math.Clamp(FreeOffset.Y * MoveRangeY, -MoveLimitY, MoveLimitY));
    }

    public void BeginCheckDrag()
    {
        ResetEasyDrag();
        ifUpdateDrag = true;
    }

    public void EndCheckDrag()
    {
        ResetEasyDrag();
        ifUpdateDrag = false;
    }

    public void UpdateEasyDrag()
    {
        if (!ifUpdateDrag)
            return;
        Vector3 p = InputPosition;
        // One call makes at most one transition, and DragUp stays until a reset, so presses are
        // ignored meanwhile.
        if (dragState == DragState.None && Pointer.WasPressed(0))
            (dragState, beginDragPos) = (DragState.DragDown, new Vector2(p.X, p.Y));
        else if (dragState == DragState.DragDown && Pointer.WasReleased(0))
            (dragState, endDragPos) = (DragState.DragUp, new Vector2(p.X, p.Y));
    }

    public void ResetEasyDragPerframe()
    {
        if (dragState == DragState.DragUp)
            ResetEasyDrag();
    }

    public void ResetEasyDrag() => (dragState, beginDragPos, endDragPos) = (DragState.None, Vector2.Zero, Vector2.Zero);

    public bool IfEasyDragFinished(out Vector2 data)
    {
        // Assigned even when the result is false; it is a whole drag vector only when the method
        // returns true.
        data = endDragPos - beginDragPos;
        return dragState == DragState.DragUp;
    }

    /// <summary>A ring of the last few values.</summary>
    public sealed class FloatBuffer
    {
        private int index;
        private readonly List<float> bufferList;

        public FloatBuffer(int n)
        {
            if (n <= 0)
                Log.Error("num should bigger than 0!");
            bufferList = [.. new float[Math.Max(n, 0)]];
            IsEmpty = true;
            // Points at the last slot, so the first Add wraps round to slot 0.
            index = n - 1;
        }

        /// <summary>True until a value is written after creation or a clear.</summary>
        public bool IsEmpty { get; private set; }

        public void Reset(float f)
        {
            // Filling every slot makes Average equal f at once, with no pull from older samples.
            for (int i = 0; i < bufferList.Count; i++)
                bufferList[i] = f;
            IsEmpty = false;
            index = bufferList.Count - 1;
        }

        public void Add(float f)
        {
            if (bufferList.Count == 0)
                return;
            index = (index + 1) % bufferList.Count;
            bufferList[index] = f;
            IsEmpty = false;
        }

        /// <summary>
        /// Divides by the capacity, so cleared slots count as 0: after Clear, adding 90 to three
        /// slots averages 30.
        /// </summary>
        public float Average => bufferList.Count == 0 ? 0f : bufferList.Sum() / bufferList.Count;

        public float Value => bufferList.Count == 0 ? 0f : bufferList[index];

        public void Clear()
        {
            Reset(0f);
            // Has to follow Reset, which marks the buffer as filled.
            IsEmpty = true;
        }
    }
}
