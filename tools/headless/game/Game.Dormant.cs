namespace Kestro.Headless;

using Kestro.Hotfix;

public sealed partial class Game
{
    private static readonly UIFormId[] DormantScreens =
    [
        UIFormId.SettingForm, UIFormId.AntiAddictionRealNameForm, UIFormId.AntiAddictionTimeForm,
        UIFormId.AntiAddictionTimeLimitForm, UIFormId.ShareForm, UIFormId.ContributeRecordForm,
        UIFormId.RuleDescribleForm,
    ];

    /// <summary>Opens a screen that no tap leads to, and waits until it has settled.</summary>
    public SceneObject Open(UIFormId id)
    {
        GameEntryBase.UI.OpenUIForm(id);
        var form = WaitFor($"{id}");
        Frames.Pass(1);
        return form;
    }

    /// <summary>Shows a logged-in player the screens that no flow reaches, naming each view while it is up.</summary>
    public void VisitDormantScreens(Action<string> showing)
    {
        InviteFriends("阿福", "小满", "年糕", "春桃", "豆包", "汤圆", "元宝", "灯笼", "墨墨");
        foreach (var id in DormantScreens)
        {
            Open(id);
            showing($"{id}");
            if (id == UIFormId.ShareForm)
            {
                Tap("ShareForm/MoreFriendBtn");
                Frames.Pass(0.5);
                showing($"{id}-friends");
            }

            GameEntryBase.UI.CloseUIForm(id);
        }
    }
}
