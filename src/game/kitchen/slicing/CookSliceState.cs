using Quillmere.Engine.Audio;
using Quillmere.Engine.Motion;
using Vostrel.Core;

namespace Kest;

/// <summary>
/// The knife step of a kitchen level: a timeline sends markers onto the slicing lane, every tap brings the knife down
/// across the food, and the knife glides along the food so that the cuts fall side by side. The foods are cut in list
/// order; each takes as many markers as its slice count.
/// </summary>
public sealed partial class CookSliceState : CookBaseState
{
    public List<SliceObjController> m_SliceObjs = [];

    /// <summary>The knife that moves up and down.</summary>
    public Base? cutter;

    /// <summary>The cut is the plane through its world position facing its world up.</summary>
    public Transform? slicePoint;

    /// <summary>Moves the knife along the food.</summary>
    public CutterTraceController? m_CutterTrace;

    /// <summary>Sends the markers, and plays the music they follow.</summary>
    public Timeline? m_Director;

    /// <summary>The knife's raised local height (y).</summary>
    public float m_CutterInitZ = 2.82f;

    /// <summary>Plays the chop in the frame of the tap.</summary>
    public AudioSource? m_CutSound;

    public AudioClip? m_CutClip;

    private SliceObjController? m_CurrentSliceObj;
    private int m_currentSliceObjIndex = -1;
    private int totalRateItemCount;
    private int m_totalRateCount;
    private bool canCut;
    private bool m_LaneEnded;
    private MonoTimer? m_CarrierDelay;

    /// <summary>The piece that the next cut acts on.</summary>
    public SceneObject? objectToSlice { get; private set; }

    /// <summary>The cross-section material of the current food.</summary>
    public Material? material { get; private set; }

    public SliceObjController? CurrentSliceObj => m_CurrentSliceObj;

    public int CurrentSliceObjIndex => m_currentSliceObjIndex;

    /// <summary>Whether a tap brings the knife down now.</summary>
    public bool CanCut => canCut;

    /// <summary>Markers used up, hit or passed, in this run.</summary>
    public int TotalRateCount => m_totalRateCount;

    public override void Enter()
    {
        m_totalRateCount = 0;
        m_LaneEnded = false;
        Vostrel.Events.PointerDown += OnPointerDown;
        Vostrel.Events.SlicUIEnd += SliceEndHandler;
        Vostrel.Events.SliceUIItemRecoce += SliceUIItemRecoce;
        // The lane subscribes its own handlers while it is shown, after ours: it judges a tap before we cut.
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.ShowSliceOperateUI, null);
        Vostrel.Events.SlicUIBegin.Call();
        if (m_SliceObjs.Count > 0)
            m_SliceObjs[0].CutterDelayMove = LaneTiming.TravelSeconds;
        ChangeSliceObj(0);
        m_Director?.Play();
        canCut = true;
        Vostrel.Events.CameraGame.Call();
        totalRateItemCount = ComputerSliceRateCount();
        CookSystem system = CookSystem.Instance;
        system.SliceTotalScore = ComputerTotalScore();
        system.TotalSliceRateItemCount = totalRateItemCount;
        system.SliceScore = 0;
        SceneObject.SetActive(true);
    }

    public override void Exit()
    {
        Vostrel.Events.PointerDown -= OnPointerDown;
        Vostrel.Events.SlicUIEnd -= SliceEndHandler;
        Vostrel.Events.SliceUIItemRecoce -= SliceUIItemRecoce;
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.HideSliceOperateUI, null);
    }

    public override void Tick() { }

    /// <summary>Puts the knife to rest; the timeline plays on and the last food's pieces stay until the scene goes.</summary>
    public override void Reset()
    {
        canCut = false;
        StopCarrierDelay();
        if (cutter != null)
        {
            cutter.KillSequences(false);
            cutter.SetPosition(KnifeRestPosition);
        }
        m_currentSliceObjIndex = -1;
        SceneObject.SetActive(false);
    }

    public int ComputerSliceRateCount() => m_SliceObjs.Sum(food => food.m_SliceCount);

    public int ComputerTotalScore() => CookScore.BestScore(totalRateItemCount);

    /// <summary>The first food whose running sum of slice counts reaches <paramref name="cutCount"/>; -1 past them all.</summary>
    public int ComputerCurrentSliceObjIndex(int cutCount)
    {
        int sum = 0;
        for (int i = 0; i < m_SliceObjs.Count; i++)
        {
            sum += m_SliceObjs[i].m_SliceCount;
            if (sum >= cutCount)
                return i;
        }
        return -1;
    }

    public void SliceEndHandler()
    {
        canCut = false;
        m_LaneEnded = true;
    }

    /// <summary>Counts a used-up marker and moves on to the food it belongs to.</summary>
    public void SliceUIItemRecoce()
    {
        m_totalRateCount++;
        int index = ComputerCurrentSliceObjIndex(m_totalRateCount);
        if (index != -1 && index != m_currentSliceObjIndex)
            ChangeSliceObj(index);
    }

    /// <summary>Destroys the current food's pieces, shows the food at the index and starts the knife along it.</summary>
    public void ChangeSliceObj(int index)
    {
        if (index == m_currentSliceObjIndex || index < 0 || index >= m_SliceObjs.Count)
            return;
        objectToSlice?.SetActive(false);
        if (m_CurrentSliceObj != null)
        {
            if (objectToSlice != null)
                m_CurrentSliceObj.AddSliceItem(objectToSlice);
            m_CurrentSliceObj.Clear();
        }
        m_currentSliceObjIndex = index;
        m_CutterTrace?.Stop();
        // A start still pending belongs to the food before and would send the knife along its path.
        StopCarrierDelay();

        SliceObjController food = m_SliceObjs[index];
        m_CurrentSliceObj = food;
        objectToSlice = food.SceneObject;
        objectToSlice.SetActive(true);
        objectToSlice.Transform.LocalPosition = food.InitPos;
        material = food.m_SliceMaterial;
        StartCarrier(food);
    }

    private void StartCarrier(SliceObjController food)
    {
        float travel = food.m_stepTime * (food.m_SliceCount - 1);
        CutterTraceController? trace = m_CutterTrace;
        void Go()
        {
            if (!EngineObject.Exists(trace))
                return;
            trace.Reset(food.m_CutterBeginPos, food.m_CutterEndPos, travel);
            trace.Begin();
        }
        if (food.CutterDelayMove <= 0f)
        {
            Go();
            return;
        }
        var timer = new MonoTimer(food.CutterDelayMove, false) { FireElapsedOnStop = false };
        timer.Elapsed += () =>
        {
            timer.Stop();
            if (m_CarrierDelay == timer)
                m_CarrierDelay = null;
            Go();
        };
        m_CarrierDelay = timer;
        timer.Start();
    }

    private void StopCarrierDelay()
    {
        m_CarrierDelay?.Stop();
        m_CarrierDelay = null;
    }
}
