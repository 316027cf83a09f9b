/*
 * Starts the mounting on entry and lets OnUpdate wait for the flag that a successful callback
 * sets, then changes to ProcedurePreload.
 */
using Quillmere.Framework.Fsm;
using Quillmere.Framework.Procedure;

namespace Kest;

/// <summary>Mounts the packaged bundles, then goes on to the preload.</summary>
public sealed class ProcedureInitResources : ProcedureBase
{
    private bool m_InitResourcesComplete;

    public override bool UseNativeDialog => true;

    public override void OnEnter(IFsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        // Reset before the call, so a callback that comes at once keeps its result.
        m_InitResourcesComplete = false;
        GameEntry.Resource?.InitResources((ok, error) =>
        {
            // A failure offers no retry and leaves the flag false, so the procedure stays here
            // with the notice.
            if (ok)
                m_InitResourcesComplete = true;
            else
                StartupNotice.Show(LaunchText.ContentMissing(error ?? ""), retry: null);
        });
    }

    public override void OnUpdate(IFsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        if (m_InitResourcesComplete)
            ChangeState<ProcedurePreload>(procedureOwner);
    }
}
