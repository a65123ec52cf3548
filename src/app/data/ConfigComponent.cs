namespace Kestro.App;

/// <summary>Named values read from configuration resources, which hold <see cref="NamedTexts"/>.</summary>
public sealed class ConfigComponent : AppComponent
{
    private readonly Dictionary<string, string> values = [];

    public string GetString(string name, string defaultValue = "") => values.GetValueOrDefault(name, defaultValue);

    /// <summary>Adds the resource's values in a later frame, and reports the outcome as an event.</summary>
    public void ReadData(string assetName, object? userData = null)
    {
        Require<ResourceComponent>().LoadAsset<TextAsset>(assetName, Parse, Fail);

        void Parse(TextAsset asset)
        {
            if (NamedTexts.TryAdd(asset.Text, values))
                Raise(new LoadConfigSuccessEventArgs { ConfigAssetName = assetName, UserData = userData });
            else
                Fail($"A line of '{assetName}' has no tab.");
        }

        void Fail(string error) => Raise(
            new LoadConfigFailureEventArgs { ConfigAssetName = assetName, ErrorMessage = error, UserData = userData });
    }
}
