namespace Kestro.Headless;

// The steps that most rewards share.
public sealed partial class Game
{
    /// <summary>What can come up unasked, each with the button that sends it away.</summary>
    private static readonly (string Form, string Button)[] Popups =
    [
        ("TipsForm", "CloseButton"),
        ("OpenRedPacketForm", "Btn_Sure"),
        ("RedPacketForm", "Btn_Close"),
        ("SignForm", "Btn_Close"),
        ("TurntableForm", "CloseBtn"),
    ];

    /// <summary>A new player's way to the first puzzle, past the day's dialogs.</summary>
    public void StartPlaying()
    {
        LogInAsVisitor();
        DismissPopups();
    }

    /// <summary>A known player's way to the puzzle, past the day's dialogs.</summary>
    public void ResumePlaying()
    {
        WaitForLogin();
        DismissPopups();
    }

    /// <summary>The cash on the home overlay.</summary>
    public double ShownCash() => double.Parse(Read("HomeForm/BG_Cash/Text"));

    /// <summary>Watches the video for the packet on offer and takes it. Returns its amount.</summary>
    public double CollectOfferedPacket()
    {
        Tap("RedPacketForm/Btn_GetReward");
        WatchVideo();
        return ConfirmPacket();
    }

    /// <summary>Takes the opened packet, once the servers have had their say. Returns its amount.</summary>
    public double ConfirmPacket()
    {
        var amount = double.Parse(Read("OpenRedPacketForm/Text_RedPacketNum"));
        Frames.Pass(0.5);
        Tap("OpenRedPacketForm/Btn_Sure");
        return amount;
    }

    /// <summary>Confirms the tips dialog. Returns what it said.</summary>
    public string AcknowledgeTips()
    {
        var message = Read("TipsForm/Custum/Content/Text");
        Tap("TipsForm/Custum/ButtonSure");
        return message;
    }

    /// <summary>Declines offers and closes dialogs until half a second has passed with no popup or fly-in.</summary>
    public void DismissPopups()
    {
        var lastSeen = Time.RealNow;
        Frames.Until(IsQuiet, atMostSeconds: 60, what: "the popups to end");

        bool IsQuiet()
        {
            if (Popups.Select(popup => $"{popup.Form}/{popup.Button}").FirstOrDefault(CanTap) is { } button)
                Tap(button);
            if (Shows("RedPackEffectForm") || Popups.Any(popup => Shows(popup.Form)))
                lastSeen = Time.RealNow;
            return Time.RealNow - lastSeen > 0.5;
        }
    }

    /// <summary>Solves that many levels and declines their packets.</summary>
    public void PassLevels(int count)
    {
        for (var i = 0; i < count; i++)
        {
            DrawTheMissingStroke();
            WaitUntilGone(Answer);
            DismissPopups();
        }
    }
}
