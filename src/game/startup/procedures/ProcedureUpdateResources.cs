/*
 * Drives one resource download from start to finish as a state of the startup state machine.
 * OnEnter takes the count and total left in the machine's data, attaches to the ResourceUpdater's
 * events and starts the download. The events keep a byte count per resource name, and each one
 * redraws the form from the sum. When the updater reports success a flag is set, and the next
 * OnUpdate moves on; a failure offers a retry that counts again before it downloads. OnLeave
 * undoes what OnEnter attached.
 */
using System.Globalization;
using Quillmere.Framework.Fsm;
using Quillmere.Framework.Procedure;

namespace Kest;

/// <summary>
/// Downloads the changed resources with their progress on the update form, installs them together and goes on to
/// mount them. A failed download is told to the player, who may try again; nothing is installed until all arrived.
/// </summary>
public sealed class ProcedureUpdateResources : ProcedureBase
{
    private bool m_UpdateResourcesComplete;
    private int m_UpdateCount;
    private long m_UpdateTotalCompressedLength;
    private int m_UpdateSuccessCount;
    /// <summary>
    /// Holds one entry for each name started and not failed, finished ones included, so the sum of
    /// the lengths is what has been received.
    /// </summary>
    private readonly List<UpdateLengthData> m_UpdateLengthData = [];
    private UpdateResourceForm? m_UpdateResourceForm;

    public override bool UseNativeDialog => true;

    public override void OnEnter(IFsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        m_UpdateResourcesComplete = false;
        m_UpdateCount = procedureOwner.GetData<int>("UpdateResourceCount");
        procedureOwner.RemoveData("UpdateResourceCount");
        m_UpdateTotalCompressedLength = procedureOwner.GetData<long>("UpdateResourceTotalCompressedLength");
        procedureOwner.RemoveData("UpdateResourceTotalCompressedLength");
        m_UpdateSuccessCount = 0;
        m_UpdateLengthData.Clear();
        m_UpdateResourceForm = null;
        // The handlers are attached before the download begins, so the first start event finds
        // them.
        ResourceUpdater updater = ResourceUpdater.Instance;
        updater.UpdateStart += OnResourceUpdateStart;
        updater.UpdateChanged += OnResourceUpdateChanged;
        updater.UpdateSuccess += OnResourceUpdateSuccess;
        updater.UpdateFailure += OnResourceUpdateFailure;
        StartUpdateResources();
    }

    public override void OnUpdate(IFsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        if (m_UpdateResourcesComplete)
            ChangeState<ProcedureInitResources>(procedureOwner);
    }

    public override void OnLeave(IFsm<ProcedureComponent> procedureOwner, bool isShutdown)
    {
        if (m_UpdateResourceForm != null)
            EngineObject.Destroy(m_UpdateResourceForm.SceneObject);
        m_UpdateResourceForm = null;
        // The updater is shared, so handlers left attached would run twice after another entry and
        // count each success double.
        ResourceUpdater updater = ResourceUpdater.Instance;
        updater.UpdateStart -= OnResourceUpdateStart;
        updater.UpdateChanged -= OnResourceUpdateChanged;
        updater.UpdateSuccess -= OnResourceUpdateSuccess;
        updater.UpdateFailure -= OnResourceUpdateFailure;
        base.OnLeave(procedureOwner, isShutdown);
    }

    /// <summary>A byte count as "512 Bytes", "1.50 KB", "3.25 MB" and so on.</summary>
    public static string GetByteLengthString(long byteLength)
    {
        if (byteLength < 1024)
            return string.Format(CultureInfo.InvariantCulture, "{0} Bytes", byteLength);
        // Each pass divides by 1024 and stops at the first unit that leaves less than 1024:
        // 3407872 gives 3328 KB, then 3.25 MB.
        string[] units = ["KB", "MB", "GB", "TB", "PB"];
        double value = byteLength;
        foreach (string unit in units)
        {
            value /= 1024;
            if (value < 1024)
                return string.Format(CultureInfo.InvariantCulture, "{0:F2} {1}", value, unit);
        }
        return string.Format(CultureInfo.InvariantCulture, "{0:F2} EB", value / 1024);
    }

    /// <summary>The share of the bytes received; none to receive counts as all received.</summary>
    public static float ProgressOf(long current, long total) => total <= 0 ? 1f : Math.Clamp((float)current / total, 0f, 1f);

    private void StartUpdateResources()
    {
        // A retry comes through here again and keeps the form it already has; without a template
        // the download runs with no form.
        if (m_UpdateResourceForm == null && GameEntry.BuiltinData?.UpdateResourceFormTemplate is { } template)
            m_UpdateResourceForm = template.Instantiate().GetComponent<UpdateResourceForm>();
        RefreshProgress();
        ResourceUpdater.Instance.UpdateResources((ok, error) =>
        {
            if (ok)
            {
                m_UpdateResourcesComplete = true;
                return;
            }
            StartupNotice.Show(LaunchText.UpdateFailed(error ?? ""), retry: () =>
            {
                m_UpdateLengthData.Clear();
                m_UpdateSuccessCount = 0;
                // CheckResources calls back before it returns, so the new count and total are in
                // place when StartUpdateResources draws them. It also rebuilds the list of names
                // that UpdateResources downloads. When the changed bundles are all staged already
                // it gives 1 and 0.
                ResourceUpdater.Instance.CheckResources((count, length) =>
                {
                    m_UpdateCount = count;
                    m_UpdateTotalCompressedLength = length;
                });
                StartUpdateResources();
            });
        });
    }

    private void RefreshProgress()
    {
        // The lengths are summed as long, because an int sum throws once the resources pass 2 GB.
        long current = m_UpdateLengthData.Sum(d => (long)d.Length);
        // A total of 0 shows a full bar. The total comes from listed sizes in steps of 1024 bytes
        // while finished entries hold real lengths, so the two can differ and the share is
        // clamped.
        float progress = ProgressOf(current, m_UpdateTotalCompressedLength);
        string tips = string.Format(CultureInfo.InvariantCulture,
            GameEntry.Localization?.GetString("UpdateResource.Tips") ?? "{0}/{1} {2}/{3} {4:P0}",
            m_UpdateSuccessCount, m_UpdateCount, GetByteLengthString(current), GetByteLengthString(m_UpdateTotalCompressedLength),
            progress, GetByteLengthString(0));
        m_UpdateResourceForm?.SetProgress(progress, tips);
    }

    private UpdateLengthData? Entry(string name) => m_UpdateLengthData.Find(d => d.Name == name);

    private void OnResourceUpdateStart(string name)
    {
        // A name that starts again goes back to 0 in its old entry, so its bytes are not counted
        // twice.
        if (Entry(name) is { } entry)
            entry.Length = 0;
        else
            m_UpdateLengthData.Add(new UpdateLengthData(name));
        RefreshProgress();
    }

    private void OnResourceUpdateChanged(string name, int length)
    {
        if (Entry(name) is { } entry)
            entry.Length = length;
        RefreshProgress();
    }

    private void OnResourceUpdateSuccess(string name, int length)
    {
        // The real length replaces the last estimate, which was worked out from the request's
        // progress and the listed size.
        if (Entry(name) is { } entry)
            entry.Length = length;
        m_UpdateSuccessCount++;
        RefreshProgress();
    }

    private void OnResourceUpdateFailure(string name, string error)
    {
        // The failed resource's bytes leave the sum. The player is told later, by the callback of
        // UpdateResources, once the downloads still running have ended.
        m_UpdateLengthData.RemoveAll(d => d.Name == name);
        RefreshProgress();
    }

    /// <summary>
    /// Being a class, an entry found by name can be changed in place; a struct would hand back a
    /// copy.
    /// </summary>
    private sealed class UpdateLengthData(string name)
    {
        public string Name { get; } = name;

        public int Length { get; set; }
    }
}
