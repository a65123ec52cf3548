namespace Kestro;

/// <summary>
/// Passes contacts on to the logic object's methods of the same names, where it has them. The engine simulates no
/// physics, so these are for whatever moves the objects to call.
/// </summary>
public sealed class HotfixPhysicSensor2D : BehaviourForHotfix
{
    private static readonly string[] ContactEvents =
    [
        nameof(OnCollisionEnter), nameof(OnCollisionStay), nameof(OnCollisionExit),
        nameof(OnTriggerEnter), nameof(OnTriggerStay), nameof(OnTriggerExit),
    ];

    private readonly Dictionary<string, ScriptInstanceMethod> handlers = [];

    public void OnCollisionEnter(Contact contact) => Report(nameof(OnCollisionEnter), contact);

    public void OnCollisionStay(Contact contact) => Report(nameof(OnCollisionStay), contact);

    public void OnCollisionExit(Contact contact) => Report(nameof(OnCollisionExit), contact);

    public void OnTriggerEnter(SceneObject other) => Report(nameof(OnTriggerEnter), other);

    public void OnTriggerStay(SceneObject other) => Report(nameof(OnTriggerStay), other);

    public void OnTriggerExit(SceneObject other) => Report(nameof(OnTriggerExit), other);

    protected override void OnHotfixScriptInit()
    {
        handlers.Clear();
        base.OnHotfixScriptInit();
        foreach (var name in ContactEvents)
            handlers[name] = new ScriptInstanceMethod(HotfixInstance!, HotfixScriptFullName, name, 1);
    }

    private void Report(string eventName, object argument) => handlers.GetValueOrDefault(eventName)?.Invoke(argument);
}
