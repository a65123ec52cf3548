namespace Kestro.Server;

/// <summary>
/// The database is damaged, or was written by a newer version. The server does not start, and the file is left as
/// it was: a new one in its place would lose every account, and with the request ids the guard against paying twice.
/// </summary>
public sealed class UnreadableDataException(string path, string problem)
    : IOException($"The database {path} cannot be read: {problem} It is left as it was.")
{
    public string FilePath => path;

    public string Problem => problem;
}
