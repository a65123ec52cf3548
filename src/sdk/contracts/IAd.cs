namespace Kestro.Sdk;

public interface IAd
{
    bool IsReady { get; }

    /// <summary>Where a banner or a native view sits. The other formats fill the screen, upright.</summary>
    AdPosition Position { get; set; }

    void Load();

    void Show(string sceneId = "");
}
