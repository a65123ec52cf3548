namespace Kestro;

/// <summary>What a release channel says about the installed app. The property names are the JSON keys.</summary>
public sealed class BuildInfo
{
    public string? GameVersion { get; set; }
    public int InternalGameVersion { get; set; }
    public string? ResourceVersionName { get; set; }
    public string? CheckVersionUrl { get; set; }
    public string? CheckVersionIosUrl { get; set; }

    /// <summary>Where the <see cref="VersionInfo"/> is.</summary>
    public string? CheckVersionAndroidUrl { get; set; }

    public string? StandaloneAppUrl { get; set; }
    public string? IosAppUrl { get; set; }

    /// <summary>The download page that a forced update opens.</summary>
    public string? AndroidAppUrl { get; set; }

    /// <summary>Exactly 1 when the installed app is too old and must be replaced.</summary>
    public int Stronger { get; set; }

    /// <summary>Exactly 1 for a review build, which keeps its packaged resources.</summary>
    public int Shenhe { get; set; }
}
