namespace Kestro;

/// <summary>
/// What every reply of the publisher platform carries. The fields of all replies are their JSON keys.
/// </summary>
public class SDKStatusBaseData
{
    /// <summary>No usable reply came, so the operation may or may not have been carried out.</summary>
    public const string NoAnswerCode = "-404";

    public int status;
    public string? code;
    public string? msg;
    public int strategyId;
    public string? callBackName;

    public bool IsValid => status == 1;

    public string GetErrorMessage() => $"code: {code}, msg: {msg}";
}
