using Quillmere.Engine.Physics;

namespace Kest;

/// <summary>
/// The scene's interactive state: a tap on a registered trigger requests that trigger's state, and requests pass
/// through a queue applied one id a frame, by way of the idle state between two others. After the frame's other
/// work it also shows and hides the objects that playing animations asked about.
/// </summary>
public sealed class InteractiveHandler : Component
{
    private const int HitCapacity = 5;

    /// <summary>Told of every change, before the entered state's own callback.</summary>
    public OnInteractiveStateChanged? StateActionMapping;

    private int m_State = (int)InteractiveState.Idle;
    private bool m_IsChanging;
    private int m_ChangingTargetState = (int)InteractiveState.None;
    private int m_LastState;
    private readonly Queue<int> m_Operations = new();
    private readonly RaycastHit[] m_RaycastHitResults = new RaycastHit[HitCapacity];

    /// <summary>The state applied last.</summary>
    public int State => m_State;

    public void ChangeState(int state)
    {
        Logger.Log("from ({0}) to ({1})", m_LastState, state);
        if (m_IsChanging)
        {
            Log.Warning("m_IsChanging:" + m_IsChanging);
            return;
        }
        ChangeStateInternal(m_LastState, state);
    }

    public void ChangeStateInternal(int from, int to)
    {
        if (from != (int)InteractiveState.Idle)
            m_Operations.Enqueue((int)InteractiveState.Idle);
        m_Operations.Enqueue(to);
        m_LastState = to;
    }

    public bool IsChanging() => m_IsChanging;

    public int ChangingTargetState() => m_ChangingTargetState;

    /// <summary>The main camera, else the first camera that is switched on, else none.</summary>
    public Camera? GetMainCameraOrFirstActiveCamera() => Camera.Main;

    protected override void OnCreated() => InteractiveManager.GetInstance().MyInteractiveHandler = this;

    protected override void OnStarted() => m_LastState = m_State;

    protected override void OnFrame()
    {
        if (Pointer.WasPressed(0))
            Click();
        if (m_Operations.Count > 0)
        {
            if (m_IsChanging)
            {
                Finish();
                return;
            }
            m_IsChanging = true;
            m_ChangingTargetState = m_Operations.Dequeue();
            if (m_ChangingTargetState != m_State)
                Announce(m_State, m_ChangingTargetState);
        }
        if (m_IsChanging)
            Finish();
    }

    protected override void OnLateFrame()
    {
        Dictionary<SceneObject, bool> hidden = InteractiveManager.GetInstance().AnimationPlayingHidenList;
        foreach ((SceneObject obj, bool active) in hidden)
            obj.SetActive(active);
        hidden.Clear();
    }

    private void Click()
    {
        if (GetMainCameraOrFirstActiveCamera() is not { } camera)
        {
            Log.Warning("Can't find active mainCamera or any active camera.");
            return;
        }
        Ray ray = camera.ScreenPointToRay(Pointer.Position);
        int count = Physics.RaycastNonAlloc(ray, m_RaycastHitResults, float.PositiveInfinity, Layers.Everything);
        InteractiveManager manager = InteractiveManager.GetInstance();
        for (int i = 0; i < count; i++)
        {
            if (m_RaycastHitResults[i].Collider is not { } collider)
                continue;
            int state = manager.GetInteractiveStateByCollider(collider);
            if (state == (int)InteractiveState.None)
                continue;
            ChangeState(state);
            break;
        }
    }

    private void Announce(int from, int to)
    {
        StateActionMapping?.Invoke(from, to);
        // A state whose register has gone since the tap, or an idle entry left by an earlier scene, is passed over.
        if (InteractiveManager.GetInstance().StateInteractiveDataMapping.TryGetValue(to, out InteractiveData? data)
            && data is { IsLeftBehind: false })
            data.StateActionMapping?.Invoke(from, to);
    }

    private void Finish()
    {
        m_IsChanging = false;
        m_State = m_ChangingTargetState;
        m_ChangingTargetState = (int)InteractiveState.None;
    }
}
