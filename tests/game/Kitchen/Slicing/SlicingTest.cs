using Kest;
using Quillmere.Engine.Audio;
using Quillmere.Tests.Game.Interface;
using Tarnwick.UI;
using Vostrel.Core;

namespace Quillmere.Tests.Game.Kitchen.Slicing;

/// <summary>
/// A kitchen with a slicing step, its lane panel and a knife over a board; the lane runs along world x with its spawn
/// point 650 units before its target line, and the whole screen is the touch surface.
/// </summary>
public abstract class SlicingTest : InterfaceTest
{
    protected const float KnifeHeight = 2.82f;

    protected readonly List<string> Journal = [];
    protected readonly CookSystem Kitchen;
    protected readonly SliceOperate Panel;
    protected readonly CookSliceState Step;
    protected readonly Base Knife;
    protected readonly CutterTraceController Carrier;
    protected readonly Transform Trace;
    protected readonly Transform Target;
    protected readonly Transform SlicePoint;
    protected readonly AudioClip[] GradeClips;

    private readonly SceneObject m_Board = new("Board");

    /// <param name="laterSteps">Steps after the slicing step, so that it is not the last one.</param>
    protected SlicingTest(int laterSteps = 0)
    {
        Kitchen = new SceneObject("Kitchen").AddComponent<CookSystem>();
        var panels = new SceneObject("Panels").AddComponent<CookUIController>();
        Panel = MakeLane(out Trace, out Target);
        panels.m_SliceOperateUI = Panel;
        Kitchen.m_UIController = panels;
        GradeClips = [.. Enumerable.Range(0, 4).Select(_ => Silence())];
        Panel.m_GradeClips = [.. GradeClips];
        Panel.m_GradeSound = Panel.SceneObject.AddComponent<AudioSource>();

        Carrier = new SceneObject("Carrier").AddComponent<CutterTraceController>();
        Knife = new SceneObject("Knife").AddComponent<Base>();
        Knife.Transform.SetParent(Carrier.Transform, keepWorldPose: false);
        Knife.SetLocalPositionY(KnifeHeight);
        var slicePoint = new SceneObject("SlicePoint");
        // Its up points along +x, so the cut falls across the food, which lies along x.
        slicePoint.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        slicePoint.Transform.LocalPosition = new Vector3(0.4f, 0f, 0f);

        Step = new SceneObject("SliceStep").AddComponent<CookSliceState>();
        Step.cutter = Knife;
        Step.slicePoint = SlicePoint = slicePoint.Transform;
        Step.m_CutterTrace = Carrier;
        Step.m_CutSound = Step.SceneObject.AddComponent<AudioSource>();
        Step.m_CutClip = GradeClips[0];
        Kitchen.m_States.Add(Step);
        for (int i = 0; i < laterSteps; i++)
            Kitchen.m_States.Add(new SceneObject("Later" + i).AddComponent<IdleStep>());

        var touch = AddImage("Touchpad");
        touch.RectTransform!.SizeDelta = new Vector2(720f, 1280f);
        touch.AddComponent<Touchpad>();
        foreach (GUIEventID id in new[] { GUIEventID.ShowNextStepUI, GUIEventID.ShowFinishUI, GUIEventID.HideSliceOperateUI })
            GUIEventDispatcher.Instance.RegisterEvent(id, _ => Journal.Add($"{id} at {Time.FrameCount}"));
    }

    /// <summary>A food on the board, long along x, that takes <paramref name="count"/> markers.</summary>
    protected SliceObjController Food(int count, float stepTime = 0.5f, float delay = 0f, float endX = 1f)
    {
        var food = new SceneObject("Food" + Step.m_SliceObjs.Count);
        food.Transform.SetParent(m_Board.Transform, keepWorldPose: false);
        food.AddComponent<MeshRenderer>().Mesh = TestSolids.Food();
        food.GetComponent<MeshRenderer>()!.Materials = [new Material()];
        food.SetActive(false);
        SliceObjController controller = food.AddComponent<SliceObjController>();
        controller.m_SliceCount = count;
        controller.m_stepTime = stepTime;
        controller.CutterDelayMove = delay;
        controller.m_SliceMaterial = new Material { Name = "inside" };
        controller.m_CutterBeginPos = new Vector3(-1f, 0f, 0f);
        controller.m_CutterEndPos = new Vector3(endX, 0f, 0f);
        Step.m_SliceObjs.Add(controller);
        return controller;
    }

    /// <summary>Starts the kitchen, which enters the slicing step.</summary>
    protected void Play()
    {
        Kitchen.Begin();
        Kitchen.Enter();
    }

    /// <summary>Moves the cut along the food, as the knife's carrier would, so that the next cut finds food.</summary>
    protected void MoveCutTo(float x) => SlicePoint.LocalPosition = new Vector3(x, 0f, 0f);

    protected static void Spawn() => Vostrel.Events.ProductUISliceItem.Call(0);

    protected static void Tap() => Vostrel.Events.PointerDown.Call();

    /// <summary>Scrolls the lane so that the oldest marker lies the distance before the target line.</summary>
    protected void PutOldestBeforeLine(float distance)
    {
        CookSliceUIItem oldest = Panel.Lane.CurrentItems.First();
        float markerWorld = Trace.TransformPoint(oldest.Transform.LocalPosition).X;
        Trace.LocalPosition += new Vector3(Target.Position.X - distance - markerWorld, 0f, 0f);
    }

    private static AudioClip Silence() => new(new float[AudioMixer.SampleRate], 1, AudioMixer.SampleRate);

    private static SliceOperate MakeLane(out Transform trace, out Transform target)
    {
        var lane = new SceneObject("Lane");
        SceneObject Child(string name, float x)
        {
            var child = new SceneObject(name);
            child.Transform.SetParent(lane.Transform, keepWorldPose: false);
            child.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            return child;
        }
        SliceOperate panel = lane.AddComponent<SliceOperate>();
        trace = Child("Trace", 0f).Transform;
        target = Child("Target", LaneTiming.SpawnDistance).Transform;
        panel.m_Trace = trace;
        panel.m_Target = target;
        panel.m_BornPoint = Child("Born", 0f).Transform;
        panel.m_itemPoolParent = Child("Pool", 0f).Transform;
        SceneObject marker = Child("Marker", 0f);
        marker.AddComponent<CookSliceUIItem>();
        marker.SetActive(false);
        panel.m_Template = marker.GetComponent<CookSliceUIItem>();
        lane.SetActive(false);
        return panel;
    }

    private sealed class IdleStep : CookBaseState
    {
        public override void Enter() { }

        public override void Exit() { }

        public override void Tick() { }

        public override void Reset() { }
    }
}
