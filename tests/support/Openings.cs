namespace Kestro.Tests;

using Kestro.Hotfix;

/// <summary>Notes every screen that opens from now on, also one that is gone again before a test can look.</summary>
internal sealed class Openings
{
    private readonly List<OpenUIFormSuccessEventArgs> opened =
        AppComponent.Require<EventComponent>().Collect<OpenUIFormSuccessEventArgs>();

    /// <summary>The user data of each opening of that screen.</summary>
    public List<object?> Of(UIFormId id) =>
    [
        .. opened.Where(args => args.UIForm.UIFormAssetName == AssetUtility.GetUIFormAsset($"{id}"))
            .Select(args => args.UserData),
    ];
}
