/*
 * Plays the fly-in of money icons that its RedPackEffectData describes. OnOpen starts a routine
 * that makes the icons one by one; each pops up, flies to the end point and removes itself from
 * ListRedPacks. OnUpdate closes the form once the routine has finished and that list is empty.
 */
using System.Collections;

namespace Kestro.Hotfix;

/// <summary>A handful of packets pop up and fly to a counter. It takes no input, and closes after the last.</summary>
public sealed class RedPackEffectForm : UIBaseForm
{
    private const float PopSeconds = 0.2f;
    private const float LongestGap = 0.2f;

    /// <summary>
    /// Icons made and not yet landed.
    /// </summary>
    private readonly List<RedPackPathItem> ListRedPacks = [];
    private RedPackEffectData data = null!;
    private SceneObject TempIcon = null!;

    /// <summary>Whether every icon has been made.</summary>
    private bool IsCompleted;

    public override void OnInit(Kestro.HotfixGuiForm uiFormLogic, object? userData)
    {
        base.OnInit(uiFormLogic, userData);
        TempIcon = transform.Require("TempIcon");
        TempIcon.Active = false;
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        data = userData as RedPackEffectData ?? throw new ArgumentException("A fly-in needs a RedPackEffectData.");
        // Must precede the routine: left true from an earlier showing, it would let OnUpdate close
        // the form while the list is still empty.
        IsCompleted = false;
        StartRoutine(RedPackFly());
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (IsCompleted && ListRedPacks.Count == 0)
            Close();
    }

    /// <summary>
    /// Random gaps of up to 0.2 s spread the icons out. One gap also follows the last icon, before
    /// the form may close.
    /// </summary>
    private IEnumerator RedPackFly()
    {
        for (var i = 0; i < data.Count; i++)
        {
            GenerateRedPack(data.Start, data.End);
            yield return Wait.Seconds(Rng.Value * LongestGap);
        }

        IsCompleted = true;
    }

    private void GenerateRedPack(Vector3 start, Vector3 end)
    {
        var icon = TempIcon.Clone(transform);
        (icon.Active, icon.LocalScale, icon.Position) = (true, Vector3.Zero, start);
        // Each icon bends at half height, at a random x between the two ends, so the paths differ.
        var bend = new Vector3(Rng.Range(start.X, end.X), (start.Y + end.Y) / 2, 0);
        var item = new RedPackPathItem(icon, start, bend, end);
        ListRedPacks.Add(item);
        icon.ScaleTo(1, PopSeconds).Then(() => Fly(item));
    }

    private void Fly(RedPackPathItem item)
    {
        item.transform.TurnTo(data.EulerAngles, data.Duration);
        item.transform.ScaleTo(data.EndScale, data.Duration);
        item.transform.MoveThrough(item.Waypoints, data.Duration).Then(() =>
        {
            // The turn and the scaling last as long as the move, so the icon can be destroyed when
            // the move ends.
            item.transform.Destroy();
            GameEntryBase.Sound.PlayUISound(SoundId.PacketArrives);
            ListRedPacks.Remove(item);
        });
    }
}
