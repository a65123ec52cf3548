namespace Kestro.Hotfix;

/// <summary>The widgets of one withdrawal tier.</summary>
public sealed record GetCashItemData(
    Image Btn_RedPacket,
    Text Text_CashNum,
    Image BG_Condition,
    Text Text_Condition,
    Image Image_Received);
