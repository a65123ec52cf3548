namespace Kestro.Headless;

using Kestro.Hotfix;

/// <summary>
/// For a look at one part of the game alone: its screens open empty and without logic, so that they ask for
/// nothing and cover nothing. The login, the tips dialog, the toast and the spinner stay as they are.
/// </summary>
public sealed class BareScreens
{
    private readonly List<OpenUIFormSuccessEventArgs> opened = [];

    /// <param name="kept">Further screens that stay as they are.</param>
    public BareScreens(params UIFormId[] kept)
    {
        var bare = Enum.GetValues<UIFormId>().Where(id => id >= UIFormId.HomeForm).Except(kept).Select(PathOf).ToList();
        var read = Assets.Read;
        Assets.Read = path => bare.Contains(path) ? "<GuiForm />"u8.ToArray() : read(path);
        AppComponent.Require<EventComponent>()
            .Subscribe(OpenUIFormSuccessEventArgs.EventId, (_, args) => opened.Add((OpenUIFormSuccessEventArgs)args));
    }

    /// <summary>Takes a new player through the login.</summary>
    public static BareScreens LoggedIn(Game game)
    {
        var screens = new BareScreens();
        game.LogInAsVisitor();
        GameEntryBase.UI.CloseUIForm(UIFormId.LoginForm);
        return screens;
    }

    /// <summary>The user data of every opening of that screen so far.</summary>
    public List<object?> Openings(UIFormId id) =>
        [.. opened.Where(args => args.UIForm.UIFormAssetName == PathOf(id)).Select(args => args.UserData)];

    private static string PathOf(UIFormId id) => AssetUtility.GetUIFormAsset($"{id}");
}
