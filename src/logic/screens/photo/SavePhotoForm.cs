/*
 * Shows the invitation card and turns it into a picture on request. OnOpen fills in the QR code
 * and the head picture. A tap on the save button checks the permissions, captures the card's area
 * of the screen and hands the texture to a coroutine. That coroutine writes it through Album and
 * goes on to scanning and sharing only if a path comes back.
 */
using System.Collections;

namespace Kestro.Hotfix;

/// <summary>The invitation card, with the share link as a QR code. It can be saved as a picture and shared.</summary>
public sealed class SavePhotoForm : UIBaseForm
{
    public const string SavedText = "图片已成功存入相册，快去分享吧~";
    public const string NotSavedText = "图片保存失败，请检查相册文件夹";

    private const int QrPixels = 256;

    private static readonly string[] Permissions =
        ["android.permission.WRITE_EXTERNAL_STORAGE", "android.permission.READ_EXTERNAL_STORAGE"];

    private SceneObject rect = null!;

    private static PlatformComponent Platform => GameEntry.Platform;

    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        rect = transform.Require("Image");
        OnTap("Btn_Close", OnBtnCloseClick);
        OnTap("Btn_Save", OnBtnSavePhotoClick);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        StatisticsManager.Instance.OnEvent(StatisticsIdKey.ShareFormShow, hadUserId: false);
        Platform.ReportOpenShare();
        var player = PlayerService.Instance;
        // With an empty share link no code is drawn, and the RawImage keeps the texture it already
        // has.
        if (player.ShareUrl.Length > 0)
            rect.Require<RawImage>("RawImage_Photo").Texture = UIUtils.CreateQr(player.ShareUrl, QrPixels, QrPixels);
        UIUtils.GetNetImage(player.UserData.IconUrl, rect.Require<Image>("Mask/Image_Head"));
        rect.Require("Icon2").Active = Rng.Value > 0.5f;
    }

    private static void OnBtnCloseClick() => GameEntryBase.UI.CloseUIForm(UIFormId.SavePhotoForm);

    private static IEnumerator getTexture2d(Texture t)
    {
        // The capture has already returned its texture when this wait begins; encoding and writing
        // come after the frame's end.
        yield return Wait.EndOfFrame;
        if (TrySave(t) is not { } path)
        {
            MsgDialog.Show(NotSavedText);
            yield break;
        }

        Log.Info("路径：" + path);
        Platform.ScanFile(path);
        Platform.ToShare("", "", path);
        MsgDialog.Show(SavedText);
    }

    /// <summary>
    /// Null stands for a write that failed with an I/O or access error, such as a full disk. Other
    /// exceptions pass through to the coroutine.
    /// </summary>
    private static string? TrySave(Texture picture)
    {
        try
        {
            return Album.Add(picture.ToPng());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The photo card was not saved: {error.Message}");
            return null;
        }
    }

    private void OnBtnSavePhotoClick()
    {
        StatisticsManager.Instance.OnEvent(StatisticsIdKey.ShareFormClickAdBtn, hadUserId: true);
        Platform.ReportStartShare();
        // Finds the first permission not granted, or null if none is missing. With both missing,
        // this tap passes on only the write permission and saves nothing; the player has to tap
        // again.
        if (Array.Find(Permissions, permission => !Platform.CheckAndroidPermission(permission)) is { } missing)
        {
            Platform.DynamicPermissionByWrite(missing);
            return;
        }

        // The last save's toast may still lie across the card.
        GameEntryBase.UI.CloseUIForm(UIFormId.MsgDialog);
        StartRoutine(getTexture2d(Util.CaptureScreenshot2(UIUtils.GetScreenCoordinates(rect, GameEntryBase.UICamera))));
    }
}
