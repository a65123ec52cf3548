/*
 * Turns resource-update events into what the player sees during the start. OnStart finds the nodes
 * and subscribes, so ShowTip needs it to have run. An event may first change the tip, and then
 * moves the bar or the form's visibility. The routines FakeProgress and Finish both drive the same
 * bar through FillTo, a little each frame.
 */
using System.Collections;

namespace Kestro;

/// <summary>The loading screen: a line of text for each stage of the start, and a bar that fills by itself.</summary>
public sealed class LoadingForm : Component
{
    // The bar cannot know how much is left, so it slows down the further it gets.
    private static readonly (float Until, float Speed)[] FakeProgressPhases =
        [(0.5f, 0.5f), (0.8f, 1 / 7f), (0.9f, 1 / 20f)];

    /// <summary>
    /// Kept so that the slow filling can be stopped when the real end comes.
    /// </summary>
    private Routine? fakeProgress;

    public Text TipText { get; private set; } = null!;
    public SceneObject LoadNode { get; private set; } = null!;
    public Image LoadSlider { get; private set; } = null!;
    public Text? BanhaoText { get; set; }

    public void ShowTip(string tip)
    {
        TipText.Owner.Active = true;
        TipText.Value = tip;
    }

    public void SetVisible(bool visible) => Owner.Active = visible;

    protected override void OnStart()
    {
        GameEntryBase.Event.Subscribe(UpdateResourceEventArgs.EventId, OnUpdateResourceHandle);
        LoadNode = Owner.Require("LoadResourceNode");
        LoadSlider = LoadNode.Require<Image>("ImageBg/Image");
        TipText = Owner.Require<Text>("LoadingNode/Text");
        TipText.Owner.Active = false;
        LoadSlider.Fill = 0;
        LoadNode.Active = false;
        GameEntryBase.Setting.SetInt(Constant.Setting.CodeVersion, GameEntry.GmConfig.CodeVersion);
    }

    private static string? TipOf(UpdateResourceEventType stage) => stage switch
    {
        UpdateResourceEventType.UpdateBuildInfo => "获取更新配置",
        UpdateResourceEventType.UpdateResourceFile => "获取资源列表",
        UpdateResourceEventType.CheckResourceFile => "检查资源列表",
        UpdateResourceEventType.UpdateResource => "更新资源",
        UpdateResourceEventType.LoadResource => "资源加载中，此过程不消耗流量",
        _ => null,
    };

    private void OnUpdateResourceHandle(object? sender, GameEventArgs e)
    {
        var args = (UpdateResourceEventArgs)e;
        // A stage without a text leaves the last tip standing.
        if (TipOf(args.EventType) is { } tip)
            ShowTip(tip);
        switch (args.EventType)
        {
            case UpdateResourceEventType.LoadResource:
                LoadNode.Active = true;
                fakeProgress = StartRoutine(FakeProgress());
                break;
            case UpdateResourceEventType.CloseForm:
                // Only a boxed true shows the form; false, null or another type hides it.
                SetVisible(args.UserData is true);
                break;
            case UpdateResourceEventType.ShowVideo:
                // Stopped first, or both routines would add to the bar in the same frame. There is
                // none to stop if no LoadResource event came before.
                fakeProgress?.Stop();
                StartRoutine(Finish());
                break;
            case UpdateResourceEventType.BackLogin:
                LoadNode.Active = false;
                SetVisible(true);
                break;
        }
    }

    private IEnumerator FakeProgress()
    {
        // From an empty bar the phases need about 1, 2.1 and 2 units of Time.Delta, 5.1 in all.
        // The bar then rests near 0.9 until Finish.
        foreach (var (until, speed) in FakeProgressPhases)
            yield return FillTo(until, speed);
    }

    private IEnumerator Finish()
    {
        // The bar is hidden only after it has filled up.
        yield return FillTo(1, speed: 1);
        LoadNode.Active = false;
        SetVisible(true);
        TipText.Owner.Active = false;
    }

    private IEnumerator FillTo(float fill, float speed)
    {
        // A bar already at the target ends this without a wait. The last step may overshoot: 0.49
        // with a delta of 0.04 at speed 0.5 becomes 0.51, and the next phase goes on from there.
        while (LoadSlider.Fill < fill)
        {
            LoadSlider.Fill += Time.Delta * speed;
            yield return Wait.EndOfFrame;
        }
    }
}
