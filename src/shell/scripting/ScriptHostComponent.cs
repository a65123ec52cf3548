using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Kestro;

/// <summary>Loads the logic module from its resource and drives it. The shell knows the module only by names.</summary>
public sealed class ScriptHostComponent : AppComponent
{
    public const string ModuleName = "Kestro.Hotfix";

    private const string EntryType = $"{ModuleName}.HotfixGameEntry";
    private const string NotificationType = $"{ModuleName}.GMNotification";

    // A delegate, so that the call in every frame boxes nothing.
    private Action<float, float>? m_Update;
    private MethodInfo? m_Shutdown;

    /// <summary>Whether the module's start has run: until then its types exist but their state does not.</summary>
    private bool isRunning;

    /// <summary>Whether the preload hands over to the logic module.</summary>
    public bool ScriptHostMode { get; set; }

    /// <summary>Null until the load begins, and without types until it ends.</summary>
    [NotAuthored]
    public ScriptDomain? AppDomain { get; set; }

    /// <summary>The domain, for callers that cannot do without it.</summary>
    public ScriptDomain Domain => AppDomain ?? throw new AppException("The logic module has not been loaded.");

    /// <summary>
    /// Starts to load the module, and starts the module a frame after that. A failure goes to the log.
    /// </summary>
    public void LoadHotfixDLL()
    {
        AppDomain = new ScriptDomain();
        ScriptHostHelper.InitScriptHost(AppDomain);
        StartRoutine(LoadAndStart());
    }

    /// <summary>Delivers a notice to the logic module in the next frame. The sender is not passed on.</summary>
    public void HotfixFire(object? sender, int eventId, string eventType, object? userData = null) =>
        StartRoutine(HotfixEventFire(sender, eventId, eventType, userData));

    /// <summary>The steps of <see cref="HotfixFire"/>.</summary>
    public IEnumerator HotfixEventFire(object? sender, int eventId, string eventType, object? userData)
    {
        yield return null;
        if (isRunning && AppDomain?.FindType(NotificationType) is { } facade)
            ScriptDomain.Invoke(RequireMethod(facade, "Push", 4), null, null, eventId, eventType, userData);
        else
            Log.Warning($"The notice {eventId} '{eventType}' is dropped: the logic module is not running.");
    }

    public Type GetHotfixType(string hotfixTypeFullName) => Domain.RequireType(hotfixTypeFullName);

    public List<Type> GetHotfixTypes() => [.. Domain.LoadedTypes];

    /// <summary>Calls any static method of the module, so its arguments must never come from outside the app.</summary>
    /// <param name="typeName">The method's name.</param>
    /// <param name="methodParams">Such as "I|3&amp;S|text": each of the kinds I, L, F, D, B and S at most once.</param>
    public void CallHotfixJniMethod(string fullName, string typeName, string methodParams)
    {
        var type = Domain.RequireType(fullName);
        var values = new OrderedDictionary<string, string>();
        foreach (var part in methodParams.Split('&'))
        {
            if (part.Split('|') is not [var kind, var value, ..] || !values.TryAdd(kind, value))
                throw new FormatException($"The argument '{part}' lacks a kind or a value, or repeats a kind.");
        }

        var method = RequireMethod(type, typeName, values.Count);
        var arguments = values.Select(pair => ParseArgument(pair.Key, pair.Value)).OfType<object>();
        ScriptDomain.Invoke(method, null, [.. arguments]);
    }

    private static MethodInfo RequireMethod(Type type, string name, int parameterCount) =>
        ScriptDomain.FindMethod(type, name, parameterCount) ?? throw new MissingMethodException(type.FullName, name);

    protected override void OnFrame() => m_Update?.Invoke(Time.Delta, Time.RealDelta);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        ScriptDomain.Invoke(m_Shutdown, null);
    }

    private static object? ParseArgument(string kind, string value) => kind switch
    {
        "I" => int.Parse(value, CultureInfo.InvariantCulture),
        "L" => long.Parse(value, CultureInfo.InvariantCulture),
        "F" => float.Parse(value, CultureInfo.InvariantCulture),
        "D" => double.Parse(value, CultureInfo.InvariantCulture),
        "B" => bool.Parse(value),
        "S" => value,
        _ => null,
    };

    private IEnumerator LoadAndStart()
    {
        var path = AssetUtility.GetHotfixDLLAsset($"{ModuleName}.dll");
        var load = GameEntryBase.Resource.AwaitLoadAsset<TextAsset>(path);
        yield return load;
        Domain.LoadAssembly(load.GetAwaiter().GetResult()!.Bytes);
        yield return HotfixStart();
    }

    private IEnumerator HotfixStart()
    {
        yield return null;
        var entry = Domain.RequireType(EntryType);
        Domain.Invoke(EntryType, "Start", instance: null);
        isRunning = true;
        m_Update = ScriptDomain.FindMethod(entry, "Update", 2)?.CreateDelegate<Action<float, float>>();
        m_Shutdown = ScriptDomain.FindMethod(entry, "Shutdown", 0);
    }
}
