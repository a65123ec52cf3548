namespace Kestro;

/// <summary>Texts that are packaged with the app, and so are at hand before any resource is loaded.</summary>
public sealed class BuiltinDataComponent : AppComponent
{
    public TextAsset? BuildInfoTextAsset { get; set; }
    public TextAsset? DefaultDictionaryTextAsset { get; set; }
    public TextAsset? WinBuildInfoTextAsset { get; set; }
    public TextAsset? IosBuildInfoTextAsset { get; set; }
    public TextAsset? AndroidBuildInfoTextAsset { get; set; }

    /// <summary>Null until <see cref="InitBuildInfo"/> has read it.</summary>
    public BuildInfo? BuildInfo { get; private set; }

    public VersionInfo VersionInfo { get; } = new();

    /// <exception cref="System.Text.Json.JsonException">The packaged text is no build information.</exception>
    public void InitBuildInfo()
    {
        if (BuildInfoTextAsset?.Text is { Length: > 0 } text)
            BuildInfo = MemberJson.Read<BuildInfo>(text);
    }

    public void InitDefaultDictionary()
    {
        if (DefaultDictionaryTextAsset?.Text is { Length: > 0 } text)
            GameEntryBase.Localization.ParseData(text);
    }
}
