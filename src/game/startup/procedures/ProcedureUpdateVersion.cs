/*
 * Gets the version list that the later resource check compares against. OnEnter gathers the
 * announced lengths, hashes and resource version from the state machine's data into one record,
 * and Ask hands it to the ResourceUpdater, which downloads the list and checks it against that
 * record. Success sets a flag that OnUpdate reads to change state; failure shows a notice whose
 * retry calls Ask again.
 */
using Quillmere.Framework.Fsm;
using Quillmere.Framework.Procedure;

namespace Kest;

/// <summary>Fetches the server's version list; a list that fails or does not check out is told to the player, who may try again.</summary>
public sealed class ProcedureUpdateVersion : ProcedureBase
{
    private bool m_UpdateVersionComplete;
    /// <summary>
    /// Kept in a field because a retry needs the same values after OnEnter has removed them from
    /// the machine's data.
    /// </summary>
    private VersionInfo m_Expected = new();

    public override bool UseNativeDialog => true;

    public override void OnEnter(IFsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        m_UpdateVersionComplete = false;
        m_Expected = new VersionInfo
        {
            VersionListLength = procedureOwner.GetData<int>("VersionListLength"),
            VersionListHashCode = procedureOwner.GetData<int>("VersionListHashCode"),
            VersionListCompressedLength = procedureOwner.GetData<int>("VersionListCompressedLength"),
            VersionListCompressedHashCode = procedureOwner.GetData<int>("VersionListCompressedHashCode"),
            InternalResourceVersion = procedureOwner.GetData<int>("InternalResourceVersion"),
        };
        // The values are removed only after the record above has read them.
        foreach (string key in new[] { "VersionListLength", "VersionListHashCode", "VersionListCompressedLength",
            "VersionListCompressedHashCode", "InternalResourceVersion" })
            procedureOwner.RemoveData(key);
        Ask();
    }

    public override void OnUpdate(IFsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        if (m_UpdateVersionComplete)
            ChangeState<ProcedureCheckResources>(procedureOwner);
    }

    private void Ask() => ResourceUpdater.Instance.UpdateVersionList(m_Expected, () => m_UpdateVersionComplete = true,
        error => StartupNotice.Show(LaunchText.UpdateFailed(error), retry: Ask));
}
