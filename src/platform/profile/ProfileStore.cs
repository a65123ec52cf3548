namespace Kestro;

/// <summary>
/// The stored profile. The shell and the logic module each load a copy and save it whole, so a change that concerns
/// both goes through <see cref="ChangeEverywhere"/>: neither copy's next save can then undo it.
/// </summary>
public static class ProfileStore
{
    public const string Key = "UsetData";

    /// <summary>The hints of a new profile, as the game server gives a new player.</summary>
    public const int FreshHints = 3;

    private const string DefaultName = "Player";

    private static readonly List<GMUserData> Copies = [];

    /// <summary>
    /// A new copy of the stored profile. A default one is stored first if there is none, or when told to.
    /// </summary>
    public static GMUserData Load(bool clearData = false)
    {
        var profile = (clearData ? null : Read()) ?? new GMUserData { MTipsNum = FreshHints, PlayerLevel = 1 };
        if (profile.NickName.IsNullOrEmpty())
        {
            profile.NickName = DefaultName;
            Save(profile);
        }

        Copies.Add(profile);
        return profile;
    }

    public static void Save(GMUserData profile) => GameEntryBase.Setting.SetObject(Key, profile);

    /// <summary>
    /// Makes one change to the stored profile and to every loaded copy, and leaves the rest of each alone.
    /// </summary>
    public static void ChangeEverywhere(Action<GMUserData> change)
    {
        var stored = Read() ?? Load();
        change(stored);
        Save(stored);
        Copies.ForEach(change);
    }

    private static GMUserData? Read()
    {
        var profile = GameEntryBase.Setting.GetObject<GMUserData>(Key);
        // Asked afterwards, because reading puts an unreadable profile aside.
        return GameEntryBase.Setting.GetString(Key).IsNullOrEmpty() ? null : profile;
    }
}
