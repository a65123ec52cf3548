namespace Kestro;

/// <summary>Copies the engine's log into files in the data folder, a batch at a time. Any thread may log.</summary>
public sealed class SaveLog : Component
{
    private readonly LogBacklog list = new();

    /// <summary>While this is off, full batches are thrown away.</summary>
    public bool _SaveLog { get; set; } = true;

    /// <summary>How many messages make a batch.</summary>
    public int _sum { get; set; } = 20;

    public bool _Log { get; set; } = true;
    public bool _Warning { get; set; } = true;
    public bool _Error { get; set; } = true;
    public bool _Exception { get; set; } = true;

    public string fileName => $"{Device.Clock.GetLocalNow():yyyy-M-dd#HH-mm-ss}";

    public void CaptureLogThread(LogLevel type, string condition, string stackTrace)
    {
        var (isWanted, kind) = type switch
        {
            LogLevel.Info => (_Log, "Log"),
            LogLevel.Warning => (_Warning, "Warning"),
            LogLevel.Error => (_Error, "Error"),
            _ => (_Exception, "Exception"),
        };
        if (!isWanted)
            return;
        lock (list)
        {
            list.Add($"{kind} >> {Device.Clock.GetLocalNow().DateTime} \n {condition} \n {Environment.StackTrace} \n");
            if (list.Count >= _sum)
                Flush();
        }
    }

    /// <summary>Writes the text now, after whatever is waiting.</summary>
    public void SLog(string log)
    {
        lock (list)
        {
            list.Add(log);
            Flush();
        }
    }

    protected override void OnCreate()
    {
        Log.Written += CaptureLogThread;
        Log.Info("Log begin.");
    }

    protected override void OnAppQuit()
    {
        lock (list)
            Flush();
        Log.Warning("Quit");
    }

    protected override void OnDestroy() => Log.Written -= CaptureLogThread;

    private void Flush()
    {
        if (_SaveLog)
            list.WriteTo(Path.Combine(Device.DataFolder, "Log", fileName + ".txt"));
        else
            list.Clear();
    }
}
