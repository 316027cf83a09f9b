/*
 * Starts a resource check on entry and keeps its outcome in private fields until an update can act
 * on it. The callback given to ResourceUpdater fills the fields, and OnUpdate waits for the
 * completion flag before it reads them. A count above zero leads to ProcedureUpdateResources, zero
 * to ProcedureInitResources.
 */
using Quillmere.Framework.Fsm;
using Quillmere.Framework.Procedure;

namespace Kest;

/// <summary>Counts the resources that changed; with none it mounts the installed content and goes on to the preload.</summary>
public sealed class ProcedureCheckResources : ProcedureBase
{
    private bool m_CheckResourcesComplete;
    private bool m_NeedUpdateResources;
    private int m_UpdateResourceCount;
    private long m_UpdateResourceTotalCompressedLength;

    public override bool UseNativeDialog => true;

    public override void OnEnter(IFsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        // Cleared before the check starts, so a callback that comes at once is not wiped out and
        // an earlier visit's result is not taken for this one's.
        m_CheckResourcesComplete = false;
        m_NeedUpdateResources = false;
        m_UpdateResourceCount = 0;
        m_UpdateResourceTotalCompressedLength = 0;
        ResourceUpdater.Instance.CheckResources((count, length) =>
        {
            m_CheckResourcesComplete = true;
            m_UpdateResourceCount = count;
            m_UpdateResourceTotalCompressedLength = length;
            m_NeedUpdateResources = count > 0;
        });
    }

    public override void OnUpdate(IFsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        if (!m_CheckResourcesComplete)
            return;
        if (m_NeedUpdateResources)
        {
            // Stored on the state machine before the change of state, because the fields are
            // private to this procedure.
            procedureOwner.SetData("UpdateResourceCount", m_UpdateResourceCount);
            procedureOwner.SetData("UpdateResourceTotalCompressedLength", m_UpdateResourceTotalCompressedLength);
            ChangeState<ProcedureUpdateResources>(procedureOwner);
        }
        else
        {
            ChangeState<ProcedureInitResources>(procedureOwner);
        }
    }
}
