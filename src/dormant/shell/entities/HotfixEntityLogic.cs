namespace Kestro;

/// <summary>
/// The logic of an entity whose behaviour is in the logic module. It makes one object of the class that its data
/// names, and passes each step of the entity's life on to it, after doing its own part.
/// </summary>
public sealed class HotfixEntityLogic : Entity
{
    private HotfixEntityData? m_Data;
    private string? m_HotfixEntityLogicName;
    private ScriptInstanceMethod? m_OnShow;
    private ScriptInstanceMethod? m_OnHide;
    private ScriptInstanceMethod? m_OnAttached;
    private ScriptInstanceMethod? m_OnDetached;
    private ScriptInstanceMethod? m_OnAttachTo;
    private ScriptInstanceMethod? m_OnDetachFrom;
    private Action<float, float>? m_OnUpdate;

    /// <summary>The entity's object in the logic module.</summary>
    public object? HotfixInstance { get; private set; }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        CreateLogic(userData as HotfixEntityData ?? throw NeedsData());
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        if (userData is null)
            return;
        m_Data = userData as HotfixEntityData ?? throw NeedsData();
        // Hidden entities are kept by their template, so this one may have last served another class.
        if (m_Data.HotfixEntityName != m_HotfixEntityLogicName)
            CreateLogic(m_Data);
        m_OnShow?.Invoke(m_Data.UserData);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        var data = m_Data;
        m_Data = null;
        m_OnHide?.Invoke(isShutdown, userData);
        if (data is not null)
            ReferencePool.Release(data);
    }

    protected override void OnAttached(EntityLogic childEntity, SceneObject parentTransform, object? userData)
    {
        base.OnAttached(childEntity, parentTransform, userData);
        m_OnAttached?.Invoke(childEntity, parentTransform, userData);
    }

    protected override void OnDetached(EntityLogic childEntity, object? userData)
    {
        base.OnDetached(childEntity, userData);
        m_OnDetached?.Invoke(childEntity, userData);
    }

    protected override void OnAttachTo(EntityLogic parentEntity, SceneObject parentTransform, object? userData)
    {
        base.OnAttachTo(parentEntity, parentTransform, userData);
        m_OnAttachTo?.Invoke(parentEntity, parentTransform, userData);
    }

    protected override void OnDetachFrom(EntityLogic parentEntity, object? userData)
    {
        base.OnDetachFrom(parentEntity, userData);
        m_OnDetachFrom?.Invoke(parentEntity, userData);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        m_OnUpdate?.Invoke(elapseSeconds, realElapseSeconds);
    }

    private static ArgumentException NeedsData() => new($"The entity needs a {nameof(HotfixEntityData)}.");

    private void CreateLogic(HotfixEntityData data)
    {
        m_HotfixEntityLogicName = data.HotfixEntityName;
        var typeName = $"{ScriptHostComponent.ModuleName}.{m_HotfixEntityLogicName}";
        var logic = HotfixInstance = GameEntry.ScriptHost.Domain.Instantiate(typeName);
        m_OnShow = new(logic, typeName, nameof(OnShow), 1);
        m_OnHide = new(logic, typeName, nameof(OnHide), 2);
        m_OnAttached = new(logic, typeName, nameof(OnAttached), 3);
        m_OnDetached = new(logic, typeName, nameof(OnDetached), 2);
        m_OnAttachTo = new(logic, typeName, nameof(OnAttachTo), 3);
        m_OnDetachFrom = new(logic, typeName, nameof(OnDetachFrom), 2);
        // A delegate, so that the call of every frame boxes nothing.
        m_OnUpdate = ScriptDomain.FindMethod(logic.GetType(), nameof(OnUpdate), 2)
            ?.CreateDelegate<Action<float, float>>(logic);
        GameEntry.ScriptHost.Domain.Invoke(typeName, nameof(OnInit), logic, this, data.UserData);
    }
}
