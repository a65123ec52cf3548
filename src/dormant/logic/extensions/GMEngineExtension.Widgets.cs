namespace Kestro.Hotfix;

public static partial class GMEngineExtension
{
    // A form that has just opened may still be given another depth, so an effect keeps following it for this long.
    private const float FollowSeconds = 1;

    /// <summary>
    /// Shows and plays the particle effect on the object and below it, <paramref name="order"/> above its canvas.
    /// Without particles nothing happens.
    /// </summary>
    public static void PlayFx(this SceneObject effect, int order, bool autoHide)
    {
        var systems = effect.GetAllBelow<Particles>(includeInactive: true)
            .FindAll(system => ShowsWith(system.Owner, effect));
        if (systems.Count == 0)
            return;
        var canvas = CanvasAround(effect);
        effect.Active = true;
        Timer.Register(FollowSeconds, null, _ => Sort(), autoDestroyOwner: systems[0]);
        systems[0].Owner.GetAllBelow<Particles>().ForEach(system => system.Play());
        if (autoHide && systems.Max(system => system.Duration) is var seconds and > 0)
            Timer.Register(seconds, Hide);

        void Sort() => systems.ForEach(system => system.Owner.SortAt((canvas?.SortingOrder ?? 0) + order));

        void Hide()
        {
            if (!effect.IsDestroyed)
                effect.TrySetActive(false);
        }
    }

    public static void Disable(this ButtonExt btn) => btn.SetDisable(true);

    public static void Enable(this ButtonExt btn) => btn.SetDisable(false);

    /// <summary>A disabled button is grey and takes no clicks. Its texts keep outlines, but lose shadows.</summary>
    public static void SetDisable(this ButtonExt btn, bool set)
    {
        btn.Interactable = !set;
        btn.Owner.GetAllBelow<Text>(includeInactive: true).ForEach(text => text.CastsShadow = !set);
        UIUtils.SetGray(btn.Owner, set);
    }

    /// <summary>Whether the object is active whenever that root above it is.</summary>
    private static bool ShowsWith(SceneObject node, SceneObject root) =>
        node == root || (node.Active && ShowsWith(node.Parent!, root));

    // A canvas beside particles only sorts them. Counting from it would lift the effect higher at every playing.
    private static Canvas? CanvasAround(SceneObject? node) => node is null ? null
        : node.Get<Particles>() is null && node.Get<Canvas>() is { } canvas ? canvas
        : CanvasAround(node.Parent);
}
