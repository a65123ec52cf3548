/*
 * Settles the paths, then proves the folder writable, locks it and reads the device id, all in the
 * constructor and in that order. The lock is an open file handle that lasts until Dispose, so the
 * object must live as long as the folder is in use.
 */
using System.Security.Cryptography;
using System.Text;

namespace Kestro.Desktop;

/// <summary>The folder that holds everything the game writes, locked against a second copy of the game.</summary>
internal sealed class DataFolder : IDisposable
{
    private const string AppName = "BuYiBi";

    private readonly FileStream lockFile;

    public DataFolder(string? chosen)
    {
        Path = System.IO.Path.GetFullPath(chosen ?? UserFolder(Environment.SpecialFolder.LocalApplicationData));
        // The indexer combines with Path, so Path has to be set first.
        Pictures = chosen is null ? UserFolder(Environment.SpecialFolder.MyPictures) : this["pictures"];
        try
        {
            // Creates the data folder too, as the parent of logs; the steps below need it.
            Directory.CreateDirectory(this["logs"]);
            // An unwritable folder has to fail here, because Lock reports any IOException as a
            // second running copy.
            File.Create(this[System.IO.Path.GetRandomFileName()], 1, FileOptions.DeleteOnClose).Dispose();
            lockFile = Lock();
            DeviceId = ReadDeviceId();
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            throw new StartException($"The data folder {Path} cannot be written: {error.Message}");
        }
    }

    public string Path { get; }
    public string Pictures { get; }
    public string DeviceId { get; }

    public string this[string name] => System.IO.Path.Combine(Path, name);

    public void Dispose() => lockFile.Dispose();

    private static string UserFolder(Environment.SpecialFolder kind) =>
        System.IO.Path.Combine(Environment.GetFolderPath(kind, Environment.SpecialFolderOption.DoNotVerify), AppName);

    private FileStream Lock()
    {
        try
        {
            return new FileStream(this["lock"], FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException)
        {
            throw new StartException($"The game is already running on {Path}.");
        }
    }

    // Stored, so that a visitor's account moves with the folder; derived, so that it survives losing the file.
    private string ReadDeviceId()
    {
        var file = this["device-id"];
        var stored = File.Exists(file) ? File.ReadAllText(file).Trim() : "";
        // A missing, cut-off or otherwise malformed id is derived anew and written over the file.
        if (stored.Length == 32 && stored.All(char.IsAsciiHexDigit))
            return stored;
        var owner = $"{AppName}/{Environment.MachineName}/{Environment.UserName}";
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(owner));
        // Half of the 32-byte hash, 16 bytes, gives the 32 hex digits that the check above
        // accepts.
        var id = Convert.ToHexStringLower(hash, 0, 16);
        File.WriteAllText(file, id);
        return id;
    }
}
