namespace Kestro;

/// <summary>Runs an object as a component: it hears of its creation, its start and every frame.</summary>
public sealed class ScriptComponentAdapter() : CrossBindingAdaptor(typeof(Adaptor), typeof(Component))
{
    public sealed class Adaptor : SceneAdaptor
    {
        protected override void OnCreate() => Script.Call(nameof(OnCreate));

        protected override void OnStart() => Script.Call(nameof(OnStart));

        protected override void OnFrame() => Script.Call(nameof(OnFrame));
    }
}
