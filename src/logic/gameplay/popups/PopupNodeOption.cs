namespace Kestro.Hotfix;

/// <summary>The kinds of popup that can wait for a screen to close.</summary>
[Flags]
public enum PopupNodeOption
{
    None = 0,
    RedPackEffectForm = 2,
    ContinuousRightForm = 4,
    OpenRedPacketForm = 8,
}
