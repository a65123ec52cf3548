namespace Kestro.Hotfix;

/// <summary>
/// Turns the game's day at midnight in China while the game runs, rather than when something next asks: the day's
/// spins start afresh at once, with those still to be paid, and the screens hear of it.
/// </summary>
public sealed class DayWatch : Component
{
    private DateTime day = GMTimeUtils.CurrentNetTime.Date;

    protected override void OnFrame()
    {
        var today = GMTimeUtils.CurrentNetTime.Date;
        if (today == day)
            return;
        day = today;
        PlayerService.Instance.KeepToToday();
        UIChangeEventArgs.Fire(this, UIChangeEvent.NewDay);
    }
}
