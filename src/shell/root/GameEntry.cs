namespace Kestro;

/// <summary>
/// The app root. It looks every component up once, so that all other code reaches them through static slots.
/// A slot whose component the scene does not carry stays empty.
/// </summary>
public sealed class GameEntry : GameEntryBase
{
    public static new GMConfigComponent GmConfig { get; set; } = null!;
    public static new PlatformComponent Platform { get; set; } = null!;
    public static SdkCenterComponent SdkCenterComponent { get; set; } = null!;
    public static AnalyticsComponent AnalyticsComponent { get; set; } = null!;
}
