namespace Kestro.Hotfix;

/// <summary>A small dialog of three switches. The game's own switches are in the personal centre.</summary>
public sealed class SettingForm : UIBaseForm
{
    public readonly SettingItem[] SettingItems = new SettingItem[3];

    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        for (var tag = 0; tag < SettingItems.Length; tag++)
            SettingItems[tag] = new SettingItem(transform.Require($"BottomImage/SettingItem ({tag + 1})"), tag);
        OnTap("TopImage/CloseButton", OnBtnCloseClick);
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Array.ForEach(SettingItems, item => item.SetView());
    }

    private void OnBtnCloseClick() => Close(true);
}
