namespace Kestro;

/// <summary>The slots through which every layer reaches the app's components. The app root fills them at start-up.</summary>
public abstract class GameEntryBase : Component
{
    public static PlatformComponentBase Platform { get; set; } = null!;
    public static GMConfigComponentBase GmConfig { get; set; } = null!;
    public static Camera UICamera { get; set; } = null!;
    public static Camera MainCamera { get; set; } = null!;
}
