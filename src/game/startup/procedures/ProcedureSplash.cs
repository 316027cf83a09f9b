using Quillmere.Framework.Fsm;
using Quillmere.Framework.Procedure;
using Quillmere.Framework.Resource;

namespace Kest;

/// <summary>Chooses the resource path: loose files go straight to the preload, packaged bundles are mounted first.</summary>
public sealed class ProcedureSplash : ProcedureBase
{
    public override bool UseNativeDialog => true;

    /// <summary>
    /// An update that a closed game left half installed is finished before any bundle is read, and downloads older
    /// than the package are forgotten.
    /// </summary>
    public override void OnEnter(IFsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        StagedInstall.CompletePending();
        if (StagedInstall.ForgetOlderThanPackage())
            Logger.Log("The package is newer than the downloaded bundles, which are forgotten.");
    }

    public override void OnUpdate(IFsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        if (GameEntry.Base?.EditorResourceMode == true || GameEntry.Resource?.ResourceMode == ResourceMode.Editor)
            ChangeState<ProcedurePreload>(procedureOwner);
        else if (GameEntry.Resource?.ResourceMode == ResourceMode.Package)
            ChangeState<ProcedureInitResources>(procedureOwner);
        else
            ChangeState<ProcedureCheckVersion>(procedureOwner);
    }
}
