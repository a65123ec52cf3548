namespace Kestro.Hotfix;

/// <summary>The widgets of one row of the level red packets.</summary>
public sealed record LevelRewardItemData(
    Text Text_Level,
    Text Text_NickName,
    Text Text_CashNum,
    Button Btn_Get,
    Image Image_NotQualified,
    Image Image_Received);
