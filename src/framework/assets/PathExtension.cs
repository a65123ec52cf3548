using System.Text;

namespace Kestro;

public static class PathExtension
{
    public const char DirectorySeparatorChar = '/';
    public const char ObsoleteDirectorySeparatorChar = '\\';
    public const string mAssetsFloderName = "Assets";

    /// <summary>The folder on disk that stands for "Assets" in a resource path.</summary>
    private static string AssetsFolder => Combine(Assets.PackagedFolder, mAssetsFloderName);

    /// <summary>Joins the parts with forward slashes, adding one or dropping one where two parts meet.</summary>
    public static string Combine(params string[] parts)
    {
        var path = new StringBuilder();
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i] = parts[i].Replace(ObsoleteDirectorySeparatorChar, DirectorySeparatorChar);
            if (i == 0 || parts[i - 1].EndsWith(DirectorySeparatorChar) != part.StartsWith(DirectorySeparatorChar))
                path.Append(part);
            else if (part.StartsWith(DirectorySeparatorChar))
                path.Append(part.AsSpan(1));
            else
                path.Append(DirectorySeparatorChar).Append(part);
        }

        return path.ToString();
    }

    public static string Assets2SystemPath(string assetPath) =>
        Combine(AssetsFolder, assetPath[mAssetsFloderName.Length..]);

    public static string System2AssetsPath(string systemPath) =>
        Combine(mAssetsFloderName, systemPath[AssetsFolder.Length..]);
}
