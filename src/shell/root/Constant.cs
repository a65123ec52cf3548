namespace Kestro;

public static partial class Constant
{
    public static readonly List<string> mBlack = [];

    public static bool GetBlack(string command) => mBlack.Contains(command);

    /// <summary>Keys of the setting store.</summary>
    public static class Setting
    {
        public const string Language = "Setting.Language";
        public const string CodeVersion = "CodeVersion";
        public const string ResourceVersion = "ResourceVersion";

        public static string SoundGroupMuted(string groupName) => $"Setting.{groupName}Muted";

        public static string SoundGroupVolume(string groupName) => $"Setting.{groupName}Volume";
    }

    /// <summary>The shell's channels, and what it tells the logic module.</summary>
    public static class Notification
    {
        public const int EventId_TempProperty = 5001;
        public const int TempPropertyUpdateCompleted = 5002;
        public const int TempPropertyItemUpdate = 5003;
        public const int GuideId = 34001;
        public const int SocketReConnectId = 99998;
        public const string SocketReConnect = "SocketReConnect";
        public const int SocketConnect = 99999;
    }

    public static class ImgPath
    {
        public static readonly string[] GoodsFrame =
        [
            "Common/Bg/common_bg_frame_cailiao",
            "Common/Bg/common_bg_frame_n",
            "Common/Bg/common_bg_frame_r",
            "Common/Bg/common_bg_frame_sr",
            "Common/Bg/common_bg_frame_ssr",
            "Common/Bg/common_bg_frame_sp",
        ];
    }

    public static class Layer
    {
        public const int DefaultLayerId = 0;
        public const int UILayerId = 1;
        public const int TargetableObjectLayerId = 2;
        public const int MaxSortingOrder = 20000;
    }

    /// <summary>Animation names: a prefix for each kind, and the first variant of it.</summary>
    public static class OrganismAction
    {
        public const string Wait = "wait_";
        public const string Unattack = "unattack_";
        public const string Attack = "attack_";
        public const string Dead = "dead_";
        public const string Wait1 = Wait + "1";
        public const string Unattack1 = Unattack + "1";
        public const string Attack1 = Attack + "1";
        public const string Dead1 = Dead + "1";
    }
}
