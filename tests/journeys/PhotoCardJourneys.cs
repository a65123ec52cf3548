/*
 * Saves the invitation card as a picture and checks its size, its code, its file name and the
 * message shown. OpenCard brings a new game to the card, and SavePhotoCard returns the path of the
 * file it wrote. The longest test hands the link scanned from that file to a second phone, whose
 * profile must then name the first player as inviter.
 */
using SkiaSharp;
using ZXing;

namespace Kestro.Tests.Journeys;

using Kestro.Hotfix;

public class PhotoCardJourneys
{
    [Theory]
    [InlineData(450)]
    [InlineData(1080)]
    public void TheSavedCardInvitesASecondPlayer(int width)
    {
        using var phone = new Phone { Width = width };
        var (file, link, inviter, cardWidth, cardHeight) = ("", "", "", 0f, 0f);
        phone.Play(game =>
        {
            // Converts canvas units to pixels: an image 600 units wide on a canvas of 1080 is 250
            // pixels wide on a screen of 450.
            var card = OpenCard(game).Require("Image").Size * width / Screen.CanvasSize.X;
            (file, cardWidth, cardHeight) = (game.SavePhotoCard(), card.X, card.Y);
            (link, inviter) = (PlayerService.Instance.ShareUrl, PlayerService.Instance.UserData.LoginId!);
            Assert.Equal(SavePhotoForm.SavedText, game.Read("MsgDialog"));
        });

        using var picture = SKBitmap.Decode(file);
        Assert.Equal(cardWidth, picture.Width, tolerance: 1);
        Assert.Equal(cardHeight, picture.Height, tolerance: 1);
        // Decode returns null when it finds no code, so an unreadable card fails here at the
        // latest.
        var scanned = new BarcodeReaderGeneric()
            .Decode(picture.Bytes, picture.Width, picture.Height, RGBLuminanceSource.BitmapFormat.BGRA32).Text;
        Assert.Equal(link, scanned);

        // The setting takes the scanned text, not the link kept from the game, so the invitation
        // really passes through the picture.
        using var friend = new Phone(phone) { Settings = { ["publisher.installLink"] = scanned } };
        friend.Play(game => game.StartPlaying());
        // The profile learns of the inviter from the server, at the next login.
        friend.Play(game =>
        {
            game.WaitForLogin();
            Assert.Equal(inviter, PlayerService.Instance.UserData.InviterUid);
        });
    }

    [Fact]
    public void ASaveReplacesNoFileAndLeavesTheLastToastOutOfThePicture() => Phone.PlayOnce(game =>
    {
        OpenCard(game);
        // Set before the first save, since both saves must arrive at the same file name for the
        // second to need its "-2".
        Device.Clock = new OwnedClock();

        var first = game.SavePhotoCard();
        // The toast must still show when the second save starts, or equal bytes would prove
        // nothing about it.
        Assert.True(game.Shows("MsgDialog"));
        var second = game.SavePhotoCard();

        Assert.Equal(first.Replace(".png", "-2.png"), second);
        Assert.Equal(File.ReadAllBytes(first), File.ReadAllBytes(second));
    });

    [Fact]
    public void AFailedWriteSaysSoAndSharesNothing() => Phone.PlayOnce(game =>
    {
        OpenCard(game);
        // A file at this path keeps the folder from being created. It can be written only while no
        // such folder exists, so no save may come before it.
        File.WriteAllText(Device.PicturesFolder, "a file where the folder should be");

        game.Tap("SavePhotoForm/Btn_Save");

        Assert.Equal(SavePhotoForm.NotSavedText, game.Read("MsgDialog"));
        Assert.False(game.Shows("ShareSheet"));
    });

    private static SceneObject OpenCard(Game game)
    {
        game.StartPlaying();
        game.Tap("HomeForm/Btn_Invite");
        var form = game.WaitFor("SavePhotoForm");
        Frames.Pass(1);
        return form;
    }
}
