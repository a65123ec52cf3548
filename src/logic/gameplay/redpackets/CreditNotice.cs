namespace Kestro.Hotfix;

/// <summary>
/// Tells the player of money that arrives where no screen shows it: what a crash or a lost reply left owed, paid after
/// a restart or a login. Each packet has a toast that names it and its amount, and its money flies to the cash; one
/// packet after another, as a toast refuses a second while it shows.
/// </summary>
public sealed class CreditNotice : Component
{
    private readonly Queue<RedPacketFormData> waiting = new();
    private int? toast;

    private static CreditNotice Instance =>
        field ??= new SceneObject(nameof(CreditNotice)) { OutlivesScenes = true }.Add<CreditNotice>();

    private static UIComponent UI => GameEntryBase.UI;

    public static void Tell(RedPacketFormData packet) => Instance.waiting.Enqueue(packet);

    // The money flies to the counter of the home overlay, so the notice waits for it.
    protected override void OnFrame()
    {
        if (waiting.Count == 0 || UI.IsOpenOrLoading(toast) || !UI.HasUIForm(UIFormId.HomeForm))
            return;
        if (UI.OpenUIForm(UIFormId.MsgDialog, TextOf(waiting.Peek())) is not { } opened)
            return;
        (toast, var told) = (opened, waiting.Dequeue());
        if (told.mMoney > 0)
            UI.OpenUIForm(UIFormId.RedPackEffectForm, RedPackEffectData.ToCash(Vector2.Zero, 3, 0.5f));
    }

    private static string TextOf(RedPacketFormData packet) => $"上次的{packet.Name}已到账：+{packet.mMoney.ToText()}";
}
