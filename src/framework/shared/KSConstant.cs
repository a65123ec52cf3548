/*
 * Gathers the fixed numbers and texts that several layers must agree on, grouped by use into
 * nested classes. Nearly all are constants, which the compiler copies into the assemblies that use
 * them, so after a change those assemblies must be rebuilt too. AesIv and AdName are the
 * exceptions and are read at run time. Many texts differ from their identifiers, so compare the
 * text, not the name, when matching outside data.
 */
namespace Kestro;

/// <summary>The vocabulary that the maker's titles share.</summary>
public static class KSConstant
{
    /// <summary>
    /// Values run from 0 for scenes to 100 for configuration, data tables and dictionaries. What
    /// counts is how they compare: MyAircraftAsset at 90 stands apart from AircraftAsset at 80,
    /// while equal values, such as the three at 100, set no order among themselves.
    /// </summary>
    public static class AssetPriority
    {
        public const int ConfigAsset = 100;
        public const int DataTableAsset = 100;
        public const int DictionaryAsset = 100;
        public const int FontAsset = 50;
        public const int MusicAsset = 20;
        public const int SceneAsset = 0;
        public const int SoundAsset = 30;
        public const int UIFormAsset = 50;
        public const int UISoundAsset = 30;
        public const int MyAircraftAsset = 90;
        public const int AircraftAsset = 80;
        public const int ThrusterAsset = 30;
        public const int WeaponAsset = 30;
        public const int ArmorAsset = 30;
        public const int BulletAsset = 80;
        public const int AsteroiAsset = 80;
        public const int EffectAsset = 80;
    }

    /// <summary>
    /// AdName is read by position, so its order is part of its meaning: "激励视频" sits at index 4, and
    /// an entry inserted before it would shift it and those after it to the wrong AdsType.
    /// </summary>
    public static class Config
    {
        /// <summary>
        /// Looked up in the settings on each read. StringUtils uses its UTF-8 bytes as the CBC
        /// vector for both encrypting and decrypting, so they must number 16, the AES block size.
        /// Text encrypted under one value and decrypted under another comes back with its first
        /// block garbled.
        /// </summary>
        public static string AesIv => AppSettings.Text("cipher.vector");

        public const string TextFont = "TextFont";
        public const string TextSizeDelta = "TextSizeDelta";
        public const string GameVersion = "GameVersion";
        public const string GameCode = "GameCode";
        public const string ResourceServer = "ResourceServer";
        /// <summary>
        /// The three iOS names repeat GameVersion, GameCode and ResourceServer with "iOS" in front;
        /// GameType has no such twin.
        /// </summary>
        public const string iOSGameVersion = "iOSGameVersion";
        public const string iOSGameCode = "iOSGameCode";
        public const string iOSResourceServer = "iOSResourceServer";
        public const string GameType = "GameType";
        public const string PythonPath = "PythonPath";

        /// <summary>Display names by the number of an <see cref="AdsType"/>.</summary>
        public static readonly IReadOnlyList<string> AdName =
            ["", "顶部banner", "底部banner", "插屏广告", "激励视频", "", "全面屏"];
    }

    public static class NetKey
    {
        // The envelope has two sets of keys: plain ones, and the same with "m" in front.
        public const string AcceptEncoding = "lib-encoding";
        /// <summary>
        /// The action has three spellings: "command" and "mCommand" follow the two sets, and "cmd"
        /// belongs to neither.
        /// </summary>
        public const string ActionName = "command";
        public const string ActionName2 = "cmd";
        public const string ActionName3 = "mCommand";
        public const string RequestMsg = "requestMsg";
        public const string ResponseMsg = "responseMsg";
        public const string TimeName = "timestamp";
        public const string TimeName2 = "mTimestamp";
        public const string NetData1 = "data";
        public const string NetData2 = "mData";
        public const string Error1 = "error";
        public const string Error2 = "mError";
        public const string ChannelIdKey1 = "channelId";
        public const string ChannelIdKey2 = "mChannelId";
        public const string DeviceIdKey1 = "deviceId";
        public const string DeviceIdKey2 = "mDeviceId";
        public const string PlayerIdKey1 = "playerId";
        public const string PlayerIdKey2 = "mPlayerId";
        public const string VersionKey1 = "version";
        public const string VersionKey2 = "mVersion";
        public const string VersionCodeKey1 = "versionCode";
        public const string VersionCodeKey2 = "mVersionCode";
        public const string GameTypeKey1 = "gameType";
        public const string GameTypeKey2 = "mGameType";

        /// <summary>
        /// From here on each name has a single spelling, without an "m" twin. Some texts can't be
        /// guessed from the identifier: Hotfix is "hotterVersions" and Lottery is
        /// "midAutumnLottery".
        /// </summary>
        public const string Time = "time";
        public const string KeepHeartBeat = "keepHeartBeat";
        public const string Advice = "advice";
        public const string FindMail = "findMail";
        public const string DeleteMail = "deleteMail";
        public const string CheckMail = "checkMail";
        public const string Hotfix = "hotterVersions";
        public const string ReceiveAward = "receiveAward";
        public const string ReceiveNotice = "receiveNotice";
        public const string FindNotice = "findNotice";
        public const string UploadData = "uploadData";
        public const string Lottery = "midAutumnLottery";
        public const string FindCondition = "findCondition";
        public const string FindDictionaryApi = "findDictionaryApi";
        public const string FindLeaderBoard = "findLeaderBoard";
        public const string FindCrossFirstRank = "findCrossFirstRank";
        public const string CheckAndEditName = "checkAndEditName";
    }

    /// <summary>
    /// If one of these texts serves as a key in GMDictionaryData, changing it hides what was saved
    /// under the old text: the next read finds no entry and stores the default instead.
    /// </summary>
    public static class Player
    {
        public const string DataVersion = "DataVersion";
        public const string UserData = "UserData";
        public const string LastPlayLevelData = "LastPlayLevelData";
        /// <summary>
        /// This text and the next carry a "play." prefix, while the other texts in this class equal
        /// their identifiers.
        /// </summary>
        public const string NeedOffLine = "play.needOffLine";
        public const string OfflineTime = "play.offlineTime";
        public const string OffLineData = "OffLineData";
        public const string EnterGameTimes = "EnterGameTimes";
        public const string UISoundSwitch = "UISoundSwitch";
        public const string GamingSoundSwitch = "GamingSoundSwitch";
        public const string MusicSwitch = "MusicSwitch";
        public const string VibrateSwitch = "VibrateSwitch";
        public const string RockerSwitch = "RockerSwitch";
        public const string CameraCoefficient = "CameraCoefficient";
        public const string SoundDelay = "SoundDelay";
        public const int DefaultVibrateLevel = 1;
    }
}
