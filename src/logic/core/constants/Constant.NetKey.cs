/*
 * Names the commands exchanged with the game server. The texts are literals, so a member can be
 * renamed freely, but a changed text is a different command to the server.
 */
namespace Kestro.Hotfix;

public static partial class Constant
{
    /// <summary>The game server's commands. This game sends the first seven.</summary>
    public static class NetKey
    {
        public const string PlayerLogin = "player-login";
        public const string PlayerUploading = "player-uploading";
        public const string SendRed = "send-red";
        public const string ReceiveRed = "receive-red";
        public const string ReceiveSavePot = "receive-saving-pot";
        public const string Exchange = "exchange";
        public const string RoleLevelReward = "role-level-reward";
        /// <summary>
        /// Not the same command as PlayerLogin: "playerLogin" and "player-login" are different
        /// strings, and this one is outside the seven that are sent.
        /// </summary>
        public const string Login = "playerLogin";
        public const string AmbrelVerifySession = "ambrelVerifySession";
        public const string Command_Time = "time";
        public const string AdviceStackball = "adviceStackball";
        public const string ComfirmMail = "comfirmMail";
        public const string BannedFeedback = "bannedFeedback";
        public const string AccountLogin = "accountLogin";
        public const string TouristLogin = "touristLogin";
        public const string CertificationIdCard = "certificationIdCard";
        public const string StatisticsStartGame = "startGame";
        /// <summary>
        /// From here to LastReconnectTime the text has a leading m that the member's name lacks, so
        /// nameof would give a different string.
        /// </summary>
        public const string SendRate = "mSendRate";
        public const string OpenForm = "mOpenForm";
        public const string SendProtocol = "mSendProtocol";
        public const string LastOfflineTime = "mLastOfflineTime";
        public const string LastBackGameTime = "mLastBackGameTime";
        public const string LastReconnectCount = "mLastReconnectCount";
        public const string LastReconnectTime = "mLastReconnectTime";
        public const string SocketErrorMsg = "SocketErrorMsg";
        public const string NoticeData = "noticeData";
        public const string ReceivePiggyBankAward = "ReceivePiggyBankAward";
    }
}
