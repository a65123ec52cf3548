using System.Text;
using System.Text.Json;

namespace Kestro.Engine;

/// <summary>
/// Named texts, kept as one JSON object in a file of the data folder. The file is read on first use; one that cannot
/// be read is kept aside, and the store starts empty.
/// </summary>
public sealed class TextStore(string fileName)
{
    private bool isFailing;

    public bool HasUnsavedChanges { get; private set; }

    private string FilePath => Path.Combine(Device.DataFolder, fileName);

    private Dictionary<string, string> Texts => field ??= Load();

    /// <summary>The text of that name, or null. Setting null removes it.</summary>
    public string? this[string name]
    {
        get => Texts.GetValueOrDefault(name);
        set
        {
            HasUnsavedChanges |= this[name] != value;
            if (value is null)
                Texts.Remove(name);
            else
                Texts[name] = value;
        }
    }

    /// <summary>
    /// Writes the file if anything changed. False when the disk refuses; the changes then stay unsaved.
    /// </summary>
    public bool Save()
    {
        if (!HasUnsavedChanges)
            return true;
        try
        {
            AtomicFile.Write(FilePath, Encoding.UTF8.GetBytes(MemberJson.Write(Texts)));
            HasUnsavedChanges = isFailing = false;
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            // A full disk refuses every attempt; one report is enough.
            if (!isFailing)
                Log.Exception(new IOException($"Could not save '{FilePath}': {error.Message}", error));
            isFailing = true;
        }

        return !isFailing;
    }

    private Dictionary<string, string> Load()
    {
        if (!File.Exists(FilePath))
            return [];
        try
        {
            return FieldJson.Read<Dictionary<string, string>>(File.ReadAllText(FilePath));
        }
        catch (Exception error) when (error is JsonException || AtomicFile.IsDiskError(error))
        {
            Log.Guard(() => Log.Warning($"Kept the unreadable '{AtomicFile.KeepAside(FilePath)}': {error.Message}"));
            return [];
        }
    }
}
