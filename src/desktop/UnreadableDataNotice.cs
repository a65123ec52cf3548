using Kestro.Server;

namespace Kestro.Desktop;

/// <summary>
/// Tells the player, over whatever the game shows, that the server's database cannot be read and where it lies. The
/// game cannot go on without it, and must not start again with an empty account; its one button quits.
/// </summary>
internal static class UnreadableDataNotice
{
    private const string Template = "UI/Prefabs/Builtin/UnreadableDataForm.prefab";

    /// <summary>Shows it in the next frame. Safe from any thread.</summary>
    public static void Post(UnreadableDataException error) => MainThread.Post(() =>
    {
        var form = Assets.Load<Template>(Assets.Root + Template).Instantiate().Require<ConfirmForm>();
        form.SetText(error.FilePath, "退出", "");
        form.InitForm(isSingle: true, (_, _) => Device.Quit());
    });
}
