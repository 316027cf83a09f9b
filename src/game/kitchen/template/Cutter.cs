/*
 * Runs a loop of aiming, cutting and refilling, gated by canCut. A game start raises the knife and
 * brings in the first food, whose entrance opens the gate; OnFrame then turns drag input into
 * knife movement until a release closes it. AnimateCut computes the split at once but hands it to
 * Cut only when the knife reaches the bottom. Cut swaps the food for two halves, sends them off
 * and scores them, and the upper half's landing calls AnimateNextMesh, which refills the same
 * objectToSlice or asks for the finish.
 */
using Quillmere.Engine.Motion;
using SliceFramework;
using Vostrel.Core;

namespace Tarnwick;

/// <summary>
/// The template's knife: it follows the drag along the food, and a release brings it down through the food. The
/// halves fly apart and fall away, the evenness of the split is scored, and the next food of the level grows in.
/// </summary>
public sealed class Cutter : Base
{
    private const float Bob = 0.14f;
    private const float BobSeconds = 0.6f;
    private const float GameHeight = 2f;
    private const float RaisedHeight = 2.5f;
    private const float FallenHeight = -4f;
    private const int Deviation = 2;

    public Base? cutter;
    public float minCutterLocalPosZ;
    public float maxCutterLocalPosZ;
    public SceneObject? objectToSlice;
    public float objectToSliceMinLocalPosZ;
    public float objectToSliceMaxLocalPosZ;
    public Transform? slicedObjectLeftPos;
    public Transform? slicedObjectRightPos;
    public Transform? slicePoint;
    public Material? material;

    /// <summary>
    /// Gates both the drag and the release. It opens when a food's entrance ends, or after a stroke
    /// that produced no hull, and closes at a release that cuts and at a reset.
    /// </summary>
    [NotSerialized] public bool canCut;

    protected override void OnCreated()
    {
        Vostrel.Events.PointerUp += OnPointerUp;
        Vostrel.Events.PostReset += OnPostReset;
        Vostrel.Events.GameStart += OnGameStart;
    }

    protected override void OnDestroyed()
    {
        Vostrel.Events.PointerUp -= OnPointerUp;
        Vostrel.Events.PostReset -= OnPostReset;
        Vostrel.Events.GameStart -= OnGameStart;
    }

    protected override void OnFrame()
    {
        if (!canCut || cutter == null)
            return;
        Transform knife = cutter.Transform;
        // Drag input is subtracted, so dragging right lowers Z: 50 pixels at a sensitivity of 1
        // give 0.05, and the knife goes from Z 1 to 0.95 if the limits allow.
        float z = Math.Clamp(knife.LocalPosition.Z - InputManager.horizontal, minCutterLocalPosZ, maxCutterLocalPosZ);
        knife.LocalPosition = knife.LocalPosition with { Z = z };
    }

    /// <summary>Keeps each maximum at least its minimum, as the editor does when the fields change.</summary>
    public void OnValidate()
    {
        // Math.Clamp in OnFrame throws when its minimum exceeds its maximum, so the knife's limits
        // must stay ordered.
        maxCutterLocalPosZ = MathF.Max(maxCutterLocalPosZ, minCutterLocalPosZ);
        objectToSliceMaxLocalPosZ = MathF.Max(objectToSliceMaxLocalPosZ, objectToSliceMinLocalPosZ);
    }

    public void OnPostReset()
    {
        canCut = false;
        objectToSlice?.SetActive(false);
        AnimateCutterToStartState();
    }

    public void OnGameStart()
    {
        AnimateCutterToGameState();
        AnimateNextMesh();
    }

    public void OnPointerUp()
    {
        // The release that starts a game arrives here too, but cuts nothing: the gate stays closed
        // until the first food has finished its entrance.
        if (canCut)
            AnimateCut();
    }

    private void AnimateCutterToStartState()
    {
        if (cutter == null)
            return;
        // The idle bob loops without end, so it has to be stopped before the knife is placed or
        // moved elsewhere.
        cutter.KillSequences(false);
        cutter.SetPosition(new Vector3(0f, 1f, 0f));
        IdleBob();
    }

    private void AnimateCutterToGameState()
    {
        if (cutter == null)
            return;
        cutter.KillSequences(false);
        cutter.Sequence(cutter.Move(new Vector3(0f, GameHeight, 0f), 0.5f).SetEase(Ease.InSine), cutter.OnFinish(IdleBob));
    }

    private void IdleBob()
    {
        if (cutter == null)
            return;
        // The bob rests on the height at the moment of the call, so call it only once the knife
        // has settled: from 2 it swings between 2 and 2.14.
        float h = cutter.GetPositionY();
        cutter.Sequence(cutter.MoveY(h + Bob, BobSeconds).SetEase(Ease.InOutQuad),
            cutter.MoveY(h, BobSeconds).SetEase(Ease.InOutQuad)).SetLoops(-1);
    }

    private void AnimateNextMesh()
    {
        if (!LevelsManager.HasNextMesh())
        {
            // GameManager answers this request by raising GameFinish; the gate stays closed, as no
            // food comes in to open it.
            Vostrel.Events.RequestFinish.Call();
            return;
        }
        MeshInfo info = LevelsManager.GetNextMeshInfo();
        if (objectToSlice == null || objectToSlice.GetComponent<Base>() is not { } food)
            return;
        if (objectToSlice.GetComponent<MeshRenderer>() is { } renderer)
            renderer.Mesh = info.mesh;
        Transform t = objectToSlice.Transform;
        t.LocalPosition = t.LocalPosition with { Z = Chance.Range(objectToSliceMinLocalPosZ, objectToSliceMaxLocalPosZ) };
        t.LocalScale = Vector3.Zero;
        // The food starts half a turn away from its final yaw, and the sequence below turns it to
        // info.rotation.Y while it grows.
        t.LocalEulerAngles = t.LocalEulerAngles with { Y = info.rotation.Y - 180f };
        objectToSlice.SetActive(true);
        food.Sequence(food.Scale(1f, 0.4f).SetEase(Ease.OutBack));
        food.Sequence(food.RotateLocalY(info.rotation.Y, 0.4f).SetEase(Ease.InSine), food.OnFinish(() => canCut = true));
    }

    private void AnimateCut()
    {
        canCut = false;
        // The plane is taken from the slice point at the release, before the knife rises. With the
        // gate already closed, no drag can shift the knife away from that plane during the stroke.
        SlicedHull? hull = objectToSlice == null || slicePoint == null
            ? null
            : objectToSlice.Slice(slicePoint.Position, slicePoint.Up, material);
        if (cutter == null)
            return;
        cutter.KillSequences(false);
        // The knife lands 0.8 seconds after the release and is back up at 1.4. The halves take 0.9
        // seconds from the landing, so the next food arrives at about 1.7 and opens the gate at
        // 2.1. Keep the rise ending before that: its last callback closes the gate after a real
        // cut and would otherwise shut out the new food.
        cutter.Sequence(
            cutter.MoveY(RaisedHeight, 0.3f).SetEase(Ease.InSine),
            cutter.MoveY(0f, 0.5f).SetEase(Ease.InSine),
            cutter.OnFinish(() => Cut(hull)),
            cutter.MoveY(GameHeight, 0.6f).SetEase(Ease.InOutQuad),
            cutter.OnFinish(() =>
            {
                IdleBob();
                // After a real cut the next food's entrance lets the knife cut again.
                canCut = hull == null;
            }));
    }

    private void Cut(SlicedHull? hull)
    {
        if (hull == null || objectToSlice == null)
            return;
        objectToSlice.SetActive(false);
        SceneObject? lower = hull.CreateLowerHull(objectToSlice), upper = hull.CreateUpperHull(objectToSlice);
        if (lower == null || upper == null)
            return;
        float yaw = objectToSlice.Transform.EulerAngles.Y;
        foreach (SceneObject half in (SceneObject[])[lower, upper])
        {
            // FlyAway fetches this component from each half and relies on finding it.
            half.AddComponent<Base>();
            half.Transform.EulerAngles = half.Transform.EulerAngles with { Y = yaw };
        }
        // Each target takes its half's own height, so the first leg of the flight is level and
        // only the second one falls.
        slicedObjectLeftPos?.SetPositionY(lower.Transform.Position.Y);
        slicedObjectRightPos?.SetPositionY(upper.Transform.Position.Y);
        FlyAway(lower, slicedObjectLeftPos, null);
        // Only one half carries the callback; giving it to both would use up two foods for each
        // cut.
        FlyAway(upper, slicedObjectRightPos, AnimateNextMesh);

        Mesh? lowerMesh = lower.GetComponent<MeshRenderer>()?.Mesh, upperMesh = upper.GetComponent<MeshRenderer>()?.Mesh;
        if (lowerMesh == null || upperMesh == null)
            return;
        CalculateSlicePercentage(lowerMesh, upperMesh, out int first, out int second, Deviation);
        // Progress is added before SuccessfulSlice is raised, so its listeners run after the
        // update.
        IncreaseGameProgress(first, second);
        Vostrel.Events.SuccessfulSlice.Call(first, second);
    }

    private static void FlyAway(SceneObject half, Transform? target, Action? before)
    {
        Base body = half.GetComponent<Base>()!;
        Vector3 to = target?.Position ?? half.Transform.Position;
        body.Sequence(
            body.Move(to, 0.5f).SetEase(Ease.InSine),
            body.MoveY(FallenHeight, 0.4f).SetEase(Ease.InSine),
            body.OnFinish(() =>
            {
                before?.Invoke();
                EngineObject.Destroy(half);
            }));
    }

    /// <summary>
    /// The two halves' shares of the whole area, in whole percent; the smaller is raised by the deviation, never
    /// above 50, and the larger lowered, never below 50.
    /// </summary>
    public static void CalculateSlicePercentage(Mesh mesh1, Mesh mesh2, out int first, out int second, int deviation)
    {
        // GetArea returns twice the area, which cancels out in the share.
        float a1 = Extensions.GetArea(mesh1), total = a1 + Extensions.GetArea(mesh2);
        float p = total > 0f ? Extensions.Map(a1, 0f, total, 0f, 100f) : 50f;
        // The fraction is cut off and the second share is the remainder, so the two total 100, and
        // the equal shifts below keep that. With a deviation of 2, 30 and 70 become 32 and 68,
        // while 49 and 51 stop at 50 and 50.
        first = (int)p;
        second = 100 - first;
        if (first < second)
        {
            first = Math.Clamp(first + deviation, 0, 50);
            second = Math.Clamp(second - deviation, 50, 100);
        }
        else
        {
            second = Math.Clamp(second + deviation, 0, 50);
            first = Math.Clamp(first - deviation, 50, 100);
        }
    }

    /// <summary>
    /// An even split passes 1 and a lopsided one less: 32 and 68 differ by 36, which passes 0.64.
    /// </summary>
    public static void IncreaseGameProgress(int left, int right) => HPManager.IncreaseProgress((100 - Math.Abs(left - right)) / 100f);
}
