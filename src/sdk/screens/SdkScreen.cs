namespace Kestro.Sdk;

/// <summary>The root of a template under forms/Sdk. These screens lie above all of the game's, newest on top.</summary>
public class SdkScreen : Component
{
    private const int SortingOrder = int.MaxValue / 2;

    public event Action? Closed;

    /// <summary>The buttons that close the screen.</summary>
    public Button[] ClosedBy { get; set; } = [];

    internal static SceneObject Layer => field is { IsDestroyed: false } ? field : field = CreateLayer();

    /// <summary>Opens a screen. One of the same name that is still showing gives way in silence.</summary>
    internal static T Open<T>(string name) where T : SdkScreen
    {
        Layer.Find(name)?.DestroyNow();
        return Assets.Load<Template>($"{Assets.Root}UI/Prefabs/Sdk/{name}.prefab").Instantiate(Layer).Require<T>();
    }

    /// <inheritdoc cref="Open{T}"/>
    internal static SdkScreen Open(string name) => Open<SdkScreen>(name);

    internal void Close()
    {
        if (!IsRunning)
            return;
        Owner.Active = false;
        Owner.Destroy();
        Closed?.Invoke();
    }

    internal void OnTap(string path, Action action) => Owner.Require<Button>(path).Clicked += action;

    internal void Write(string path, string text) => Owner.Require<Text>(path).Value = text;

    protected override void OnCreate()
    {
        foreach (var button in ClosedBy)
            button.Clicked += Close;
    }

    private static SceneObject CreateLayer()
    {
        var layer = new SceneObject("SdkLayer") { OutlivesScenes = true };
        layer.Add<CanvasScaler>();
        layer.Require<Canvas>().SortingOrder = SortingOrder;
        return layer;
    }
}
