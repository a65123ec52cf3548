using Kestro.Headless;

namespace Kestro.Playtest;

/// <summary>
/// Plays through three days of the game by pointer, and saves a picture of every screen and its main states. A picture
/// is named after its form, and a state follows a hyphen.
/// </summary>
public sealed partial class Tour(Game game, string folder)
{
    public const int DefaultWidth = 540;

    public static int Run(string folder, int width, TextWriter output)
    {
        Directory.CreateDirectory(folder);
        using var phone = new Phone { Width = width };
        Play(phone, folder);
        output.WriteLine($"pictures {Directory.GetFiles(folder, "*.png").Length}");
        return 0;
    }

    private static void Play(Phone phone, string folder)
    {
        phone.Play(game => new Tour(game, folder).FirstDay());
        phone.Clock.Advance(TimeSpan.FromDays(1));
        phone.Play(game => new Tour(game, folder).SecondDay());
        phone.Clock.Advance(TimeSpan.FromDays(1));
        phone.Play(game => new Tour(game, folder).ThirdDay());
        phone.Play(game => new Tour(game, folder).BackAtTheCap());
        phone.Play(game => new Tour(game, folder).WithoutNetwork());
    }

    private void FirstDay()
    {
        Arrive();
        SignIn();
        Spin();
        Solve();
        UseHints();
        Visit("HomeForm/Btn_SavePot", "SavePotForm", "Btn_Close");
        Visit("HomeForm/Btn_LevelRP", "LevelRedPacketForm", "Btn_Close");
        Withdraw();
        Share();
        CatchTheGift();
    }

    private void SecondDay()
    {
        game.WaitForLogin();
        Look("SignForm-second-day");
        game.DismissPopups();
        Visit("HomeForm/Btn_SavePot", "SavePotForm-ripe", "Btn_Close");
        game.VisitDormantScreens(Save);
        WithdrawTheRest();
        Visit("HomeForm/Btn_LevelRP", "LevelRedPacketForm-reached", "Btn_Close");
    }

    private void ThirdDay()
    {
        game.ResumePlaying();
        CallUpRareScreens();
        game.EarnUpTo(Hotfix.PlayerService.CardLimit);
        Look("HomeForm-cash-cap", after: 2);
        BrowseThePersonalCentre();
    }

    /// <summary>A start at the cash cap offers no packet, and the entries that are left share the tray.</summary>
    private void BackAtTheCap()
    {
        game.ResumePlaying();
        Look("HomeForm-cash-cap-next-start", after: 2);
    }

    private void WithoutNetwork()
    {
        Device.IsOnline = false;
        Look("ConfirmForm");
    }

    /// <summary>Taps the entry, looks at the form that it opens, and leaves by that button.</summary>
    private void Visit(string entry, string picture, string exit)
    {
        game.Tap(entry);
        LookAndLeave(picture, exit);
    }

    private void LookAndLeave(string picture, string exit)
    {
        Look(picture);
        game.Tap($"{FormOf(picture)}/{exit}");
    }

    /// <summary>Waits for the form that the picture is named after, and lets it settle.</summary>
    private void Look(string picture, double after = 0.8)
    {
        game.WaitFor(FormOf(picture));
        Frames.Pass(after);
        Save(picture);
    }

    private void Save(string picture) => game.SaveScreenshot(Path.Combine(folder, $"{picture}.png"));

    private static string FormOf(string picture) => picture.Split('-')[0];
}
