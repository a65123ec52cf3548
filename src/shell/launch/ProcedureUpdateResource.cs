/*
 * Asks the updater what is missing, gets the player's consent for a large download, then runs it
 * and follows its events. Each event stores a byte count for one resource in m_UpdateLengthData,
 * and RefreshProgress sums these against the total from the check. A failed round goes through
 * Retry and reuses the same progress form. Completion only sets m_UpdateAllComplete, and OnUpdate
 * then changes to the preload.
 */
using System.Globalization;

namespace Kestro;

/// <summary>
/// Downloads the resources that the latest version list has and the app lacks, and shows the progress.
/// </summary>
public sealed class ProcedureUpdateResource : ProcedureBase
{
    /// <summary>
    /// 2 &lt;&lt; 20 is 2,097,152 bytes, or 2 MB. A download of exactly this size still starts
    /// without asking.
    /// </summary>
    private const long LargestUnaskedDownload = 2 << 20;

    /// <summary>
    /// Holds one entry for each resource name, so repeated events replace a count and do not add to
    /// it.
    /// </summary>
    private readonly List<UpdateLengthData> m_UpdateLengthData = [];
    private bool m_UpdateAllComplete;
    private long m_UpdateTotalZipLength;
    private UpdateResourceForm? m_UpdateResourceForm;

    /// <summary>
    /// A length of 1023 gives "1023 Bytes" and 1536 gives "1.50 KB". Rounding comes after the unit
    /// is chosen, so 1,048,575 reads "1024.00 KB".
    /// </summary>
    public static string GetLengthString(long length) => length switch
    {
        < 1 << 10 => $"{length} Bytes",
        < 1 << 20 => Scaled(length, 1 << 10, "KB"),
        < 1 << 30 => Scaled(length, 1 << 20, "MB"),
        _ => Scaled(length, 1 << 30, "GB"),
    };

    public void ProcessUpdateResourcesComplete() => m_UpdateAllComplete = true;

    /// <summary>Does nothing: failed downloads are not reported to analytics.</summary>
    public void OnResourceUpdateFailureTrack(ResourceUpdateFailureEventArgs e) { }

    protected override void OnEnter(IFsm fsm)
    {
        (m_UpdateAllComplete, m_UpdateTotalZipLength) = (false, 0);
        m_UpdateLengthData.Clear();
        // A start event sets the count to 0, so a resource that starts over is not counted twice.
        Listen<ResourceUpdateStartEventArgs>(e => SetLength(e.Name, 0));
        Listen<ResourceUpdateChangedEventArgs>(e => SetLength(e.Name, e.CurrentLength));
        Listen<ResourceUpdateSuccessEventArgs>(e => SetLength(e.Name, e.ZipLength));
        Listen<ResourceUpdateFailureEventArgs>(OnResourceUpdateFailure);
        FireStage(UpdateResourceEventType.UpdateResource);
        // Comes after the reset and the subscriptions, because its callback can start the
        // downloads or finish the step.
        GameEntryBase.Resource.Updater.CheckResources(OnCheckResourcesComplete);
    }

    protected override void OnUpdate(IFsm fsm, float elapseSeconds, float realElapseSeconds)
    {
        if (m_UpdateAllComplete)
            ChangeState<ProcedurePreload>(fsm);
    }

    protected override void OnLeave(IFsm fsm, bool isShutdown)
    {
        m_UpdateResourceForm?.Owner.Destroy();
        // Cleared so that a later visit creates a new form instead of using the destroyed one.
        m_UpdateResourceForm = null;
        base.OnLeave(fsm, isShutdown);
    }

    /// <summary>
    /// The float unit makes this a fractional division, and the invariant culture keeps the decimal
    /// point the same on every device.
    /// </summary>
    private static string Scaled(long length, float unit, string name) =>
        string.Create(CultureInfo.InvariantCulture, $"{length / unit:F2} {name}");

    private void OnCheckResourcesComplete(int updateCount, long totalZipLength)
    {
        // Stored before any download starts, because RefreshProgress divides by it.
        m_UpdateTotalZipLength = totalZipLength;
        if (updateCount == 0)
            ProcessUpdateResourcesComplete();
        else if (totalZipLength <= LargestUnaskedDownload)
            StartUpdateResources();
        else
            AskOrQuit("检测到新版本\n请更新后进行游戏，以获得更加流畅的体验。", "更新", StartUpdateResources);
    }

    private void StartUpdateResources()
    {
        // A retry comes through here again and keeps the form that is already open.
        m_UpdateResourceForm ??=
            GameEntry.BuiltinDataGame.UpdateResourceFormTemplate.Instantiate().Require<UpdateResourceForm>();
        Log.Info("StartUpdateResources");
        GameEntryBase.Resource.Updater.UpdateResources(OnUpdateResourcesComplete);
    }

    private void OnUpdateResourcesComplete(string resourceGroup, bool result)
    {
        Log.Info("Complet");
        if (result)
            ProcessUpdateResourcesComplete();
        else
            Retry(StartUpdateResources, "网络状态不佳");
    }

    private void OnResourceUpdateFailure(ResourceUpdateFailureEventArgs e)
    {
        // While retries remain, the lost bytes are taken out of the progress. After the last
        // failure the count stays as it was.
        if (e.RetryCount < e.TotalRetryCount)
            SetLength(e.Name, 0);
    }

    private void SetLength(string name, int length)
    {
        var entry = m_UpdateLengthData.Find(known => known.Name == name);
        if (entry is null)
            m_UpdateLengthData.Add(entry = new UpdateLengthData(name));
        entry.Length = length;
        RefreshProgress();
    }

    private void RefreshProgress()
    {
        // Without the cast, Sum would add in int and throw an OverflowException above
        // 2,147,483,647 bytes.
        var current = m_UpdateLengthData.Sum(entry => (long)entry.Length);
        // The cast avoids integer division: 3 MB of 4 MB gives 0.75, shown as "3.00 MB/4.00 MB, 75
        // %".
        var progress = (float)current / m_UpdateTotalZipLength;
        var speed = GetLengthString((long)GameEntryBase.Download.CurrentSpeed);
        var text = string.Create(
            CultureInfo.InvariantCulture,
            $"{GetLengthString(current)}/{GetLengthString(m_UpdateTotalZipLength)}, {progress:P0}, {speed}/s");
        m_UpdateResourceForm?.SetProgress(progress, text);
    }

    private sealed record UpdateLengthData(string Name)
    {
        /// <summary>The compressed bytes of the resource that have arrived.</summary>
        public int Length { get; set; }
    }
}
