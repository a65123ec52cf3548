namespace Kestro;

/// <summary>Texts that are packaged with the app, and so are at hand before any resource is loaded.</summary>
public sealed class BuiltinDataComponent : AppComponent
{
    public TextAsset? m_BuildInfoTextAsset { get; set; }
    public TextAsset? m_DefaultDictionaryTextAsset { get; set; }
    public TextAsset? mWinBuildInfoTextAsset { get; set; }
    public TextAsset? mIosBuildInfoTextAsset { get; set; }
    public TextAsset? mAndroidBuildInfoTextAsset { get; set; }

    /// <summary>Null until <see cref="InitBuildInfo"/> has read it.</summary>
    public BuildInfo? BuildInfo { get; private set; }

    public VersionInfo VersionInfo { get; } = new();

    /// <exception cref="System.Text.Json.JsonException">The packaged text is no build information.</exception>
    public void InitBuildInfo()
    {
        if (m_BuildInfoTextAsset?.Text is { Length: > 0 } text)
            BuildInfo = MemberJson.Read<BuildInfo>(text);
    }

    public void InitDefaultDictionary()
    {
        if (m_DefaultDictionaryTextAsset?.Text is { Length: > 0 } text)
            GameEntryBase.Localization.ParseData(text);
    }
}
