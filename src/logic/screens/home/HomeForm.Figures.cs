/*
 * Keeps the home screen's avatar, level bar and cash counter in step with the player's data.
 * InitFigures looks up the nodes and has to run before the other methods here, which write to
 * them. shownCash holds the amount last printed, so a change can be measured against it before
 * ShowCash overwrites it.
 */
namespace Kestro.Hotfix;

// The avatar, the level bar and the cash counter.
public sealed partial class HomeForm
{
    private const float BarSeconds = 0.5f;

    private Image Image_Head = null!;
    private Text Text_PlayerLevel = null!;
    private Image Image_LevelFG = null!;
    private Text Text_CashNum = null!;
    private SceneObject TextEffect = null!;

    /// <summary>The cash icon, where fly-ins end.</summary>
    private SceneObject taegetPos = null!;

    private double shownCash;

    private void InitFigures()
    {
        var player = transform.Require(Top + "Btn_PersonalCenter");
        Image_Head = player.Require<Image>("BG_Head/Image_Mask/Image_Head");
        Text_PlayerLevel = player.Require<Text>("BG_Level/Text");
        Image_LevelFG = player.Require<Image>("BG_Level/Image_LevelBG/Image_LevelFG");
        var cash = transform.Require(Top + "GetCash");
        Text_CashNum = cash.Require<Text>("BG_Cash/Text");
        TextEffect = cash.Require("TextEffect");
        taegetPos = cash.Require("BG_Cash/Icon");
    }

    private void ShowAvatar() => UIUtils.GetNetImage(Player.UserData.IconUrl, Image_Head);

    private void ShowCash() => Text_CashNum.Value = (shownCash = Player.UserData.MRedPacketCount).ToText();

    /// <summary>
    /// Clones the hidden label for each change, so several notes can rise at once and each destroys
    /// itself after two seconds.
    /// </summary>
    private void FloatChange(double change)
    {
        if (change == 0)
            return;
        var note = TextEffect.Clone(TextEffect.Parent);
        (note.Active, note.LocalPosition, note.LocalScale) = (true, new Vector3(-30, 0, 0), Vector3.One);
        note.Require<Text>().Value = (change > 0 ? "+" : "") + change.ToText();
        note.MoveLocalYTo(60, 2).Then(note.Destroy);
    }

    private void RefreshLevel(bool isInit)
    {
        var (level, progress) = (Player.UserData.PlayerLevel, Player.LevelProgress);
        Image_LevelFG.Owner.KillTweens();
        // The printed text serves as the record of the level shown: the same number means only
        // progress has moved.
        if (isInit || Text_PlayerLevel.Value == $"{level}")
        {
            Text_PlayerLevel.Value = $"{level}";
            Image_LevelFG.FillTo(progress, BarSeconds);
            return;
        }

        // A new level takes two halves of 0.25 s: the bar fills up, then restarts from zero under
        // the new number.
        Image_LevelFG.FillTo(1, BarSeconds / 2).Then(() =>
        {
            (Text_PlayerLevel.Value, Image_LevelFG.Fill) = ($"{level}", 0);
            Image_LevelFG.FillTo(progress, BarSeconds / 2);
        });
        StatisticsManager.Instance.SetLevel(level);
    }
}
