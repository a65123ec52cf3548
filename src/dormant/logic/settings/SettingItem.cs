/*
 * Shows one stored setting as a sliding knob and flips it when its button is clicked. The type
 * given at construction picks the setting, and any other type is neither drawn nor changed. A
 * click runs the matching static change method, then SetView reads the store again and draws the
 * result.
 */
namespace Kestro.Hotfix;

/// <summary>One switch of the <see cref="SettingForm"/>. Its state is in the setting store.</summary>
public sealed class SettingItem
{
    /// <summary>
    /// SettingForm passes its row index, 0 to 2, as the type, so these numbers must follow the
    /// order of the rows.
    /// </summary>
    public const int Sound = 0;
    public const int Music = 1;
    public const int Vibration = 2;

    private const string OnKnob = "SettingFormAtlas/GRZX_anniu_02";
    private const string OffKnob = "SettingFormAtlas/GRZX_anniu_01";
    private const float KnobTravel = 32.5f;

    private readonly SwitchKnob knob;
    private readonly int mCellTag;

    public SettingItem(SceneObject transform, int type)
    {
        knob = new SwitchKnob(transform.Require("OnOffButton/Image2"), OnKnob, OffKnob, KnobTravel);
        mCellTag = type;
        transform.Require<Button>("OnOffButton").Clicked += OnButtonEvent;
    }

    private static SettingComponent Setting => GameEntryBase.Setting;

    public void OnButtonEvent()
    {
        // Played before the change, so the click is requested under the old mute setting.
        GameEntryBase.Sound.PlaySound(SoundId.Click);
        if (mCellTag == Sound)
            OnSwicthSoundChange();
        else if (mCellTag == Music)
            OnSwicthMusicChange();
        else if (mCellTag == Vibration)
            OnSwicthShakeChange();
        SetView();
    }

    public void SetView()
    {
        // Sound and music are stored as muted flags, so they are negated to mean on; vibration is
        // stored as on already.
        if (mCellTag == Sound)
            Draw("开启音效= ", !Setting.GetBool(Constant.Setting.SoundMuted));
        else if (mCellTag == Music)
            Draw("开启音乐= ", !Setting.GetBool(Constant.Setting.MusicMuted));
        else if (mCellTag == Vibration)
            Draw("开启震动= ", Setting.GetBool(Constant.Setting.Vibrate));
    }

    public static void OnSwicthSoundChange()
    {
        // Read once, so that both groups get the same value.
        var mute = !Setting.GetBool(Constant.Setting.SoundMuted);
        GameEntryBase.Sound.Mute(SoundExtension.SoundGroupName, mute);
        GameEntryBase.Sound.Mute(SoundExtension.UISoundGroupName, mute);
    }

    public static void OnSwicthMusicChange() =>
        GameEntryBase.Sound.Mute(SoundExtension.MusicGroupName, !Setting.GetBool(Constant.Setting.MusicMuted));

    public static void OnSwicthShakeChange()
    {
        Setting.SetBool(Constant.Setting.Vibrate, !Setting.GetBool(Constant.Setting.Vibrate));
        Setting.Save();
    }

    private void Draw(string logLabel, bool isOn)
    {
        Log.Info(logLabel + isOn);
        knob.SlideTo(isOn);
    }
}
