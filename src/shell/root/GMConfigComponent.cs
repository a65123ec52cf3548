namespace Kestro;

/// <summary>
/// The game's configuration. The launch scene sets it; times are in seconds and distances in world units.
/// </summary>
public sealed class GMConfigComponent : GMConfigComponentBase
{
    public DeviceModelConfig DeviceModelConfig { get; set; } = new();
    public TextAsset? BuildInfoTextAsset { get; set; }
    public TextAsset? DefaultDictionaryTextAsset { get; set; }

    public int CodeVersion { get; set; }
    public string VersionName { get; set; } = "1.0.0";

    /// <summary>The release channel. Its name is a folder under <see cref="CheckBuildInfoUrlRoot"/>.</summary>
    public UrlType HotfixResourceUrlType { get; set; }

    public string CheckBuildInfoUrlRoot { get; set; } = AppSettings.Address("updates.address");
    public int GameID { get; set; }

    /// <summary>Who logs in while the developers' short cuts are on.</summary>
    public string UserId { get; set; } = "";

    /// <summary>How many right answers in a row earn a red packet.</summary>
    public int ContinuousRightCD { get; set; }

    public float OfficialCD { get; set; }
    public float MoveGiftCD { get; set; }

    /// <summary>Two points of a stroke count as near up to this distance.</summary>
    public float StartEndDis { get; set; } = 0.5f;

    public float DianDis { get; set; } = 1;
    public float NaDis { get; set; } = 1;
    public float PieDis { get; set; } = 1;
    public float HengYDis { get; set; } = 0.05f;
    public float ShuXDis { get; set; } = 0.05f;
    public int MaxLevel { get; set; } = 1;

    /// <summary>Above 0, the level that the puzzle starts with while the developers' short cuts are on.</summary>
    public int FixedLevel { get; set; }

    /// <summary>The wait between the end of a drag and the check of the stroke.</summary>
    public float ConfirmTime { get; set; }

    /// <summary>How many wrong answers in a level bring the offer to skip it.</summary>
    public int WrongTimeSkipLevel { get; set; }

    /// <summary>Whether videos report success at once, without being shown.</summary>
    public bool SkipAd { get; set; }

    public float OutLineWidth { get; set; } = 0.4f;
    public int RedPacketEffNum { get; set; }
    public string ServerAddress { get; set; } = "";

    /// <summary>How many passed levels lie between two uploads of the save.</summary>
    public int ReportedCD { get; set; }

    public void InitBuildInfo()
    {
        if (string.IsNullOrEmpty(BuildInfoTextAsset?.Text))
            GMDebug.Log("Build info can not be found or empty.");
    }

    public void InitDefaultDictionary()
    {
        if (string.IsNullOrEmpty(DefaultDictionaryTextAsset?.Text))
            GMDebug.Log("Default dictionary can not be found or empty.");
        else
            GameEntryBase.Localization.ParseData(DefaultDictionaryTextAsset.Text);
    }
}
