/*
 * Sets up and scores a cake-decorating run. Enter counts the items, sets the score totals and
 * calls ChangeStep, which resets the item state and hands over to BeginBrushStep or BeginPutStep.
 * Those fill m_CurrentStepItem and m_itemSliceScale, which the per-frame input code then grows or
 * shrinks, grades through ComputerScore and reports through AddScoreAndPlayResult. End stops input
 * and shows the finish view. The tick count must be worked out before the first ChangeStep,
 * because both Begin methods divide by it.
 */
using Quillmere.Engine.Motion;

namespace Kest;

/// <summary>
/// The cake-decorating step: plays its sub-steps in order, judging each piped or placed item by its size, scoring it
/// with the streak bonus, and at the end shows the finished cake spinning.
/// </summary>
public sealed partial class CakeDecorateState : CookBaseState
{
    /// <summary>The brush material's colour property.</summary>
    public const string BrushColorProperty = "_Color0";

    /// <summary>Real seconds before the first input counts, so that the press that started the step does not.</summary>
    private const float InputDelay = 0.2f;

    private const float TutorialSeconds = 4.2f;

    private const float TurnSeconds = 0.1f;

    /// <summary>Degrees per second of the finished cake's spin.</summary>
    private const float FinishSpin = 30f;

    public Timeline? m_Director;
    public List<CakeDecorateStepData> m_allSteps = [];
    public RoateController? m_RotateController;
    public SceneObject? m_BrushObj;
    public MeshRenderer? m_BrushRender;
    public Camera? m_MainCamera;
    public CakeDecorateResultData? m_ResultData;

    /// <summary>Seconds of holding that grow an item to its normal size.</summary>
    public float m_ItemPerfectTotalTime = 1f;

    /// <summary>Seconds per growth or shrink tick.</summary>
    public float m_ItemPerfectSliceTime = 0.05f;

    /// <summary>
    /// Grades are kept under the slice kind, matching the slice totals that Enter writes to
    /// CookSystem.
    /// </summary>
    private readonly GradeKeeper m_Keeper = new(CookScoreKind.Slice);
    private readonly StepEnding m_Ending = new(GUIEventID.HideCakeDecorateUI);
    /// <summary>
    /// Ticks from nothing to normal size: 1 second at 0.05 seconds a tick gives 20.
    /// </summary>
    private int m_itemPerfectTotalSlice;
    /// <summary>
    /// Scale change per tick: added to a brush item, taken from a put step's ring.
    /// </summary>
    private Vector3 m_itemSliceScale;
    /// <summary>
    /// Starts at -1, meaning no sub-step, because ChangeStep ignores a request for the current one
    /// and 0 must get through.
    /// </summary>
    private int m_CurrentStep = -1;
    private CakeDecorateStepData? m_CurrentStepData;
    private int m_CurrentItemIndex;
    private int m_StepTotalItemCount;
    private SceneObject? m_CurrentItem;
    /// <summary>
    /// The transform being sized and graded: the item itself in a brush step, the ring in a put
    /// step.
    /// </summary>
    private Transform? m_CurrentStepItem;
    private float m_CurrentItemBrushMoveLength;
    /// <summary>
    /// Seconds since the last tick, used by both kinds of sub-step.
    /// </summary>
    private float lastTime;
    private int m_TotalItemCount;
    private bool m_isGoing;
    /// <summary>
    /// True while the ring shrinks and a press can still be graded.
    /// </summary>
    private bool m_isScaleGoing;
    private bool isEnd;
    private Material? m_BrushMater;

    public int CurrentStep => m_CurrentStep;

    public int CurrentItemIndex => m_CurrentItemIndex;

    public bool IsGoing => m_isGoing;

    public bool IsEnded => isEnd;

    public override void Enter()
    {
        // The cast drops any fraction. The total time must be at least one slice time, or the
        // count is 0 and the scales divided by it are no longer finite.
        m_itemPerfectTotalSlice = (int)(m_ItemPerfectTotalTime / m_ItemPerfectSliceTime);
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.ShowCakeDecorateUI, null);
        Vostrel.Events.SlicUIBegin.Call();
        m_Director?.Play();
        SceneObject.SetActive(true);
        // Must come before the totals below, which are computed from the item count.
        ListItems();
        CookSystem system = CookSystem.Instance;
        system.SliceTotalScore = ComputerTotalScore();
        system.TotalSliceRateItemCount = m_TotalItemCount;
        system.SliceScore = 0;
        // The material is copied on the first entry only and used again later, so recolouring the
        // brush leaves other users of the shared material alone.
        if (m_BrushRender != null)
            m_BrushMater ??= m_BrushRender.OwnMaterial();
        // A new entry plays from the first sub-step again.
        m_CurrentStep = -1;
        // With no previous data, ChangeStep does not run the leaving part for the sub-step the
        // last run ended on.
        m_CurrentStepData = null;
        isEnd = false;
        m_Ending.Rearm();
        ChangeStep(0);
        Vostrel.Events.CameraGame.Call();
        m_Keeper.Clear();
        After(InputDelay, () => m_isGoing = true);
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.PlayCakeDecorateTutorialAni, 1);
        After(TutorialSeconds, () => GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.PlayCakeDecorateTutorialAni, 0));
    }

    public override void Exit() => m_isGoing = false;

    public override void Reset() { }

    public int ComputerTotalScore() => CookScore.BestScore(m_TotalItemCount);

    public void ChangeStep(int step)
    {
        // Repeated and out-of-range requests do nothing. With an empty sub-step list no data is
        // ever set, and Tick stays idle.
        if (step == m_CurrentStep || step < 0 || step >= m_allSteps.Count)
            return;
        m_CurrentStep = step;
        // The old sub-step is cleared away before the new one shows its objects, so an object in
        // both the old hide list and the new show item ends up visible.
        if (m_CurrentStepData != null)
        {
            m_CurrentStepData.m_Help?.SetActive(false);
            foreach (SceneObject hidden in m_CurrentStepData.HideList)
                hidden.SetActive(false);
        }
        CakeDecorateStepData data = m_CurrentStepData = m_allSteps[step];
        m_RotateController?.SetRoatat(data.m_ParentInitRotate);
        m_CurrentItemIndex = 0;
        m_StepTotalItemCount = data.objs.Count;
        PlaceCamera(data.CameraPos, data.CameraRoatate);
        data.m_ShowItem?.SetActive(true);
        data.m_Help?.SetActive(true);
        if (data.Type == CakeDecorateStepData.BrushType)
            BeginBrushStep(data);
        else if (data.Type == CakeDecorateStepData.PutType)
            BeginPutStep(data);
    }

    public void ShowDecorateItem(int index)
    {
        // The index equals the count when the turn after the last item finishes, and there is then
        // nothing to show.
        if (m_CurrentStepData == null || index >= m_StepTotalItemCount)
            return;
        m_CurrentItem = m_CurrentStepData.objs[index];
        m_CurrentStepItem = m_CurrentItem.Transform;
        // It grows from nothing on its growth axes; it shows at its first tick.
        m_CurrentStepItem.LocalScale = m_CurrentStepData.OffScaleAxes(m_CurrentStepData.normalScale);
    }

    public void InitPutStepScaleUIItem(int index)
    {
        if (m_CurrentStepData?.PutStepDat is not { } put)
            return;
        // With fewer anchors than items no new position is sent, but the ring still restarts at
        // full size.
        if (index < put.UIPosition.Count)
        {
            Vector3 anchor = put.UIPosition[index].Position;
            GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.PlayCakeDecoratePutStepChangeScalePos, anchor);
        }
        if (put.UIScaleItem != null)
            put.UIScaleItem.LocalScale = put.InitScale;
        m_isScaleGoing = true;
    }

    public void ShowPutItem(int index)
    {
        if (m_CurrentStepData != null && index < m_StepTotalItemCount)
            m_CurrentStepData.objs[index].SetActive(true);
    }

    /// <summary>The grade of a size against the normal size on axis 1 (X), 2 (Y) or 3 (Z); any other axis counts equal.</summary>
    public CookSliceResult ComputerScore(Vector3 current, Vector3 target, int index)
    {
        // The normal size must not be zero on the graded axis. The same ratio can grade
        // differently by type: 0.85 is a GREAT for a brush item and a MISS for a put item.
        float ratio = index switch
        {
            1 => current.X / target.X,
            2 => current.Y / target.Y,
            3 => current.Z / target.Z,
            _ => 1f,
        };
        return CakeDecorateGrades.Of(m_CurrentStepData?.Type ?? 0, ratio);
    }

    /// <summary>
    /// The keeper judges first; the event then carries its grade and count together, so the display
    /// shows what was scored.
    /// </summary>
    public void AddScoreAndPlayResult(CookSliceResult result)
    {
        GradeJudgement judged = m_Keeper.Judge(result);
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.PlayCakeDecorateResult, (judged.Grade, judged.Count));
    }

    public void End() => m_Ending.End(() =>
    {
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.PlayCakeDecorateEnd, null);
        m_isGoing = false;
        ShowFinish();
        // Tells a cake turn that is still running not to open input again when it finishes.
        isEnd = true;
        m_CurrentStepData?.m_Help?.SetActive(false);
    });

    public void ShowFinish()
    {
        // Without result data the camera, the spin and the brush all stay as they were.
        if (m_ResultData == null)
            return;
        PlaceCamera(m_ResultData.CameraPos, m_ResultData.CameraRoatate);
        foreach (SceneObject shown in m_ResultData.ShowList)
            shown.SetActive(true);
        foreach (SceneObject hidden in m_ResultData.HideList)
            hidden.SetActive(false);
        if (m_RotateController != null)
        {
            m_RotateController.Begin();
            m_RotateController.m_RotateSpeed = FinishSpin;
        }
        m_BrushObj?.SetActive(false);
    }

    /// <summary>Brush steps take the children of their parent as items, each once however often the step is entered.</summary>
    private void ListItems()
    {
        // Counted afresh on each entry, or a second run would double the best possible score.
        m_TotalItemCount = 0;
        foreach (CakeDecorateStepData data in m_allSteps)
        {
            if (data.Type == CakeDecorateStepData.BrushType && data.parentObj != null)
            {
                foreach (Transform child in data.parentObj.Children)
                {
                    // The list outlives the run, so children added on an earlier entry are still
                    // in it.
                    if (!data.objs.Contains(child.SceneObject))
                        data.objs.Add(child.SceneObject);
                }
            }
            // Put steps count the items already listed: 8 brush children and 5 put items make 13.
            m_TotalItemCount += data.objs.Count;
        }
    }

    private void BeginBrushStep(CakeDecorateStepData data)
    {
        m_BrushMater?.SetColor(BrushColorProperty, data.m_BrushColor);
        // A normal size of 1 over 20 ticks grows by 0.05 a tick, on the growth axes only.
        m_itemSliceScale = data.OnScaleAxes(data.normalScale / m_itemPerfectTotalSlice);
        if (m_BrushObj != null)
        {
            m_BrushObj.Transform.Position = data.brushPos;
            m_BrushObj.Transform.LocalScale = data.brushScale;
        }
        // Measured before ShowDecorateItem shrinks the first item to nothing on its growth axes,
        // which would flatten its bounds. The one length serves all items of the sub-step.
        if (data.objs.Count > 0)
            ComputerMoveLength(data, data.objs[0]);
        ShowDecorateItem(0);
    }

    private void BeginPutStep(CakeDecorateStepData data)
    {
        // Opens input at once, without waiting for a turn still running from a brush step before
        // it.
        m_isGoing = true;
        m_isScaleGoing = true;
        m_BrushObj?.SetActive(false);
        InitPutStepScaleUIItem(0);
        // Makes the ring the sized object, so that the input code shrinks and grades it instead of
        // the item.
        m_CurrentStepItem = data.PutStepDat?.UIScaleItem;
        // From 3 down to 1 the range is 2, so 20 ticks take 0.1 each and one pass lasts about a
        // second. Without ring data the range is zero and nothing shrinks.
        Vector3 range = data.PutStepDat is { } put ? put.InitScale - put.MinScale : Vector3.Zero;
        m_itemSliceScale = data.OnScaleAxes(range / m_itemPerfectTotalSlice);
    }

    /// <summary>The brush crosses the first item's extent on its move axis in the ticks of one normal size.</summary>
    private void ComputerMoveLength(CakeDecorateStepData data, SceneObject item)
    {
        // An item without a mesh renderer leaves the length from an earlier sub-step in place.
        if (item.GetComponent<MeshRenderer>() is not { } renderer)
            return;
        Bounds bounds = renderer.WorldBounds;
        // An item 0.4 long on the move axis gives 0.02 a tick over 20 ticks, so brush and growth
        // finish together.
        Vector3 extent = bounds.Max - bounds.Min;
        // The last flagged axis wins.
        if (data.BrushMoveStep_X)
            m_CurrentItemBrushMoveLength = extent.X / m_itemPerfectTotalSlice;
        if (data.BrushMoveStep_Y)
            m_CurrentItemBrushMoveLength = extent.Y / m_itemPerfectTotalSlice;
        if (data.BrushMoveStep_Z)
            m_CurrentItemBrushMoveLength = extent.Z / m_itemPerfectTotalSlice;
    }

    private void PlaceCamera(Vector3 position, Vector3 euler)
    {
        if (m_MainCamera == null)
            return;
        m_MainCamera.Transform.Position = position;
        m_MainCamera.Transform.EulerAngles = euler;
    }

    /// <summary>Runs the action once after real seconds, unless this step has gone by then.</summary>
    private void After(float seconds, Action action)
    {
        // FireElapsedOnStop is off because the handler itself stops the timer.
        var timer = new MonoTimer(seconds, false) { FireElapsedOnStop = false };
        timer.Elapsed += () =>
        {
            timer.Stop();
            if (EngineObject.Exists(this))
                action();
        };
        timer.Start();
    }
}
