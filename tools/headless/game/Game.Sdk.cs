namespace Kestro.Headless;

// The steps that lead through the SDKs' own screens.
public sealed partial class Game
{
    public void Agree() => Tap("ConsentDialog/Agree");

    /// <summary>Passes the open social sign-in, by default with the nickname that it offers.</summary>
    public void SignIn(string? nickname = null)
    {
        if (nickname is not null)
        {
            WaitFor("SocialSignInDialog/Nickname").Require<InputField>().Value = "";
            Type("SocialSignInDialog/Nickname", nickname);
        }

        Tap("SocialSignInDialog/Confirm");
    }

    /// <summary>Passes the real-name page once a button has opened it.</summary>
    public void VerifyRealName()
    {
        Tap("RealNameDialog/Sample");
        Tap("RealNameDialog/Submit");
    }

    public void WatchVideo()
    {
        WaitFor("RewardedVideo");
        WaitUntilGone("RewardedVideo");
    }

    public void CloseVideoEarly() => Tap("RewardedVideo/Close");
}
