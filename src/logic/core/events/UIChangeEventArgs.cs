namespace Kestro.Hotfix;

public enum UIChangeEvent
{
    /// <summary>The cash cap was reached: hide the ways to get red packets.</summary>
    HiedRedPacket,

    /// <summary>Redraw the cash and the piggy bank.</summary>
    RefreshRedPacket,

    ReloadAvatar,
    RefreshLevel,

    /// <summary>Show the button of the official red packet.</summary>
    ShowOfficial,

    /// <summary>Midnight in China has passed: show the new day's counts, and end what was the last day's alone.</summary>
    NewDay,
}

/// <summary>Asks the screens to bring something up to date.</summary>
public sealed class UIChangeEventArgs(UIChangeEvent change) : HotfixGameEventArgs<UIChangeEventArgs>
{
    public readonly UIChangeEvent uIChangeEvent = change;

    protected override bool IsPooled => false;

    public static void Fire(object sender, UIChangeEvent change) =>
        HotfixGameEntry.Event.Fire(sender, new UIChangeEventArgs(change));
}
