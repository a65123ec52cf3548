namespace Kestro.Hotfix;

/// <summary>The paths of resources that only the logic module knows.</summary>
public static class HotfixAssetUtility
{
    public static string GetPullStickMapAsset(string assetName) => $"{Assets.Root}MiniGame/PullStick/{assetName}.asset";

    public static string GetUIItemAsset(string assetName) => $"{Assets.Root}UI/Items/{assetName}.prefab";
}
