namespace Kestro.Playtest;

/// <summary>Which of the game's screens are open, from its own list: far cheaper than a search of the stage.</summary>
internal static class Screens
{
    public static bool AnyOpen(params string[] forms)
    {
        var assets = forms.Select(AssetUtility.GetUIFormAsset).ToList();
        return (GameEntryBase.UI?.GetAllLoadedUIForms() ?? []).Any(open => assets.Contains(open.UIFormAssetName));
    }
}
