namespace Kestro.App;

/// <summary>
/// Brings the resources up to a release: get its version list, see which resources are missing, fetch those. Only
/// when all are at hand do they take the place of the package's, so an update that breaks off changes nothing.
/// </summary>
public sealed class ResourceUpdater : AppComponent
{
    public const int RetriesPerResource = 2;

    private List<ResourceEntry> missing = [];
    private HashSet<ResourceEntry> packaged = [];
    private SignedList? latest;
    private bool isInstalled;

    /// <summary>What version lists must be signed with. Without it, nothing that was downloaded is used.</summary>
    public string PublicKey { get; set; } = "";

    /// <summary>The address of the release's folder.</summary>
    public string UpdatePrefixUri { get; set; } = "";

    private ResourceStore Store => field ??= new ResourceStore(Path.Combine(Device.DataFolder, "downloaded"));
    private Fetcher Fetcher => field ??= new Fetcher(Store);
    private SignedList Latest => latest ?? throw new AppException("The version list has not been checked yet.");

    /// <summary>
    /// Whether the installed list needs no update: it is of that version, or of a later one. An older release is never
    /// installed over a newer one, even when it is signed: it may be an old one announced again, faults and all.
    /// </summary>
    public bool CheckVersionList(int version)
    {
        var installed = Store.ReadInstalled(PublicKey);
        var installedVersion = installed?.List.InternalResourceVersion;
        if (installedVersion > version)
            Log.Warning($"Release {version} is refused: the installed {installedVersion} is newer, and runs on.");
        isInstalled = installedVersion >= version;
        latest = isInstalled ? installed : null;
        return isInstalled;
    }

    /// <param name="failed">Gets the list's address and the reason.</param>
    public async void UpdateVersionList(AnnouncedList announced, Action succeeded, Action<string, string> failed)
    {
        var uri = UriOf(VersionList.FileName);
        var error = await Attempt(async () =>
        {
            var signature = await Fetcher.Get(UriOf(VersionList.SignatureFileName), bytes => bytes);
            latest = await Fetcher.Get(uri, packed => announced.Open(packed, signature, PublicKey));
            isInstalled = false;
        });
        if (error is null)
            succeeded();
        else
            failed(uri, error);
    }

    /// <summary>Compares the list with what the package and earlier downloads hold.</summary>
    /// <param name="done">Gets the number of resources that must be fetched, and their compressed size.</param>
    public async void CheckResources(Action<int, long> done)
    {
        var (entries, store) = (Latest.List.Resources, Store);
        (packaged, missing) = await MainThread.InBackground(() =>
        {
            var inPackage = entries.Where(entry => entry.Matches(Assets.ReadPackaged(entry.Name))).ToHashSet();
            return (inPackage, entries.Except(inPackage).Where(entry => store.Read(entry) is null).ToList());
        });
        UseIfComplete();
        done(missing.Count, missing.Sum(entry => (long)entry.ZipLength));
    }

    /// <summary>Fetches the missing resources, and reports each one's course as events.</summary>
    /// <param name="done">Gets the group's name and whether all of them arrived.</param>
    /// <param name="groupName">A resource's file name, or empty for all.</param>
    public async void UpdateResources(Action<string, bool> done, string groupName = "")
    {
        var wanted = missing.FindAll(entry => groupName == "" || entry.Group == groupName);
        // Files are named by their hash, so two resources with the same content must not be written at once.
        var sameContent = wanted.GroupBy(entry => entry.Sha256).Select(async twins =>
        {
            foreach (var entry in twins)
                await Update(entry);
        });
        await Task.WhenAll(sameContent);
        if (wanted.Count > 0)
            UseIfComplete();
        // Behind the events that are still queued, so that the caller hears of every resource first.
        await Task.Yield();
        done(groupName, !wanted.Exists(missing.Contains));
    }

    /// <returns>Why the step failed, or null.</returns>
    private static async Task<string?> Attempt(Func<Task> step)
    {
        try
        {
            await step();
            return null;
        }
        catch (Exception error) when (error is InvalidDataException || AtomicFile.IsDiskError(error))
        {
            return error.Message;
        }
    }

    private async Task Update(ResourceEntry entry)
    {
        var uri = UriOf(entry.PackedName());
        for (var retry = 0; retry <= RetriesPerResource; retry++)
        {
            Report<ResourceUpdateStartEventArgs>(0);
            var error = await Attempt(() => Fetcher.Get(
                uri, packed => Store.Add(entry, packed), length => Report<ResourceUpdateChangedEventArgs>(length)));
            if (error is null)
            {
                missing.Remove(entry);
                Report<ResourceUpdateSuccessEventArgs>(entry.ZipLength);
                return;
            }

            Log.Warning($"Cannot update '{entry.Name}'. {error}");
            Report<ResourceUpdateFailureEventArgs>(0, error);

            void Report<T>(int length, string message = "") where T : ResourceUpdateEventArgs<T>, new() => Raise(new T
            {
                Name = entry.PackedName(),
                DownloadUri = uri,
                Length = entry.Length,
                ZipLength = entry.ZipLength,
                CurrentLength = length,
                RetryCount = retry,
                ErrorMessage = message,
            });
        }
    }

    private void UseIfComplete()
    {
        if (missing.Count > 0)
            return;
        var entries = Latest.List.Resources.ToDictionary(entry => entry.Name);
        Assets.Read = path => entries.GetValueOrDefault(path) switch
        {
            null => null,
            var entry => packaged.Contains(entry) ? Assets.ReadPackaged(path) : Store.Read(entry),
        };
        // The loading screen has already loaded some of them from the package.
        foreach (var entry in entries.Values.Except(packaged))
            Assets.Forget(entry.Name);
        Install();
    }

    private void Install()
    {
        try
        {
            if (!isInstalled)
                Store.Install(Latest);
            isInstalled = true;
        }
        catch (Exception error) when (AtomicFile.IsDiskError(error))
        {
            Log.Warning($"The new version runs, but is not recorded as installed. {error.Message}");
        }
    }

    private string UriOf(string name) =>
        string.Join('/', name.Split('/').Select(Uri.EscapeDataString).Prepend(UpdatePrefixUri.TrimEnd('/')));
}
