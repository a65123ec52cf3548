namespace Kestro.Hotfix;

// The packet that is charged by tapping. It needs no video and no screen of its own.
public sealed partial class HomeForm
{
    /// <summary>The taps that charge one packet; the last of them pays it.</summary>
    public const int TapsPerPacket = 6;
    private const float MeterSeconds = 0.3f;

    private SceneObject Btn_ClickRP = null!;
    private SceneObject Image_Click = null!;
    private Image iamge_ClickSlider = null!;

    /// <summary>All taps so far.</summary>
    private int time;

    private void InitClickPacket()
    {
        Btn_ClickRP = OnUITap(Tray + "Btn_ClickRP", OnDianjihongbaoClick).Owner;
        Image_Click = Btn_ClickRP.Require("Image");
        iamge_ClickSlider = Image_Click.Require<Image>("Image");
        iamge_ClickSlider.Fill = 0;
    }

    private void OnDianjihongbaoClick()
    {
        GameEntryBase.Sound.PlayUISound(SoundId.FirstPacketTap + time % SoundId.PacketTapCount);
        Image_Click.KillTweens();
        Image_Click.LocalScale = Vector3.One;
        Image_Click.PunchScale(new Vector3(0, -0.3f, 0), 0.6f, vibrato: 5);

        var charge = ++time % TapsPerPacket;
        ShowCharge(charge);
        if (charge == 0)
            Packets.ShowRedPacket(RedPacketType.ClickRedPacket, OnClickPacketReply);
    }

    private void ShowCharge(int charge)
    {
        // Quick taps overtake the tween before, which would otherwise empty the meter late.
        iamge_ClickSlider.Owner.KillTweens();
        if (charge == 0)
            iamge_ClickSlider.FillTo(1, MeterSeconds).Then(() => iamge_ClickSlider.Fill = 0);
        else if (charge == 1)
            iamge_ClickSlider.Fill = 1f / TapsPerPacket;
        else
            iamge_ClickSlider.FillTo((float)charge / TapsPerPacket, MeterSeconds);
    }

    private void OnClickPacketReply(CallBackStatus status, object? reply)
    {
        if (status == CallBackStatus.CALL_INVALID)
            MsgDialog.Show("红包领取已达上限");
        if (status != CallBackStatus.CALL_SUCCESS)
            return;

        var start = Btn_ClickRP.Position.AsVector2() + new Vector2(0, 0.4f);
        var collection = PacketCollection.For(RedPacketFormData.From(reply));
        collection.Received += () =>
            GameEntryBase.UI.OpenUIForm(UIFormId.RedPackEffectForm, RedPackEffectData.ToCash(start, 5, 0.8f));
        collection.Start(errorText: TipsFormData.LongNetworkErrorText);
    }
}
