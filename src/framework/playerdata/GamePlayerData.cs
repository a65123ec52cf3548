using Kestro;

/// <summary>Saves all player data, and the setting store, whenever the app goes to the background.</summary>
public sealed class GamePlayerData : Component
{
    public DateTime QuitTime { get; set; }

    public void SavePlayerData()
    {
        // Over a copy, because saving one object may be the first use of another.
        foreach (var data in DataManager.Instance.datas.ToArray())
            data.Save();
        GameEntryBase.Setting?.Save();
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
            SavePlayerData();
    }
}
