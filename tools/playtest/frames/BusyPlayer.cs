using Kestro.Headless;
using Kestro.Levels;

namespace Kestro.Playtest;

/// <summary>A new player who takes every packet, and tells the meter which scene each frame belongs to.</summary>
internal sealed class BusyPlayer(Game game, FrameMeter meter)
{
    public const string Video = "video";

    private readonly Hand hand = new(1001, Hand.Steady);
    private readonly List<CentreLines> levels = CentreLines.OfAllRows();

    public void SolveALevel()
    {
        var line = CentreLines.ToWorld(levels[game.Level - 1].Answers[0].Line);
        meter.Record("drawing", () => Finger.Drag(hand.Draw(line), samplesPerFrame: 1));
        meter.Record("reveal", () =>
        {
            game.WaitFor(Game.Answer);
            game.WaitUntilGone(Game.Answer);
        });
        meter.Record("dialogs", () => Frames.Pass(0.5));
        if (game.Shows("RedPacketForm"))
        {
            Read(thenTap: "RedPacketForm/Btn_GetReward");
            meter.Record(Video, game.WatchVideo);
            TakeThePacket();
        }

        game.DismissPopups();
    }

    public void SpinTheWheel()
    {
        game.Tap("HomeForm/Btn_Dial");
        Read(thenTap: "TurntableForm/LuckdrawBtn");
        Frames.Step(4);
        if (game.Shows("RewardedVideo"))
            meter.Record(Video, game.WatchVideo);
        meter.Record("wheel", () => game.WaitFor("OpenRedPacketForm"));
        TakeThePacket();
        game.DismissPopups();
    }

    private void TakeThePacket()
    {
        Read(thenTap: "OpenRedPacketForm/Btn_Sure");
        meter.Record("fly_ins", () => Frames.Pass(1.2));
    }

    /// <summary>Lets a dialog make its whole entrance.</summary>
    private void Read(string thenTap) => meter.Record("dialogs", () =>
    {
        game.WaitFor(thenTap);
        Frames.Pass(1.2);
        // Now and then a second offer comes up over the dialog; both go with the other popups.
        if (game.CanTap(thenTap))
            game.Tap(thenTap);
    });
}
