namespace Kestro.App;

/// <summary>
/// The downloaded resources. Each file is named by its hash, so those of a new version lie beside the installed
/// one's, and no name from a list ever becomes a path here. Replacing the list is the one step that changes versions.
/// </summary>
internal sealed class ResourceStore(string folder)
{
    private string ListFile => Path.Combine(folder, "installed");

    /// <summary>Where a download waits to be checked.</summary>
    public string IncomingFile(int number) => Path.Combine(folder, $"incoming-{number}");

    /// <summary>The installed version's list; null when there is none that this key has signed.</summary>
    public SignedList? ReadInstalled(string publicKey)
    {
        try
        {
            return File.Exists(ListFile) ? SignedList.FromBytes(File.ReadAllBytes(ListFile), publicKey) : null;
        }
        catch (Exception error) when (error is InvalidDataException || AtomicFile.IsDiskError(error))
        {
            Log.Warning($"The installed resources are not used. {error.Message}");
            return null;
        }
    }

    /// <summary>The resource's bytes; null unless they are here and are what the list says.</summary>
    public byte[]? Read(ResourceEntry entry)
    {
        try
        {
            return File.Exists(FileOf(entry)) && File.ReadAllBytes(FileOf(entry)) is var bytes && entry.Matches(bytes)
                ? bytes
                : null;
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            return null;
        }
    }

    /// <summary>Unpacks and checks a download, and only then puts it in place. Returns its file.</summary>
    /// <exception cref="InvalidDataException">The download is not the resource that the list describes.</exception>
    public string Add(ResourceEntry entry, byte[] packed)
    {
        var bytes = Gzip.Decompress(packed);
        if (!entry.Matches(bytes))
            throw new InvalidDataException("The download does not match its hash in the version list.");
        AtomicFile.Write(FileOf(entry), bytes);
        return FileOf(entry);
    }

    /// <summary>
    /// Makes a list, all of whose resources are at hand, the installed one; then deletes what it does not need.
    /// </summary>
    public void Install(SignedList signed)
    {
        AtomicFile.Write(ListFile, signed.ToBytes());
        var needed = signed.List.Resources.Select(FileOf).Append(ListFile);
        foreach (var file in Directory.GetFiles(folder).Except(needed))
            File.Delete(file);
    }

    private string FileOf(ResourceEntry entry) => Path.Combine(folder, entry.Sha256);
}
