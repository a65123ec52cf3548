/*
 * Plays the first day's route from the loading screen through login, sign-in reward, wheel,
 * puzzles and hints to the moving gift. FirstDay calls the methods in the order they stand here,
 * with other stops before CatchTheGift. Each picks up the screen that earlier steps left, so
 * moving one can leave a later wait without its form.
 */
using Kestro.Headless;

namespace Kestro.Playtest;

// From the start to the puzzle and its rewards.
public sealed partial class Tour
{
    private void Arrive()
    {
        Look("Loading", after: 0);
        Look("ConsentDialog");
        Visit("ConsentDialog/Agreement", "AgreementPage", "Close");
        Visit("ConsentDialog/Privacy", "PrivacyPage", "Close");
        game.Agree();
        game.WaitFor("LoginForm/VisitorButton");
        Look("LoginForm");
        game.Tap("LoginForm/VisitorButton");
        game.WaitForLogin();
    }

    private void SignIn()
    {
        Look("SignForm");
        game.Tap("SignForm/Btn_GetSignReward");
        Look("RewardedVideo", after: 4);
        game.WatchVideo();
        Look("OpenRedPacketForm-sign-in");
        game.DismissPopups();
        Visit("HomeForm/Btn_Sign", "SignForm-signed", "Btn_Close");
    }

    private void Spin()
    {
        game.Tap("HomeForm/Btn_Dial");
        Look("TurntableForm", after: 1.5);
        game.Tap("TurntableForm/LuckdrawBtn");
        Look("TurntableForm-turning", after: 1);
        // Either form may bring the prize, while Look waits for just one, so its wait, pause and
        // save are spelled out here.
        Frames.Until(() => game.Shows("RedPacketForm") || game.Shows("OpenRedPacketForm"), what: "the wheel's prize");
        Frames.Pass(0.8);
        Save("TurntableForm-prize");
        game.DismissPopups();
    }

    private void Solve()
    {
        Look("HomeForm");
        game.DrawAWrongStroke();
        Look("TipsForm-wrong-stroke");
        game.DismissPopups();
        game.DrawTheMissingStroke();
        Look("MakeWordForm-solved", after: 0.9);
        Look("RedPacketForm", after: 3.5);
        game.Tap("RedPacketForm/Btn_GetReward");
        game.WatchVideo();
        Look("OpenRedPacketForm");
        game.ConfirmPacket();
        Look("RedPackEffectForm", after: 0.5);
        // The first level was solved above, so four more passes bring the total to five.
        for (var level = 2; level <= 5; level++)
        {
            game.DrawTheMissingStroke();
            game.CollectOfferedPacket();
        }

        Look("RedPacketForm-streak");
        game.DismissPopups();
        Look("MakeWordForm");
    }

    private void UseHints()
    {
        // Ends only once hints have brought MTipsNum to 0, when the same button opens
        // ReplenishTipsForm instead. Every pass uses the same picture name.
        while (Hotfix.PlayerService.Instance.UserData.MTipsNum > 0)
        {
            game.Tap("MakeWordForm/Btn_Tips");
            Look("TipsForm-hint");
            game.DismissPopups();
        }

        Visit("MakeWordForm/Btn_Tips", "ReplenishTipsForm", "Btn_Close");
    }

    private void CatchTheGift()
    {
        const string gift = "MoveGiftForm/GiftButton";
        game.WaitUntilGone("MsgDialog");
        // A gift already on show must leave first, so that the pause below counts from a fresh
        // arrival.
        Frames.Until(() => !game.Shows(gift), atMostSeconds: 60, what: "the gift to leave");
        game.WaitFor(gift, GameEntry.GmConfig.MoveGiftCD + 1);
        Look("MoveGiftForm", after: 5);
        game.Tap(gift);
        game.CloseVideoEarly();
        Look("TipsForm-video-closed");
    }
}
