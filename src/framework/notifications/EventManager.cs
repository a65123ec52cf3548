using System.Reflection;

namespace Kestro;

/// <summary>Events by name, delivered at once. A dispatch calls the handlers that were there when it began.</summary>
public static class EventManager
{
    private static readonly Dictionary<string, List<Delegate>> events = [];

    /// <summary>Adds a handler of up to three arguments. Added twice, it runs twice.</summary>
    public static void AddEvent(string eventName, Delegate handler)
    {
        events.TryAdd(eventName, []);
        events[eventName].Add(handler);
    }

    public static void RemoveEvent(string eventName, Delegate handler)
    {
        if (events.TryGetValue(eventName, out var handlers) && handlers.Remove(handler) && handlers.Count == 0)
            events.Remove(eventName);
    }

    public static void RemoveAllEvents() => events.Clear();

    /// <exception cref="TargetParameterCountException">A handler takes another number of arguments.</exception>
    public static void DispatchEvent(string eventName) => Dispatch(eventName, []);

    public static void DispatchEvent<T1>(string eventName, T1 a) => Dispatch(eventName, [a]);

    public static void DispatchEvent<T1, T2>(string eventName, T1 a, T2 b) => Dispatch(eventName, [a, b]);

    public static void DispatchEvent<T1, T2, T3>(string eventName, T1 a, T2 b, T3 c) => Dispatch(eventName, [a, b, c]);

    private static void Dispatch(string eventName, object?[] arguments)
    {
        foreach (var handler in events.GetValueOrDefault(eventName)?.ToArray() ?? [])
        {
            handler.GetType().GetMethod(nameof(Action.Invoke))!
                .Invoke(handler, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        }
    }
}
