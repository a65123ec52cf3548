namespace Kestro;

/// <summary>Names of what the shell could preload. This game leaves all of that to the logic module.</summary>
public static class PreloadingData
{
    public static readonly List<string> PreloadingUIForms = [];
    public static readonly List<string> PreloadingEntitys = [];
    public static readonly List<string> PreloadingAtlas = [];
}
