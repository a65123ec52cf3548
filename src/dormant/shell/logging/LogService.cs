using System.Diagnostics;

namespace Kestro;

/// <summary>
/// Once started, records the exceptions that pass through the logic module: each in a file, and each distinct stack
/// trace once on the server that the setting "errorLog.host" names, if it names one.
/// </summary>
public sealed class LogService : Singleton<LogService>
{
    private const string TypeWord = "ScriptException";
    private const int MostTracesRemembered = 100;

    private readonly HashSet<string> contents = [];
    private readonly LogBacklog backlog = new();
    private bool init;
    private bool isCreate;
    private bool isEditorCreate;
    private string? file;

    /// <summary>Posts the text as Base64. Nothing waits for the outcome.</summary>
    public static void UploadLog(string url, string data)
    {
        var call = WebCall.PostForm(url, CompressString(data));
        call.Headers[WebRequestAgentHelper.EncodingHeader] = "libKSError";
        call.Send();
    }

    /// <summary>The form in which reports travel: Base64, with no compression.</summary>
    public static string CompressString(string str) => StringUtils.Base64Encode(str);

    public void SetLogOptions(bool logEnable, bool editorCreate, bool localLog) =>
        (Engine.Log.Enabled, isEditorCreate, isCreate) = (logEnable, editorCreate, localLog);

    public void StartTrace()
    {
        if (Engine.Log.Enabled && (!Device.IsEditor || isEditorCreate))
            CreateOutlog();
    }

    public void CreateOutlog()
    {
        if (!init)
            Engine.Log.Faulted += ReportIfOfTheLogicModule;
        init = true;
        if (!isCreate)
            return;
        file = Path.Combine(Device.DataFolder, "OutLog", $"{Device.Clock.GetLocalNow():yyyyMMddHHmmss}_hotfix_log.txt");
        backlog.WriteTo(file);
    }

    /// <summary>Ends the file. Uploads go on.</summary>
    public void CloseTrace()
    {
        if (file is not null)
            backlog.WriteTo(file);
        file = null;
    }

    public void Log(string content, string stackTrace)
    {
        if (!init)
            return;
        if (isCreate && file is not null)
        {
            backlog.Add(content + Environment.NewLine);
            backlog.WriteTo(file);
        }

        if (!contents.Add(stackTrace))
            return;
        SendErrorToServer(string.Join(
            " \r\n",
            $"[Time]: {Device.Clock.GetLocalNow().DateTime}",
            $"[Type]: {TypeWord}",
            $"[Exception message]: {content}",
            $"[Stack trace]: {stackTrace}",
            $"[Device name]: {Device.Name}&{Device.Model}"));
        if (contents.Count > MostTracesRemembered)
            contents.Clear();
    }

    public void SendErrorToServer(string message)
    {
        if (AppSettings.Text("errorLog.host") is { Length: > 0 } host)
            UploadLog(host.TrimEnd('/') + "/ks/errorLog.action", message);
    }

    private void ReportIfOfTheLogicModule(Exception error)
    {
        var modules = new StackTrace(error).GetFrames()
            .Select(frame => frame.GetMethod()?.Module.Assembly.GetName().Name);
        if (modules.Contains(ScriptHostComponent.ModuleName))
            Log(error.Message, error.StackTrace ?? "");
    }
}
