namespace Kestro;

/// <summary>
/// Tells the player, over whatever the game shows, that the server's database cannot be read and where it lies. The
/// game cannot go on without it, and must not start again with an empty account; its one button quits.
/// </summary>
public static class UnreadableDataNotice
{
    private const string Template = "UI/Prefabs/Builtin/UnreadableDataForm.prefab";

    public static ConfirmForm Show(string file)
    {
        var form = Assets.Load<Template>(Assets.Root + Template).Instantiate().Require<ConfirmForm>();
        form.SetText(file, "退出", "");
        form.InitForm(isSingle: true, (_, _) => Device.Quit());
        return form;
    }
}
