namespace Kestro.Hotfix;

/// <summary>The folder of saved pictures.</summary>
public static class Album
{
    /// <summary>Writes a new file, named after the local day and time, and gives its path.</summary>
    public static string Add(byte[] png)
    {
        Directory.CreateDirectory(Device.PicturesFolder);
        var path = FreePath();
        using var file = new FileStream(path, FileMode.CreateNew);
        file.Write(png);
        return path;
    }

    // The name recurs every month, and within a day too: 1:11:01 and 11:01:01 read alike.
    private static string FreePath()
    {
        var now = Device.Clock.GetLocalNow();
        var stem = Path.Combine(Device.PicturesFolder, $"image{now.Day}{now.Hour}{now.Minute}{now.Second}");
        var path = $"{stem}.png";
        for (var copy = 2; Path.Exists(path); copy++)
            path = $"{stem}-{copy}.png";
        return path;
    }
}
