namespace Kestro.Hotfix;

/// <summary>The steps of the login. In a "Reload" step it waits for the player to confirm a retry.</summary>
public enum LoginType
{
    None = 0,
    CheckPlayerServiceInit = 1,
    CheckUserAgreePolicy = 2,
    OrvelLogin = 3,
    OrvelLoginReload = 4,
    WXLogin = 5,
    VisitorLogin = 6,
    CheckLogin = 7,
    CheckLoginReload = 8,
    SDKGetStrategyConfigAndUserInit = 9,
    SDKGetStrategyConfig = 10,
    SDKGetStrategyConfigReload = 11,
    SDKGetStrategyUserData = 12,
    SDKGetStrategyUserDataReload = 13,
    SDKGetSectInfo = 14,
    SDKGetSectInfoReload = 15,
    SDKGetInstallParams = 16,
    SDKBindInviter = 17,
    PlayerUploading = 18,
    PlayerUploadingReload = 19,
    HandleRedPacket = 20,
    LoginEnd = 21,
}
