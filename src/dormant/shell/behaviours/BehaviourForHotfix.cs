namespace Kestro;

/// <summary>Makes an object of the named logic-module class, and hands itself to that object's "Init".</summary>
public class BehaviourForHotfix : Component
{
    public string HotfixScriptName { get; set; } = "";

    public object? HotfixInstance { get; private set; }

    protected string HotfixScriptFullName => $"{ScriptHostComponent.ModuleName}.{HotfixScriptName}";

    /// <summary>Makes the logic object now, unless there is one of that class already.</summary>
    public virtual void SetHotfixScript(string name)
    {
        if (name == HotfixScriptName && HotfixInstance is not null)
            return;
        // Should the class be missing, the object of the last one must not pass for it.
        (HotfixScriptName, HotfixInstance) = (name, null);
        OnHotfixScriptInit();
    }

    protected override void OnStart()
    {
        if (!HotfixScriptName.IsNullOrEmpty() && HotfixInstance is null)
            OnHotfixScriptInit();
    }

    protected virtual void OnHotfixScriptInit()
    {
        var domain = GameEntry.ScriptHost.Domain;
        HotfixInstance = domain.Instantiate(HotfixScriptFullName);
        domain.Invoke(HotfixScriptFullName, "Init", HotfixInstance, this);
    }
}
